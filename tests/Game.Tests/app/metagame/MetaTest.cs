using RirazOvuviru.Entities;
using RirazOvuviru.Tests.Profile;

namespace RirazOvuviru.Tests.App.Metagame;

/// <summary>The shipped tables read, a new player's profile opened and the game's scenes known, as the start-up leaves them.</summary>
public abstract class MetaTest : ProfileTest
{
    protected MetaTest()
    {
        ReadShippedTables();
        GameApp.Install();
        Screen.Resize(1280, 720);
    }

    protected MetagameManager Metagame => Scenes.FindComponent<MetagameManager>()!;

    protected UIWindowsManager Hud => Metagame.HUD!;

    protected ChapterWindow? Chapter => ChapterWindowHelper.GetChapter(Hud);


    protected PlayerProfile OpenNewPlayer() => Open(PlayerProfileSetting.CreateNewData());

    /// <summary>Loads the main scene, as the start-up and every battle's end do, and waits for its map.</summary>
    protected ChapterWindow StartMainScene()
    {
        Scenes.Load(MetagameManager.SceneName);
        RunFrames(2);
        RunUntil(() => Chapter is { IsReady: true });
        return Chapter!;
    }

    /// <summary>The scene changer's loading cover in front, as the start-up leaves it.</summary>
    protected LoadingScreen CoverWithLoadingScreen()
    {
        SceneAssistant.Install(MetagameManager.SceneName);
        Run(SceneAssistant.ShowLoadingScreen());
        return SceneAssistant.Instance!.Loading!;
    }

    protected static GameResult Won(string levelKey) => new() { LevelKey = levelKey, IsVictory = true, StartLives = 20, Lives = 20 };

    protected void Click(Vector2 point)
    {
        Input.ReportMove(point);
        Input.ReportButton(PointerButton.Left, true);
        RunFrames();
        Input.ReportButton(PointerButton.Left, false);
        RunFrames();
    }

    protected void Drag(Vector2 from, Vector2 to)
    {
        Input.ReportMove(from);
        Input.ReportButton(PointerButton.Left, true);
        RunFrames();
        for (var step = 1; step <= 10; step++)
        {
            Input.ReportMove(Vector2.Lerp(from, to, step / 10f));
            RunFrames();
        }

        Input.ReportButton(PointerButton.Left, false);
        RunFrames();
    }
}
