/*
 * Drives the forge window from the player's side: choose gems, click slots, confirm, enhance and
 * go back. The constructor puts a profile and a windows manager in place, and xUnit runs it anew
 * for each test, so coins and gems spent in one test do not reach another. Open shows the forge
 * either for the sentry, which starts in gem management, or for a gem, which starts in gem
 * upgrade. Stack, Single and Cells read the grid, and frames must run after an action before its
 * windows and panels are checked.
 */
using static RirazOvuviru.UpgradeConfirmationPanel;

namespace RirazOvuviru.Tests.Meta;

/// <summary>
/// A sentry at level 2, whose damage and range slots are open and whose universal slot opens at level 5, and a pouch:
/// three untouched rubies (a stack), a sapphire of grade 1, a legendary ruby, and a ruby with some progress to enhance.
/// Common gems end their grades at 10, 30 and 60 points, give 1, 3 and 6 and cost 5, 10 and 20 to fuse.
/// </summary>
public sealed class ForgeWindowTests : CardsTest
{
    private readonly UIWindowsManager _windows;
    private readonly PlayerProfile _profile;

    public ForgeWindowTests()
    {
        // The profile is also placed in the static Core, where code that is not handed a profile
        // can find it.
        Core.PlayerProfile = _profile = NewProfile(data =>
        {
            data.Cards = [Owned("TowerSentry", 2)];
            data.Gems =
            [
                new() { Id = 2, Key = "GemDamageCommon" }, new() { Id = 3, Key = "GemDamageCommon" }, new() { Id = 4, Key = "GemDamageCommon" },
                new() { Id = 5, Key = "GemRangeCommon", Progress = 12 }, new() { Id = 6, Key = "GemDamageLegendary" },
                new() { Id = 7, Key = "GemDamageCommon", Progress = 5 },
            ];
        });
        _profile.Init();
        Give(_profile, PlayerResourceType.SoftCurrency, 1000);
        _windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        _windows.Init(GameWindows.Menu());
        RunFrames();
    }

    private GemCard Gem(int id) => _profile.GemCards.GemById[id];

    private Card Sentry => Find(_profile, "TowerSentry");

    /// <summary>
    /// Without a gem the forge opens for the sentry and its slots; with one it opens to enhance
    /// that gem.
    /// </summary>
    private ForgeWindow Open(IGemCard? gem = null)
    {
        var forge = gem is null ? ForgeWindowHelper.ShowForge(_windows, null, Sentry)! : ForgeWindowHelper.ShowForge(_windows, null, gem)!;
        RunFrames(2);
        return forge;
    }

    /// <summary>
    /// The key here is the card key without the grade digit that GroupsByKey uses. First throws
    /// when the stack is not shown, which ends the test at the cause.
    /// </summary>
    private static GemGroupDecorator Stack(ForgeWindow forge, string key) => forge.GemCollection.Views.First(cell => cell.IsGroup && cell.Group!.Key == key);

    private static GemGroupDecorator Single(ForgeWindow forge, int id) => forge.GemCollection.Views.First(cell => !cell.IsGroup && cell.GemCardId == id);

    /// <summary>
    /// Writes the cells in grid order, a stack as its key, an x and its count, a single gem as its
    /// id. One comparison thus covers order, grouping and counts.
    /// </summary>
    private static string[] Cells(ForgeWindow forge) =>
        [.. forge.GemCollection.Views.Select(cell => cell.IsGroup ? cell.Group!.Key + "x" + cell.Group.Count : cell.GemCardId.ToString())];

