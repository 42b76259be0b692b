/*
 * Pictures the forge and two gem windows. ForgeShot.Believable extends the collection's sample
 * player with a higher level, an evolved frost tower and a pouch of gems, and returns that tower
 * for the forge to open on. ForgeShot.Take then drives one window through selecting a gem,
 * confirming a slot and picking donors for an upgrade. GemInfoShot reuses the same player, while
 * GemsTransformationShot needs only a new profile and a message built by hand.
 */
namespace RirazOvuviru.Dev;

/// <summary>
/// The forge of a player some chapters in: the frost tower's slots beside a pouch of gems, a gem set with its
/// confirmation, and a gem being enhanced with donors picked.
/// </summary>
public sealed class ForgeShot : IShot
{
    public string Name => "forge";

    public void Take(Stage stage)
    {
        var profile = NewPlayer.Open();
        var frost = Believable(profile);
        Scenes.Spawn(TitleLandscape.Build());
        var windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        windows.Init(GameWindows.Menu());
        stage.RunFrames();

        var forge = ForgeWindowHelper.ShowForge(windows, null, frost)!;
        stage.RunFrames(2);
        // Views mixes stacks and single gems, so IsGroup is checked before Group is read. First
        // throws if the stack is missing, which stops the shot at once.
        var time = forge.GemCollection.Views.First(cell => cell.IsGroup && cell.Group!.Key == "GemTimeCommon");
        forge.OnGemGroupClicked(time);
        stage.RunSeconds(1);
        stage.Save(Name);

        // Slot 1, because Believable has already put a gem in slot 0. The stack selected above is
        // what the confirmation asks about.
        forge.OnSlotClick(1);
        stage.RunSeconds(1);
        stage.Save(Name + "-confirm");
        // Rejected so that the gems stay in the pouch: two of this same stack serve as donors
        // below.
        forge.ConfirmationPanel!.Reject();
        stage.RunSeconds(0.5f);

        // A sapphire lifted a grade by two emeralds, a topaz and a ruby.
        forge.OnGemCardClicked(Single(forge, profile, "GemRangeRare"));
        forge.GoToUpgradeState();
        stage.RunFrames(2);
        var stack = forge.GemCollection.Views.First(cell => cell.IsGroup && cell.Group!.Key == "GemTimeCommon");
        forge.OnGemGroupClicked(stack);
        // The second click on the same stack picks a second gem from it; Believable adds three, so
        // two are there to take.
        forge.OnGemGroupClicked(stack);
        forge.OnGemCardClicked(Single(forge, profile, "GemPriceLegendary"));
        forge.OnGemCardClicked(Single(forge, profile, "GemDamageEpic"));
        stage.RunSeconds(1);
        stage.Save(Name + "-upgrade");
    }

    /// <summary>
    /// Finds a gem shown in a cell of its own. It throws when the key appears only inside a stack,
    /// so use it for gems that Believable adds singly and gives fuse points.
    /// </summary>
    private static GemGroupDecorator Single(ForgeWindow forge, PlayerProfile profile, string key) =>
        forge.GemCollection.Views.First(cell => !cell.IsGroup && profile.GemCards.GemById[cell.GemCardId].Key == key);

    /// <summary>The frost tower at its second evolution, one gem in its slots, stacks and single gems in the pouch.</summary>
    public static ICard Believable(PlayerProfile profile)
    {
        CollectionShot.Believable(profile);
        // A player of level 11, whose cards may reach level 10: a tower there has evolved once.
        profile.Resources[PlayerResourceType.Exp] = 20000;
        // Each pass gains one level. The loop ends at level 11, or earlier if LevelUp refuses, so
        // it cannot spin when experience runs out.
        while (profile.Progress.Level < 11 && profile.Progress.LevelUp(out _))
        {
        }

        var frost = (Card)profile.Collection.First(card => card.Key == "TowerFrost");
        frost.EvolutionLevel = 2;
        frost.Level = 10;
        // Level and evolution are written directly, so the cache is cleared before anything reads
        // values worked out from the old ones.
        frost.ClearCache();
        foreach (var (key, amount) in new[] { ("GemTimeCommon", 3), ("GemAbilityRare", 2), ("GemDamageEpic", 1), ("GemRangeCommon", 2),
            ("GemPriceLegendary", 1), ("GemRangeRare", 1), ("GemAbilityCommon", 1), ("GemDamageCommon", 4) })
        {
            profile.Collection.AddCard(Cards.CreateCard(key, amount)!);
        }

        var gems = profile.GemCards;
        // Fuse points can be added only once the loop above has put the gems in the collection, as
        // they are looked up by key in GemById.
        gems.AddFusePoints(gems.GemById.Values.First(gem => gem.Key == "GemDamageEpic"), 42);
        gems.AddFusePoints(gems.GemById.Values.First(gem => gem.Key == "GemRangeRare"), 25);
        gems.AddFusePoints(gems.GemById.Values.First(gem => gem.Key == "GemPriceLegendary"), 130);
        profile.TrySetGem(frost, 0, gems.GemById.Values.First(gem => gem.Key == "GemAbilityRare"));
        // Replaces the 2400 coins set by CollectionShot.Believable.
        profile.Resources[PlayerResourceType.SoftCurrency] = 5400;
        return frost;
    }
}

/// <summary>
/// Shows the epic damage gem of the forge's player, so it appears with the 42 fuse points given
/// there.
/// </summary>
public sealed class GemInfoShot : WindowShot
{
    public override string Name => "gem-info";

    protected override void Show(UIWindowsManager windows, Stage stage)
    {
        var profile = NewPlayer.Open();
        ForgeShot.Believable(profile);
        GemInfoWindowHelper.ShowGemInfo(windows, profile.GemCards.GemById.Values.First(gem => gem.Key == "GemDamageEpic"));
    }
}

/// <summary>
/// The compensations are written out here, so no real transformation has to run and the profile
/// needs no gems.
/// </summary>
public sealed class GemsTransformationShot : WindowShot
{
    public override string Name => "gems-transformation";

    protected override void Show(UIWindowsManager windows, Stage stage)
    {
        NewPlayer.Open();
        var message = new GemsTransformationMessage
        {
            Compensations =
            [
                new TransformedGem { Key = "GemDamageRare", Amount = 2, Compensation = new PlayerResource(PlayerResourceType.SoftCurrency, 200) },
                new TransformedGem { Key = "GemTimeEpic", Amount = 1, Compensation = new PlayerResource(PlayerResourceType.SoftCurrency, 250) },
            ],
        };
        GemsTransformationMessageHelper.ShowGemsTransformationMessage(windows, message);
    }
}
