/*
 * Presses keys against a small hand-made battle and checks what they change: the picked card, the
 * game state, the posted command entities and the camera rig. The constructor deals three cards,
 * spawns a camera with its rig and opens the input window and the session window. Each test then
 * reports key states to the engine's input and runs frames, for the windows react only as frames
 * pass. Results are read mostly from the shared contexts, where the windows leave their commands
 * and state.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>Every key of a battle, pressed through the engine's input as the desktop host reports a real key.</summary>
public sealed class BattleKeysTests : BattleWindowsTest
{
    private readonly GameEntity _sentry;
    private readonly GameEntity _frost;
    private readonly GameEntity _fireball;
    private readonly NovaBattleSessionWindow _hud;
    private readonly CameraController _rig;

    public BattleKeysTests()
    {
        _sentry = Card(nameof(EntityKey.TowerSentry), tower: true, price: 35);
        // The fireball is created between the two towers, so the caps 1, 2 and 8 expected below
        // cannot come from the order of creation.
        _fireball = Card(nameof(EntityKey.MagicFireball), tower: false, price: 0);
        _frost = Card(nameof(EntityKey.TowerFrost), tower: true, price: 150);
        var eye = Scenes.Spawn(new SceneObject("Eye") { Position = new Vector3(0, 20, -15) });
        var camera = eye.AddComponent(new Camera());
        eye.LookAt(Vector3.Zero);
        _rig = Scenes.Spawn(new SceneObject("Rig")).AddComponent(new CameraController { Camera = camera });
        Host.CameraRig = _rig;
        NovaBattleInputWindowHelper.ShowNovaBattleInput(HUD, Host, Contexts);
        _hud = NovaBattleSessionWindowHelper.ShowNovaBattleSession(HUD, Host, Contexts, showNextWave: true)!;
        RunFrames(2);
    }

    /// <summary>
    /// Frames run after the press and again after the release, so pressing the same key twice in a
    /// row counts as two separate presses.
    /// </summary>
    private void Press(Key key)
    {
        Input.ReportKey(key, true);
        RunFrames();
        Input.ReportKey(key, false);
        RunFrames();
    }

    /// <summary>
    /// Null stands for nothing picked; the has-check comes first because there is no id to read
    /// without the component.
    /// </summary>
    private int? Picked => LocalInput.hasSelectedCard ? LocalInput.selectedCard.id : null;

    /// <summary>
    /// Null while the menu is closed, so the tests use it both to find the menu and to prove it is
    /// gone.
    /// </summary>
    private IUIWindow? PauseMenu => HUD.GetWindow(UIWindowsLayerType.ServiceModal, UIWindowType.Setting);

    /// <summary>
    /// The key label on the card's tile, found by the card's id; Single fails the test if the card
    /// has no widget or more than one.
    /// </summary>
    private string Cap(GameEntity card) =>
        _hud.DeckPanel.Deck.Single(widget => widget.ViewId == card.id.value).Tile.Tree().OfType<Label>().Single(label => label.Name == "Key").Text;

    [Fact]
    public void The_number_row_picks_towers_then_spells_and_the_same_key_or_escape_lets_go()
    {
        Assert.Equal(("1", "2", "8"), (Cap(_sentry), Cap(_frost), Cap(_fireball)));

        Press(Key.Digit2);
        Assert.Equal(_frost.id.value, Picked);
        Assert.True(_hud.DeckPanel.Deck.Single(widget => widget.ViewId == _frost.id.value).Selected);
        Press(Key.Digit8);
        Assert.Equal(_fireball.id.value, Picked);
        Press(Key.Digit8);
        Assert.Null(Picked);

        // Keys past the deck's end pick nothing.
        Press(Key.Digit3);
        // Two towers take 1 and 2 and the one spell takes 8, so 3 and 9 are the first free digits
        // after each kind.
        Press(Key.Digit9);
        Assert.Null(Picked);

        Press(Key.Digit1);
        Assert.Equal(_sentry.id.value, Picked);
        Press(Key.Escape);
        Assert.Null(Picked);
        // Letting the card go uses up the escape, so the same press must not open the menu as
        // well.
        Assert.Null(PauseMenu);
    }

    [Fact]
    public void Space_pauses_and_resumes_with_a_banner_f_steps_the_speed_and_n_calls_the_next_wave()
    {
        Press(Key.Space);
        Assert.Equal(GameState.Paused, Contexts.battleSession.gameState.value);
        Assert.True(_hud.PausedBanner.IsActiveInScene);
        Press(Key.Space);
        Assert.Equal(GameState.Play, Contexts.battleSession.gameState.value);
        Assert.False(_hud.PausedBanner.IsActiveInScene);

        var speeds = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            Press(Key.F);
            speeds.Add(Contexts.battleSession.timeScale.value);
        }
        // The battle starts at scale 1, so three presses go once round the cycle: 1 to 2, 2 to 4,
        // 4 back to 1.
        Assert.Equal([2, 4, 1], speeds);

        var wave = Contexts.battleSession.CreateEntity();
        wave.AddWave(0);
        wave.AddDuration(20);
        wave.AddCountdownTime(15);
        // Two waves with index 0 as the current one leave one more to call.
        var scenario = new GameScenario { Waves = [new WaveSetting(), new WaveSetting()] };
        Contexts.battleSession.ReplaceGameScenario(scenario);
        Contexts.battleSession.ReplaceGameProfile(new BattleSessionProfile { Scenario = scenario });
        Contexts.battleSession.ReplaceCurrentWave(wave.id.value, 0);
        RunFrames();
        Press(Key.N);
        // The fixture's session logic does nothing in its updates, so the command stays in the
        // context to be counted.
        Assert.Single(Contexts.input.GetGroup(InputMatcher.CallWaveCommand).GetEntities());
    }

    [Fact]
    public void Escape_with_nothing_picked_opens_the_menu_which_the_next_escape_closes()
    {
        Press(Key.Escape);
        Assert.True(PauseMenu is { Shown: true });
        Assert.Equal(GameState.Paused, Contexts.battleSession.gameState.value);
        Assert.True(_hud.PausedBanner.IsActiveInScene);

        // The field's keys keep still under the menu.
        Press(Key.Digit1);
        // The same key picks the sentry in a running battle, so null here shows that the menu
        // holds it back.
        Assert.Null(Picked);

        Press(Key.Escape);
        Assert.Null(PauseMenu);
        Assert.Equal(GameState.Play, Contexts.battleSession.gameState.value);
    }

    [Theory]
    [InlineData(Key.U, "upgrade")]
    [InlineData(Key.S, "sell")]
    [InlineData(Key.Escape, "none")]
    public void The_tower_menu_answers_u_s_and_escape_and_the_battle_runs_on_after_it(Key key, string posted)
    {
        var blueprint = Contexts.blueprint.CreateEntity();
        // The tower stands at grade 0 of 1 and the player has 100 coins against a price of 40,
        // which leaves an upgrade open to it.
        blueprint.AddUpgradeSettings([new ecs.UpgradeSetting { Price = 0 }, new ecs.UpgradeSetting { Price = 40 }]);
        var tower = Contexts.game.CreateEntity();
        tower.isTower = true;
        tower.AddPosition(Vector3.Zero);
        tower.AddPrice(25);
        tower.AddGrade(0);
        tower.AddGradeMax(1);
        tower.AddBlueprintData(blueprint.id.value);
        var menu = TowerMenuNovaWindowHelper.ShowTowerMenuNova(HUD, Host, Contexts, tower.id.value)!;
        RunFrames(2);
        // S also pans the field when no menu is open, so the pivot is kept to show that the tower
        // menu takes the key for itself.
        var pivot = _rig.Pivot!.Position;

        Press(key);

        Assert.False(menu.Shown);
        Assert.Equal(GameState.Play, Contexts.battleSession.gameState.value);
        Assert.Null(PauseMenu);
        Assert.Equal(pivot, _rig.Pivot!.Position);
        // Both counts are compared as a pair, so a key that posts the wrong command, or both,
        // fails too.
        var commands = (Contexts.input.GetGroup(InputMatcher.UpgradeCommand).GetEntities().Length, Contexts.input.GetGroup(InputMatcher.SellCommand).GetEntities().Length);
        Assert.Equal(posted switch { "upgrade" => (1, 0), "sell" => (0, 1), _ => (0, 0) }, commands);
    }

    [Fact]
    public void Arrows_and_wasd_pan_the_field_and_the_wheel_zooms_it()
    {
        // One key for each direction. The dot product measures the move along the expected axis:
        // if A shifts the pivot by -0.5 in X, the product with -UnitX is 0.5 and passes, while a
        // move the wrong way comes out negative.
        foreach (var (key, along) in new[] { (Key.Right, Vector3.UnitX), (Key.A, -Vector3.UnitX), (Key.W, Vector3.UnitZ), (Key.S, -Vector3.UnitZ) })
        {
            var before = _rig.Pivot!.Position;
            Input.ReportKey(key, true);
            RunFrames(10);
            Input.ReportKey(key, false);
            RunFrames();
            Assert.True(Vector3.Dot(_rig.Pivot!.Position - before, along) > 0.1f, $"{key} moved the field by {_rig.Pivot!.Position - before}");
        }

        // Only the direction is checked: a wheel step of +2 must lower the factor, by whatever
        // amount.
        var zoom = _rig.ZoomFactor;
        Input.ReportMove(new Vector2(640, 300));
        Input.ReportWheel(new Vector2(0, 2));
        RunFrames();
        Assert.True(_rig.ZoomFactor < zoom);
    }
}