    [Fact]
    public void A_gem_is_set_into_a_slot_that_takes_its_kind_after_a_confirmation_and_then_can_be_ejected_for_its_price()
    {
        var forge = Open();
        Assert.Same(forge, ForgeWindowHelper.GetForge(_windows));
        Assert.Equal(ForgeWindow.StateKey.GemManagement, forge.State);
        // What fits the card first, single gems before stacks, the rarest first.
        Assert.Equal(["5", "7", "GemDamageLegendaryx1", "GemDamageCommonx3"], Cells(forge));

        forge.OnGemGroupClicked(Stack(forge, "GemDamageCommon"));
        var slots = forge.CardInfo!.Gems;
        // The choice of a ruby marks the slots that can take it; the range slot and the locked
        // universal slot stay unmarked.
        Assert.Equal([true, false, false], slots.SlotViews.Select(view => view.Selected));
        Assert.True(forge.UpgradeStateButton.Active);

        forge.OnSlotClick(0);
        RunFrames();
        // The window counts as busy from the click on the slot until the confirmation is answered,
        // and the collection is hidden meanwhile.
        Assert.True(forge.IsPlayingLevelUp());
        Assert.False(forge.CollectionPart.Active);
        Assert.Equal(UpgradeType.SetGem, forge.ConfirmationPanel!.Upgrade);
        forge.ConfirmationPanel.Accept();
        RunFrames(2);
        Assert.False(forge.IsPlayingLevelUp());
        var slotted = Sentry.GetGem(0)!;
        Assert.Equal("GemDamageCommon", slotted.Key);
        Assert.Equal(0, slotted.Progress);
        Assert.Equal(["5", "7", "GemDamageLegendaryx1", "GemDamageCommonx2"], Cells(forge));
        // The slot is chosen again at once, ready to eject its gem.
        Assert.Equal(0, forge.SelectedSlotIndex);
        Assert.True(forge.EjectButton.Active);
        var price = Cards.GetEjectGemPrice(Sentry, slotted.Key);
        Assert.Equal(price, forge.EjectPrice.Value);

        forge.Eject();
        RunFrames();
        forge.ConfirmationPanel!.Reject();
        RunFrames(2);
        Assert.Same(slotted, Sentry.GetGem(0));
        // Setting the gem was free and the rejected ejection charged nothing, so all 1000 coins
        // are still there.
        Assert.Equal(1000, _profile.Resources[PlayerResourceType.SoftCurrency]);

        forge.Eject();
        RunFrames();
        forge.ConfirmationPanel!.Accept();
        RunFrames(2);
        Assert.Null(Sentry.GetGem(0));
        Assert.Equal(1000 - price, _profile.Resources[PlayerResourceType.SoftCurrency]);
        // The ejected gem has no progress, so it joins its stack again and the count returns from
        // 2 to 3.
        Assert.Equal(["5", "7", "GemDamageLegendaryx1", "GemDamageCommonx3"], Cells(forge));
    }

    [Fact]
    public void A_gem_that_the_slot_does_not_take_is_refused_with_a_message()
    {
        var forge = Open();
        forge.OnGemCardClicked(Single(forge, 5));
        // Slot 0 takes damage gems and gem 5 is a range gem. The refusal comes before any
        // confirmation and also drops the choice.
        forge.OnSlotClick(0);
        RunFrames();
        Assert.Null(forge.ConfirmationPanel);
        Assert.NotNull(MessageWindowHelper.GetMessage(_windows));
        Assert.Empty(forge.GemCollection.SelectedGroupViews);
        Assert.Null(Sentry.GetGem(0));
    }

