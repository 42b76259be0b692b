namespace RirazOvuviru;

/// <summary>How far the chapter's stars have come towards the next step reward, and the button that claims it.</summary>
public sealed class ChapterProgressView : SceneComponent
{
    private Label _progressLabel = null!;
    private Element _availableRewardImage = null!;
    private Button _rewardButton = null!;
    private Slider _slider = null!;

    public IStoryChapter? Chapter { get; private set; }

    public Button RewardButton => _rewardButton;

    /// <summary>A chest with a bar under it; the whole panel claims the reward when it may be claimed.</summary>
    public static ChapterProgressView Create(Action onClaim)
    {
        var label = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        // Small, in the corner, so that it hides as little of the map as it can.
        var bar = Kit.Bar(Tone.Confirm, 18).Sized(120, 18);
        var badge = Kit.Badge("!").Straddling(Anchor.TopRight, -8, 8);
        var button = Kit.IconButton("Chest", onClaim, Tone.Confirm, 56);
        button.AddChild(badge);
        var root = Kit.Panel(Kit.Row(button, Kit.Column(Kit.Caption("Chapter/StepReward"), bar, Kit.Row(Kit.Icon("Star", 22), label).Spaced(4)).Spaced(2)).Spaced(10));
        root.Name = "ChapterProgress";
        root.Padding = new Insets(16, 10);
        var view = root.AddComponent(new ChapterProgressView());
        (view._progressLabel, view._availableRewardImage, view._rewardButton, view._slider) = (label, badge, button, bar);
        return view;
    }

    public void ShowProgress(IStoryChapter chapter)
    {
        Chapter = chapter;
        var steps = (chapter as StoryChapter)?.Setting.StepRewards.Length ?? 0;
        if (steps == 0 || !chapter.ExistsStepReward())
        {
            // A chapter without step rewards, or whose last chest is opened, has nothing left to count towards.
            Owner.Active = false;
            return;
        }

        var size = Math.Max(1, (int)MathF.Ceiling(chapter.MaxStars / (float)steps));
        var k = 0;
        for (var i = 0; i < steps; i++)
        {
            if (size * i <= chapter.Stars)
                k = i;
        }

        var claimable = chapter.CanClaimStepReward();
        _rewardButton.Interactable = claimable;
        _availableRewardImage.Active = claimable;
        var progress = claimable ? size : chapter.Stars - size * k;
        // The count says what it counts: the stars won towards the next chest.
        _progressLabel.Text = Localization.LocalizeFormat("Chapter/StepStars", progress, size) ?? $"{progress}/{size}";
        _slider.Value = Math.Clamp(progress / (float)size, 0, 1);
    }
}
