/*
 * Pictures the shop, a sale alert, the lucky box and the talent tree for one kind of player. Each
 * shot calls ShopPlayer.Open for the tables and the profile, changes that profile to suit its
 * picture, and only then calls ShopPlayer.Windows, so the windows open on the finished state.
 * After that it drives them by the calls a click would make, running the stage before each save so
 * that the change is drawn.
 */
namespace RirazOvuviru.Dev;

/// <summary>A player some days in: the shop's tables read, a wallet to spend, two talents learnt and a box spun.</summary>
public static class ShopPlayer
{
    private static readonly string[] WonLevels = ["Level1_1", "Level1_2", "Level1_3"];

    public static PlayerProfile Open()
    {
        // The shop's tables are read ahead of NewPlayer.Open, so they are there when the profile
        // is initialised and started.
        ShopSettings.Init(Content.Load<ShopSettings>(ShopSettings.DefaultPath)!);
        SaleEventSettings.Init(Content.Create<SaleEventStorage>(SaleEventStorage.DefaultPath)!);
        OfferSettings.Init(Content.Load<OfferSettings>(OfferSettings.DefaultPath)!);
        RandomBoxSettings.Init(Content.Load<RandomBoxStorage>(RandomBoxStorage.DefaultPath)!);
        var profile = NewPlayer.Open();
        // Written after the profile has started, replacing whatever amounts a new player begins
        // with.
        profile.Resources[PlayerResourceType.SoftCurrency] = 8450;
        profile.Resources[PlayerResourceType.HardCurrency] = 320;
        // Three levels won, which opens the shop.
        (profile.Data.Levels ??= []).AddRange(WonLevels.Select(key => new StoryLevelState { Key = key, WinsCount = 1, Stars = 3 }));
        // The wins are written straight into the data after the profile started, so conditions are
        // reset here to be judged with the three levels counted.
        profile.ConditionsManager.ResetConditions(keepRuntimeConditions: true);
        return profile;
    }

    /// <summary>A window manager over the title landscape, with the top bar across it.</summary>
    public static UIWindowsManager Windows(Stage stage)
    {
        Scenes.Spawn(TitleLandscape.Build());
        var windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        // The manager needs its window list before ShowResources can open the top bar.
        windows.Init(GameWindows.Menu());
        ResourcesWindowHelper.ShowResources(windows, null);
        stage.RunFrames();
        return windows;
    }
}

/// <summary>Each page of the shop, a chest's dialog, a pack's dialog and the offer dialog.</summary>
public sealed class ShopShot : IShot
{
    public string Name => "shop";

    public void Take(Stage stage)
    {
        var profile = ShopPlayer.Open();
        // Set after ShopPlayer.Open, because that is where Core.Create runs.
        Core.NetworkManager = new RirazOvuviru.Client.DummyNetworkManager();
        profile.Offers.Activate("OfferStarter");
        // Comes after the offer is activated and before the shop window opens, so the items shown
        // are refreshed with the offer already active.
        profile.Shop.UpdateShopItems();
        var windows = ShopPlayer.Windows(stage);
        var shop = ShopWindowHelper.ShowShop(windows, null, null, ShopWindow.DailyCategory)!;
        stage.RunSeconds(1);
        stage.Save(Name + "-daily");
        foreach (var (category, suffix) in new[] { (ShopWindow.LootboxCategory, "-chests"), (ShopWindow.FeaturedCategory, "-offers"), (ShopWindow.CurrencyCategory, "-currency") })
        {
            shop.ShowPage(category);
            stage.RunSeconds(0.6f);
            stage.Save(Name + suffix);
        }

        // The loop above ends on the currency page, so the chest page is brought back before one
        // of its items is clicked.
        shop.ShowPage(ShopWindow.LootboxCategory);
        stage.RunFrames(2);
        shop.OnItemClickEvent(profile.Shop.GetItem("ChestHeroShop"));
        stage.RunSeconds(0.8f);
        stage.Save(Name + "-chest-dialog");
        // Closed and given two frames to go, so this dialog is not in the way of the next picture.
        // The lookup must find a dialog, so the click above has to have opened one.
        BuyChestWindowHelper.GetBuyChest(windows)!.Close();
        stage.RunFrames(2);

        shop.ShowPage(ShopWindow.DailyCategory);
        stage.RunFrames(2);
        shop.OnItemClickEvent(profile.Shop.GetItem("DailyShardsRare"));
        stage.RunSeconds(0.8f);
        stage.Save(Name + "-buy-dialog");
        BuyWindowHelper.GetBuy(windows)!.Close();
        stage.RunFrames(2);

        BuyOfferWindowHelper.ShowFeaturedBuy(windows, null, "StarterPack", null, OfferBuyWindowMode.Independent);
        stage.RunSeconds(0.8f);
        stage.Save(Name + "-offer");
        // Presses buy on the offer dialog still open from the picture before, to show what the
        // player sees as a result.
        BuyOfferWindowHelper.GetFeaturedBuy(windows)!.OnBuyClick();
        stage.RunSeconds(0.5f);
        stage.Save(Name + "-no-store");
    }
}

