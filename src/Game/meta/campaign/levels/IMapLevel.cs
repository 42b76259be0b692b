using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>A playable level, story or generated, as the briefing, the battle, the loot and the map read it.</summary>
public interface IMapLevel
{
    string Key { get; }
    string? Name { get; }
    string? Description { get; }
    string ChapterKey { get; }
    string ChapterPoint { get; }
    int Difficulty { get; }
    MapLevelType Type { get; }
    int StartLives { get; }
    int StartCoins { get; }

    /// <summary>A new scenario on every call; null, with an error logged, when the level has none to play.</summary>
    GameScenario? GetScenario();

    TileMap? Map { get; }
    bool Accessible { get; }
    bool Completed { get; }
    bool New { get; }
    int Stars { get; }
    int WinsCount { get; }

    /// <summary>One line per wave, for developers.</summary>
    string GetScenarionWavesText();

    string Art { get; }

    /// <summary>The level's opening is delayed and still pending: it cannot be entered.</summary>
    bool IsTimed { get; set; }
}

public interface IStoryChapter
{
    string Key { get; }
    bool Accessible { get; }
    string SceneName { get; }
    int Stars { get; }
    int MaxStars { get; }
    StoryChapterStatus Status { get; }
    string? StepRewardKey { get; }
    float StepRewardCoef { get; }
    int StepProgress { get; }
    int StepMaxProgress { get; }
    bool CanClaimStepReward();
    bool ExistsStepReward();
}
