/*
 * Fills the static settings tables from content, then creates Core and a fresh profile on it. The
 * tables come first, so they are in place by the time the profile is created, initialised and
 * started. Calling Open again puts another new profile in Core.PlayerProfile.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>The tables read and a new player's profile opened, as the start-up leaves them for the main menu.</summary>
public static class NewPlayer
{
    public static PlayerProfile Open()
    {
        // The "!" checks nothing at run time: a load that returned null would be handed on to Init
        // as null.
        PlayerProgressSetting.Init(Content.Load<PlayerProgressSetting>(PlayerProgressSetting.DefaultPath)!);
        ConditionsSettings.Init(Content.Load<ConditionsSettings>(ConditionsSettings.DefaultPath)!);
        TriggerSettings.Init(Content.Load<TriggerSettings>(TriggerSettings.DefaultPath)!);
        // Loaded once, because Cards and Gems are both set up from this same table.
        var cards = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        Cards.Init(cards);
        Gems.Init(cards);
        TalentsSettings.Init(Content.Load<TalentsSettings>(TalentsSettings.DefaultPath)!);
        TimersSettings.Init(Content.Load<TimersStorage>(TimersStorage.DefaultPath)!);
        LootSettings.Init(Content.Load<LootStorage>(LootStorage.DefaultPath)!);
        RewardsSettings.Init(Content.Load<RewardsSettings>(RewardsSettings.DefaultPath)!);
        StartEntitiesGroupSettings.Init(Content.Load<StartEntitiesGroupSettings>(StartEntitiesGroupSettings.DefaultPath)!);
        StoryMapSetting.Init(Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath)!);
        GrindsSetting.Init(Content.Load<GrindsSetting>(GrindsSetting.DefaultPath)!);
        MapLevelUISetting.Init(Content.Load<MapLevelUIStorage>(MapLevelUIStorage.DefaultPath)!);
        Core.Create();
        var profile = new PlayerProfile(PlayerProfileSetting.CreateNewData()!);
        // Set before Init and Start, so code they run that reads Core.PlayerProfile finds this
        // profile.
        Core.PlayerProfile = profile;
        profile.Init();
        // The starter comes from Core, so Core.Create must have run, and it is handed over before
        // Start.
        profile.TriggerManager.CoroutineStarter = Core.CoroutineStarter;
        profile.Start();
        // Raised last, so the flag is not set here while the profile is still only partly started.
        Core.Inited = true;
        return profile;
    }
}
