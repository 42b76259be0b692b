/*
 * Runs the ordeal, a battle against a boss that comes back stronger until a creep is marked for
 * destruction. Prepare builds the battle and sets Ready, which makes
 * sr_call_start_command_for_ready_ordeal post Start; that command sets Play and carries its own
 * stage through three passes. From then on s_process_eternal_boss_kill revives what has died and
 * notes health and level in the session's OrdealData. At the end s_complete_ordeal sets Lose and
 * pays by the level noted there.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>The ordeal's Prepare: a fresh battle with the boss's record at zero, and no restart count kept.</summary>
public sealed class s_execute_prepare_ordeal_command(Contexts contexts, BattleSessionManager sm, IEcsSessionLogic logic) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = SessionCommands.Of(contexts);
    private readonly List<InputEntity> _buffer = [];

    public void Execute()
    {
        if (!SessionCommands.Take(_commands, _buffer, CommandKey.Prepare, success: false))
            return;
        Log.Message("start battle preparation");
        EcsBattleSessionHelper.ResetBattleEnvironment(contexts, logic);
        EcsBattleSessionHelper.SetupBattleEnvironment(contexts, logic, sm);
        contexts.battleSession.ReplaceOrdealData(EternalBossParameters.GetInstance(), 0, 0, 0);
        // Ready comes last because it sets off the Start command, whose passes read the session
        // that the lines above set up.
        contexts.battleSession.ReplaceGameState(GameState.Ready);
    }
}

/// <summary>The ordeal has no deck choice: it starts as soon as it is ready.</summary>
public sealed class sr_call_start_command_for_ready_ordeal(Contexts contexts)
    : ReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState && entity.gameState.value == GameState.Ready;

    protected override void Execute(BattleSessionEntity entity) =>
        SessionCommands.Post(contexts, CommandKey.Start, contexts.input.GetPlayer(1)?.id.value);
}

/// <summary>
/// The ordeal's start takes three passes: every owned card, then the start towers of the kinds owned, then those towers at
/// their highest grade. The scenario is filtered as a copy, so the shared scenario keeps all its start entities.
/// </summary>
public sealed class s_execute_start_ordeal_command(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = SessionCommands.Of(contexts);
    private readonly Group<GameEntity> _towers = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.SourceCard));
    private readonly List<InputEntity> _buffer = [];

    public void Execute()
    {
        var session = contexts.battleSession;
        foreach (var command in SessionCommands.Waiting(_commands, _buffer, CommandKey.Start))
        {
            // The stage lives on the command, so the system itself remembers nothing between runs.
            // One run takes a command through one stage, and the last stage marks it for
            // destruction.
            if (!command.hasStage)
                command.AddStage(0);
            switch (command.stage.value)
            {
                case 0:
                    Log.Message("ECS logic begins game start");
                    // Tested in the first pass alone: that pass sets Play, so the later ones would
                    // fail the same test.
                    if (!session.hasGameState || session.gameState.value != GameState.Ready)
                    {
                        Log.Error("ECS logic is not ready to start");
                        return;
                    }
                    session.ReplaceGameState(GameState.Play);
                    // The cards have to be entities before KeepOwnedStartEntities reads which
                    // kinds are owned; start entries of a kind without a card entity are dropped.
                    if (SessionCommands.GamePlayer(contexts, command) is { } player)
                        EcsBattleSessionHelper.ConvertAllUserCardsToEntities(contexts, player);
                    KeepOwnedStartEntities(session);
                    command.stage.value = 1;
                    break;
                case 1:
                    EcsBattleSessionHelper.ConvertStartEntities(contexts);
                    command.stage.value = 2;
                    break;
                default:
                    foreach (var tower in _towers.GetEntities())
                    {
                        if (tower.hasGradeMax)
                            tower.ReplaceNewGrade(tower.gradeMax.value);
                    }
                    command.isForDestroy = true;
                    break;
            }
        }
    }

    private void KeepOwnedStartEntities(BattleSessionContext session)
    {
        // The kinds form a set, so several cards of one kind count once. With cards of kinds A and
        // B, start entries A, C, A become A, A.
        var owned = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Card, GameMatcher.EntityKey)).GetEntities()
            .Select(card => card.entityKey.value).ToHashSet();
        var source = session.gameScenario.value;
        // A member added to GameScenario has to be copied here as well, or the ordeal runs without
        // it. Only StartEntities is a new list, empty when the source has none; the other members
        // are taken over as the source holds them.
        var copy = new GameScenario
        {
            Type = source.Type,
            DifficultyCoef = source.DifficultyCoef,
            EventDeck = source.EventDeck,
            Waves = source.Waves,
            LevelModifiers = source.LevelModifiers,
            StartEntities = [.. (source.StartEntities ?? []).Where(entry => owned.Contains(entry.EntityKey))],
        };
        session.ReplaceGameScenario(copy);
    }
}

/// <summary>Whatever runs out of health in the ordeal comes back at double health, one level up.</summary>
public sealed class s_process_eternal_boss_kill(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _dead = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Health, GameMatcher.Dead));

    public void Execute()
    {
        // Clearing isDead takes an entity out of _dead, so the loop goes over GetEntities() and
        // not the group itself.
        foreach (var entity in _dead.GetEntities())
        {
            if (entity.health.value > 0)
                continue;
            // The base maximum is preferred, and HealthMax is read only without it. From 1000 and
            // no level, the first kill gives 2000 at level 1 and the second 4000 at level 2.
            var healthMax = (entity.hasHealthBaseMax ? entity.healthBaseMax.value : entity.healthMax.value) * 2;
            var level = (entity.hasLevel ? entity.level.value : 0) + 1;
            entity.ReplaceHealthBaseMax(healthMax);
            entity.ReplaceHealthMax(healthMax);
            entity.ReplaceHealth(healthMax);
            entity.ReplaceLevel(level);
            entity.isDead = false;
            entity.isAlive = true;
            if (contexts.battleSession.hasOrdealData)
            {
                var data = contexts.battleSession.ordealData;
                data.HealthMax = data.HealthLeft = healthMax;
                data.LevelMax = level;
            }
        }
    }
}

/// <summary>The ordeal ends when a creep reaches the base: every level reached pays its reward, and the best level is kept.</summary>
public sealed class s_complete_ordeal(Contexts contexts) : IExecuteSystem
{
    public const string BestLevelKey = "MaxGrindBossLvl";

    private readonly Group<GameEntity> _gone = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.ForDestroy));

    public void Execute()
    {
        var session = contexts.battleSession;
        // The Lose set below makes IsOver true on the next run, so the rewards are paid once.
        if (_gone.Count == 0 || BattleEnd.IsOver(session) || !session.hasOrdealData)
            return;
        var boss = _gone.GetEntities()[0];
        var data = session.ordealData;
        data.HealthLeft = boss.hasHealth ? boss.health.value : 0;
        session.ReplaceGameState(GameState.Lose);
        var cards = new List<ICard>();
        if (Core.PlayerProfile is { } player)
        {
            // Level 0 counts too: a LevelMax of 3 pays for levels 0, 1, 2 and 3, and a boss that
            // was not killed once still pays for level 0.
            for (var level = 0; level <= data.LevelMax; level++)
                cards.AddRange(player.LootManager.GenerateEternalBossReward(level, 1));
            foreach (var card in cards)
                player.Collection.AddCard(card);
            if (player.Map.GetGrind(session.gameProfile.value.LevelKey) is { } grind)
                grind.RechargeTimer = player.Timers.SetTimer(grind.GrindCategorySetting.RechargeTimerKey, -1);
        }
        session.ReplaceGameReward(new GameReward { Loot = Cards.GroupCards(cards) });
        // The stored best only rises; an equal or lower level leaves it alone.
        if (Prefs.GetInt(BestLevelKey) < data.LevelMax)
            Prefs.SetInt(BestLevelKey, data.LevelMax);
    }
}
