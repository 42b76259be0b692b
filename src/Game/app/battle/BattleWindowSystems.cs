using RirazOvuviru.ecs.views;
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>The systems by which an ordinary battle opens its windows as its phase changes.</summary>
public static class BattleWindowSystems
{
    public static void AddLogic(SystemList list, Contexts c, BattleSessionManager sm)
    {
        list.Add(new sr_update_ui_on_battle_ready(c, sm));
        list.Add(new sr_update_ui_on_battle_started(c, sm));
        list.Add(new sr_update_ui_on_battle_completed(c, sm));
    }
}
