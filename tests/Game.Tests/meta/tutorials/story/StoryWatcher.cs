namespace RirazOvuviru.Tests.Meta;

/// <summary>Watches a story that the game shows on the way, as a player would: a click for each frame, then Continue.</summary>
internal static class StoryWatcher
{
    /// <returns>Whether a story was on screen.</returns>
    public static bool Watch(UIWindowsManager? hud, Action<Vector2> click)
    {
        if (StoryWindowHelper.GetStory(hud) is not { } story)
            return false;
        if (story.HasEnded && story.ContinueButton.IsActiveInScene)
            click(story.ContinueButton.CanvasRect.Center);
        else if (story.TapArea.IsActiveInScene)
            click(story.TapArea.CanvasRect.Center);
        return true;
    }
}
