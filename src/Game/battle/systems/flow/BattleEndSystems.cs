using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>A player base without health loses the battle.</summary>
public sealed class sr_lose_after_player_base_die(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Health)
{
    protected override bool Filter(GameEntity entity) => entity.isPlayerBase && entity.hasHealth;

    protected override void Execute(GameEntity entity)
    {
        if (entity.health.value <= 0)
            BattleEnd.End(contexts, GameState.Lose);
    }
}

/// <summary>The enemy base's destruction wins the battle, even while waves still run.</summary>
public sealed class sr_win_after_enemy_base_destroyed(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _gone = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.ForDestroy));

    public void Execute()
    {
        foreach (var entity in _gone)
        {
            if (!BattleEnd.IsEnemyBase(entity))
                continue;
            BattleEnd.End(contexts, GameState.Win);
            return;
        }
    }
}

/// <summary>
/// The waves' end is looked at whenever a wave goes inactive, a creep is marked for destruction or the last scenario wave
/// has started, so that a creep of no wave or an empty last wave cannot keep the battle going.
/// </summary>
public abstract class WavesExhaustedSystem(Contexts contexts) : IReactiveSystem
{
    private readonly Collector<BattleSessionEntity> _waves = new(contexts.battleSession, BattleSessionMatcher.Active.Removed());

    // A unique component goes with its entity, which no collector hears of; so its going is noticed here.
    private bool _hadCurrentWave;
    private readonly Collector<GameEntity> _creeps = new(contexts.game, GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.ForDestroy).Added());

    protected Contexts Contexts => contexts;

    public void Activate()
    {
        _waves.Activate();
        _creeps.Activate();
    }

    public void Deactivate()
    {
        _waves.Deactivate();
        _creeps.Deactivate();
    }

    public void Clear()
    {
        _waves.Clear();
        _creeps.Clear();
    }

    public void Execute()
    {
        var hasCurrentWave = contexts.battleSession.hasCurrentWave;
        var heard = _waves.Count > 0 || _creeps.Count > 0 || _hadCurrentWave && !hasCurrentWave;
        _hadCurrentWave = hasCurrentWave;
        Clear();
        if (heard)
            OnMaybeExhausted();
    }

    protected abstract void OnMaybeExhausted();
}

/// <summary>On the enemy-base level, running out of waves with the base standing loses; a base already dying still wins.</summary>
public sealed class sr_lose_after_all_waves_exhausted(Contexts contexts) : WavesExhaustedSystem(contexts)
{
    protected override void OnMaybeExhausted()
    {
        if (BattleEnd.WavesExhausted(Contexts, entity => BattleEnd.IsEnemyBase(entity) && !entity.isDead))
            BattleEnd.End(Contexts, GameState.Lose);
    }
}

public sealed class sr_win_after_all_waves_exhausted(Contexts contexts) : WavesExhaustedSystem(contexts)
{
    protected override void OnMaybeExhausted()
    {
        if (BattleEnd.WavesExhausted(Contexts))
            BattleEnd.End(Contexts, GameState.Win);
    }
}

/// <summary>The victory goes to the story map, the trigger and the quests once.</summary>
public sealed class sr_process_battle_victory(Contexts contexts)
    : BatchReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState && entity.gameState.value == GameState.Win;

    protected override void Execute(List<BattleSessionEntity> entities) =>
        BattleEnd.Settle(contexts, "Victory", TriggerType.WinLevel, Won);

    /// <summary>The campaign's reward, with the cards that its shards completed, so the victory window can show what they cost.</summary>
    private static GameReward Won(GameResult result)
    {
        if (Core.PlayerProfile is not { } player)
            return new GameReward { CurrentStars = PlayerStoryMap.GetStars(result) };
        var assembled = new List<(string Key, int Coins)>();
        void Note(ICard card, int coins) => assembled.Add((card.Key, coins));
        player.CardAssembled += Note;
        try
        {
            var reward = player.Map.WinLevel(result);
            reward.Assembled.AddRange(assembled);
            return reward;
        }
        finally
        {
            player.CardAssembled -= Note;
        }
    }
}

/// <summary>The defeat goes to the story map, the quests and the trigger once, and starts a hard level's reset timer.</summary>
public sealed class sr_process_battle_lose(Contexts contexts)
    : BatchReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState && entity.gameState.value == GameState.Lose;

    protected override void Execute(List<BattleSessionEntity> entities)
    {
        if (BattleEnd.Settle(contexts, "Lose", TriggerType.LoseLevel, Lost) && contexts.battleSession.hasHardnessLevel)
            EcsBattleSessionHelper.SetHardModeTimer(contexts);
    }

    private static GameReward? Lost(GameResult result)
    {
        Core.PlayerProfile?.Map.LoseLevel(result);
        return null;
    }
}

/// <summary>After a victory the creeps still on the map die, paying nothing.</summary>
public sealed class sr_kill_creeps_after_victory(Contexts contexts)
    : BatchReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState && entity.gameState.value == GameState.Win;

    protected override void Execute(List<BattleSessionEntity> entities)
    {
        foreach (var creep in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep).NoneOf(GameMatcher.Card)).GetEntities())
            creep.isDead = true;
    }
}