    [Fact]
    public void Units_of_a_stack_add_their_points_and_prices_and_the_enhance_fuses_each_of_them()
    {
        var forge = Open(Gem(7));
        Assert.Equal(ForgeWindow.StateKey.GemUpgrade, forge.State);
        Assert.True(Gem(7).IsUpgrading);
        Assert.False(forge.EnhanceButton.Interactable);
        var stack = Stack(forge, "GemDamageCommon");
        forge.OnGemGroupClicked(stack);
        forge.OnGemGroupClicked(stack);
        Assert.Equal(2, stack.Group!.SelectedCount);
        Assert.Equal("2/3", stack.Amount.AmountLabel.Text);
        Assert.True(forge.EnhanceButton.Interactable);
        Assert.EndsWith("(2)", forge.EnhanceTitle);
        // Two untouched rubies cost 2 x 5 = 10 coins and give 2 x 1 points, so the label already
        // previews 5 + 2 = 7 of 10 before anything is fused.
        Assert.Equal(10, forge.EnhancePrice.Value);
        Assert.Equal("7/10", forge.GemUpgradeInfo!.ProgressLabel.Text);

        forge.TryUpgradeCurrentGem();
        // The enhancement plays out over time, so the test lets more than a few frames pass before
        // it reads the result.
        RunSeconds(1.5f);
        Assert.Equal(7, Gem(7).Progress);
        Assert.Equal(990, _profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal("GemDamageCommonx1", Cells(forge)[0]);
        Assert.Empty(forge.GemCollection.SelectedGroupViews);
        Assert.False(forge.EnhanceButton.Interactable);
        Assert.Equal("7/10", forge.GemUpgradeInfo.ProgressLabel.Text);
    }

    [Fact]
    public void A_choice_that_reaches_the_top_grade_takes_no_more_donors_but_can_still_lose_one()
    {
        // Lifts the gem from 5 to 25 points, which is grade 1 and 5 short of the top grade at 30.
        // The sapphire of grade 1 adds 3 and makes 28, still too few; the legendary ruby closes
        // the gap.
        _profile.GemCards.AddFusePoints(Gem(7), 20);
        var forge = Open(Gem(7));
        forge.OnGemCardClicked(Single(forge, 5));
        Assert.False(forge.IsMaxGradeUpgrade);
        forge.OnGemGroupClicked(Stack(forge, "GemDamageLegendary"));
        Assert.True(forge.IsMaxGradeUpgrade);
        Assert.Equal("max", forge.GemUpgradeInfo!.ProgressLabel.Text);

        var stack = Stack(forge, "GemDamageCommon");
        forge.OnGemGroupClicked(stack);
        Assert.Equal(0, stack.Group!.SelectedCount);
        // A second click on a single gem takes it out of the choice. That stays possible at the
        // top, and without its 3 points the legendary ruby alone no longer reaches 30.
        forge.OnGemCardClicked(Single(forge, 5));
        Assert.False(forge.IsMaxGradeUpgrade);
        Assert.Single(forge.GemCollection.SelectedGroupViews);
    }

    [Theory]
    [InlineData(1000, true, 2)]
    [InlineData(10, false, 0)]
    [InlineData(9, false, 0)]
    public void The_automatic_choice_takes_the_cheapest_donors_that_lift_the_gem_one_grade_or_none_when_the_coins_fall_short(int coins, bool interactable, int taken)
    {
        // The target lacks 5 points; three sapphires of grade 1 give 3 each for 10 coins each.
        _profile.Data.Gems!.RemoveAll(state => state.Id is 2 or 3 or 4 or 6);
        _profile.Data.Gems.AddRange([new() { Id = 8, Key = "GemRangeCommon", Progress = 10 }, new() { Id = 9, Key = "GemRangeCommon", Progress = 10 }]);
        // The rows were changed in the saved data, so a profile has to be loaded from them. From
        // here on the gems must come from this new profile, not through Gem, which reads the old
        // one.
        var profile = Reload(_profile);
        profile.Init();
        Core.PlayerProfile = profile;
        Give(profile, PlayerResourceType.SoftCurrency, coins);
        profile.GemCards.AddFusePoints(profile.GemCards.GemById[7], 20);

        var forge = Open(profile.GemCards.GemById[7]);
        Assert.True(forge.AutoFuseButton.Active);
        Assert.Equal(interactable, forge.AutoFuseButton.Interactable);
        // Called directly, even where the button is disabled, to reach the branch that shows the
        // message.
        forge.AutoSelect();
        Assert.Equal(taken, forge.GemCollection.SelectedGroupViews.Count);
        Assert.Equal(taken * 10, taken == 0 ? 0 : forge.EnhancePrice.Value);
        // A choice that could not make the grade says why instead.
        Assert.Equal(taken == 0, MessageWindowHelper.GetMessage(forge.Manager) is { Shown: true });
    }

    [Fact]
    public void Back_from_enhancing_a_cards_gem_returns_to_its_slots_but_a_forge_opened_for_a_gem_closes()
    {
        var forge = Open();
        forge.OnGemCardClicked(Single(forge, 7));
        // Entered from the card, the upgrade state remembers where to return. Going back must also
        // release the gem, clearing both TargetGem and its IsUpgrading mark.
        forge.GoToUpgradeState();
        Assert.Equal("UI/Label/Enhance Gem", forge.TitleKey);
        Assert.Same(Gem(7), forge.TargetGem);
        Assert.True(Gem(7).IsUpgrading);
        forge.BackOrClose();
        Assert.Equal(ForgeWindow.StateKey.GemManagement, forge.State);
        Assert.False(Gem(7).IsUpgrading);
        Assert.Null(forge.TargetGem);

        var alone = Open(Gem(5));
        // There is no card to insert the gem into, so the way to the slots is hidden and going
        // back closes the window.
        Assert.False(alone.InsertStateButton.Active);
        alone.BackOrClose();
        Assert.False(alone.Shown);
        Assert.False(Gem(5).IsUpgrading);
    }

    [Fact]
    public void Too_few_coins_to_fuse_offer_the_shop_and_fuse_nothing()
    {
        // One coin less than the 5 that a single untouched ruby costs.
        Give(_profile, PlayerResourceType.SoftCurrency, 4);
        var forge = Open(Gem(7));
        forge.OnGemGroupClicked(Stack(forge, "GemDamageCommon"));
        Assert.False(forge.IsEnoughCurrencyForFuse);
        forge.TryUpgradeCurrentGem();
        RunFrames();
        Assert.NotNull(MessageWindowHelper.GetMessage(_windows));
        Assert.Equal(5, Gem(7).Progress);
        Assert.Equal(3, _profile.GemCards.GroupsByKey["GemDamageCommon0"].Count);
    }
}
