/*
 * Opens the metagame scene for a new player and plays each story in turn on the same HUD, saving
 * one picture per story. Taps go through the engine's input, so frames must run between them, and
 * each story's window has to be gone before the next opens. A wait that outlasts RunUntil's 60
 * seconds of game time throws and ends the whole shot.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>A story told in each kind of place, photographed while its second speaker talks.</summary>
public sealed class StoryShots : IShot
{
    private static readonly string[] Stories = ["TutorialLevel1_6_1", "EnteringTheCity", "TutorialLevel1_5_1", "Chapter2Start", "Chapter7Start", "TraderTutorialStory1"];

    public string Name => "story";

    public void Take(Stage stage)
    {
        NewPlayer.Open();
        StoriesSetting.Init(Content.Load<StoriesSetting>(StoriesSetting.DefaultPath)!);
        Scenes.Load(MetagameManager.SceneName);
        stage.RunFrames(2);
        var hud = Scenes.FindComponent<MetagameManager>()!.HUD;
        stage.RunUntil(() => ChapterWindowHelper.GetChapter(hud) is { IsReady: true });
        foreach (var key in Stories)
        {
            var window = StoryWindowHelper.ShowStory(hud, key)!;
            stage.RunUntil(() => window.IsTextShown && window.Text.Length > 10);
            stage.RunSeconds(0.3f);
            Tap(stage, window);
            // Read after the first tap, so the wait below ends only when another, non-empty text
            // has replaced this one.
            var first = window.Text;
            Tap(stage, window);
            stage.RunUntil(() => window.Text != first && window.Text.Length > 0);
            Tap(stage, window);
            stage.RunSeconds(0.5f);
            stage.Save($"{Name}-{key}");
            window.Close();
            stage.RunUntil(() => window.IsDestroyed);
        }
    }

    /// <summary>
    /// Press and release fall in different frames, so a tap takes three frames in all.
    /// </summary>
    private static void Tap(Stage stage, StoryWindow window)
    {
        Input.ReportMove(window.TapArea.CanvasRect.Center);
        Input.ReportButton(PointerButton.Left, true);
        stage.RunFrames();
        Input.ReportButton(PointerButton.Left, false);
        stage.RunFrames(2);
    }
}
