namespace RirazOvuviru;

/// <summary>
/// The window templates of the game's scenes. A new window joins by one line here, and its picture by a
/// <c>WindowShot</c> of the developers' shots.
/// </summary>
public static class GameWindows
{
    /// <summary>Windows that every scene can show.</summary>
    public static IEnumerable<WindowPrefab> Common() =>
    [
        WindowPrefab.Of<MessageWindow>(UIWindowType.Message),
        WindowPrefab.Of<MessageWithCardWindow>(UIWindowType.MessageWithCard),
        WindowPrefab.Of<BlockWindow>(UIWindowType.Block),
        WindowPrefab.Of<CardFillWindow>(UIWindowType.CardsFillMessage),
        WindowPrefab.Of<TutorialWindow>(UIWindowType.Tutorial),
        Client.PortalSettings.Current.UsePortal ? WindowPrefab.Of<QuarvoDebugWindow>(UIWindowType.Debug) : WindowPrefab.Of<DebugWindow>(UIWindowType.Debug),
        WindowPrefab.Of<StoryWindow>(UIWindowType.Scenario),
    ];

    public static WindowPrefabsStorage Menu() => new([
        .. Common(),
        WindowPrefab.Of<MainWindow>(UIWindowType.Main),
        // The portal build's settings lead on to the portal's own pages.
        Client.PortalSettings.Current.UsePortal ? WindowPrefab.Of<QuarvoSettingWindow>(UIWindowType.Setting) : WindowPrefab.Of<SettingWindow>(UIWindowType.Setting),
        WindowPrefab.Of<QuarvoWindow>(UIWindowType.ExternalService),
        WindowPrefab.Of<LoginWindow>(UIWindowType.Login),
        WindowPrefab.Of<ChapterWindow>(UIWindowType.Chapter),
        WindowPrefab.Of<LootWindow>(UIWindowType.Loot),
        WindowPrefab.Of<LevelUpWindow>(UIWindowType.LevelUp),
        WindowPrefab.Of<ResourcesWindow>(UIWindowType.Resources),
        WindowPrefab.Of<BuyTimerWindow>(UIWindowType.BuyTimer),
        WindowPrefab.Of<CardInfoWindow>(UIWindowType.CardInfo),
        WindowPrefab.Of<CardUpdateInfoWindow>(UIWindowType.CardUpdateInfo),
        WindowPrefab.Of<CollectionWindow>(UIWindowType.Collection),
        WindowPrefab.Of<ForgeWindow>(UIWindowType.Forge),
        WindowPrefab.Of<GemInfoWindow>(UIWindowType.GemInfo),
        WindowPrefab.Of<GemsTransformationMessageWindow>(UIWindowType.GemsTransformationMessage),
        WindowPrefab.Of<LevelBriefingWindow>(UIWindowType.LevelBriefing),
        // A grind's instant win and the endless tower's show their loot in the victory window without a battle.
        WindowPrefab.Of<GameVictoryWindow>(UIWindowType.GameVictory),
        .. ShopWindows(),
        WindowPrefab.Of<CityWindow>(UIWindowType.City),
        WindowPrefab.Of<EndlessTowerWindow>(UIWindowType.EndlessTower),
        WindowPrefab.Of<QuestsWindow>(UIWindowType.Quests),
        WindowPrefab.Of<StoryGalleryWindow>(UIWindowType.StoryGallery),
        WindowPrefab.Of<ChallengeWindow>(UIWindowType.Challenge),
        WindowPrefab.Of<HeroChallengeWindow>(UIWindowType.HeroChallenge),
        WindowPrefab.Of<RetentionChallengeWindow>(UIWindowType.RetentionChallenge),
        WindowPrefab.Of<PvpLeaderboardWindow>(UIWindowType.PvpLeaderboard),
        WindowPrefab.Of<GameEventWindow>(UIWindowType.GameEvent),
        WindowPrefab.Of<MysteryBoxWindow>(UIWindowType.MysteryBox),
        WindowPrefab.Of<MineWindow>(UIWindowType.Mine),
        WindowPrefab.Of<RewardPreviewWindow>(UIWindowType.RewardPreview),
    ]);

    /// <summary>The shop, its dialogs, the offers, the sale alert, the random box and the talents.</summary>
    public static IEnumerable<WindowPrefab> ShopWindows() =>
    [
        Client.PortalSettings.Current.UsePortal ? WindowPrefab.Of<QuarvoShopWindow>(UIWindowType.Shop) : WindowPrefab.Of<ShopWindow>(UIWindowType.Shop),
        WindowPrefab.Of<BuyWindow>(UIWindowType.Buy),
        WindowPrefab.Of<BuyChestWindow>(UIWindowType.BuyChest),
        WindowPrefab.Of<BuyOfferWindow>(UIWindowType.BuyOffer),
        WindowPrefab.Of<SaleAlertWindow>(UIWindowType.SaleEventNotification),
        WindowPrefab.Of<RandomBoxWindow>(UIWindowType.Gacha),
        WindowPrefab.Of<TalentsWindow>(UIWindowType.Talents),
        WindowPrefab.Of<BuyTalentWindow>(UIWindowType.BuyTalent),
    ];

    public static WindowPrefabsStorage Battle() => new([.. Common(), .. BattleWindows.All()]);
}
