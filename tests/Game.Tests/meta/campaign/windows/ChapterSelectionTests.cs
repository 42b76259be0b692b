/*
 * Checks that the last shown chapter decides which chapters are locked, with a null key locking
 * none.
 */
namespace RirazOvuviru.Tests.Meta.Campaign.Windows;

public sealed class ChapterSelectionTests : CampaignTest
{
    [Theory]
    [InlineData("C1", new[] { false, true })]
    [InlineData("C2", new[] { false, false })]
    [InlineData(null, new[] { false, false })]
    public void Chapters_after_the_one_last_shown_are_locked(string? last, bool[] locks)
    {
        var profile = NewPlayer();
        profile.Map.LastChapterKey = last;
        var selection = ChapterSelectionWindow.Create();
        Scenes.Spawn((Element)selection.Owner);
        var chosen = new List<string>();

        selection.Show(profile);
        selection.Views[1].OnChapterSelected += chosen.Add;
        // Selecting reports the chapter's key in every case, including C1, where this second view
        // is locked: the lock does not silence the event.
        selection.Views[1].Select();

        Assert.Equal(locks, selection.Views.Select(view => view.Locked));
        Assert.Equal(["C2"], chosen);
    }
}
