/*
 * Shows one talent and reports whether the player chose to buy its next rank. OnShow refills every
 * label from the context's talent; the button then sets Buy and closes, and OnClose passes Buy to
 * the callback. No rank or resource changes here, so the purchase rests with whoever supplied the
 * callback.
 */
using System.Globalization;

namespace RirazOvuviru;

/// <summary>A talent's rank, what it does now and at the next rank, and the price of that rank; the talents window buys it.</summary>
public sealed partial class BuyTalentWindow : UIWindow<BuyTalentWindowContext>
{
    public const string MaxRankKey = "Max Rank!";

    public bool Buy { get; private set; }

    public Label NameLabel => _name;

    public Label RankLabel => _rank;

    public Label CurrentDescription => _currentDescription;

    public Label NextDescription => _nextDescription;

    public Label RequiredDescription => _requiredDescription;

    public Element BuyPanel => _buyPanel;

    public Button BuyButton => _buyButton;

    public Image CurrencyIcon => _currencyIcon;

    public PriceView Price => _priceView;

    public TalentView TalentView => _talentView;

    public void OnBuyClick()
    {
        // Set before closing, because OnClose hands this flag to the callback.
        Buy = true;
        Close();
    }

    protected override void OnShow()
    {
        var talent = Context!.Talent;
        // Cleared on each show, so an earlier purchase is not reported again when the player
        // merely closes the window.
        Buy = false;
        _name.Text = Localization.Localize(talent.Key, "Name") ?? talent.Key;
        _rank.Text = string.Format(CultureInfo.InvariantCulture, Localization.Localize("Talents/Rank") ?? "Rank: {0}/{1}", Math.Max(0, talent.Rank), talent.MaxRank);
        // A closed talent (-1) and an unbought one (0) both describe rank 1, the first that can be
        // had.
        var shownRank = talent.Rank < 1 ? 1 : talent.Rank;
        _currentDescription.Text = Describe(talent, shownRank);
        // At rank 0 the current description already tells of rank 1, so a next line would repeat
        // it. With three ranks it shows at 1 and 2 only.
        var hasNext = talent.Rank > 0 && talent.Rank < talent.MaxRank;
        _nextDescription.Active = hasNext;
        if (talent.Rank < talent.MaxRank)
            _nextDescription.Text = (Localization.Localize("Talents/NextRank") ?? "Next Rank: ") + Describe(talent, talent.NextRank);
        // Looks at opening and rank, not at the price, so the button stays enabled when the player
        // holds too little. Without a profile it is disabled.
        var canUp = Core.PlayerProfile?.Talents.CanUpTalent(talent.Key) ?? false;
        _buyButton.Interactable = canUp;
        if (talent.Rank >= talent.MaxRank && !canUp)
            _requiredDescription.Text = Localization.Localize(MaxRankKey) ?? MaxRankKey;
        else
            _requiredDescription.Text = talent.Opened ? "" : Localization.Localize("Talents/Closed") ?? "";
        _buyPanel.Active = talent.Rank < talent.MaxRank;
        // NextRank stops at MaxRank, so a full talent yields its last rank's price, but the panel
        // is hidden then.
        var price = talent.GetPriceValue(talent.NextRank);
        var currency = talent.GetPriceCurrency(talent.NextRank);
        if (price < 1)
            _currencyIcon.Active = false;
        else
        {
            _currencyIcon.Sprite = PriceView.CurrencyIcon(currency);
            _currencyIcon.Active = _currencyIcon.Sprite is not null;
        }

        _priceView.Show(currency, price);
        _talentView.Show(talent);
    }

    protected override void OnClose() => Context?.Callback?.Invoke(Buy);

    /// <summary>
    /// A rank outside the table gives a null key and a strength of 0.
    /// </summary>
    private static string Describe(ITalent talent, int rank) =>
        Localization.LocalizeFormat(talent.GetDescriptioKey(rank), talent.GetParam(rank).ToString(CultureInfo.InvariantCulture)) ?? "";
}
