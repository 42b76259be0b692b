/*
 * Opens the boss result window with a context built from the battle's outcome, and closes it by
 * layer and type; both must match those of EternalBossResultWindowContext, or the close looks for
 * another window.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public static class EternalBossSessionResultWindowHelper
{
    public static EternalBossResultWindow? ShowEternalBossSessionResult(UIWindowsManager? manager, BattleSessionManager? session,
        List<ICard> rewardedCards, int previousLevel, int currentLevel, float bossHpCur, float bossHpMax) =>
        WindowHelper.Show<EternalBossResultWindow>(manager,
            new EternalBossResultWindowContext(session, rewardedCards, previousLevel, currentLevel, bossHpCur, bossHpMax));

    public static bool CloseEternalBossSessionResult(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.Main, UIWindowType.EternalBossSessionResult);
}
