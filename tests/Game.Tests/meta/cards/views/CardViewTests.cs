/*
 * Shows cards, loot rows, gems and boxes in their tiles and checks which panels, texts and marks
 * each one turns on. The constructor puts a profile with two towers into Core, and Shown creates a
 * tile, spawns it and shows a card in a given mode. The mode, the amount and whether the player
 * owns the card decide what is visible. The later tests cover the smaller widgets around the tile:
 * grid, icon, amount, parameter icons, random box, loot box and chest card.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta;

public sealed class CardViewTests : CardsTest
{
    private readonly PlayerProfile _profile;

    public CardViewTests()
    {
        // The frost tower sits in deck slot 0 and the sentry in none. The sentry's 12 shards are
        // more than its next level needs.
        Core.PlayerProfile = _profile = NewProfile(data => data.Cards = [Owned("TowerSentry", 1, progress: 12), Owned("TowerFrost", 2, slot: 0)]);
        _profile.Init();
    }

    /// <summary>
    /// The view is spawned before Show, so it is already part of a scene when it draws.
    /// </summary>
    private static CardView Shown(ICard card, CardView.Mode mode = CardView.Mode.InCollection)
    {
        var view = CardView.Create();
        Scenes.Spawn(view.RectTransform);
        view.Show(card, mode);
        return view;
    }

    /// <summary>
    /// The card is made outside the profile's collection, so a test can change it without touching
    /// the player's cards.
    /// </summary>
    private static Card Unassembled(string key, int amount) => Cards.CreateCard(key, amount)!;

    /// <summary>
    /// Amount 0 greys the tower but not the rune. Shards carry their amount even at x1, while
    /// currency and runes show none, whatever the number.
    /// </summary>
    [Theory]
    [InlineData("TowerAstral", 0, CardView.Mode.InCollection, true, null)]
    [InlineData("TowerAstral", 3, CardView.Mode.InCollection, false, "x3")]
    [InlineData("TowerAstral", 1, CardView.Mode.InCollection, false, "x1")]
    [InlineData("BoosterCoins", 2, CardView.Mode.InCollection, false, "x2")]
    [InlineData("SoftCurrency", 250, CardView.Mode.BaseView, false, null)]
    [InlineData("RuneDamage", 0, CardView.Mode.InDeck, false, null)]
    [InlineData("RuneDamage", 10, CardView.Mode.InCollection, false, null)]
    public void A_card_not_owned_is_grey_and_the_amount_shows_as_x_and_the_number(string key, int amount, CardView.Mode mode, bool grey, string? text)
    {
        var view = Shown(Unassembled(key, amount), mode);
        Assert.Equal(grey, view.IsGrey);
        Assert.Equal(text is not null, view.AmountPanel!.Active);
        // The text is read only when its panel shows, since a hidden label promises nothing.
        if (text is not null)
            Assert.Equal(text, view.AmountText!.Text);
    }

    [Fact]
    public void A_loot_row_shows_its_range_its_odds_and_with_debug_texts_its_chance_in_percent()
    {
        var view = CardView.Create();
        Scenes.Spawn(view.RectTransform);
        // Equal ends of the range fold into one number, x5, where 2 and 4 give x2-4 further down.
        view.Show(new CardLootPreview { Key = "TowerAstral", AmountMin = 5, AmountMax = 5, Chance = 1 }, chances: false);
        Assert.Equal("x5", view.AmountText!.Text);
        // The label's parent is what gets switched on and off, so its state is tested and not the
        // label's own.
        Assert.False(view.ChancesText!.Parent is Element { Active: true });

        // This flag is static and outlives the view, so the last line of the test turns it off
        // again.
        Core.ShowDebugText = true;
        var owned = Find(_profile, "TowerFrost");
        view.Show(new CardLootPreview { Key = "TowerFrost", Card = owned, AmountMin = 2, AmountMax = 4, Chance = 0.25f }, chances: true);
        // A preview that brings a card must show that very object, not a new one made from the
        // key.
        Assert.Same(owned, view.Item);
        Assert.Equal("x2-4", view.AmountText.Text);
        // With debug texts on, the chance 0.25 follows the name on a line of its own as 25%.
        Assert.EndsWith("\n25%", view.Name!.Text);
        Assert.True(view.ChancesText.Parent is Element { Active: true });
        // The expected word comes from the same Chances table as the view's, so this checks that
        // the band is used and not where its borders lie.
        Assert.Equal(Localization.Localize("Probability/" + CardView.Chances.GetState(0.25f)!.Key), view.ChancesText.Text);

        // The view is reused, so the amount left by the row before must be hidden again.
        view.ShowBase(new CardLootPreview { Key = "TowerAstral", AmountMin = 5, AmountMax = 5, Chance = 1 });
        Assert.Equal(CardView.Mode.BaseView, view.ViewMode);
        Assert.False(view.AmountPanel!.Active);
        Core.ShowDebugText = false;
    }

    [Fact]
    public void Every_chance_fits_its_band_on_the_small_tiles_of_a_briefing()
    {
        // The real English texts are loaded because the fit depends on the length of the words.
        Localization.Init(Content.Load<LocalizationSetting>(LocalizationSetting.GetDefaultPath("English"))!);
        foreach (var chance in new[] { 0.01f, 0.1f, 0.3f, 0.6f, 1f })
        {
            var view = CardView.Create();
            // The scale of a briefing's loot row.
            Scenes.Spawn(view.Scaled(0.62f));
            view.Show(new CardLootPreview { Key = "GemDamageCommon", AmountMin = 1, AmountMax = 2, Chance = chance }, chances: true);
            // A frame runs so that the layout is done before Overflows is read.
            RunFrames();

            Assert.False(view.ChancesText!.Overflows, $"'{view.ChancesText.Text}' overflows");
        }
    }

    [Fact]
    public void Shards_past_the_need_fill_the_bar_in_gold_and_an_affordable_level_beats_its_mark()
    {
        var sentry = Find(_profile, "TowerSentry");
        var view = Shown(sentry);
        Assert.True(view.ProgressPanel!.Active);
        // The slider stops at 1, although the 12 shards go past the need.
        Assert.Equal(1, view.ProgressSlider.Value);
        // The mark says that there are enough shards; it pulses only when the player can pay as
        // well.
        Assert.True(view.UpgradeMark.Active);
        Assert.False(view.UpgradeMarkPulses);

        Give(_profile, PlayerResourceType.SoftCurrency, 1000);
        // The card is shown again so that the tile takes in the new balance.
        view.Show(sentry, CardView.Mode.InCollection);
        Assert.True(view.UpgradeMarkPulses);

        view.Show(sentry, CardView.Mode.InDeck);
        // In the deck the level panel takes the place of the shard bar.
        Assert.False(view.ProgressPanel.Active);
        Assert.True(view.LevelPanel!.Active);
        Assert.Equal("lvl 1", view.LevelText.Text);
        Assert.Equal([true, false, false, false], view.Stars.Select(star => star.Active));
    }

    [Fact]
    public void A_card_needing_no_shards_shows_a_full_bar_with_the_bare_count()
    {
        // The tables name no need past level 4.
        var rune = Unassembled("TowerAstral", 0);
        rune.Level = 5;
        rune.Progress = 7;
        var view = Shown(rune);
        // A need of 0 gives no fraction to draw, so the bar is full and the text is 7 with no need
        // after it.
        Assert.Equal(0, Cards.MaxProgress(rune));
        Assert.Equal(1, view.ProgressSlider.Value);
        Assert.Equal("7", view.ProgressText.Text);
    }

    /// <summary>
    /// The limit for a long press lies between 0.5 and 1.5 seconds. The value -1 stands for a click
    /// with no press before it, which must count as an ordinary click.
    /// </summary>
    [Theory]
    [InlineData(CardView.Mode.InDeck, 1.5f, true)]
    [InlineData(CardView.Mode.InCollection, 1.5f, false)]
    [InlineData(CardView.Mode.InDeck, 0.5f, false)]
    [InlineData(CardView.Mode.InDeck, -1f, false)]
    public void A_long_press_asks_for_the_card_except_in_the_collection(CardView.Mode mode, float heldSeconds, bool info)
    {
        var view = Shown(Find(_profile, "TowerFrost"), mode);
        var (clicks, infos) = (0, 0);
        view.ClickEvent += _ => clicks++;
        view.InfoClickEvent += _ => infos++;
        RunFrames();
        if (heldSeconds >= 0)
        {
            view.OnPointerDown();
            RunSeconds(heldSeconds);
        }

        view.OnClick();
        // One click raises exactly one of the two events: (1, 0) for a click or (0, 1) for
        // information.
        Assert.Equal((info ? 0 : 1, info ? 1 : 0), (clicks, infos));
    }

    [Theory]
    [InlineData(CardView.Mode.InDeckCollection, true)]
    [InlineData(CardView.Mode.InForge, true)]
    [InlineData(CardView.Mode.InCollection, false)]
    [InlineData(CardView.Mode.InDeck, false)]
    public void The_info_button_shows_only_on_a_chosen_tile_of_the_deck_choice_and_the_forge(CardView.Mode mode, bool shown)
    {
        var view = Shown(Find(_profile, "TowerFrost"), mode);
        // Before it is chosen the tile hides the button in each mode, so the selection is what
        // brings it out.
        Assert.False(view.InfoButton!.Active);
        view.Selected = true;
        Assert.True(view.SelectMark.Active);
        Assert.Equal(shown, view.InfoButton.Active);
    }

    [Fact]
    public void In_the_deck_choice_a_card_in_a_deck_is_marked_and_grey_once_the_screen_asks()
    {
        var frost = Find(_profile, "TowerFrost");
        var view = Shown(frost, CardView.Mode.InDeckCollection);
        Assert.True(view.InDeckMark!.Active);
        Assert.False(view.IsGrey);
        // Show sets the mark by itself, but the grey comes only with this call.
        view.UpdateInDeck();
        Assert.True(view.IsGrey);
        // The same tile is shown in another mode and must drop the mark.
        view.Show(frost, CardView.Mode.InDeck);
        Assert.False(view.InDeckMark.Active);
        Assert.True(view.UseCountPanel!.Active == (frost.GetModifiers(_profile.Talents)!.UseCount > 0));
    }

    [Fact]
    public void A_gem_tile_carries_its_kind_and_its_short_description_where_the_level_stands()
    {
        var view = Shown(Cards.CreateCard("GemDamageCommon", 1)!);
        Assert.True(view.TypeBadge.Active);
        var setting = GemEntitiesSettingsStorage.Get("GemDamageCommon0");
        // The gem may lack a record or a description. The panel must follow that, so the test
        // holds whatever the gem table contains.
        Assert.Equal(setting is { Description: not null }, view.LevelPanel!.Active);
        if (setting?.Description is { } formatter)
            Assert.Equal(formatter.ToString(setting, setting.ShortDescriptionKey), view.LevelText.Text);
    }

    /// <summary>
    /// Two cards give two columns; nine stop at four columns and run on into rows of 4, 4 and 1.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 4)]
    public void The_grid_widget_is_as_wide_as_its_cards_up_to_four(int count, int columns)
    {
        var grid = new GridLayout();
        Scenes.Spawn(grid);
        var widget = grid.AddComponent(new CardGridViewWidget(CardTypePrefabData.Standard, grid));
        widget.ShowCards([.. Enumerable.Range(0, count).Select(_ => (ICard)Unassembled("TowerAstral", 2))]);
        Assert.Equal(columns, grid.Columns);
        Assert.Equal(count, widget.CardViews.Count);
    }

    [Fact]
    public void The_icon_widget_shows_a_gems_picture_with_its_kind_and_clears_both_for_an_unknown_key()
    {
        var (main, kind) = (new Image(), new Image());
        // Setting the key draws at once, so no frame is needed before the sprites are read.
        var widget = new CardIconViewWidget(main, kind) { Key = "GemDamageCommon" };
        Assert.NotNull(main.Sprite);
        Assert.NotNull(kind.Sprite);
        // An unknown key must clear both pictures, or the tile would go on showing the gem before
        // it.
        widget.Key = "NoSuchCard";
        Assert.Null(main.Sprite);
        Assert.Null(kind.Sprite);
    }

    [Fact]
    public void The_amount_view_redraws_only_a_changed_amount_and_shows_it_from_two()
    {
        var panel = new Element();
        var text = new Label();
        var view = new CardAmountView(panel, text);
        var card = Unassembled("BoosterCoins", 1);
        // A fresh view has drawn nothing, so even an amount of 1 asks for an update.
        Assert.True(view.RequireUpdate(card));
        view.UpdateView(card);
        Assert.False(panel.Active);
        // Amount 1 hides the panel but still counts as drawn, so the same card asks for nothing
        // more.
        Assert.False(view.RequireUpdate(card));
        card.Amount = 2;
        Assert.True(view.RequireUpdate(card));
        view.UpdateView(card);
        Assert.True(panel.Active);
        Assert.Equal("x2", text.Text);
    }

    [Fact]
    public void A_creeps_parameters_have_no_fire_rate_and_a_magical_towers_attack_is_magical()
    {
        var icons = new CardParametersIcons();
        var creep = Unassembled("CreepGoblin", 1);
        Assert.Null(icons.GetParameterIcon(creep, null, ModifierType.FireRate));
        // A parameter can be named by text as well as by its enum value. An unknown name throws,
        // as the last line shows, while a parameter that the card does not have gives null.
        Assert.NotNull(icons.GetParameterIcon(creep, null, "Range"));
        var tower = Unassembled("TowerAstral", 1);
        // The tower is the same in both calls, so only the flag in the modifiers can make the two
        // attack icons differ.
        var magical = icons.GetParameterIcon(tower, new EntityModifiers(EntityKey.TowerAstral, EntityFlags.Magical), ModifierType.AttackDamage);
        var physical = icons.GetParameterIcon(tower, new EntityModifiers(EntityKey.TowerAstral, EntityFlags.Physical), ModifierType.AttackDamage);
        Assert.NotNull(magical);
        Assert.NotSame(physical, magical);
        Assert.Null(icons.GetParameterIcon(Unassembled("RuneDamage", 1), null, ModifierType.Range));
        Assert.Throws<ArgumentException>(() => icons.GetParameterIcon(tower, null, "NoSuchType"));
    }

    [Fact]
    public void A_random_box_item_starts_unpressable_and_tells_only_changes_of_it()
    {
        var icon = new Image();
        var item = new GachaItemView([new CardIconView(icon)], []);
        var heard = new List<bool>();
        // The handler is added before the item is spawned, so a report made at the start is heard
        // too. Spawning and the first assignment both leave the item unpressable, yet only one
        // false may arrive.
        item.OnInteractabilityChanged += heard.Add;
        Scenes.Spawn(new Element()).AddComponent(item);
        Assert.False(item.IsInteractable);
        item.IsInteractable = false;
        item.IsInteractable = true;
        Assert.Equal([false, true], heard);
        var gem = Unassembled("GemDamageCommon", 1);
        item.Show(gem);
        Assert.NotNull(icon.Sprite);
        // The same card again draws nothing.
        icon.Sprite = null;
        // The sprite was cleared as a probe: if it is still null after this call, the item did not
        // draw again.
        item.Show(gem);
        Assert.Null(icon.Sprite);
    }

    [Fact]
    public void A_loot_box_tile_names_its_card_in_every_mode_and_never_shows_an_amount()
    {
        var view = LootboxCardView.CreateLootbox();
        Scenes.Spawn(view.RectTransform);
        // The amount is 3 so that its panel would have something to show, yet it has to stay
        // hidden.
        view.Show(Unassembled("BoosterCoins", 3), CardView.Mode.InCollection);
        Assert.Equal(Localization.Localize("BoosterCoins", "Name"), view.Name!.Text);
        Assert.True(view.Name.Active);
        Assert.True(view.Header!.Active);
        Assert.False(view.AmountPanel!.Active);
        // The preview carries only a key, so the name has to be found without a card.
        view.Show(new CardLootPreview { Key = "BoosterCoins", AmountMin = 1, AmountMax = 3, Chance = 0.5f }, chances: false);
        Assert.Equal(Localization.Localize("BoosterCoins", "Name"), view.Name.Text);
    }

    [Fact]
    public void The_card_from_a_chest_shows_x1_for_a_single_card_and_reports_its_click()
    {
        var view = CardFromChestView.Create();
        Scenes.Spawn((Element)view.Owner);
        var clicked = 0;
        view.OnClickEvent += () => clicked++;
        view.Show(Unassembled("TowerAstral", 1));
        // CardAmountView hides a single item, but the card from a chest shows x1.
        Assert.Equal("x1", view.AmountLabel.Text);
        Assert.True(view.Border.Active);
        // The click is called directly, without pointer input, and must reach the handler exactly
        // once.
        view.OnClick();
        Assert.Equal(1, clicked);
    }
}
