namespace RirazOvuviru;

/// <summary>
/// "CityTest" starts the game as usual and, once the main menu stands, opens the town for a player who has passed the
/// city's tutorial, so that the city can be looked at without playing the chapter first.
/// </summary>
public static class CityTestScene
{
    public const string Scene = "CityTest";
    public const string CityTutorial = "TutorialCity";

    public static void Register() => Scenes.Register(Scene, () => [new SceneObject("CityTest").With(new Starter())]);

    /// <summary>Lets the start-up run, then moves the menu to the town.</summary>
    private sealed class Starter : SceneComponent
    {
        protected override void OnStart()
        {
            Owner.SetParent(null);
            Scenes.Persistent.Add(Owner);
            StartRoutine(Starting());
        }

        private IEnumerator Starting()
        {
            Scenes.Load(GameApp.FirstScene);
            MetagameManager? metagame = null;
            while ((metagame = Scenes.FindComponent<MetagameManager>()) is not { IsInited: true })
                yield return null;
            var profile = Core.PlayerProfile!;
            profile.Registry.Add(CityTutorial, true);
            profile.ConditionsManager.ResetConditions(true);
            Core.CoroutineStarter?.StartRoutine(metagame.MoveToCity(null));
            Owner.Destroy();
        }
    }
}
