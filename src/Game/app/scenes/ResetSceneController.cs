namespace RirazOvuviru;

/// <summary>Sits in the scene "Reset" and starts the game again from its first scene, in place of every other.</summary>
public sealed class ResetSceneController : SceneComponent
{
    public const string Scene = "Reset";

    public static void Register() => Scenes.Register(Scene, () => [new SceneObject(nameof(ResetSceneController)).With(new ResetSceneController())]);

    protected override void OnStart() => Scenes.Load(GameApp.FirstScene);
}
