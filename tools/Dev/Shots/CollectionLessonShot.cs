/*
 * Plays the collection's tutorial on a new profile and saves three pictures on the way. Take wins
 * the first level, loads the menu scene, waits for its chapter window and opens the collection. A
 * loop then closes any loot, saves a picture when the awaited step is showing, and clicks what the
 * lesson points at to move it on.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>The collection's first lesson at its level-up and at its confirmation.</summary>
public sealed class CollectionLessonShot : IShot
{
    /// <summary>
    /// Kept in the order the lesson reaches them: the loop looks only for the entry at index taken,
    /// so a missed one holds back those after it. UpgradeConfirm marks the step without text; the
    /// others are localization keys.
    /// </summary>
    private static readonly string[] Pictures = ["Story/MetaLevel1_1/Line10", "UpgradeConfirm", "Story/MetaLevel1_1/Line25"];

    public string Name => "tutorial-collection";

    public void Take(Stage stage)
    {
        var profile = NewPlayer.Open();
        var tutorials = new TutorialManager();
        tutorials.Init(Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!);
        Core.TutorialManager = tutorials;
        profile.Map.WinLevel(new GameResult { LevelKey = "Level1_1", IsVictory = true, StartLives = 20, Lives = 20 });
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        var metagame = () => Scenes.FindComponent<MetagameManager>();
        stage.RunUntil(() => ChapterWindowHelper.GetChapter(metagame()?.HUD) is { IsReady: true });
        var hud = metagame()!.HUD!;
        CollectionWindowHelper.ShowCollection(hud, metagame());

        var taken = 0;
        for (var time = 0f; taken < Pictures.Length && time < 60; time += Stage.FrameSeconds * 30)
        {
            stage.RunFrames(30);
            if (LootWindowHelper.GetLoot(hud) is { } loot)
            {
                loot.Close();
                continue;
            }
            if (TutorialWindowHelper.GetTutorial(hud) is not { } window)
                continue;
            var confirming = Pictures[taken] == "UpgradeConfirm" && window.TargetButton.IsActiveInScene && !window.IsTextShown;
            if (confirming || window.IsTextShown && window.Text == Localization.Localize(Pictures[taken]))
            {
                stage.Save($"{Name}-{++taken}");
            }
            // The click comes after the save, since it would carry the lesson past the frame to be
            // pictured.
            var target = window.TargetButton.IsActiveInScene ? window.TargetButton : window.IsBlocking && window.IsTextShown ? window.TextPanel : null;
            if (target is null)
                continue;
            Input.ReportMove(target.CanvasRect.Center);
            Input.ReportButton(PointerButton.Left, true);
            stage.RunFrames();
            // No frames run here after the release; the 30 at the top of the next pass do.
            Input.ReportButton(PointerButton.Left, false);
        }

        if (taken < Pictures.Length)
            Log.Error($"{Name}: the lesson never showed {Pictures[taken]}");
    }
}
