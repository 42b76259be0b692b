/*
 * Builds the controls of the chest view that PlayShowLoot then drives. Create attaches the view to
 * its element before Build adds the children, so the controls exist by the time Show starts the
 * routine. The hint, the card, its shard banner and the counter start hidden, and the routine
 * turns them on at their step. Taps go to OnOpenClick and the close button to OnClaimClick.
 */
namespace RirazOvuviru;

public sealed partial class ChestRewardView
{
    private Element _openHint = null!;
    private Button _openButton = null!;
    private Label _leftCardsLabel = null!;
    private Element _leftCardsPanel = null!;
    private Element _cardPivot = null!;
    private CardFromChestView _cardView = null!;
    private CardFillInfoView _cardFillInfoView = null!;
    private Element _summaryHolder = null!;
    private Label _title = null!;
    /// <summary>
    /// Null until the last card has been shown; PlayShowLoot makes it then, inside the summary
    /// holder.
    /// </summary>
    private RewardView? _rewardPanel;

    /// <summary>The chest's room shows through; the whole screen is the open button, so that a tap anywhere goes on.</summary>
    public static ChestRewardView Create()
    {
        var view = new ChestRewardView();
        var root = new Element("ChestReward").Fill();
        root.AddComponent(view);
        view.Build(root);
        return view;
    }

    private void Build(Element root)
    {
        _openButton = new Button { Name = "OpenChest" }.Fill();
        _openButton.Clicked += OnOpenClick;
        _title = Kit.Title();
        var title = Kit.Ribbon(_title).At(Anchor.Top, 0, 30);
        _openHint = Kit.Heading("Loot/TapToOpen").At(Anchor.Bottom, 0, -90);
        _openHint.Active = false;
        _leftCardsLabel = Kit.Text("", Theme.TitleSize, FontWeight.Heavy);
        _leftCardsPanel = Kit.Panel(Kit.Row(Kit.Icon("Chest", 44), _leftCardsLabel).Spaced(10)).At(Anchor.BottomLeft, 30, -30);
        // Lets a tap on the counter through to the full-screen button beneath it.
        _leftCardsPanel.IgnoresInput = true;
        _leftCardsPanel.Active = false;
        _cardView = CardFromChestView.Create();
        // A tap on the card counts as a tap on the screen around it, so it too brings the next
        // card.
        _cardView.OnClickEvent += OnOpenClick;
        _cardPivot = new Element("CardPivot").Sized(CardView.Size.X, CardView.Size.Y).At(Anchor.Center, 0, -60)
            .Holding((Element)_cardView.Owner);
        ((Element)_cardView.Owner).Fill();
        _cardPivot.Active = false;
        // The shards that a tower or spell card brings fill its bar on a banner under the card.
        _cardFillInfoView = CardFillInfoView.Create();
        _cardFillInfoView.RectTransform.At(Anchor.Bottom, 0, -150);
        _cardFillInfoView.RectTransform.IgnoresInput = true;
        _cardFillInfoView.Owner.Active = false;
        var close = Kit.CloseButton(OnClaimClick).At(Anchor.TopRight, -30, 96).HotKey(Key.Escape);
        close.IsFloating = false;
        _summaryHolder = new Element("Summary").Fill();
        _summaryHolder.IgnoresInput = false;
        root.Holding(_openButton, title, _openHint, _cardPivot, _cardFillInfoView.RectTransform, _leftCardsPanel, close, _summaryHolder);
        _cardPivot.LocalScale = new Vector3(1.6f);
    }

    /// <summary>
    /// An empty text hides the label's parent as well, so that no bare ribbon stays on the screen.
    /// </summary>
    private void SetTitle(string text)
    {
        _title.Text = text;
        ((Element)_title.Parent!).Active = text.Length > 0;
    }
}
