/*
 * Carries the battle session, the contexts and the entity id to the window's OnShow.
 * GetEntityCardInfo searches by the same type and layer, so they must change together.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public sealed class CardInfoNovaWindowContext(BattleSessionManager? sessionManager, Contexts contexts, int entityId) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.NovaCardInfo;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.CardInfo;

    /// <summary>
    /// May be null: the card still shows, but nothing is paused or resumed.
    /// </summary>
    public BattleSessionManager? SessionManager { get; } = sessionManager;

    public Contexts EcsContexts { get; } = contexts;

    public int EntityId { get; } = entityId;
}
