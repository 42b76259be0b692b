/*
 * Opens the card information and level-up windows and reads their labels, panels and callbacks.
 * The constructor makes a profile with two towers and spawns a window manager, which the tests
 * hand to the helpers that show a window. Drawing and effects need time, so tests run frames or
 * seconds before they read such results. A few tests call only the functions that turn levels and
 * numbers into text.
 */
namespace RirazOvuviru.Tests.Meta;

public sealed class CardInfoTests : CardsTest
{
    private readonly UIWindowsManager _windows;
    private readonly PlayerProfile _profile;

    public CardInfoTests()
    {
        // The window helpers take no profile, so it is set in Core before a window opens. The
        // sentry holds 25 shards and the frost tower none, which gives the tests a card that is
        // ready for more levels and one that is not.
        Core.PlayerProfile = _profile = NewProfile(data => data.Cards = [Owned("TowerSentry", 1, progress: 25), Owned("TowerFrost", 1)]);
        _profile.Init();
        _windows = Scenes.Spawn(UIWindowsManager.Create().Root).GetComponent<UIWindowsManager>()!;
        _windows.Init(GameWindows.Menu());
        RunFrames();
    }

    [Fact]
    public void The_level_line_counts_the_levels_that_the_shards_held_would_add()
    {
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        var sentry = Find(_profile, "TowerSentry");
        // The second argument is the level shown and the third the player's cap. The card's own
        // limit is 3, so a cap of 10 leaves 1/3 while a cap of 1 lowers it to 1/1.
        Assert.Equal(" 1/3 (+2 ready)", CardInfoView.LevelText(sentry, 1, 10));
        // At the player's cap the held levels wait for a higher player level, at the card's own for an evolution.
        Assert.Equal(" 1/1 (+2 at a higher player level)", CardInfoView.LevelText(sentry, 1, 1));
        // Level 0 is shown although the sentry itself is at 1, so the argument wins over the card.
        Assert.Equal(" 0/1", CardInfoView.LevelText(sentry, 0, 10));
        Assert.Equal(" 1/3", CardInfoView.LevelText(Find(_profile, "TowerFrost"), 1, 10));
        // A rune shows its bare level, with no limit after it.
        Assert.Equal(" 2", CardInfoView.LevelText(Cards.CreateCard("RuneDamage", 1)!, 2, 10));
    }

    [Theory]
    [InlineData("TowerSentry", "2.0")]
    // The slower's table keys its rate as seconds between shots: 0.75 s is 1.3 shots a second.
    [InlineData("TowerSlower", "1.3")]
    [InlineData("TowerSonar", "1.2")]
    public void A_towers_card_shows_the_shots_a_second_that_the_battle_fires(string key, string shots)
    {
        // The shipped tables replace the small test tables, because the expected rates are those
        // of the real towers.
        Cards.Init(Content.Load<CardsSettings>(CardsSettings.DefaultPath)!);
        var window = CardInfoWindowHelper.ShowCardInfo(_windows, Cards.CreateCard(key, 1)!)!;
        RunSeconds(0.5f);
        Assert.Equal(shots, window.View.TimeLabel.Text);
    }

    [Fact]
    public void The_window_shows_a_card_with_a_levels_buff_on_its_damage_and_closes_from_its_cross()
    {
        var sentry = Find(_profile, "TowerSentry");
        var attack = sentry.GetModifiers(_profile.Talents)!.AttackDamage;
        // The list of buffs may contain null, which has to be skipped. The other entry adds 20
        // percent, hence the factor 1.2 on the damage below.
        var window = CardInfoWindowHelper.ShowCardInfo(_windows, sentry, null, [null, new(ModifierType.AttackDamagePercentBonus, 20)])!;
        RunSeconds(0.5f);

        var view = window.View;
        Assert.Equal(Localization.Localize("TowerSentry", "Name"), view.NameLabel.Text);
        Assert.Equal(StringHelper.FormatDigitWithLiterals(attack * 1.2f), view.DamageLabel.Text);
        Assert.True(view.InfoPanel.Active);
        Assert.False(view.CreepPricePanel.Active);
        Assert.True(view.GemsRoot.Active);
        // The manager finds the button by its key, and it must be the very button of this window.
        Assert.Same(view.CloseButton.GetComponent<UIGraphicElement>(), _windows.GetGraphicElement(CardInfoView.CloseButtonKey));

        Input.ReportMove(view.CloseButton.CanvasRect.Center);
        Input.ReportButton(PointerButton.Left, true);
        // A frame runs between press and release, so that the input is seen as two separate steps
        // of one click.
        RunFrames();
        Input.ReportButton(PointerButton.Left, false);
        RunFrames();
        Assert.False(window.Shown);
    }

    [Fact]
    public void Shards_of_a_card_the_player_has_assembled_show_the_players_card()
    {
        var shards = Cards.CreateCard("TowerSentry", 7)!;
        // This confirms that the new card counts as shards; otherwise the swap for the player's
        // own card would not be tested.
        Assert.True(Cards.IsShards(shards));
        var window = CardInfoWindowHelper.ShowCardInfo(_windows, shards)!;
        Assert.Same(Find(_profile, "TowerSentry"), window.View.Card);
    }

