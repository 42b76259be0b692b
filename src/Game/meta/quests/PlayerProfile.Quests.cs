namespace RirazOvuviru;

// The goals around the battles: quests, story progress and card bios, challenges, game events and the league.
public sealed partial class PlayerProfile
{
    public PlayerQuestManager QuestManager { get; private set; } = null!;
    public PlayerGameEvents GameEvents { get; private set; } = null!;
    public PlayerCardBios PlayerCardBios { get; set; } = null!;
    public PlayerStories PlayerStories { get; set; } = null!;
    public LocalPvpManager PvpManager { get; set; } = null!;

    /// <summary>Assigned by the start-up after construction; null until then.</summary>
    public OneStageChallengeManager? OneStageChallenge { get; set; }

    /// <summary>Assigned by the start-up after construction; null until then.</summary>
    public RetentionChallengeManager? RetentionChallenge { get; set; }
}
