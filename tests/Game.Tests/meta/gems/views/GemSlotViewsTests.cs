/*
 * Checks how a card's gem slots are laid out and shown: first the rule that assigns slots to three
 * rows, then a live controller that shows two cards in turn. The second card has fewer slots,
 * which proves that views are reused, and one of its slots is still locked.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class GemSlotViewsTests : CardsTest
{
    [Theory]
    [InlineData(2, "1 1")]
    [InlineData(4, "0 0 2 2")]
    [InlineData(5, "0 1 1 1 2")]
    [InlineData(6, "0 0 0 1 1 2")]
    [InlineData(7, "0 0 1 1 1 2 2")]
    [InlineData(9, "0 0 0 1 1 1 2 2 2")]
    [InlineData(11, "0 0 0 1 1 1 2 2 2 2 2")]
    public void Slots_are_spread_over_three_rows_by_their_number(int count, string rows) =>
        Assert.Equal(rows, string.Join(" ", Enumerable.Range(0, count).Select(i => CardGemsController.RowOf(i, count))));

    [Fact]
    public void A_card_with_fewer_slots_parks_the_views_it_does_not_need_and_a_slot_out_of_reach_is_locked()
    {
        var profile = NewProfile(data => data.Cards = [Owned("TowerSentry", 2)]);
        var sentry = Find(profile, "TowerSentry");
        var root = Scenes.Spawn(CardGemsController.Create(out var gems));
        var clicked = new List<int>();
        gems.SlotClickEvent += clicked.Add;
        RunFrames();

        // The card with more slots comes first, so that two of its five views are left over when
        // the sentry needs just three.
        gems.Show(Card(5));
        Assert.Equal(5, gems.SlotViews.Count);
        gems.Show(sentry);
        Assert.Equal(3, gems.SlotViews.Count(view => view.Owner.Active));
        Assert.All(gems.SlotViews.Skip(3), view => Assert.Equal("Parked", view.Owner.Parent!.Name));
        Assert.All(gems.SlotViews.Take(3), view => Assert.Same(gems.Rows[1], view.Owner.Parent));

        // The sentry's second slot opens at level 5.
        var (open, locked) = (gems.GetSlotViewByIndex(0)!, gems.GetSlotViewByIndex(1)!);
        Assert.Equal("DamageIcon", open.TypeIconName);
        // The slot is open but empty, so its type icon is drawn at half strength.
        Assert.Equal(0.5f, open.TypeIcon.Alpha);
        Assert.Equal("Damage/SmallTip", open.TipKey);
        Assert.Equal(GemSlotView.LockIcon, locked.TypeIconName);
        Assert.False(locked.Button.Interactable);
        Assert.Equal("", locked.TipKey);
        Assert.Equal(0, locked.GradeMarksShown);
        // An index just past the last view gives null instead of throwing.
        Assert.Null(gems.GetSlotViewByIndex(gems.SlotViews.Count));
        Assert.Same(locked, gems.GetSlotViewByCard(GemType.Universal));

        open.RaiseClickEvent();
        Assert.Equal([0], clicked);
        gems.ShowSelected(0, true);
        Assert.True(open.Selected);
        gems.ClearSelected();
        Assert.False(open.Selected);
        Assert.NotNull(root);
    }

    private static Card Card(int slots)
    {
        var card = Cards.CreateCard("TowerFrost", 1)!;
        // Only the number of slots matters to the test, so they are all alike.
        card.Setting.GemSlots = [.. Enumerable.Range(0, slots).Select(_ => new GemSlotSetting { SlotType = GemType.Range, MinLevel = 1 })];
        return card;
    }
}
