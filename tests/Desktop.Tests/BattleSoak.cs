using System.Collections;
using RirazOvuviru.Desktop;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>
/// Plays one battle after another in the real window: each is started from its deck choice by a click on the start
/// button and fought a while. After the first and the last it moves to an empty scene and waits long enough for the
/// drawing to drop what it no longer shows, then prints what the drawing and the scenes still hold; then it quits.
/// </summary>
internal sealed class BattleSoak(int battles, string scene) : SceneComponent
{
    public const string Variable = "RIRAZ_PROBE_BATTLES";
    public const string Prefix = "soak ";

    private const string Rest = "SoakRest";

    // Longer than the drawing keeps a mesh or an image that is not drawn, so the counts show only what is still held.
    private const int RestFrames = 700;
    private const int BattleFrames = 60;

    protected override void OnStart()
    {
        Scenes.Register(Rest, () => []);
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        for (var battle = 1; battle <= battles; battle++)
        {
            Scenes.Load(scene);
            yield return null;
            for (var frame = 0; frame < 1200 && !Started(); frame++)
            {
                if (frame % 30 == 29 && FindStart() is { IsActiveInScene: true } start)
                {
                    Input.ReportMove(start.CanvasRect.Center);
                    Input.ReportButton(PointerButton.Left, true);
                    yield return null;
                    Input.ReportButton(PointerButton.Left, false);
                }

                yield return null;
            }

            var began = Started();
            for (var frame = 0; frame < BattleFrames; frame++)
                yield return null;
            if (battle != 1 && battle != battles)
                continue;
            Scenes.Load(Rest);
            for (var frame = 0; frame < RestFrames; frame++)
                yield return null;
            Console.WriteLine($"{Prefix}{battle} started={began} {GraphicsResources.Describe()} objects={Scenes.Roots.Sum(root => root.Tree().Count())}");
        }

        EngineHost.RequestQuit();
    }

    private static bool Started()
    {
        var session = Contexts.sharedInstance.battleSession;
        return session.hasGameState && session.gameState.value is GameState.Start or GameState.Play;
    }

    private static Element? FindStart() =>
        Scenes.FindComponents<UIGraphicElement>().FirstOrDefault(element => element.Key == "StartButton")?.Owner as Element;
}
