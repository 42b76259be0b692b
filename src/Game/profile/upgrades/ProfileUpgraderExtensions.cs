/*
 * Redirects a player who has reached the open world into a newly added story chapter. It closes
 * the open world and its levels, opens the chapter at its start level, then points MaxStoryLevel
 * and, if asked, the grinds there. The document's lists are edited in place, and the result is
 * true whether or not anything changed.
 */
namespace RirazOvuviru;

public static class ProfileUpgraderExtensions
{
    /// <summary>
    /// Opens a new chapter after the open world and moves the player into it, when the open world is exactly
    /// accessible (neither new nor won).
    /// </summary>
    public static bool InsertNewChapter(PlayerProfileData data, ProfileUpgradeCatalogue catalogue, string openWorldKey, string newChapterKey,
        string newStartLevelKey, string prevLevelKey, bool moveGrinds = true, bool log = true)
    {
        if (log)
            Log.Message(newChapterKey + " insert started");
        var chapters = data.Chapters ??= [];
        var openWorld = chapters.Find(chapter => chapter.Key == openWorldKey);
        // The status must equal Accessible exactly; a further flag fails the match. A successful
        // insert leaves the open world Inaccessible, so a format 3 document moved into Chapter6 is
        // not moved again by the later Chapter7 and Chapter8 steps.
        if (openWorld is not { Status: StoryChapterStatus.Accessible })
            return true;

        openWorld.Status = StoryChapterStatus.Inaccessible;
        var levels = data.Levels ??= [];
        foreach (var level in levels.Where(level => catalogue.Level(level.Key)?.ChapterKey == openWorldKey))
            (level.Accessible, level.Сompleted) = (false, false);

        var newChapter = chapters.Find(chapter => chapter.Key == newChapterKey);
        if (newChapter is null)
            chapters.Add(newChapter = new StoryChapterState { Key = newChapterKey });
        newChapter.Status = StoryChapterStatus.NewAccessible;

        var start = levels.Find(level => level.Key == newStartLevelKey);
        if (start is null)
        {
            // Without the previous level's row or setting, the part it would give counts as 0.
            var previous = levels.Find(level => level.Key == prevLevelKey);
            // A NextLevel of 3 and a previous DifficultyUp of 12 give 15. A start row that already
            // exists keeps its own value.
            var difficultyUp = (catalogue.Level(prevLevelKey)?.NextLevel ?? 0) + (previous?.DifficultyUp ?? 0);
            levels.Add(start = new StoryLevelState { Key = newStartLevelKey, New = true, Accessible = true, DifficultyUp = difficultyUp });
        }

        // Needed for rows that were already stored: it reopens the start level and closes the
        // chapter's others.
        foreach (var level in levels.Where(level => catalogue.Level(level.Key)?.ChapterKey == newChapterKey))
            (level.Accessible, level.Сompleted) = (level.Key == newStartLevelKey, false);

        data.MaxStoryLevel = newStartLevelKey;
        if (moveGrinds)
        {
            foreach (var grind in data.Grinds ?? [])
                (grind.ChapterKey, grind.ChapterPoint) = (newChapter.Key, start.Key);
        }

        if (log)
            Log.Message(newChapterKey + " insert completed");
        return true;
    }
}
