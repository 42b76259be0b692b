/*
 * Plays a one-row GrindSkip lesson over an open level briefing, once with a key in hand and once
 * without. The briefing is shown first, then the lesson starts as a routine on a Host component
 * and reports through its callback. Without a key it reports false and shows no popup. With one,
 * the popup's target button must win the level and spend the key.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta;

/// <summary>The lesson on a grind briefing's instant win, for a player with and without a key.</summary>
public sealed class GrindSkipTutorialTests : Campaign.City.CityTest
{
    private const string Header = "Key,Type,Param,Anchor,TextKey,ActivationType,ActivationConditions\n";

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void With_a_key_the_lesson_points_at_the_win_button_and_pressing_it_wins(int keys, bool runs)
    {
        var profile = OpenCityPlayer("Level1_1");
        StartInCity();
        var settings = new TutorialSettings();
        Assert.True(settings.LoadFromCsv(Header + "Skip,GrindSkip,,Center,,,\n"));
        var manager = new TutorialManager();
        manager.Init(settings);
        Core.TutorialManager = manager;
        var grind = profile.Map.GetCurrentGrinds().First(level => level.Type == MapLevelType.GrindNormal);
        // The win takes a common key and, so that the count shows it was taken, gives none back.
        var category = GrindsSetting.GetGrindSetting(grind.Type)!;
        (category.WinKeyType, category.KeyReward) = ("CommonKey", "");
        var keyType = Cards.GetCardSetting("CommonKey")!.ResourceType;
        profile.Resources[keyType] = keys;
        // Kept to show later that a click beside the button adds no win.
        var wins = grind.WinsCount;
        LevelBriefingWindowHelper.ShowLevelBriefing(Hud, Metagame, grind.Key);
        RunFrames(3);
        // Null means no report yet, which would fail both cases, so a silent lesson cannot pass as
        // a refused one.
        bool? result = null;
        Scenes.Persistent.Add(new SceneObject("Lesson")).AddComponent(new Host()).StartRoutine(manager.TryPlayTutorial("Skip", profile, Hud, null, null, ok => result = ok));
        RunFrames(3);

        // With a key, true arrives while the popup is still open, so it does not mean that the
        // button was pressed.
        Assert.Equal(runs, result);
        if (!runs)
        {
            Assert.Null(TutorialWindowHelper.GetTutorial(Hud));
            return;
        }

        var popup = TutorialWindowHelper.GetTutorial(Hud)!;
        // This point lies off the target button, so the click must neither win the level nor use
        // up the lesson.
        Click(new Vector2(40, 40));
        RunFrames(3);
        Assert.Equal(wins, profile.Map.GetLevel(grind.Key)!.WinsCount);
        Click(popup.TargetButton.CanvasRect.Center);
        RunFrames(5);
        Assert.Null(TutorialWindowHelper.GetTutorial(Hud));
        // One key less the one spent leaves 0, as the emptied reward gives none back.
        Assert.Equal(0, profile.Resources[keyType]);
        // The skipped level's result shows over the menu.
        Assert.Contains(Hud.Root.GetComponentsInChildren<GameVictoryWindow>(), window => window.Context is { IsAutoWin: true });
    }

    private sealed class Host : SceneComponent;
}
