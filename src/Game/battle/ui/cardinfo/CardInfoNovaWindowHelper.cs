/*
 * Opens the card window for an entity by wrapping the arguments in a context, and finds it again
 * by the layer and type which that context declares.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public static class CardInfoNovaWindowHelper
{
    public static CardInfoNovaWindow? ShowEntityCardInfo(UIWindowsManager? manager, BattleSessionManager? session, Contexts contexts, int entityId) =>
        WindowHelper.Show<CardInfoNovaWindow>(manager, new CardInfoNovaWindowContext(session, contexts, entityId));

    public static CardInfoNovaWindow? GetEntityCardInfo(UIWindowsManager? manager) =>
        WindowHelper.Get<CardInfoNovaWindow>(manager, UIWindowsLayerType.CardInfo, UIWindowType.NovaCardInfo);
}
