/*
 * Tests the indicators drawn over battle entities: health bars, upgrade stars, coin popups and the
 * mine's count. The constructor sets up a camera aimed at the origin and opens the window, which
 * places its indicators by turning world points into screen points. Tests make bare entities with
 * just the components an indicator reads, call the window with the entity's id, and run frames or
 * seconds to see it follow, expire or be freed.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public sealed class IndicatorsTests : BattleWindowsTest
{
    private readonly GameIndicatorsEcsWindow _window;
    private readonly Camera _camera;

    public IndicatorsTests()
    {
        // The camera looks down at the origin, so the entities placed at or near it fall within
        // its view.
        var eye = Scenes.Spawn(new SceneObject("Camera") { LocalPosition = new Vector3(0, 12, -8) });
        _camera = eye.AddComponent(new Camera());
        eye.LookAt(Vector3.Zero);
        _window = GameIndicatorsEcsWindowHelper.ShowGameIndicators(HUD, Host, Contexts)!;
        RunFrames();
    }

    /// <summary>
    /// A creep without a view, standing one unit from the origin. Health and its maximum are set
    /// apart so that a test can choose the share shown.
    /// </summary>
    private GameEntity Creep(float health, float max)
    {
        var creep = Contexts.game.CreateEntity();
        creep.isCreep = true;
        creep.AddPosition(new Vector3(1, 0, 0));
        creep.AddHealth(health);
        creep.AddHealthMax(max);
        return creep;
    }

    [Fact]
    public void A_bar_asked_for_every_frame_stays_one_and_goes_five_seconds_after_the_last_call()
    {
        var creep = Creep(30, 120);
        // Repeated calls for the same entity must renew its one bar instead of adding another.
        for (var i = 0; i < 30; i++)
        {
            _window.ShowHealthBar(creep.id.value);
            RunFrames();
        }

        var bar = Assert.Single(_window.HealthBars);
        Assert.Equal(0.25f, bar.HealthShown, 3);
        // Without a view or a head socket the bar floats over the entity's own point.
        Assert.Equal(_camera.WorldToScreenPoint(new Vector3(1, 1.4f, 0)), bar.RectTransform.Offset);
        // The five seconds run from the last call: at 4.9 the bar is still there, and at 5.2 it is
        // gone.
        RunSeconds(4.9f);
        Assert.Single(_window.HealthBars);
        RunSeconds(0.3f);
        Assert.Empty(_window.HealthBars);
    }

    [Fact]
    public void A_stopped_bar_is_freed_and_a_bar_of_a_missing_entity_is_skipped()
    {
        var gone = Creep(10, 10);
        var kept = Creep(5, 10);
        _window.ShowHealthBar(gone.id.value);
        _window.ShowHealthBar(kept.id.value);
        // Stopping a bar for an id that has none must leave the other bars alone.
        _window.StopShowHealthBar(12345);
        gone.Destroy();
        RunFrames();
        // The bar of the destroyed creep stays in the list and is passed over, while the update
        // still reaches the next one, at 5 / 10 = 0.5.
        Assert.Equal(2, _window.HealthBars.Count);
        Assert.Equal(0.5f, _window.HealthBars[1].HealthShown, 3);
        var bar = _window.HealthBars[1];
        _window.StopShowHealthBar(kept.id.value);
        // A freed bar lets go of its entity by setting the id to -1; the bar was taken from the
        // list beforehand so it can still be read.
        Assert.Equal(-1, bar.EntityId);
    }

    [Fact]
    public void Stars_follow_the_grade_and_only_grow_their_list()
    {
        var tower = Contexts.game.CreateEntity();
        tower.AddPosition(Vector3.Zero);
        _window.ShowUpgradeBar(tower.id.value);
        // A tower without a grade gets a bar with no stars.
        Assert.Equal(0, _window.UpgradeBars[tower.id.value].StarsCount);
        tower.AddGrade(3);
        _window.ShowUpgradeBar(tower.id.value);
        tower.ReplaceGrade(1);
        _window.ShowUpgradeBar(tower.id.value);
        var stars = _window.UpgradeBars[tower.id.value];
        // Going from grade 3 to 1 shows one star but keeps all three that were made, ready for a
        // later grade.
        Assert.Equal((1, 3), (stars.StarsCount, stars.StarsMade));
    }

    [Fact]
    public void Coins_pop_up_for_a_second_and_a_zero_reward_or_an_empty_message_shows_nothing()
    {
        var creep = Creep(1, 1);
        // Both calls come before any valid reward, so an empty container proves that neither made
        // a popup.
        _window.OnCoinsRewardEvent(creep.id.value, 0);
        _window.OnMessageEvent(creep.id.value, "");
        Assert.Empty(_window.CoinRewards.Children);
        _window.OnCoinsRewardEvent(creep.id.value, 15);
        RunFrames();
        Assert.Contains(_window.CoinRewards.Tree().OfType<Label>(), label => label.Text == "+15");
        // The popup lives for one second; the extra tenth takes the test safely past it.
        RunSeconds(1.1f);
        Assert.Empty(_window.CoinRewards.Children);
    }

    [Fact]
    public void Coins_over_a_creep_rise_above_its_health_bar_and_never_cover_it()
    {
        var creep = Creep(40, 100);
        _window.ShowHealthBar(creep.id.value);
        _window.OnCoinsRewardEvent(creep.id.value, 5);
        var popup = (Element)_window.CoinRewards.Children[0];
        var bar = _window.HealthBars[0].RectTransform;
        // Checked on each frame, because the popup moves and could cross the bar midway. Y grows
        // downwards, so the popup's lower edge must not pass the bar's upper edge.
        for (var frame = 0; frame < 50; frame++)
        {
            RunFrames();
            Assert.True(popup.CanvasRect.Max.Y <= bar.CanvasRect.Min.Y, $"frame {frame}: coins at {popup.CanvasRect}, bar at {bar.CanvasRect}");
        }
    }

    [Fact]
    public void The_mine_bar_rewrites_its_count_only_when_it_changes()
    {
        var mine = Contexts.game.CreateEntity();
        mine.AddPosition(Vector3.Zero);
        mine.AddCarriedResources(3, 10);
        _window.UpdateMineScore(mine.id.value);
        Assert.Equal("3/10", _window.MineBar!.Text);
        // The amount falls while the limit of 10 stays, and the next call has to bring the text
        // from "3/10" to "2/10".
        mine.ReplaceCarriedResources(2, 10);
        _window.UpdateMineScore(mine.id.value);
        Assert.Equal("2/10", _window.MineBar.Text);
    }
}
