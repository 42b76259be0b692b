/*
 * Opens, finds and closes the battle HUD window. All three must use the controls layer and the
 * NovaBattleSession type that its context declares, or the window could not be found again.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public static class NovaBattleSessionWindowHelper
{
    public static NovaBattleSessionWindow? ShowNovaBattleSession(
        UIWindowsManager? manager, BattleSessionManager? session, Contexts? contexts, bool showNextWave) =>
        WindowHelper.Show<NovaBattleSessionWindow>(manager, new NovaBattleSessionWindowContext(session, contexts, showNextWave));

    public static NovaBattleSessionWindow? GetNovaBattleSession(UIWindowsManager? manager) =>
        WindowHelper.Get<NovaBattleSessionWindow>(manager, UIWindowsLayerType.Controls, UIWindowType.NovaBattleSession);

    public static bool CloseNovaBattleSession(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.Controls, UIWindowType.NovaBattleSession);
}
