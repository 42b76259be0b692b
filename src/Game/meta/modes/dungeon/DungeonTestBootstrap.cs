using RirazOvuviru.Entities;
using System.Collections;

namespace RirazOvuviru.Dungeon;

/// <summary>Puts the first dungeon straight on screen on a new profile, as if entered from the city.</summary>
public sealed class DungeonTestBootstrap : SceneComponent
{
    public DungeonSessionManager? Session { get; private set; }

    protected override void OnStart() => StartRoutine(Run());

    /// <summary>What the start-up would have read that the battle tiles' levels and their briefing need.</summary>
    private static void LoadTables()
    {
        if (Content.Load<PlayerProgressSetting>(PlayerProgressSetting.DefaultPath) is { } progress)
            PlayerProgressSetting.Init(progress);
        if (Content.Load<TalentsSettings>(TalentsSettings.DefaultPath) is { } talents)
            TalentsSettings.Init(talents);
        if (Content.Load<StartEntitiesGroupSettings>(StartEntitiesGroupSettings.DefaultPath) is { } groups)
            StartEntitiesGroupSettings.Init(groups);
        if (Content.Load<StoryMapSetting>(StoryMapSetting.DefaultPath) is { } story)
            StoryMapSetting.Init(story);
        if (Content.Load<GrindsSetting>(GrindsSetting.DefaultPath) is { } grinds)
            GrindsSetting.Init(grinds);
        if (Content.Load<MapLevelUIStorage>(MapLevelUIStorage.DefaultPath) is { } looks)
            MapLevelUISetting.Init(looks);
    }

    private IEnumerator Run()
    {
        if (!Core.Inited)
            LoadTables();
        TestScenes.EnsureProfile();
        // The battle tiles leave for their battles, and come back, through the scene changer.
        if (!SceneAssistant.Exists)
            Owner.AddComponent(new SceneAssistant());
        if (Audio.Manager is null)
        {
            var sound = Audio.Manager = Owner.AddComponent(new AudioManager());
            yield return sound.Init();
        }

        SceneAssistant.LoadDungeon(DungeonSessionProfile.FromProfile(Core.PlayerProfile));
        while (Scenes.FindComponent<DungeonSessionManager>() is not { IsReady: true })
            yield return null;
        Session = Scenes.FindComponent<DungeonSessionManager>();
    }
}
