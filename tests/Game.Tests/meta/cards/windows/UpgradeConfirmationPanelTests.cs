/*
 * Checks the panel that compares a card before and after an upgrade and asks for an answer, along
 * with the fuse progress effect. The constructor spawns one panel and a profile with two towers.
 * Tests pass ShowChange an old card and an altered clone, then read the rows, colours, prices and
 * buttons. The answer is held in Status, which ShowChange either resets to waiting or leaves
 * alone.
 */
using static RirazOvuviru.UpgradeConfirmationPanel;

namespace RirazOvuviru.Tests.Meta;

public sealed class UpgradeConfirmationPanelTests : CardsTest
{
    private readonly PlayerProfile _profile;
    private readonly UpgradeConfirmationPanel _panel;

    public UpgradeConfirmationPanelTests()
    {
        Core.PlayerProfile = _profile = NewProfile(data => data.Cards = [Owned("TowerSentry", 3, progress: 25), Owned("TowerAstral", 1)]);
        _profile.Init();
        _panel = UpgradeConfirmationPanel.Create();
        Scenes.Spawn((Element)_panel.Owner);
    }

    /// <summary>
    /// Works on a clone so that the profile's card keeps its evolution. The cache is cleared after
    /// the change, so that numbers worked out for the old evolution are not shown for the new one.
    /// </summary>
    private static Card Evolved(Card card, int by = 1)
    {
        var copy = (Card)card.Clone();
        copy.EvolutionLevel += by;
        copy.ClearCache();
        return copy;
    }

    /// <summary>
    /// Label texts of a row in tree order; index 1 is the old value and index 2 the new one.
    /// </summary>
    private string[] RowTexts(int row) => [.. _panel.RowViews[row].Owner.Tree().OfType<Label>().Select(label => label.Text)];

    [Fact]
    public void An_evolution_lists_the_numbers_that_change_with_a_rise_in_green_and_the_physical_attack_in_its_colour()
    {
        var sentry = Find(_profile, "TowerSentry");
        _panel.ShowChange(sentry, Evolved(sentry), UpgradeType.Evolution, resetStatus: true);

        Assert.Equal(UpgradeSuggestionStatus.Waiting, _panel.Status);
        Assert.Equal(Localization.LocalizeFormat("UI/Label/EvolutionDetails", Localization.Localize("TowerSentry", "Name")), _panel.Title.Text);
        // Single proves that unchanged numbers get no row, as attack damage alone differs.
        var row = Assert.Single(_panel.Rows);
        Assert.Equal("AttackDamage", row.Key);
        Assert.True(row.NewVal > row.OldVal);
        Assert.Equal(Color.Hex(0x8BEA6A), row.NewColor);
        Assert.Equal(Color.Hex(0xFFB25C), row.OldColor);
        // The damage reads as the card reads it, in whole points.
        Assert.Equal(StringHelper.FormatDigitWithLiterals(row.OldVal), RowTexts(0)[1]);
        Assert.Equal(StringHelper.FormatDigitWithLiterals(row.NewVal), RowTexts(0)[2]);
        Assert.True(_panel.EvolveButton.Active);
        Assert.False(_panel.LevelUpButton.Active);
        Assert.Equal(Cards.GetEvolvePrice(sentry), _panel.EvolvePrice.Value);
    }

    [Fact]
    public void A_fall_shows_in_red_equal_numbers_give_no_row_and_a_magical_attack_takes_its_own_colour()
    {
        var sentry = Find(_profile, "TowerSentry");
        // Swapping the arguments turns the rise into a fall, so the new value appears in red.
        _panel.ShowChange(Evolved(sentry), sentry, UpgradeType.Evolution, resetStatus: true);
        Assert.Equal(Color.Hex(0xFF7A66), Assert.Single(_panel.Rows).NewColor);

        _panel.ShowChange(sentry, sentry.Clone(), UpgradeType.LevelUp, resetStatus: true);
        Assert.Empty(_panel.Rows);
        // Row views are kept and hidden when there is nothing to list, so the check is on Active
        // and not on their number.
        Assert.All(_panel.RowViews, view => Assert.False(view.Owner.Active));

        var astral = Find(_profile, "TowerAstral");
        _panel.ShowChange(astral, Evolved(astral), UpgradeType.Evolution, resetStatus: true);
        // Picks the attack row by key, which allows for other rows beside it.
        Assert.Equal(Color.Hex(0xC79BFF), _panel.Rows.Single(row => row.Key == "AttackDamage").OldColor);
    }