/// <summary>The spring coin sale's alert, shown while the sale runs.</summary>
public sealed class SaleAlertShot : IShot
{
    public string Name => "sale-alert";

    public void Take(Stage stage)
    {
        var sale = Content.Create<SaleEventStorage>(SaleEventStorage.DefaultPath)!.SaleEvents[0];
        // The clock is moved before the profile is opened, so the player starts inside the sale.
        // The stored ticks are read as UTC: a start of 1 March 00:00 puts the clock at 3 March
        // 00:00, so the sale must last longer than two days to be running.
        stage.Clock.UtcNow = new DateTime(sale.StartDateTicks.Ticks, DateTimeKind.Utc).AddDays(2);
        var profile = ShopPlayer.Open();
        // Done once the clock and the profile are both in place, so the sale state is worked out
        // afresh for the moved date.
        profile.Shop.ResetSaleState();
        var windows = ShopPlayer.Windows(stage);
        SaleNotificationWindowHelper.ShowSaleAlert(windows, null, sale);
        stage.RunSeconds(1);
        stage.Save(Name);
    }
}

/// <summary>The lucky box with two spins bought, after a spin has won a card.</summary>
public sealed class RandomBoxShot : IShot
{
    public string Name => "random-box";

    public void Take(Stage stage)
    {
        var profile = ShopPlayer.Open();
        var box = profile.Gacha.GetRandomBox("RandomBoxCommon")!;
        // Written to the box's state before its window opens, so the window starts with spins to
        // use.
        box.State.Spins = 3;
        var windows = ShopPlayer.Windows(stage);
        var window = RandomBoxWindowHelper.ShowRandomBox(windows, null, box)!;
        stage.RunSeconds(0.8f);
        window.Spin();
        // Short enough to catch the box still turning; the later picture is taken 2.4 seconds
        // after the spin began.
        stage.RunSeconds(0.4f);
        stage.Save(Name + "-spinning");
        stage.RunSeconds(2);
        stage.Save(Name);
    }
}

/// <summary>The talent tree with its first talents learnt, and the dialog of the next one.</summary>
public sealed class TalentsShot : IShot
{
    public string Name => "talents";

    public void Take(Stage stage)
    {
        var profile = ShopPlayer.Open();
        // Replaces the 8450 that ShopPlayer.Open leaves, and is set before the talents are raised.
        profile.Resources[PlayerResourceType.SoftCurrency] = 20000;
        // Raised twice, so this talent stands one level above the boss one, which is raised once.
        profile.Talents.UpTalent("TalentTowersDamage");
        profile.Talents.UpTalent("TalentTowersDamage");
        profile.Talents.UpTalent("TalentBossDmg");
        var windows = ShopPlayer.Windows(stage);
        var window = TalentsWindowHelper.ShowTalents(windows, null)!;
        stage.RunSeconds(1);
        stage.Save(Name);
        // The view is looked up in the open window, so the tree must be showing and must hold this
        // talent.
        window.GetTalentView("TalentMagicDamage1")!.RaiseClickEvent();
        stage.RunSeconds(0.8f);
        stage.Save(Name + "-buy");
    }
}
