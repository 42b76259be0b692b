/*
 * Drives the talent tree and the buying dialog opened from it, and compares what they show with
 * the player's profile. Open brings up the tree, Click presses a talent's node and fetches the
 * dialog, and the tests then press its buy button or call OnBuyClick. Currency and ranks that a
 * test wants shown from the start are set on Profile before Open. Frames are run after direct
 * calls so that the windows can catch up before they are read.
 */
using RirazOvuviru.Tests.Meta.Economy;

namespace RirazOvuviru.Tests.Meta;

/// <summary>The test talents on the tree: "TalentTowersDamage" opens "TalentTowerSlot", which is free, and "TalentLevelUpCost", which has no place on it.</summary>
public sealed class TalentsWindowTests : ShopWindowsTest
{
    private const string Damage = "TalentTowersDamage";
    private const string Slot = "TalentTowerSlot";

    private TalentsWindow Open()
    {
        var window = TalentsWindowHelper.ShowTalents(Windows, null)!;
        RunFrames();
        return window;
    }

    /// <summary>
    /// The key must have a node on the tree, since GetTalentView gives null for one that hasn't.
    /// The dialog is looked up among the open windows after the press.
    /// </summary>
    private BuyTalentWindow Click(TalentsWindow window, string key)
    {
        Click(window.GetTalentView(key)!.Button);
        return BuyTalentWindowHelper.GetBuyTalent(Windows)!;
    }

    [Fact]
    public void A_closed_talent_shows_its_lock_and_greyed_node_and_its_dialog_offers_the_first_rank_without_letting_it_be_bought()
    {
        var window = Open();
        var slot = window.GetTalentView(Slot)!;
        Assert.True(slot.NotOpenedMark.Active);
        Assert.Equal("0 / 3", slot.RankLabel.Text);
        // The grey look comes from the effect's controls, which are enabled while the talent is
        // closed.
        Assert.All(slot.Effect.Controls, control => Assert.True(control.Enabled));
        Assert.Null(window.GetTalentView("TalentLevelUpCost"));

        var dialog = Click(window, Slot);
        Assert.False(dialog.BuyButton.Interactable);
        // The price panel stays visible for a closed talent, and only the button is blocked. A
        // free rank hides the currency icon and shows the localized word for free in place of a
        // number.
        Assert.True(dialog.BuyPanel.Active);
        Assert.False(dialog.NextDescription.Active);
        Assert.False(dialog.CurrencyIcon.Active);
        Assert.Equal(Localization.Localize(PriceView.FreeKey), dialog.Price.Text.Text);
    }

    [Fact]
    public void Learning_the_first_rank_pays_lights_the_lines_it_leaves_and_opens_the_talents_after_it()
    {
        // Enough for the first rank at 100, with 50 left over to prove that the price was taken
        // once.
        Give(Profile, PlayerResourceType.SoftCurrency, 150);
        var window = Open();
        Assert.All(window.TalentEdges[Damage], edge => Assert.False(edge.Active));
        Assert.Equal("0 / 2", window.GetTalentView(Damage)!.RankLabel.Text);

        var dialog = Click(window, Damage);
        Assert.Equal(Localization.LocalizeFormat("Talents/Rank", 0, 2), dialog.RankLabel.Text);
        Assert.Equal("100", dialog.Price.Text.Text);
        Click(dialog.BuyButton);

        Assert.Equal(50, Profile.Resources[PlayerResourceType.SoftCurrency]);
        Assert.Equal("1 / 2", window.GetTalentView(Damage)!.RankLabel.Text);
        // The lines leaving a talent follow its own rank: dark at 0, lit from the first rank on.
        Assert.All(window.TalentEdges[Damage], edge => Assert.True(edge.Active));
        Assert.False(window.GetTalentView(Slot)!.NotOpenedMark.Active);
        // An ordinary purchase plays the node's effect once, unlike the purchase made through the
        // tutorial's entry, which leaves this count at 0.
        Assert.Equal(1, window.GetTalentView(Damage)!.BuyEffects);
    }

    [Fact]
    public void A_talent_at_its_top_rank_offers_nothing_more()
    {
        // Exactly the 100 and 200 that both ranks cost. They are bought on the profile before the
        // tree opens, so the window starts from the finished state.
        Give(Profile, PlayerResourceType.SoftCurrency, 300);
        Assert.True(Profile.Talents.UpTalent(Damage));
        Assert.True(Profile.Talents.UpTalent(Damage));
        var window = Open();

        var dialog = Click(window, Damage);

        Assert.Equal(Localization.LocalizeFormat("Talents/Rank", 2, 2), dialog.RankLabel.Text);
        Assert.False(dialog.NextDescription.Active);
        Assert.False(dialog.BuyPanel.Active);
        Assert.False(dialog.BuyButton.Interactable);
        // At the top rank the line for requirements carries the notice that nothing higher exists.
        Assert.Equal(Localization.Localize(BuyTalentWindow.MaxRankKey), dialog.RequiredDescription.Text);
    }

    [Fact]
    public void Without_the_price_the_dialog_yes_leads_to_the_shops_currency_page_and_nothing_is_bought()
    {
        var window = Open();
        var dialog = Click(window, Damage);
        Assert.Equal("0 / 2", dialog.TalentView.RankLabel.Text);
        // No currency was given, so this call can only raise a question. Answer accepts it, and
        // the frames after it let the shop open on its currency page.
        dialog.OnBuyClick();
        RunFrames();

        Assert.NotNull(Message);
        Answer();
        RunFrames(2);
        Assert.Equal(ShopWindow.CurrencyCategory, ShopWindowHelper.GetShop(Windows)!.CurrentPage!.Category);
        Assert.Equal(0, Profile.Talents.First(talent => talent.Key == Damage).Rank);
    }

    [Fact]
    public void The_tutorials_purchase_plays_no_effect_of_its_own_and_a_closed_talent_is_refused_by_name()
    {
        Give(Profile, PlayerResourceType.SoftCurrency, 150);
        var window = Open();
        // This entry takes the talent itself and not its node. The purchase goes through as usual,
        // but the tree leaves the effect out.
        window.OnTalentClickEventForTutorial(Profile.Talents.First(talent => talent.Key == Damage));
        RunFrames();
        BuyTalentWindowHelper.GetBuyTalent(Windows)!.OnBuyClick();
        RunFrames();
        Assert.Equal(0, window.GetTalentView(Damage)!.BuyEffects);
        Assert.Equal(1, Profile.Talents.First(talent => talent.Key == Damage).Rank);

        // TalentLevelUpCost has no node to press, so its dialog can only be reached here through
        // the entry that takes a talent.
        window.OnTalentClickEventForTutorial(Profile.Talents.First(talent => talent.Key == "TalentLevelUpCost"));
        RunFrames();
        BuyTalentWindowHelper.GetBuyTalent(Windows)!.OnBuyClick();
        RunFrames();
        Assert.NotNull(Message);
    }

    [Fact]
    public void Opening_the_tree_clears_the_news_of_every_talent_at_once()
    {
        Give(Profile, PlayerResourceType.SoftCurrency, 150);
        Profile.Talents.Update();
        // Makes sure there is news to clear, or the last check would pass without Open having done
        // anything.
        Assert.Contains(Profile.Talents, talent => talent.Notify);

        Open();

        Assert.DoesNotContain(Profile.Talents, talent => talent.Notify);
    }
}
