namespace RirazOvuviru.Dev;

/// <summary>The first frames of the lessons that new kinds of battle start from the town: the endless tower's and the hard modes'.</summary>
public sealed class MetaLessonCityShots : IShot
{
    public string Name => "lesson-meta-town";

    public void Take(Stage stage)
    {
        StoriesSetting.Init(Content.Load<StoriesSetting>(StoriesSetting.DefaultPath)!);
        var profile = CityPlayer.Open(6, MetaLessonShots.ChapterOne);
        MetaLessonShots.InstallLessons();
        var city = CityPlayer.StartInCity(stage);
        var hud = CityPlayer.Hud;

        // A grind's briefing, once hard modes are open, tells of them.
        city.OnBuildingTap(CityBuildingKey.MediumGrind);
        Shoot(stage, "hard-mode", () => MissionTypeUnlockMessageWindowHelper.GetMessageWithCards(hud) is not null);
        MissionTypeUnlockMessageWindowHelper.GetMessageWithCards(hud)!.Close();
        stage.RunUntil(() => profile.Registry.Contains("TutorialOpenHardMode") && TutorialWindowHelper.GetTutorial(hud) is null);
        LevelBriefingWindowHelper.GetLevelBriefing(hud)?.Close();
        stage.RunFrames(10);

        // The endless tower's first visit announces it.
        city.OnBuildingTap(CityBuildingKey.Tower);
        Shoot(stage, "tower", () => MissionTypeUnlockMessageWindowHelper.GetMessageWithCards(hud) is not null);
        MissionTypeUnlockMessageWindowHelper.GetMessageWithCards(hud)!.Close();
        stage.RunUntil(() => profile.Registry.Contains("TutorialOpenMenuTab"));
    }

    private void Shoot(Stage stage, string name, Func<bool> shown)
    {
        stage.RunUntil(shown);
        stage.RunSeconds(1);
        stage.Save($"{Name}-{name}");
    }
}
