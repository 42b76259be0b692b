/*
 * Holds the switches that InitManager passes to its start-up steps. With no initialisers, they
 * start out false, and a false switch leaves out only the refresh: the step still reads its table
 * from the content and fills its catalogue.
 */
namespace RirazOvuviru;

/// <summary>Which settings tables refresh themselves from their download addresses while the game starts.</summary>
public sealed class CoreSettingsOptions
{
    public bool LoadConfiguration;
    public bool LoadFuseCoefs;
    public bool LoadCardsSettings;
    public bool LoadTalents;
    public bool LoadLootSettings;
    public bool LoadStoryMap;
    public bool LoadGrinds;
    public bool LoadLocalPvp;
    public bool LoadLevelModifiers;
    public bool LoadStartEntitiesGroupSettings;
    public bool LoadShopSetting;
    public bool LoadCrossPromoTasksSettings;
    public bool LoadCardBioSettings;
    public bool LoadStoriesSettings;
    public bool LoadMineSettings;
    public bool LoadOfferSetting;
    public bool LoadBoostersSetting;
    public bool LoadTriggerSetting;
    public bool LoadConditionsSetting;
    public bool LoadTimersSetting;
    public bool LoadLocalization;
    public bool LoadAudioSettings;
    public bool LoadAnalyticsSettings;
    public bool LoadTutorialSettings;
    public bool LoadQuestsSettings;
    public bool LoadRewardsSettings;
    public bool LoadGameScenarios;
    public bool LoadGrindsSetting;
    /// <summary>
    /// Concerns the PlayerProgressSetting table, not the player's saved profile, which is read
    /// whatever this says.
    /// </summary>
    public bool LoadPlayerProgress;
    public bool LoadGameEvents;
    public bool LoadGuestSetting;
}
