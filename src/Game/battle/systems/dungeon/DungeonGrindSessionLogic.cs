using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dungeon;

/// <summary>
/// A battle tile's fight on the older engine. Leaving it writes the outcome into the dungeon run, a loss costing
/// health, and loads the dungeon again, where a win is replayed as the walk onto the won tile.
/// </summary>
public sealed class DungeonGrindSessionLogic : DefaultSessionLogic
{
    /// <summary>Health a lost dungeon battle costs.</summary>
    public const int LossHealth = 3;

    /// <summary>The start of every dungeon battle, as the trigger table names it.</summary>
    public const string StartTrigger = "Dungeon";

    // A battle tile's level is drawn afresh for each board and keyed by a running number, which no table row could
    // name: the dungeon's lessons wait for the start of a dungeon battle, whichever it is.
    protected override string StartTriggerKey => StartTrigger;

    public override void Exit()
    {
        if (Game is { State: not (GameState.Win or GameState.Lose) })
            Core.PlayerProfile?.QuestManager?.OnGameSessionFinished(GetResult());
        var profile = Core.PlayerProfile;
        if (profile?.Data.Dungeon is { } state)
        {
            if (Host?.Result is { IsVictory: true })
                state.BattleSessionSuccess = true;
            else
                state.Health -= LossHealth;
        }

        profile?.UpVersion();
        profile?.Map.LeaveBattle();
        RaiseOnExitEvent();
        if (sm is { IsDestroyed: false } host)
        {
            host.Left = true;
            host.DestroyComponent();
        }

        GameTime.Scale = 1;
        SceneAssistant.LoadDungeon(DungeonSessionProfile.FromProfile(profile));
    }
}
