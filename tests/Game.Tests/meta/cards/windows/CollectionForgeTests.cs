/*
 * Follows the way from the collection window to the forge, once from a selected card and once from
 * a selected gem. The constructor builds a profile, publishes it through Core.PlayerProfile,
 * initialises it and then spawns the window manager that the tests share. Windows are looked up
 * again through their helpers after a change of window, and frames are run in between so that the
 * change can take effect.
 */
namespace RirazOvuviru.Tests.Meta;

/// <summary>
/// A sentry whose damage and range slots are open, and a pouch of three untouched rubies (a stack) and a sapphire
/// with some progress; the way from the collection into the forge.
/// </summary>
public sealed class CollectionForgeTests : CardsTest
{
    private readonly UIWindowsManager _windows;
    private readonly PlayerProfile _profile;

    public CollectionForgeTests()
    {
        Core.PlayerProfile = _profile = NewProfile(data =>
        {
            data.Cards = [Owned("TowerSentry", 2), Owned("MagicFireball", 1)];
            data.Gems =
            [
                new() { Id = 2, Key = "GemDamageCommon" }, new() { Id = 3, Key = "GemDamageCommon" }, new() { Id = 4, Key = "GemDamageCommon" },
                new() { Id = 5, Key = "GemRangeCommon", Progress = 12 },
            ];
        });
        _profile.Init();
        _windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        _windows.Init(GameWindows.Menu());
        RunFrames();
    }

    private CollectionWindow Open(string? category = null)
    {
        var window = CollectionWindowHelper.ShowCollection(_windows, null, category)!;
        RunFrames(2);
        return window;
    }

    /// <summary>
    /// Calls the button's handler directly, without hit testing or a check that the button is
    /// active, so tests assert Active themselves. A button with no handler throws here.
    /// </summary>
    private static void Click(Button button) => button.PointerClick!(new PointerEvent(Vector2.Zero));

    [Fact]
    public void The_gems_button_counts_the_open_slots_a_free_gem_fits_and_leads_to_the_forge_with_the_card_panel_lent()
    {
        var window = Open();
        window.SelectCard(null, "TowerSentry");
        RunFrames();
        Assert.True(window.GemsButton.Active);
        // Four gems are free but the sentry has two open slots, one for damage and one for range,
        // so the count is 2.
        Assert.Equal("2", window.GemsCountLabel.Text);

        // Kept before the click because the forge must show this same panel instance, not a second
        // one like it.
        var panel = window.CardInfo;
        Click(window.GemsButton);
        RunFrames(2);
        var forge = ForgeWindowHelper.GetForge(_windows);
        Assert.NotNull(forge);
        Assert.Same(window.CurrentCard, forge.Context!.TargetCard);
        Assert.Same(panel, forge.CardInfo);

        forge.BackOrClose();
        RunFrames(2);
        // Fetched anew after the forge closes; the sentry must still be the chosen card.
        window = CollectionWindowHelper.GetCollection(_windows)!;
        Assert.Equal("TowerSentry", window.CurrentCard!.Key);
        window.SelectCard(CollectionWindow.MagicCategory, "MagicFireball");
        Assert.False(window.GemsButton.Active);
    }

    [Fact]
    public void The_gem_page_chooses_the_first_gem_and_its_forge_button_opens_the_forge_for_that_gem()
    {
        var window = Open(CollectionWindow.GemsCategory);
        RunFrames();
        Assert.Equal(CollectionWindow.GemsCategory, window.CurrentPage!.Category);
        Assert.False(window.CardInfo.Owner.Active);
        Assert.False(window.GemsButton.Active);
        Assert.True(window.GemInfo.Owner.Active);
        // Single also proves that one view is selected, not several.
        var chosen = window.GemCollection.SelectedGroupViews.Single();
        Assert.Same(window.GemCollection.Views.First(), chosen);
        var gem = Assert.IsAssignableFrom<IGemCard>(window.Context!.SelectedGem);
        Assert.Same(gem, window.GemInfo.Gem);

        var other = window.GemCollection.Views.First(view => view != chosen);
        Click(other.Click);
        Assert.NotSame(gem, window.Context.SelectedGem);
        Assert.Equal([other], window.GemCollection.SelectedGroupViews);

        Assert.True(window.GemForgeButton.Active);
        // Read after the second click, so the forge must receive the newly chosen gem and not the
        // page's default.
        var target = window.Context.SelectedGem;
        Click(window.GemForgeButton);
        RunFrames(2);
        Assert.Same(target, ForgeWindowHelper.GetForge(_windows)!.Context!.TargetGem);
    }
}
