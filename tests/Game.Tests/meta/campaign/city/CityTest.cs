using RirazOvuviru.Entities;
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.Meta.Campaign.City;

/// <summary>A player who has passed the city's tutorial, and the main scene started into the town.</summary>
public abstract class CityTest : MetaTest
{
    protected CityWindow? City => CityWindowHelper.GetCity(Hud);

    protected PlayerProfile OpenCityPlayer(params string[] wonLevels)
    {
        QuestsSettings.Init(Content.Load<QuestsStorage>(QuestsStorage.DefaultPath)!);
        ShopSettings.Init(Content.Load<ShopSettings>(ShopSettings.DefaultPath)!);
        ChallengesSettings.Init(Content.Load<ChallengesStorage>(ChallengesStorage.DefaultPath)!);
        GameEventsSetting.Init(Content.Load<GameEventsSetting>(GameEventsSetting.DefaultPath)!);
        LocalPvpSettings.Init(Content.Load<LocalPvpStorage>(LocalPvpStorage.DefaultPath)!);
        var profile = OpenNewPlayer();
        // The start-up makes these after the profile is loaded.
        profile.OneStageChallenge ??= new OneStageChallengeManager(profile);
        profile.RetentionChallenge ??= new RetentionChallengeManager(profile);
        foreach (var key in wonLevels)
            profile.Map.WinLevel(Won(key));
        // Back from a won battle the menu would show the map; this player comes back another day.
        profile.ConditionsManager.SetRuntimeCustomCondition(PlayerConditionManager.CampaignStageWin, false);
        // The start-up gives the player a mailbox, which the town's pop-ups read.
        profile.MailManager ??= new MailManager(profile.Data, () => Core.ActiveWindowsManager, []);
        profile.Registry.Add(CityTestScene.CityTutorial, true);
        profile.ConditionsManager.ResetConditions(true);
        return profile;
    }

    /// <summary>Raises the player to a level, as if the experience had been earned, and lets the conditions see it.</summary>
    protected static void RaiseTo(PlayerProfile profile, int level)
    {
        profile.Data.LevelIndex = level - 1;
        profile.ConditionsManager.OnPlayerLevelUpped();
    }

    protected CityWindow StartInCity(bool closePopUps = true)
    {
        Scenes.Load(MetagameManager.SceneName);
        RunFrames(2);
        RunUntil(() => City is { IsReady: true } && !Metagame.ChapterStarting);
        RunFrames(2);
        // The wins above raise the player's level, and its window comes first in town, then today's login streak and what
        // it pays: the player closes them.
        while (closePopUps && ((IUIWindow?)LevelUpWindowHelper.GetLevelUp(Hud) ?? RetentionChallengeWindowHelper.GetRetentionChallenge(Hud) ?? (IUIWindow?)LootWindowHelper.GetLoot(Hud)) is { } popUp)
        {
            popUp.Close();
            RunFrames(2);
        }
        return City!;
    }

    /// <summary>A click on the middle of a control, as a player's would be.</summary>
    protected void Press(Element control) => Click(control.CanvasRect.Center);

    protected Vector2 ScreenPointOf(CityBuildingKey key)
    {
        var city = City!;
        var view = city.GetBuildingView(key)!;
        city.SceneController!.CameraController!.MoveTo(view.Owner.Position);
        RunFrames();
        return city.SceneController.Camera!.WorldToScreenPoint(view.Owner.Position + new Vector3(0, 1.2f, 0));
    }
}
