namespace RirazOvuviru;

/// <summary>A chapter over its row and the player's record of it. Its step rewards are claimed in order as stars gather.</summary>
public sealed class StoryChapter(StoryChapterState state, StoryChapterSetting setting) : IStoryChapter
{
    public StoryChapterState State { get; } = state;
    public StoryChapterSetting Setting { get; } = setting;

    public string Key => State.Key;
    public bool Accessible => State.Status.HasFlag(StoryChapterStatus.Accessible);
    public string SceneName => Setting.SceneName;
    public int Stars => State.Stars;
    public int MaxStars => Setting.MaxStars;
    public StoryChapterStatus Status => State.Status;
    public string? StepRewardKey => CurrentStep?.RewardKey;
    public float StepRewardCoef => CurrentStep?.RewardCoef ?? 1;
    public int StepMaxProgress => CurrentStep?.MaxProgress ?? -1;

    /// <summary>The stars gathered towards the current step: those beyond what the earlier steps needed.</summary>
    public int StepProgress
    {
        get
        {
            if (CurrentStep is not { } step)
                return -1;
            var spent = Setting.StepRewards.Take(State.Step).Sum(earlier => earlier.MaxProgress);
            return Math.Clamp(Stars - spent, 0, Math.Max(step.MaxProgress, 0));
        }
    }

    private StoryChapterSetting.StepReward? CurrentStep =>
        State.Step >= 0 && State.Step < Setting.StepRewards.Length ? Setting.StepRewards[State.Step] : null;

    public bool CanClaimStepReward() => CurrentStep is { } step && StepProgress >= step.MaxProgress;

    public bool ExistsStepReward() => CurrentStep is not null;
}
