using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.Meta;

/// <summary>The collection's first lesson, played by a player who taps what it points at.</summary>
public sealed class CardUpgradeTutorialTests : MetaTest
{
    [Fact]
    public void Opening_the_collection_leads_the_player_to_level_the_sentry_up_with_the_shards_and_dust_it_gives()
    {
        var profile = OpenNewPlayer();
        var tutorials = new TutorialManager();
        tutorials.Init(Content.Load<TutorialSettings>(TutorialSettings.DefaultPath)!);
        Core.TutorialManager = tutorials;
        // The collection opens with the first win.
        profile.Map.WinLevel(Won("Level1_1"));
        StartMainScene();
        var sentry = () => profile.Collection.GetCardsInTowerDeck().First(card => card.Key == "TowerSentry");
        Assert.Equal(1, sentry().Level);

        CollectionWindowHelper.ShowCollection(Hud, Metagame);
        var pressed = new List<string>();
        var shownFull = false;
        for (var time = 0f; !profile.Registry.Contains("TutorialCardUpgrade"); time += FrameSeconds * 20)
        {
            Assert.True(time < 60, "the lesson waits; pressed " + string.Join(", ", pressed));
            RunFrames(20);
            // The shards come in the loot window first; it is not what this lesson is about.
            if (LootWindowHelper.GetLoot(Hud) is { } loot)
                loot.Close();
            else if (TutorialWindowHelper.GetTutorial(Hud) is { } window)
            {
                var target = window.TargetButton.IsActiveInScene ? window.TargetButton : window.IsBlocking && window.IsTextShown ? window.TextPanel : null;
                // The sentry's tile shows the shards just given: its bar is full, as the card's "Ready!" says.
                if (window.Text == Localization.Localize("Story/MetaLevel1_1/Line9"))
                {
                    var tile = CollectionWindowHelper.GetCollection(Hud)!.Pages[0].List!.Views.Single(view => view.Item?.Key == "TowerSentry");
                    Assert.Equal(1, tile.ProgressSlider.Value);
                    shownFull = true;
                }
                if (target is null)
                    continue;
                pressed.Add(target.Name + " " + window.Text);
                Click(target.CanvasRect.Center);
            }
        }

        Assert.True(sentry().Level == 2, $"level {sentry().Level}, progress {sentry().Progress}, pressed {string.Join(" | ", pressed)}");
        Assert.Equal(4, pressed.Count);
        Assert.True(shownFull, "the lesson never said the sentry has enough shards");
        Assert.Null(TutorialWindowHelper.GetTutorial(Hud));
    }
}