    [Theory]
    [InlineData("TowerSentry", 1)]
    [InlineData("TowerAstral", 2)]
    public void A_level_up_shows_one_price_pair_for_each_entry_of_its_price(string key, int entries)
    {
        var card = Find(_profile, key);
        // Set before cloning, so the pair differs by one level, 1 against 2, whatever level the
        // constructor gave.
        card.Level = 1;
        var next = (Card)card.Clone();
        next.Level = 2;
        _panel.ShowChange(card, next, UpgradeType.LevelUp, resetStatus: true);
        Assert.True(_panel.LevelUpButton.Active);
        Assert.True(_panel.LevelUpPricePanel1.Active);
        Assert.Equal(entries > 1, _panel.LevelUpPricePanel2.Active);
        Assert.Equal(Cards.GetLevelUpPrice(card, _profile.Talents)![0].Value, _panel.LevelUpPrice1.Value);
    }

    [Fact]
    public void Ejecting_a_gem_names_it_shows_its_price_and_the_clear_label()
    {
        var sentry = Find(_profile, "TowerSentry");
        var gem = _profile.GemCards.CreateGem(Cards.CreateCard("GemDamageCommon", 1)!).Gem!;
        // The gem must sit in slot 0 first: the eject context carries no gem, so the panel finds
        // it through SlotIndex on the old card.
        sentry.SetGem(0, gem);
        _panel.ShowChange(new CardChangeConfirmationContext { OldCard = sentry, NewCard = sentry.Clone(), UpgradeType = UpgradeType.EjectGem, SlotIndex = 0 });

        Assert.Equal("Eject " + Localization.Localize(gem.Key, "Name"), _panel.Title.Text);
        Assert.Equal(Cards.GetEjectGemPrice(sentry, gem.Key), _panel.LevelUpPrice1.Value);
        Assert.False(_panel.LevelUpPricePanel2.Active);
        Assert.Equal(Localization.Localize("UI/Button/Clear"), _panel.LevelUpButtonTitle.Text);

        // For setting a gem the context names the gem itself, and the panel switches to its own
        // button for that.
        _panel.ShowChange(new CardChangeConfirmationContext { OldCard = sentry, NewCard = sentry.Clone(), Gem = gem, UpgradeType = UpgradeType.SetGem, SlotIndex = 0 });
        Assert.True(_panel.UpperLabel.Active);
        Assert.True(_panel.SetGemButton.Active);
    }

    [Fact]
    public void A_change_shown_without_reset_keeps_a_held_accept()
    {
        var sentry = Find(_profile, "TowerSentry");
        _panel.ShowChange(sentry, Evolved(sentry), UpgradeType.Evolution, resetStatus: true);
        _panel.StartAccept();
        // A refresh during a hold must not drop the held accept, which would leave CompleteAccept
        // with nothing to complete.
        _panel.ShowChange(sentry, Evolved(sentry), UpgradeType.Evolution, resetStatus: false);
        Assert.Equal(UpgradeSuggestionStatus.AcceptHold, _panel.Status);
        _panel.CompleteAccept();
        Assert.Equal(UpgradeSuggestionStatus.Accept, _panel.Status);
        _panel.Reject();
        Assert.Equal(UpgradeSuggestionStatus.Reject, _panel.Status);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_fuse_effect_calls_back_once_at_its_end_and_a_faster_speed_comes_sooner(float speed)
    {
        var bar = new Slider { Max = 10 };
        var label = new Label();
        Scenes.Spawn(new Element().Holding(bar, label));
        var effect = bar.AddComponent(new FuseEffectController(bar, label) { ProgressGrowDuration = 0.5f });
        var calls = 0;
        effect.UpdateProgressInfo(6, "6/10").OnComplete(() => calls++).Play(speed);
        // Speed divides the whole duration, so at speed 2 the callback is due in half the time.
        var whole = (FuseEffectController.LeadSeconds + FuseEffectController.TailSeconds) / speed;
        // Stops 0.05 seconds short of the end; the next 0.1 seconds cross it, which pins the
        // callback to a narrow window.
        RunSeconds(whole - 0.05f);
        Assert.True(effect.IsPlaying);
        Assert.Equal(0, calls);
        RunSeconds(0.1f);
        Assert.Equal(1, calls);
        Assert.False(effect.IsPlaying);
        Assert.Equal("6/10", label.Text);
        // The bar gets 0.6 more seconds, longer than its 0.5 second growth, before its value is
        // checked. The same wait shows that the callback does not come twice.
        RunSeconds(0.6f);
        Assert.Equal(6, bar.Value, 0.01f);
        Assert.Equal(1, calls);
    }
}
