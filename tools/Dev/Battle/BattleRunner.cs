using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// Plays one battle without a window on the host and logic that a battle on screen uses, with the deck of the profile
/// that <see cref="Core.PlayerProfile"/> holds. The tactic acts on battle time alone, so a seed gives the same battle at
/// every speed. The end goes to the campaign by the battle's own victory and defeat systems, and the battle is left as
/// the end window's button leaves it.
/// </summary>
public static class BattleRunner
{
    // Forty minutes of battle time; no level lasts that long.
    private const int MaxSteps = 60 * 60 * 40;

    public static BattleOutcome Play(BattleSessionProfile session, GameScenarioObject? scenario, BattleTactic tactic, int speed = 4)
    {
        Prefs.SetInt(EcsBattleSessionHelper.BattleSpeedKey, speed);
        var host = BattleSessionManager.Create();
        var logic = new EcsDefaultBattleSessionLogic();
        host.SetupGame(logic, session, scenario);

        var contexts = Contexts.sharedInstance;
        var field = new Field(contexts, session.Map ?? new TileMap());
        var fought = new HashSet<string>();
        int? ended = null;
        logic.BeforeStep += step =>
        {
            if (ended is null && BattleEnd.IsOver(contexts.battleSession))
                ended = step;
            if (step % tactic.StepsPerDecision != 0)
                return;
            field.Look(creep =>
            {
                if (creep.hasEntityKey)
                    fought.Add(creep.entityKey.value.ToString());
            });
            if (ended is null && field.Playing)
                tactic.Act(field);
        };
        while (logic.Steps < MaxSteps && !BattleEnd.IsOver(contexts.battleSession))
            host.RunFrame(BattleTime.Step);

        var outcome = Report(contexts, ended ?? logic.Steps) with { Fought = fought, Used = new(tactic.Used), FliersSeen = field.FliersSeen };
        EndOfBattle.Exit(host);
        return outcome;
    }

    private static BattleOutcome Report(Contexts contexts, int steps)
    {
        var session = contexts.battleSession;
        var result = !session.hasGameState ? "unfinished" : session.gameState.value switch
        {
            GameState.Win => "victory",
            GameState.Lose => "defeat",
            _ => "unfinished",
        };
        var user = BattleEnd.User(contexts);
        // A base's health may fall past zero on the blow that ends it; a player cannot have fewer than no lives.
        var lives = contexts.game.GetGroup(GameMatcher.PlayerBase).GetSingleEntity() is { hasHealth: true } playerBase
            ? Math.Max(0, (int)MathF.Ceiling(playerBase.health.value))
            : 0;
        var kills = session.hasStatistics ? session.statistics.value.GetCreepsDeaths(null) : 0;
        return new BattleOutcome { Result = result, Lives = lives, Coins = user?.coins.value ?? 0, Kills = kills, Steps = steps };
    }
}
