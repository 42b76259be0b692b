/*
 * Tests the battle HUD together with the input window beneath it. The constructor makes two tower
 * cards, opens the input window and then the session HUD over it. From there a test changes
 * components on the cards, the player, the base or the battle session, runs frames so that the HUD
 * can follow, and reads its widgets. In the other direction, clicks on the HUD or the field are
 * checked by what they leave in the local input, the session state or the input context.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class HudTests : BattleWindowsTest
{
    private readonly GameEntity _sentry;
    private readonly GameEntity _frost;
    private readonly NovaBattleSessionWindow _hud;

    public HudTests()
    {
        _sentry = Card(nameof(EntityKey.TowerSentry), tower: true, price: 35);
        _frost = Card(nameof(EntityKey.TowerFrost), tower: true, price: 150);
        // Opened before the HUD, so it lies beneath and receives the clicks that the HUD lets
        // through.
        NovaBattleInputWindowHelper.ShowNovaBattleInput(HUD, Host, Contexts);
        _hud = NovaBattleSessionWindowHelper.ShowNovaBattleSession(HUD, Host, Contexts, showNextWave: true)!;
        RunFrames(2);
    }

    /// <summary>
    /// Matches widget and card by entity id. Single throws when the card has no widget or more than
    /// one.
    /// </summary>
    private DeckCardWidget Widget(GameEntity card) => _hud.DeckPanel.Deck.Single(widget => widget.ViewId == card.id.value);

    [Fact]
    public void Pressing_a_card_selects_it_pressing_again_lets_go_and_a_right_click_on_the_field_cancels()
    {
        Click(Widget(_sentry).Tile);
        Assert.Equal(_sentry.id.value, LocalInput.selectedCard.id);
        Assert.True(Widget(_sentry).Selected);

        // Choosing another card moves the selection in one click, while a second click on the same
        // card clears it.
        Click(Widget(_frost).Tile);
        Assert.Equal(_frost.id.value, LocalInput.selectedCard.id);
        Assert.False(Widget(_sentry).Selected);

        Click(Widget(_frost).Tile);
        Assert.False(LocalInput.hasSelectedCard);

        Click(Widget(_sentry).Tile);
        Click(new Vector2(640, 300), PointerButton.Right);
        Assert.False(LocalInput.hasSelectedCard);
        // The right click only cancels; it must not remain behind as a press on the field.
        Assert.False(LocalInput.isPointerPress);
        Assert.False(Widget(_sentry).Selected);
    }

    [Fact]
    public void A_click_on_the_field_goes_through_the_hud_to_the_input_window()
    {
        // Press and release are sent by hand, so that the state can be read while the button is
        // still down.
        Input.ReportMove(new Vector2(640, 330));
        Input.ReportButton(PointerButton.Left, true);
        RunFrames();
        Assert.True(LocalInput.isPointerPress);
        Assert.Equal(new Vector2(640, 330), LocalInput.screenPosition.value);
        Input.ReportButton(PointerButton.Left, false);
        RunFrames();
        Assert.False(LocalInput.isPointerPress);
    }

    [Fact]
    public void Prices_follow_the_coins_and_a_spent_or_cooling_card_shows_so()
    {
        var label = Widget(_frost).UsePriceLabel;
        Assert.Equal("150", label.Text);
        var poor = label.Color;
        // Exactly the price of 150, so having just enough already counts as affordable.
        Player.ReplaceCoins(150);
        RunFrames();
        Assert.NotEqual(poor, label.Color);

        // Two uses allowed and two made leave 2 - 2 = 0, which the use panel shows. With the price
        // at zero the price panel is hidden.
        _frost.AddUseLimit(2);
        _frost.AddAmount(2);
        _frost.ReplacePrice(0);
        RunFrames();
        Assert.False(Widget(_frost).PricePanel.Active);
        Assert.Equal("0", Widget(_frost).UsePanel.Tree().OfType<Label>().First().Text);

        // The cooldown began at 9 and lasts 4, so at time 10 one second has passed and 3 / 4 =
        // 0.75 of it is left.
        Contexts.battleSession.ReplaceSessionTime(10);
        _sentry.AddUseCooldown(9);
        _sentry.AddUseCooldownDuration(4);
        _sentry.isActive = false;
        RunFrames();
        Assert.Equal(0.75f, Widget(_sentry).CooldownShown, 3);
        Assert.False(Widget(_sentry).Usable);
        // Without the component there is no cooldown to show, and the share goes back to zero.
        _sentry.RemoveUseCooldown();
        RunFrames();
        Assert.Equal(0, Widget(_sentry).CooldownShown);
    }

    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(2, 4, 4)]
    [InlineData(4, 1, 1)]
    public void The_speed_button_steps_through_the_speeds(int from, int to, int _)
    {
        // The toggle follows the battle's speed by itself, as when a lesson sets it.
        Contexts.battleSession.ReplaceTimeScale(from);
        // The button steps on from the speed it shows, so it needs a frame to take up the new one.
        // The cases close a ring: 1 to 2, 2 to 4 and 4 back to 1.
        RunFrames();
        Click(Part<Button>(_hud, "SpeedButton"));
        Assert.Equal(to, Contexts.battleSession.timeScale.value);
    }

    [Fact]
    public void Lives_show_a_number_or_the_eternity_sign_and_pause_swaps_the_buttons()
    {
        var lives = _hud.RectTransform.Tree().OfType<Element>().First(element => element.GetComponent<LivesController>() is not null);
        Assert.Equal(20, lives.GetComponent<LivesController>()!.CurrentLives);
        // At this health the HUD shows the eternity sign instead of a number.
        Base.ReplaceHealth(10000);
        RunFrames();
        Assert.True(Part<Image>(_hud, "Infinity").Active);

        Click(Part<Button>(_hud, "Pause"));
        Assert.Equal(GameState.Paused, Contexts.battleSession.gameState.value);
        // The click changes the state at once; the buttons are swapped when the HUD next updates.
        RunFrames();
        Assert.False(Part<Button>(_hud, "Pause").Active);
        Click(Part<Button>(_hud, "Play"));
        Assert.Equal(GameState.Play, Contexts.battleSession.gameState.value);
    }

    [Fact]
    public void A_lost_battle_shows_its_lives_at_nothing_before_the_defeat_window_opens()
    {
        // The system is run by hand, so the test decides when the end of the battle is noticed.
        var ending = new ecs.views.sr_update_ui_on_battle_completed(Contexts, Host);
        // Health below zero must still be shown as "0", not as -4.
        Base.ReplaceHealth(-4);
        Contexts.battleSession.ReplaceGameState(GameState.Lose);
        ending.Execute();
        RunFrames(2);

        Assert.Equal("0", Part<Label>(_hud, "Lives").Text);
        Assert.True(_hud.Shown);
        // The HUD stays up for LastLivesSeconds, so the player can see the last life go before the
        // defeat window takes its place.
        Assert.Null(HUD.GetWindow(UIWindowsLayerType.Main, UIWindowType.GameDefeat));

        RunSeconds(ecs.views.sr_update_ui_on_battle_completed.LastLivesSeconds + 0.1f);
        Assert.False(_hud.Shown);
        Assert.True(HUD.GetWindow(UIWindowsLayerType.Main, UIWindowType.GameDefeat) is { Shown: true });
    }

    [Fact]
    public void The_next_wave_button_posts_a_call_and_the_tutorial_keys_are_known()
    {
        var wave = Contexts.battleSession.CreateEntity();
        wave.AddWave(0);
        wave.AddDuration(20);
        // With 15 of 20 seconds still to wait, a quarter has passed: 1 - 15 / 20 = 0.25, the fill
        // expected below.
        wave.AddCountdownTime(15);
        // The coefficient sits on the second wave, because the button announces the wave to come
        // and not the current one.
        var scenario = new GameScenario { Waves = [new WaveSetting(), new WaveSetting { Items = [new WaveEntitySetting { LevelCoef = 1.5f }] }] };
        Contexts.battleSession.ReplaceGameScenario(scenario);
        Contexts.battleSession.ReplaceGameProfile(new BattleSessionProfile { Scenario = scenario, DifficultyLevel = 5 });
        Contexts.battleSession.ReplaceCurrentWave(wave.id.value, 0);
        // Pausing and resuming with a frame between gives the HUD a change of state to react to
        // once the scenario and wave are in place.
        Contexts.battleSession.ReplaceGameState(GameState.Paused);
        RunFrames();
        Contexts.battleSession.ReplaceGameState(GameState.Play);
        RunFrames(2);
        // The current wave is counted from zero, so index 0 of two waves reads "1/2".
        Assert.Equal("1/2", Part<Label>(_hud, "Waves").Text);
        Assert.Equal(0.25f, Part<Image>(_hud, "Fill").FillAmount, 3);
        // 1.5 × 5 = 7.5 goes to the even 8.
        Assert.Contains(_hud.RectTransform.Tree().OfType<Label>(), label => label.Text == "8");
        Click(Part<Button>(_hud, "NextWaveButton"));
        Assert.Single(Contexts.input.GetGroup(InputMatcher.CallWaveCommand).GetEntities(), command => command.controller.id == BattlePlayer.Local);
        // A hidden button must still be found by its key, which the loop below checks along with
        // the others.
        Part<Button>(_hud, "NextWaveButton").Active = false;
        RunFrames();
        foreach (var key in new[] { "SpeedButton", "NextWaveButton", "LevelPanel", "LivesPanel", "DeckPanel", "CoinsPanel" })
            Assert.NotNull(HUD.GetGraphicElement(key));
        _hud.Close();
        // Closing the HUD takes its keys back, so a lookup no longer returns an element of a
        // closed window.
        Assert.Null(HUD.GetGraphicElement("NextWaveButton"));
    }
}
