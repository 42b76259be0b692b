namespace RirazOvuviru;

/// <summary>
/// What the tables must hold before a profile is opened on them. Without cards, rewards are drawn empty and can still be
/// claimed, and levels made without cards go into the save, so a start on such tables would write harm that outlives it.
/// </summary>
public static class StartTables
{
    /// <summary>Where the tables live, in the content and in a bundle.</summary>
    public const string Folder = "Settings/";

    public static List<string> Faults()
    {
        var faults = new List<string>();
        if (!Cards.GetCardSettings().Any())
            faults.Add("the card table holds no cards");
        var starter = Content.Load<PlayerProfileSetting>(PlayerProfileSetting.DefaultPath)?.Data.Cards ?? [];
        foreach (var card in starter.Where(card => Cards.GetCardSetting(card.Key) is null))
            faults.Add($"a new player's card '{card.Key}' is not in the card table");
        if (StoryMapSetting.LevelsKeys.Count == 0)
            faults.Add("the story map holds no levels");
        else if (StoryMapSetting.GetLevelSetting(StoryMapSetting.LevelsKeys[0]) is not { Map: not null, GameScenario: not null })
            faults.Add($"the first level '{StoryMapSetting.LevelsKeys[0]}' has no map or no scenario");
        return faults;
    }

    /// <summary>What the player is told: the first fault, and how many more there are.</summary>
    public static string Refusal(List<string> faults) =>
        $"The game's tables are damaged, so it cannot start without harming your save: {faults[0]}"
        + (faults.Count > 1 ? $" (and {faults.Count - 1} more)." : ".") + " Reinstalling the game should mend it.";
}
