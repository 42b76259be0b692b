/*
 * Checks the star chest view against a chapter of two steps of 6 stars each, by changing the
 * chapter's state and showing it again.
 */
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.Meta.Campaign.Views;

public sealed class ChapterProgressViewTests : MetaTest
{
    [Fact]
    public void The_star_chest_counts_towards_its_next_step_and_goes_once_the_last_chest_is_opened()
    {
        var setting = new StoryChapterSetting { MaxStars = 12, StepRewards = [new() { MaxProgress = 6 }, new() { MaxProgress = 6 }] };
        var state = new StoryChapterState { Key = "Chapter1", Stars = 9, Step = 1 };
        var chapter = new StoryChapter(state, setting);
        var view = ChapterProgressView.Create(() => { });

        view.ShowProgress(chapter);
        Assert.True(view.Owner.Active);
        Assert.False(view.RewardButton.Interactable);

        (state.Stars, state.Step) = (12, 2);
        // Step 2 equals the number of step rewards, so no chest is left and the whole view hides;
        // at step 1 it stayed up with its button off.
        view.ShowProgress(chapter);
        Assert.False(view.Owner.Active);
    }
}