    [Fact]
    public void A_creep_card_shows_the_enemys_panel_and_the_next_card_takes_it_away()
    {
        var window = CardInfoWindowHelper.ShowCardInfo(_windows, Cards.CreateCard("CreepGoblin", 1)!)!;
        RunFrames();
        Assert.NotNull(window.EnemyView);
        // The enemy's panel takes the place of the usual view, which is hidden and must be active
        // again for the next card.
        Assert.False(window.View.Owner.Active);
        window.Close();

        window = CardInfoWindowHelper.ShowCardInfo(_windows, Find(_profile, "TowerFrost"))!;
        RunFrames();
        Assert.Null(window.EnemyView);
        Assert.True(window.View.Owner.Active);
    }

    [Fact]
    public void A_level_up_redraws_the_panel_for_the_new_card_and_a_fuse_fills_the_shard_bar_before_calling_back()
    {
        var frost = Find(_profile, "TowerFrost");
        var view = CardInfoWindowHelper.ShowCardInfo(_windows, frost)!.View;
        // The clone keeps the frost tower at level 1 as the old state. ClearCache comes after the
        // level is set, so that nothing worked out for level 1 is read for level 2.
        var next = (Card)frost.Clone();
        next.Level = 2;
        next.ClearCache();
        Run(view.PlayUpdate(frost, next, null, false, 2));
        Assert.Same(next, view.Card);
        Assert.Equal(" 2/3", view.LevelLabel.Text);

        var done = false;
        // The bar runs from 0 to 6 shards in one second, and the callback may come only when the
        // effect has ended.
        view.PlayFuseEffect(0, 6, () => done = true, 1);
        Assert.True(view.FuseEffect.IsPlaying);
        Assert.False(done);
        RunSeconds(1);
        Assert.True(done);
        Assert.False(view.FuseEffect.IsPlaying);
        Assert.Equal("6/10", view.ProgressBar.Tree().OfType<Label>().First().Text);
        Assert.Equal(6, view.ProgressBar.Value);

        // Enough shards read as ready, never as a count past its end.
        view.PlayFuseEffect(6, 16, () => { }, 1);
        RunSeconds(1);
        Assert.Equal(Localization.Localize("UI/Label/ShardsReady"), view.ProgressBar.Tree().OfType<Label>().First().Text);
    }

    /// <summary>
    /// The limit of 999 is itself shortened: 999 / 1000 is 0.999, which one decimal rounds to 1.0K,
    /// while 998 stays whole.
    /// </summary>
    [Theory]
    [InlineData(1500, "1.5K")]
    [InlineData(999, "1.0K")]
    [InlineData(998, "998")]
    public void Large_numbers_are_shown_in_thousands(float value, string text) =>
        Assert.Equal(text, StringHelper.FormatDigitWithLiterals(value, "F1", 999));

    /// <summary>
    /// 10.4 and 10.6 round to 10 and 11 and stay whole. 10.8 and 11.3 would both read 11, so they
    /// keep a decimal, and 11.04 needs two to differ from 11.
    /// </summary>
    [Theory]
    [InlineData(10.4f, 10.6f, "10", "11")]
    [InlineData(10.8f, 11.3f, "10.8", "11.3")]
    [InlineData(11f, 11.04f, "11", "11.04")]
    public void A_change_is_shown_in_whole_numbers_unless_they_would_read_the_same(float old, float now, string before, string after) =>
        Assert.Equal((before, after), CardUpdateInfoWindow.ShownValues(old, now));

    [Fact]
    public void A_level_up_lists_the_numbers_that_change_and_accepting_leaves_the_window_to_its_opener()
    {
        var (frost, sentry) = (Find(_profile, "TowerFrost"), Find(_profile, "TowerSentry"));
        var accepted = 0;
        // Two different towers stand for before and after, which gives numbers that differ. The
        // title takes its name from the second.
        var window = CardUpdateInfoWindowHelper.ShowLevelUpSuggestion(_windows, frost, sentry, CardUpdateInfoWindow.LevelUp, () => accepted++)!;
        RunFrames();
        Assert.Equal(Localization.LocalizeFormat("UI/Label/LevelUpDetails", Localization.Localize("TowerSentry", "Name")), window.Title.Text);
        Assert.NotEmpty(window.Deltas);
        Assert.All(window.Deltas, delta => Assert.NotEqual(delta.OldVal, delta.NewVal));
        // Only active rows are counted, so a hidden row does not upset the match with Deltas.
        Assert.Equal(window.Deltas.Count, window.RectTransform.Tree().Count(part => part.Name == "Delta" && part.Active));
        window.Accept();
        Assert.Equal(1, accepted);
        // Accepting calls back once but does not close; the opener has to do that.
        Assert.True(window.Shown);
        window.Close();

        var same = CardUpdateInfoWindowHelper.ShowLevelUpSuggestion(_windows, sentry, "Other", null)!;
        // Showing a suggestion for a single card must leave the level of that card as it was.
        Assert.Equal(1, sentry.Level);
        Assert.Equal(Localization.Localize("UI/CardUpdate/Title"), same.Title.Text);
    }
}
