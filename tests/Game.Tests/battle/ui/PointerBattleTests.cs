/*
 * Plays battles from start to finish with pointer input alone, from picking a card to the tower
 * standing on its pad. Open begins the session and then shows the input and session windows over
 * it, and from there each gesture goes through Press, which ends in a Step. A Step runs the engine
 * frame before the battle frame, so the battle works with input taken in the same step. Screen
 * points are worked out when needed from the camera and the current card layout.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>A real battle on its host, played through the battle's windows with nothing but the pointer.</summary>
public sealed class PointerBattleTests : SessionFixture
{
    private UIWindowsManager _windows = null!;
    private Camera _camera = null!;

    private void Open(GameScenario scenario)
    {
        Begin(scenario, coins: 1000);
        _windows = Scenes.Spawn(BattleWindows.CreateManager().Root).GetComponent<UIWindowsManager>()!;
        Host.HUD = _windows;
        var eye = Scenes.Spawn(new SceneObject("Camera") { LocalPosition = new Vector3(2, 14, -8) });
        _camera = eye.AddComponent(new Camera());
        eye.LookAt(new Vector3(2, 0, 0));
        NovaBattleInputWindowHelper.ShowNovaBattleInput(_windows, Host, Contexts);
        NovaBattleSessionWindowHelper.ShowNovaBattleSession(_windows, Host, Contexts, showNextWave: true);
        Step(2);
    }

    private NovaBattleSessionWindow Hud => NovaBattleSessionWindowHelper.GetNovaBattleSession(_windows)!;

    /// <summary>One frame of the engine, which takes the pointer, then one of the battle.</summary>
    private void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrames();
            Frames();
        }
    }

    /// <summary>
    /// Moves the pointer before changing the button, so that the press or release lands on the
    /// given point.
    /// </summary>
    private void Press(Vector2 point, bool down, PointerButton button = PointerButton.Left)
    {
        Input.ReportMove(point);
        Input.ReportButton(button, down);
        Step();
    }

    /// <summary>
    /// Down and up fall in separate steps, so the windows see a press and then a release.
    /// </summary>
    private void ClickAt(Vector2 point, PointerButton button = PointerButton.Left)
    {
        Press(point, true, button);
        Press(point, false, button);
    }

    private Vector2 ScreenOf(int node) => _camera.WorldToScreenPoint(Logic._mapManager!.GetNode(node)!.Position);

    private Vector2 CardOf(string key) => Hud.DeckPanel.Deck.First(widget => widget.Key == key).Tile.CanvasRect.Center;

    /// <summary>
    /// Cards are left out because a card for a tower can carry the Tower flag too and would be
    /// counted as a built one.
    /// </summary>
    private static int Towers() => Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower).NoneOf(GameMatcher.Card)).GetEntities().Length;

    [Fact]
    public void A_battle_is_won_by_clicking_cards_onto_pads()
    {
        Open(new GameScenario { Waves = [Wave(0, [.. Enumerable.Repeat((EntityKey.CreepGoblin, 1f), 3)])] });
        foreach (var pad in new[] { 5, 6, 7 })
        {
            ClickAt(CardOf("TowerSentry"));
            // Checked on each round, so a card that could not be picked a second time fails here
            // and not as a missing tower.
            Assert.True(BattlePlayer.Input(Contexts)!.hasSelectedCard);
            ClickAt(ScreenOf(pad));
            Step(2);
        }

        Assert.Equal(3, Towers());
        for (var frame = 0; !BattleEnd.IsOver(Session); frame++)
        {
            // Caps the wait at 18000 steps, so a battle that stalls fails with a message and does
            // not hang the run.
            Assert.True(frame < 60 * 300, "The battle did not end.");
            Step();
        }

        // The loop stops once the battle is over; this check is what demands a victory.
        Assert.Equal(GameState.Win, State);
    }

    [Fact]
    public void A_card_dragged_onto_a_pad_is_cast_there_and_a_right_click_lets_go_of_a_card()
    {
        Open(new GameScenario { Waves = [Wave(0, (EntityKey.CreepGoblin, 1f))] });
        ClickAt(CardOf("TowerSentry"));
        ClickAt(ScreenOf(2), PointerButton.Right);
        Assert.False(BattlePlayer.Input(Contexts)!.hasSelectedCard);
        // With the card let go by the right click, a left click on a pad that could take a tower
        // must build nothing.
        ClickAt(ScreenOf(6));
        Step(2);
        Assert.Equal(0, Towers());

        var from = CardOf("TowerFrost");
        Press(from, true);
        // Moves the pointer in stages with a step after each, so the windows see a drag in
        // progress and not a single jump to the pad.
        foreach (var t in new[] { 0.2f, 0.5f, 0.8f, 1f })
        {
            Input.ReportMove(Vector2.Lerp(from, ScreenOf(6), t));
            Step();
        }

        Press(ScreenOf(6), false);
        Step(3);
        Assert.Equal(1, Towers());
    }
}
