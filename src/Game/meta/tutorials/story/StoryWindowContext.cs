namespace RirazOvuviru;

public sealed class StoryWindowContext(Story story) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.Scenario;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.Scenario;

    public Story Story { get; } = story;

    /// <summary>Watched again from the gallery: a skip then needs no question, the story being there to watch any time.</summary>
    public bool Replay { get; init; }
}

public static class StoryWindowHelper
{
    /// <summary>Nothing opens for a key that no story has.</summary>
    public static StoryWindow? ShowStory(UIWindowsManager? manager, string storyKey) =>
        StoriesSetting.GetStory(storyKey) is { } story ? ShowStory(manager, story) : null;

    public static StoryWindow? ShowStory(UIWindowsManager? manager, Story story, bool replay = false) =>
        WindowHelper.Show<StoryWindow>(manager, new StoryWindowContext(story) { Replay = replay });

    public static StoryWindow? GetStory(UIWindowsManager? manager) =>
        WindowHelper.Get<StoryWindow>(manager, UIWindowsLayerType.Scenario, UIWindowType.Scenario);
}
