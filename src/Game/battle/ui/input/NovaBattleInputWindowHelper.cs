/*
 * Opens, finds and closes the battle input window through WindowHelper; finding and closing name
 * the same layer and type that the window's context declares, so a change to one needs the other
 * changed too.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

public static class NovaBattleInputWindowHelper
{
    public static NovaBattleInputWindow? ShowNovaBattleInput(UIWindowsManager? manager, BattleSessionManager? session, Contexts contexts) =>
        WindowHelper.Show<NovaBattleInputWindow>(manager, new NovaBattleInputWindowContext(session, contexts));

    public static NovaBattleInputWindow? GetNovaBattleInput(UIWindowsManager? manager) =>
        WindowHelper.Get<NovaBattleInputWindow>(manager, UIWindowsLayerType.Input, UIWindowType.NovaBattleInput);

    public static bool CloseNovaBattleInput(UIWindowsManager? manager) =>
        WindowHelper.Close(manager, UIWindowsLayerType.Input, UIWindowType.NovaBattleInput);
}
