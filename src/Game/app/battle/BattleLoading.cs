using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The road from the main scene into a battle and back: the main scene and its chapter go under the loading screen,
/// the battle's scene comes with its host, and leaving the battle brings the main scene back with its map.
/// </summary>
public static class BattleLoading
{
    /// <summary>Lets the briefing's start load battles.</summary>
    public static void Install() => MetagameManager.BattleLoader = Enter;

    /// <summary>The scene changer, kept beside every scene so that its moves outlive the scenes they unload.</summary>
    public static SceneAssistant Assistant() => SceneAssistant.Install(MetagameManager.SceneName);

    public static void Enter(EcsDefaultBattleSessionLogic logic, BattleSessionProfile profile)
    {
        var assistant = Assistant();
        logic.OnExitEvent += _ => SceneAssistant.LoadMainScene();
        assistant.StartRoutine(Entering(logic, profile));
    }

    private static IEnumerator Entering(EcsDefaultBattleSessionLogic logic, BattleSessionProfile profile)
    {
        yield return SceneAssistant.ShowLoadingScreen();
        yield return MetaScenes.UnloadingChapter();
        // The start-up's main scene is kept by name; the scene changer unloads the one it brought back itself.
        yield return SceneAssistant.UnloadingScene(MetagameManager.SceneName);
        SceneAssistant.LoadBattleSession(logic, profile, null, showLoading: true);
    }
}
