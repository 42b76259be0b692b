using System.Text;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>A story level over its row and the player's record of it.</summary>
public sealed class StoryLevel(StoryLevelState state, StoryLevelSetting setting) : IMapLevel
{
    public StoryLevelState State { get; set; } = state;
    public StoryLevelSetting Setting { get; set; } = setting;

    /// <summary>The state is already in the profile's list.</summary>
    public bool Saved { get; set; }

    public bool IsTimed { get; set; }

    /// <summary>Ticks from becoming accessible to opening.</summary>
    public long OpenDelay => Setting.DelayTicks;

    public string Key => State.Key;
    public string? Name => Localization.Localize(TextKey, "Name");
    public string? Description => Localization.Localize(TextKey, "Description");
    public string ChapterKey => Setting.ChapterKey;
    public string ChapterPoint => Setting.ChapterPoint;
    public int Difficulty => Setting.DifficultyLevel + State.DifficultyUp;
    public MapLevelType Type => Setting.LevelType;
    public int StartLives => Setting.StartLives;
    public int StartCoins => Setting.StartCoins;
    public TileMap? Map => Setting.Map;
    public bool Accessible => State.Accessible;
    public bool Completed => State.Сompleted;
    public bool New => State.New;
    public int Stars => State.Stars;
    public int WinsCount => State.WinsCount;
    public string Art => Setting.Art;

    // The endless level comes back as a new level after each win, so it is named by its kind.
    private string TextKey => Setting.LevelType == MapLevelType.StoryEndless ? nameof(MapLevelType.StoryEndless) : Key;

    public GameScenario? GetScenario()
    {
        if (Setting.GameScenario?.GetScenario() is not { } scenario)
        {
            Log.Error("The level " + Key + " has no scenario");
            return null;
        }
        if (Setting.LevelModifiersKey != "")
        {
            scenario.LevelModifiers = LevelModifiersSettings.GetLevelModifiers(Setting.LevelModifiersKey);
            if (scenario.LevelModifiers is null)
                Log.Error("The level " + Key + " names unknown level modifiers " + Setting.LevelModifiersKey);
        }
        if (Setting.CardBuffs.Length > 0)
            scenario.StartEntities = [.. scenario.StartEntities ?? [], .. Setting.CardBuffs.Select(BuffEntity)];
        return scenario;
    }

    // The same start entity that a grind's buff group places, so the battle, the briefing and the deck choice read it alike.
    private static SpawnEntitySetting BuffEntity(StoryLevelSetting.CardBuff buff) => new()
    {
        EntityKey = EntityKey.GameCardBuff,
        ComponentsCustomData =
        [
            new() { ComponentKey = CustomizableComponentKey.GameOnSpawnBuff, DataKey = CustomDataKey.CardKey, StringParam = buff.CardKey },
            new() { ComponentKey = CustomizableComponentKey.GameOnSpawnBuff, DataKey = CustomDataKey.ModifierType, StringParam = buff.Modifier.ToString(), FloatParam = buff.Value },
        ],
    };

    public string GetScenarionWavesText()
    {
        var text = new StringBuilder();
        var waves = Setting.GameScenario?.Waves ?? [];
        for (var i = 0; i < waves.Length; i++)
            text.AppendLine($"{i} {waves[i].Pattern.Name} - count:{waves[i].Count} length:{waves[i].LengthCoef} path:{waves[i].PathName}");
        return text.ToString();
    }
}
