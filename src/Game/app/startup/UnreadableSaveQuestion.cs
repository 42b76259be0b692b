namespace RirazOvuviru;

/// <summary>
/// Asks the player what to do about a save that could not be read: start anew, or quit and leave the files as they
/// were found. Without a window to ask in, the game starts anew, as the kept copy still holds the old save.
/// </summary>
public static class UnreadableSaveQuestion
{
    public const string TitleKey = "SaveUnreadable/Title";
    public const string TextKey = "SaveUnreadable/Text";
    public const string StartAnewKey = "SaveUnreadable/StartAnew";
    public const string QuitKey = "SaveUnreadable/Quit";

    /// <param name="startAnew">Hears true when the player starts anew, false when they quit.</param>
    public static IEnumerator Ask(UIWindowsManager? manager, string keptAs, Action<bool> startAnew)
    {
        var answer = -1;
        // A click beside the panel answers nothing, so the question stays until a button answers it.
        while (answer < 0)
        {
            var closed = false;
            var context = new MessageWindowContext(TitleKey, Localization.LocalizeFormat(TextKey, keptAs), [StartAnewKey, QuitKey])
            {
                Callback = result => (answer, closed) = (result, true),
            };
            if (WindowHelper.Show<MessageWindow>(manager, context) is null)
            {
                answer = 0;
                break;
            }
            while (!closed)
                yield return null;
        }
        if (answer != 0)
            Log.Message($"The player quit rather than start anew; '{keptAs}' is kept.");
        startAnew(answer == 0);
    }
}
