/*
 * Checks the windows that hand out loot on the menu: which view a reward type gets, what a click
 * on a card opens, and how a chest takes over the screen and gives it back. Each test opens a new
 * player, starts the main scene and shows loot from SomeCards. The chest tests then run frames
 * until the view reaches a known state, because the room is loaded as a scene of its own, and
 * afterwards check that page, camera and scenes are as they were.
 */
using RirazOvuviru.Tests.App.Metagame;

namespace RirazOvuviru.Tests.Meta.Economy.Windows;

public sealed class LootWindowTests : MetaTest
{
    /// <summary>
    /// Adds the generated cards to the collection before returning them, so a window shows cards
    /// that the player already owns.
    /// </summary>
    private static ICard[] SomeCards(PlayerProfile profile)
    {
        var cards = profile.LootManager.GenerateLoot(1, "LootStoryFirst", 1, null)!;
        foreach (var card in cards)
            profile.Collection.AddCard(card);
        return cards;
    }

    [Theory]
    [InlineData(RewardType.None, typeof(RewardView))]
    [InlineData(RewardType.NewCardBonus, typeof(NewCardRewardView))]
    [InlineData(RewardType.Chest, typeof(ChestRewardView))]
    [InlineData(RewardType.MysteryBox, typeof(ChestRewardView))]
    public void Each_reward_type_has_its_view_and_the_menu_waits_until_the_window_is_gone(RewardType type, Type view)
    {
        var profile = OpenNewPlayer();
        StartMainScene();

        var window = LootWindowHelper.ShowLoot(Hud, new ImmediateReward(SomeCards(profile), type), null)!;
        RunFrames();

        Assert.IsType(view, window.View);
        Assert.True(Hud.IsBusy);
        // No frame is run between the close and the next check, so the HUD has to be free as soon
        // as Close returns.
        window.Close();
        Assert.False(Hud.IsBusy);
    }

    [Fact]
    public void A_received_card_clicked_shows_its_information()
    {
        var profile = OpenNewPlayer();
        StartMainScene();
        var window = LootWindowHelper.ShowLoot(Hud, SomeCards(profile), "")!;
        RunFrames();
        var tile = ((RewardView)window.View!).CardViews[0];

        Click(((Element)tile.Owner).CanvasRect.Center);
        RunFrames(2);

        Assert.Equal(tile.Card!.Key, CardInfoWindowHelper.GetCardInfo(Hud)!.Context!.Card.Key);
    }

    [Fact]
    public void Leaving_a_chest_by_its_close_button_brings_the_map_back_and_unloads_the_room()
    {
        var profile = OpenNewPlayer();
        var chapter = StartMainScene();
        var window = LootWindowHelper.ShowChestLoot(Hud, SomeCards(profile), "Chest", "")!;
        RunUntil(() => MetaScenes.IsLoaded(ChestRoom.SceneName) && ((ChestRewardView)window.View!).State == ChestRewardView.ChestEffectState.Closed);
        Assert.False(chapter.CameraController!.Camera!.Enabled);
        // The chest stands in its room behind every window: the page under it steps aside, and only the chest's own
        // title, hint and close button are on the screen.
        var page = ChapterWindowHelper.GetChapter(Hud)!.RectTransform;
        Assert.False(page.IsActiveInScene);
        Assert.True(window.RectTransform.IsActiveInScene);

        Press(Key.Escape);
        // Closing the window, unloading the room and turning the page and camera back on are given
        // three frames after the key before they are checked.
        RunFrames(3);

        Assert.True(page.IsActiveInScene);
        Assert.False(window.Shown);
        Assert.False(MetaScenes.IsLoaded(ChestRoom.SceneName));
        Assert.True(chapter.CameraController.Camera.Enabled);
        Assert.Same(MetaScenes.Chapter, Scenes.Active);
        Assert.False(Hud.IsBusy);
    }

    [Fact]
    public void A_chest_handed_out_to_its_end_also_tidies_up_once_its_list_is_taken()
    {
        var profile = OpenNewPlayer();
        var chapter = StartMainScene();
        var window = LootWindowHelper.ShowChestLoot(Hud, SomeCards(profile), "Chest", "")!;
        var chest = (ChestRewardView)window.View!;

        // Nothing touches the chest here, so it has to open and deal out its cards by itself until
        // the summary appears, hence the limit of 60 seconds.
        RunUntil(() => chest.Summary is not null, withinSeconds: 60);
        Assert.False(ChapterWindowHelper.GetChapter(Hud)!.RectTransform.IsActiveInScene);
        Press(Key.Enter);
        RunFrames(3);

        Assert.True(ChapterWindowHelper.GetChapter(Hud)!.RectTransform.IsActiveInScene);
        Assert.False(window.Shown);
        Assert.False(MetaScenes.IsLoaded(ChestRoom.SceneName));
        Assert.True(chapter.CameraController!.Camera!.Enabled);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1 / 120f)]
    public void An_untouched_chest_opens_by_itself_after_its_delay_at_any_frame_rate(float frame)
    {
        var profile = OpenNewPlayer();
        StartMainScene();
        var window = LootWindowHelper.ShowChestLoot(Hud, SomeCards(profile), "Chest", "")!;
        var chest = (ChestRewardView)window.View!;
        RunUntil(() => chest.State == ChestRewardView.ChestEffectState.Closed);

        var waited = 0f;
        // Clock and engine move by the same step, so waited is the time the chest has seen: ten
        // frames a second in one case, 120 in the other. The cap of 20 seconds ends the loop if
        // the chest stays closed.
        while (chest.State == ChestRewardView.ChestEffectState.Closed && waited < 20)
        {
            Clock.Advance(TimeSpan.FromSeconds(frame));
            EngineHost.RunFrame(frame);
            waited += frame;
        }

        // Counting starts when RunUntil returns, so any part of the delay that has run by then is
        // missing from waited; the range therefore reaches further down (0.6) than up (0.3).
        Assert.InRange(waited, chest.DelayBeforeAutoOpen - 0.6f, chest.DelayBeforeAutoOpen + 0.3f);
    }

    /// <summary>
    /// Runs a frame after the press and another after the release, so that the two are not reported
    /// within one frame.
    /// </summary>
    private void Press(Key key)
    {
        Input.ReportKey(key, true);
        RunFrames();
        Input.ReportKey(key, false);
        RunFrames();
    }
}
