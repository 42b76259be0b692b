namespace RirazOvuviru;

/// <summary>One chapter of the campaign, with the step rewards that its stars pay out in order.</summary>
public class StoryChapterSetting
{
    public string Key = "";

    /// <summary>The scene that shows the chapter's map.</summary>
    public string SceneName = "";

    /// <summary>The most stars the chapter counts.</summary>
    public int MaxStars;

    public StepReward[] StepRewards = [];

    public class StepReward
    {
        /// <summary>The stars this step needs beyond the steps before it.</summary>
        public int MaxProgress;

        public string RewardKey = "";
        public float RewardCoef = 1;
    }
}
