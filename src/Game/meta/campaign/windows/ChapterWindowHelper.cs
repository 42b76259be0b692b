namespace RirazOvuviru;

public static class ChapterWindowHelper
{
    /// <param name="chapterKey">Null opens the chapter last shown, or else the last one the player may enter.</param>
    public static ChapterWindow? ShowChapter(UIWindowsManager? manager, MetagameManager metagame, string? chapterKey, Action? onWindowOpened)
    {
        var map = Core.PlayerProfile?.Map;
        if (string.IsNullOrEmpty(chapterKey))
            chapterKey = string.IsNullOrEmpty(map?.LastChapterKey) ? map?.GetLastAccessibleChapterKey() : map.LastChapterKey;
        return WindowHelper.Show<ChapterWindow>(manager, new ChapterWindowContext(metagame, chapterKey ?? "", onWindowOpened));
    }

    public static ChapterWindow? GetChapter(UIWindowsManager? manager) =>
        WindowHelper.Get<ChapterWindow>(manager, UIWindowsLayerType.Background, UIWindowType.Chapter);
}
