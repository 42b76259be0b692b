namespace RirazOvuviru;

public static class TutorialWindowHelper
{
    /// <summary>The open tutorial window, unchanged, unless a new one is asked for; otherwise a new one for the step.</summary>
    public static TutorialWindow? ShowTutorial(UIWindowsManager? manager, TutorialBlock? tutorial, bool newPopup)
    {
        if (tutorial is null)
            return null;
        if (!newPopup && GetTutorial(manager) is { } open)
            return open;
        return WindowHelper.Show<TutorialWindow>(manager, new TutorialWindowContext(tutorial));
    }

    public static TutorialWindow? GetTutorial(UIWindowsManager? manager) =>
        WindowHelper.Get<TutorialWindow>(manager, UIWindowsLayerType.Tutorial, UIWindowType.Tutorial);
}
