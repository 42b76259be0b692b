using RirazOvuviru.Collections;
using static RirazOvuviru.Entities.Timers;

namespace RirazOvuviru.Entities;

/// <summary>Runs a battle's scenario: counts down to each wave, releases its entities and decides how the battle ends.</summary>
public partial class GameScenarioManager(Game game, GameScenario scenario)
{
    /// <summary>Seconds between an early call and its wave.</summary>
    private const float EarlyCallDelay = 2;

    private readonly GameScenario _scenario = scenario;
    private readonly List<WaveState> _spawningWaves = [];
    private readonly FragmentedList<Entity> _creeps = new();
    private float _nextWaveTimer = NoTimer;

    public Game Game { get; } = game;

    /// <summary>The whole delay of the armed wave.</summary>
    public float NextWaveTime { get; private set; } = NoTimer;

    public float NextWaveTimer => _nextWaveTimer;

    /// <summary>-1 before the first wave is armed, the wave count once all are launched.</summary>
    public int NextWaveIndex { get; private set; } = -1;

    public int NextWaveLevel { get; private set; } = -1;

    /// <summary>Scales kill rewards; taken from the wave last armed.</summary>
    public float MoneyCoef { get; private set; }

    public bool Playing { get; set; }
    public int WavesCount => Waves.Length;
    public GameScenarioType ScenarionType => _scenario.Type;
    public bool CanCallNextWave => IsWaveArmed && NextWaveTimer > EarlyCallDelay;
    public float NextWaveProgress => NextWaveTime == 0 ? 1 : (NextWaveTime - NextWaveTimer) / NextWaveTime;

    private WaveSetting[] Waves => _scenario.Waves ?? [];
    private bool IsWaveArmed => NextWaveTime != NoTimer;

    public void Start(bool cleanStart)
    {
        DisarmWave();
        NextWaveIndex = -1;
        if (cleanStart)
        {
            foreach (var start in _scenario.StartEntities ?? [])
                SpawnEntity(start, WaveState.LevelOf(start, Game, _scenario.DifficultyCoef));
        }
        ArmNextWave();
    }

    public void Update(float deltaTime, bool paused)
    {
        if (paused || !Playing)
            return;
        LaunchDueWaves(deltaTime);
        ReleaseDueEntities(deltaTime);
        CheckForEnd();
    }

    public bool CallNextWave()
    {
        if (!CanCallNextWave)
            return false;

        var secondsSaved = _nextWaveTimer - EarlyCallDelay;
        _nextWaveTimer = EarlyCallDelay;
        var reward = (int)MathF.Round(secondsSaved * Game.BattleSessionProfile.CallNextWaveRewardPerSecond);
        Game.CallNextWaveReward(Math.Max(1, reward));
        return true;
    }

    /// <summary>Starts a spawner's burst. Each new entity is announced to the source under the given key.</summary>
    public void SpawnWavePattern(WavePattern? pattern, int count, Entity source, EntityComponentKey sourceKey, float delay) =>
        _spawningWaves.Add(new WaveState(pattern, count, source, sourceKey, delay));

    private void ArmNextWave()
    {
        NextWaveIndex = Math.Min(NextWaveIndex + 1, WavesCount);
        if (NextWaveIndex == WavesCount)
        {
            DisarmWave();
            return;
        }

        var wave = Waves[NextWaveIndex];
        NextWaveTime = _nextWaveTimer = wave.Delay;
        NextWaveLevel = wave.Items is [var first, ..] ? WaveState.LevelOf(first, Game, 1) : Game.DifficultyLevel;
        MoneyCoef = wave.MoneyCoef;
    }

    private void DisarmWave()
    {
        NextWaveTime = _nextWaveTimer = NoTimer;
        NextWaveLevel = -1;
    }

    private void LaunchDueWaves(float deltaTime)
    {
        if (!RunsOut(ref _nextWaveTimer, deltaTime))
            return;
        do
        {
            _spawningWaves.Add(new WaveState(Waves[NextWaveIndex], Game, _scenario.DifficultyCoef));
            ArmNextWave();
        }
        while (_nextWaveTimer == 0);
    }

    private void ReleaseDueEntities(float deltaTime)
    {
        // By index, because a released entity can start a burst.
        for (var i = 0; i < _spawningWaves.Count; i++)
        {
            var wave = _spawningWaves[i];
            for (var item = wave.Update(deltaTime); item != null; item = wave.Update(0))
                Release(wave, item);
        }
        _spawningWaves.RemoveAll(static wave => wave.IsCompleted);
    }

    private void Release(WaveState wave, WaveEntityState item)
    {
        if (FindSetting(item.EntityKey) is not { } setting)
            return;
        var entity = SpawnEntity(setting, item.Level, item.Position, item.Offset, item.Node, item.Checkpoints);
        wave.Source?.OnTarget(entity, entity.Transform.Position, wave.SourceKey);
    }

    private void CheckForEnd()
    {
        if (_spawningWaves.Count > 0)
            return;
        ForgetRemovedCreeps();
        if (IsWaveArmed)
            return;

        if (_creeps.Busy == 0)
            Game.State = GameState.Win;
        // The enemy base has outlasted its waves. Start entities are placed first, so it holds the first slot.
        else if (_creeps.Busy == 1 && _creeps[0]?.Modifiers.Key == EntityKey.EnemyBase)
            Game.State = GameState.Lose;
    }

    private void ForgetRemovedCreeps()
    {
        for (var i = 0; i < _creeps.Count; i++)
        {
            if (_creeps[i] is { } creep && !creep.State.InGame())
                _creeps.RemoveAt(i);
        }
    }
}
