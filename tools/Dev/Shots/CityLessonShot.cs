/*
 * Walks a new player who has won six levels through the tutorial by real pointer clicks, and saves
 * three pictures in a fixed order: keep, story, building. The counter taken is both the index of
 * the picture awaited and, once raised, the number in its file name. Each pass of the loop runs
 * the game, closes a level-up, looks at which window is open, saves if it is the awaited moment,
 * and clicks onward.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>The way into the city after the first chapter: the keep on the map, the welcome story and a building.</summary>
public sealed class CityLessonShot : IShot
{
    public string Name => "tutorial-city";

    public void Take(Stage stage)
    {
        var profile = NewPlayer.Open();
        var tutorials = new TutorialManager();
        tutorials.Init(Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!);
        // The tutorials and stories are read before the menu scene is loaded, so that they are in
        // place when it starts.
        Core.TutorialManager = tutorials;
        StoriesSetting.Init(Content.Load<StoriesSetting>(StoriesSetting.DefaultPath)!);
        foreach (var level in new[] { "Level1_1", "Level1_2", "Level1_3", "Level1_4", "Level1_5", "Level1_6" })
            profile.Map.WinLevel(new GameResult { LevelKey = level, IsVictory = true, StartLives = 20, Lives = 20 });
        profile.ConditionsManager.SetRuntimeCustomCondition(PlayerConditionManager.CampaignStageWin, false);
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        var hud = () => Scenes.FindComponent<MetagameManager>()?.HUD;

        var pictures = new[] { "keep", "story", "building" };
        var taken = 0;
        // Each pass counts as 30 frames towards the 90 seconds, so a lesson that stalls ends the
        // loop instead of hanging it.
        for (var time = 0f; taken < pictures.Length && time < 90; time += Stage.FrameSeconds * 30)
        {
            stage.RunFrames(30);
            LevelUpWindowHelper.GetLevelUp(hud())?.Close();
            Element? target = null;
            if (StoryWindowHelper.GetStory(hud()) is { Shown: true } story)
            {
                // The line must be past 20 characters, so the picture does not show an empty or
                // barely begun text.
                if (pictures[taken] == "story" && story.Text.Length > 20)
                    stage.Save($"{Name}-{++taken}");
                target = story.HasEnded ? story.ContinueButton : story.TapArea;
            }
            else if (TutorialWindowHelper.GetTutorial(hud()) is { } window)
            {
                var city = CityWindowHelper.GetCity(hud()) is not null;
                if (pictures[taken] == "keep" && !city && window.TargetButton.IsActiveInScene || pictures[taken] == "building" && city && window.IsTextShown)
                    stage.Save($"{Name}-{++taken}");
                // Outside the city the highlighted button is clicked; otherwise a shown text is
                // tapped. With neither, target stays null and the pass only waits.
                target = window.TargetButton.IsActiveInScene && !city ? window.TargetButton : window.IsTextShown ? window.TextPanel : null;
            }

            if (target is null)
                continue;
            // The pointer is moved first so the press lands on the target, and a frame runs
            // between press and release so the game sees the button held. The release is handled
            // in the next pass's frames.
            Input.ReportMove(target.CanvasRect.Center);
            Input.ReportButton(PointerButton.Left, true);
            stage.RunFrames();
            Input.ReportButton(PointerButton.Left, false);
        }

        if (taken < pictures.Length)
            Log.Error($"{Name}: the lesson never showed its {pictures[taken]}");
    }
}
