using System.Text;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// A generated level on offer. Its saved state holds the start entities and waves that were generated, so the battle is
/// rebuilt the same each time; only a map with a fixed scenario ignores them.
/// </summary>
public sealed class GrindLevel(GrindLevelState state, GrindLevelSetting levelSetting, GrindCategorySetting grindCategorySetting) : IMapLevel
{
    private IGameTimer? _rechargeTimer;
    private IGameTimer? _hardModeResetTimer;

    public GrindLevelState State { get; set; } = state;
    public GrindLevelSetting LevelSetting { get; set; } = levelSetting;
    public GrindCategorySetting GrindCategorySetting { get; set; } = grindCategorySetting;

    /// <summary>Nothing starts one yet; read by the city.</summary>
    public IGameTimer? ActivityTimer { get; set; }

    /// <summary>Setting it writes its id, or -1 for none, into the state.</summary>
    public IGameTimer? RechargeTimer
    {
        get => _rechargeTimer;
        set
        {
            _rechargeTimer = value;
            State.RechargeTimerId = value?.Id ?? -1;
        }
    }

    /// <summary>Setting it writes its id, or -1 for none, into the state.</summary>
    public IGameTimer? HardModeResetTimer
    {
        get => _hardModeResetTimer;
        set
        {
            _hardModeResetTimer = value;
            State.HardModeResetTimerId = value?.Id ?? -1;
        }
    }

    public int HardModeResetTimerId => State.HardModeResetTimerId;
    public bool IsTimed { get; set; }
    public int Id => State.Id;
    public long Delay => 0;
    public bool HasActivityDuration => GrindCategorySetting.ActivityDuration > 0;
    public bool CanRecharge => !string.IsNullOrEmpty(GrindCategorySetting.RechargeTimerKey);
    public bool IsRecharging => RechargeTimer is not null;

    /// <summary>Negative once the deadline has passed; 0 without a recharge timer.</summary>
    public long TicksTillRechargeCompletion => RechargeTimer is { } timer ? timer.Deadline - GameTime.UtcNow.Ticks : 0;

    public string Key => State.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public string? Name => Localization.Localize(State.Type.ToString(), "Name");
    public string? Description => Localization.Localize(State.Type.ToString(), "Description");
    public string ChapterKey => State.ChapterKey;
    public string ChapterPoint => State.ChapterPoint;
    public int Difficulty => State.Difficulty;
    public MapLevelType Type => State.Type;
    public int StartLives => LevelSetting.StartLives;
    public int StartCoins => LevelSetting.StartCoins;
    public TileMap? Map => LevelSetting.TileMap;
    public bool Accessible => true;
    public bool Completed => State.Completed;
    public bool New => State.New;
    public int Stars => 0;
    public int WinsCount => 0;
    public string Art => LevelSetting.Art;

    public GameScenario? GetScenario()
    {
        if (!string.IsNullOrEmpty(LevelSetting.ScenarioKey))
        {
            if (Content.Load<GameScenarioObject>(GameScenarioObject.Folder + LevelSetting.ScenarioKey) is { } fixedScenario)
                return fixedScenario.GetScenario();
            Log.Error("Can't find scenario " + GameScenarioObject.Folder + LevelSetting.ScenarioKey);
            return null;
        }

        var scenario = new GameScenario { Type = LevelSetting.ScenarioType, DifficultyCoef = LevelSetting.DifficultyCoef };
        if (LevelSetting.EventDeck is { Length: > 0 } deck)
            scenario.EventDeck = deck;
        if (State.Start is { Length: > 0 } start)
        {
            scenario.StartEntities = [.. start.Select(entity => new SpawnEntitySetting
            {
                EntityKey = entity.EntityKey,
                NodeName = entity.NodeName,
                ComponentsCustomData = entity.ComponentsCustomData,
            })];
        }

        if (!string.IsNullOrEmpty(LevelSetting.LevelModifiersKey))
            scenario.LevelModifiers = LevelModifiersSettings.GetLevelModifiers(LevelSetting.LevelModifiersKey);
        scenario.Waves = BuildWaves();
        return scenario;
    }

    public string GetScenarionWavesText()
    {
        var text = new StringBuilder();
        for (var i = 0; i < State.Waves.Length; i++)
        {
            var wave = State.Waves[i];
            text.AppendLine($"{i}({GrindsSetting.GetWavePatternType(wave.PatternKey)}) {wave.PatternKey} - count:{wave.Count} length:{wave.LengthCoef} path:{wave.PathName}");
        }

        return text.ToString();
    }

    // Each wave's delay takes in the time that the wave before it spends spawning, so the waves never overlap.
    private WaveSetting[] BuildWaves()
    {
        var waves = new List<WaveSetting>();
        var carry = 0f;
        foreach (var saved in State.Waves)
        {
            var wave = new WaveSetting { Delay = carry + saved.Delay, MoneyCoef = 1 };
            carry = 0;
            var pattern = GrindsSetting.GetWavePattern(saved.PatternKey);
            if (pattern is not { Items.Length: > 0 })
            {
                // A pattern gone from the tables since the grind was made leaves its wave empty.
                Log.Warning("Can't find wave pattern: " + saved.PatternKey);
                wave.Items = [];
                waves.Add(wave);
                continue;
            }

            var items = new WaveEntitySetting[Math.Max(saved.Count, 0)];
            for (var i = 0; i < items.Length; i++)
            {
                var item = pattern.GetItem(i);
                items[i] = new WaveEntitySetting
                {
                    EntityKey = item.EntityKey,
                    PathwayName = saved.PathName,
                    Offset = item.RightOffset,
                    LevelCoef = saved.LevelCoef,
                    Delay = i == 0 ? 0 : SettingsStorage.DistanceToTime(item.EntityKey, item.Distance) * saved.LengthCoef,
                };
                carry += items[i].Delay;
            }

            wave.Items = items;
            waves.Add(wave);
        }

        return [.. waves];
    }
}
