/*
 * Checks the gem grid by following one pouch through drawing, choosing and fusing. Untouched gems
 * of one kind share a cell, while a gem with progress gets a cell of its own. The grid does not
 * follow the pouch by itself here: the test calls an update method before it reads changed labels
 * or cells.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class GemGridTests : CardsTest
{
    [Fact]
    public void Stacks_count_their_gems_and_chosen_units_and_a_stack_whose_gems_are_gone_hides_its_cell()
    {
        var profile = NewProfile(data => data.Gems =
        [
            new() { Id = 2, Key = "GemDamageCommon" }, new() { Id = 3, Key = "GemDamageCommon" }, new() { Id = 4, Key = "GemDamageCommon" },
            new() { Id = 5, Key = "GemRangeCommon" }, new() { Id = 6, Key = "GemRangeCommon", Progress = 3 },
        ]);
        Scenes.Spawn(GemCollectionViewLogic.Create(4, out var grid));
        grid.Gems = profile.GemCards;
        RunFrames();
        grid.UpdateGemCardViews();
        // The list is a snapshot, so the sapphire's cell can still be named after the grid stops
        // listing it.
        var cells = grid.Views.ToList();
        Assert.Equal(3, cells.Count);
        var (rubies, sapphire, single) = (cells[0], cells[1], cells[2]);
        Assert.Equal("x3", rubies.Amount.AmountLabel.Text);
        // A stack of one gem shows no amount.
        Assert.Equal("", sapphire.Amount.AmountLabel.Text);
        Assert.Equal((6, "3/10"), (single.GemCardId, single.CurrentProgress.Text));

        var ruby = profile.GemCards.GemById[2];
        grid.SelectGem(ruby);
        // Choosing the same gem again adds another unit of its stack instead of undoing the
        // choice, and the stack is still listed once among the selected views.
        grid.SelectGem(ruby);
        Assert.Equal(2, rubies.Group!.SelectedCount);
        Assert.Single(grid.SelectedGroupViews);
        grid.UpdateGemGroupView(rubies, rubies.Group);
        Assert.Equal("2/3", rubies.Amount.AmountLabel.Text);
        Assert.True(rubies.CountDecrease.Active);
        grid.DecreaseGroupSelection(rubies);
        Assert.Equal(1, rubies.Group.SelectedCount);
        grid.ClearGemCardSelections();
        Assert.Equal(0, rubies.Group.SelectedCount);
        Assert.Empty(grid.SelectedGroupViews);

        // The sapphire goes into the single gem: its stack stays, at count 0, and its cell hides.
        Give(profile, PlayerResourceType.SoftCurrency, 100);
        Assert.True(profile.GemCards.TryFuseGem(profile.GemCards.GemById[5], profile.GemCards.GemById[6]));
        grid.UpdateGemCardViews();
        // Views leaves out hidden cells, so the ruby stack and the single gem remain.
        Assert.Equal(2, grid.Views.Count());
        Assert.DoesNotContain(sapphire, grid.Views);
    }
}
