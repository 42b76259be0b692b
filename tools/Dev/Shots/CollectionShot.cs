/*
 * Pictures the collection window in five states, all from one open window over the title
 * landscape. Take fills a new profile through Believable, then selects cards by category and key,
 * letting the stage run before each save so that the window can settle. Believable is public
 * because ForgeShot builds its own richer player on top of it, so a change to these cards or
 * amounts shows in the forge and gem pictures too.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>The collection of a player some battles in: towers owned and still to find, spells, storage and the confirmation.</summary>
public sealed class CollectionShot : IShot
{
    public string Name => "collection";

    public void Take(Stage stage)
    {
        var profile = NewPlayer.Open();
        Believable(profile);
        Scenes.Spawn(TitleLandscape.Build());
        var windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        windows.Init(GameWindows.Menu());
        stage.RunFrames();

        var window = CollectionWindowHelper.ShowCollection(windows, null)!;
        stage.RunFrames(2);
        window.SelectCard(CollectionWindow.TowersCategory, "TowerFrost");
        stage.RunSeconds(1);
        stage.Save(Name);

        window.SelectCard(CollectionWindow.TowersCategory, "TowerMortar");
        stage.RunFrames(2);
        window.StartLevelUp();
        // Called straight after StartLevelUp, with no frames between, to reach the confirmation
        // panel that is rejected below before another card is selected.
        window.CompleteLevelUp();
        stage.RunSeconds(1);
        stage.Save(Name + "-confirm");
        window.ConfirmationPanel!.Reject();
        stage.RunSeconds(0.5f);

        window.SelectCard(CollectionWindow.MagicCategory, "MagicFireball");
        stage.RunSeconds(1);
        stage.Save(Name + "-magic");
        window.SelectCard(CollectionWindow.StorageCategory, "");
        stage.RunSeconds(1);
        stage.Save(Name + "-storage");
        window.SelectCard(CollectionWindow.StorageCategory, "RuneDamage");
        stage.RunSeconds(1);
        stage.Save(Name + "-rune");
    }

    /// <summary>Five towers and three spells owned at their levels, shards of others, coins, dust, essence, gems and a rune.</summary>
    public static void Believable(PlayerProfile profile)
    {
        foreach (var key in new[] { "Level1_1", "Level1_2", "Level1_3" })
            profile.Map.WinLevel(new GameResult { LevelKey = key, IsVictory = true, StartLives = 20, Lives = 16 });
        profile.ConditionsManager.Update();
        foreach (var (key, level) in new[] { ("TowerSentry", 3), ("TowerFrost", 2), ("TowerAntiAir", 2), ("TowerAstral", 1), ("TowerMortar", 1),
            ("MagicFireball", 2), ("MagicFanOfKnifes", 1), ("MagicBless", 1) })
        {
            // The shards needed at level 0 for the card's rarity bring the card in; its level is
            // then written directly instead of being earned, and the cache is cleared after that
            // write so that nothing worked out from the old level lingers.
            var card = profile.Collection.AddShards(key, Cards.MaxProgress(Cards.GetCardSetting(key)!.Rarity, 0))!;
            card.Level = level;
            card.ClearCache();
        }

        // Frost and Sentry are already owned, so these shards count towards their next level.
        // Chain, Curse and Piano are not in the list above and get only these few.
        profile.Collection.AddShards("TowerFrost", 12);
        profile.Collection.AddShards("TowerSentry", 6);
        profile.Collection.AddShards("TowerChain", 4);
        profile.Collection.AddShards("TowerCurse", 2);
        profile.Collection.AddShards("MagicPiano", 3);
        foreach (var (type, amount) in new[] { (PlayerResourceType.SoftCurrency, 2400), (PlayerResourceType.HardCurrency, 85),
            (PlayerResourceType.CommonDust, 14), (PlayerResourceType.RareDust, 3), (PlayerResourceType.Essence, 40) })
        {
            // Assigned, not added, so the amounts are the same whatever the wins above paid out.
            profile.Resources[type] = amount;
        }

        profile.Collection.AddCard(Cards.CreateCard("GemDamageRare", 1)!);
        profile.Collection.AddCard(Cards.CreateCard("ChestHero", 1)!);
        profile.Collection.AddCard(Cards.CreateCard("RuneDamage", 1)!);
    }
}
