/*
 * Draws one talent as a clickable node, in the tree or inside the buy dialog. Create builds the
 * elements, hangs the view on their root and returns it; Show then fills them from a talent. The
 * view does not listen to the talent, so Show has to be called again after its rank changes.
 * Clicks leave through the base class's RaiseClickEvent.
 */
using System.Globalization;

namespace RirazOvuviru;

/// <summary>A talent's node in the tree: its picture in a frame of its rarity, its name, its rank, and a lock while it is closed.</summary>
public sealed class TalentView : ItemView<ITalent>
{
    public const float NodeSize = 92;

    private Button _button = null!;
    private Image _background = null!;
    private Image _icon = null!;
    private Label _name = null!;
    private Element _notOpenedMark = null!;
    private Label _rank = null!;
    private TalentUiEffect _effect = null!;
    private bool _selected;
    private ITalent? _talent;

    public override bool Selected
    {
        get => _selected;
        // Only remembered; the node looks the same either way.
        set => _selected = value;
    }

    /// <summary>
    /// Null until the first Show.
    /// </summary>
    public override ITalent? Item => _talent;

    public Button Button => _button;

    public Label NameLabel => _name;

    public Label RankLabel => _rank;

    public Element NotOpenedMark => _notOpenedMark;

    public TalentUiEffect Effect => _effect;

    public Image Icon => _icon;

    /// <summary>Times the buy effect has played on this node.</summary>
    public int BuyEffects { get; private set; }

    public static TalentView Create(bool withName = true)
    {
        var view = new TalentView();
        view._background = new Image(Frame(TalentRarity.Ordinary)) { IgnoresInput = true, Name = "Background" }.Fill();
        // The margin of 16 on each side leaves the icon 60 of the node's 92.
        view._icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Icon" }.Fill().Margined(16);
        view._notOpenedMark = new Image(LockDisc) { IgnoresInput = true, Name = "Locked" }.Sized(36, 36).Holding(Kit.Icon("Lock", 22))
            .Straddling(Anchor.BottomRight, -10, -10);
        var rankText = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy);
        rankText.Name = "Rank";
        view._rank = rankText;
        var rankPill = new Image(Theme.PricePill) { Padding = new Insets(8, 0), IgnoresInput = true }.Holding(rankText).Straddling(Anchor.Bottom, 0, 0);
        // The pictures held by the button ignore input, so a click on them counts as a click on
        // the node.
        view._button = new Button { Name = "Node" }.Sized(NodeSize, NodeSize).Holding(view._background, view._icon, view._notOpenedMark, rankPill);
        view._button.Clicked += view.RaiseClickEvent;
        view._button.AddComponent(new ButtonFeel());
        view._button.AddComponent(new ClickSound());
        view._name = Kit.Text("", Theme.SmallSize + 1, FontWeight.Bold);
        view._name.Name = "Name";
        // The label is hidden rather than left out, so Show can write the name without checking
        // for it.
        view._name.Active = withName;
        view._name.Sized(170, null);
        // One controller greys both frame and icon; the lock and the rank pill are not in its list
        // and keep their colours.
        var grey = new MaterialChangeController([view._background, view._icon], TalentUiEffect.Closed());
        view._button.AddComponent(grey);
        view._effect = view._button.AddComponent(new TalentUiEffect(grey));
        var root = Kit.Column(view._button, view._name).Spaced(10);
        root.Name = "Talent";
        root.AddComponent(view);
        return view;
    }

    public override void Show(ITalent talent)
    {
        _talent = talent;
        _name.Text = Localization.Localize(talent.Key, "Name") ?? talent.Key;
        _notOpenedMark.Active = !talent.Opened;
        // A closed talent's rank is -1, so 0 is written in its place: "0 / 3" rather than "-1 /
        // 3".
        _rank.Text = talent.Opened
            ? string.Format(CultureInfo.InvariantCulture, "{0} / {1}", talent.Rank, talent.MaxRank)
            : string.Format(CultureInfo.InvariantCulture, "0 / {0}", talent.MaxRank);
        _effect.ShowTalentOpened(talent.Opened);
        _background.Sprite = Frame(talent.Rarity);
        // The picture goes by talent type, so talents of one type share it. A key that is not in
        // the table leaves the previous picture standing.
        if (TalentsSettings.GetTalentSetting(talent.Key) is { } setting)
            _icon.Sprite = GameArt.Cards[setting.Type.ToString()];
    }

    /// <summary>A burst of light over the node.</summary>
    public void ShowBuyEffect()
    {
        BuyEffects++;
        // Each call adds its own burst, so effects played in quick succession do not disturb one
        // another.
        var burst = Kit.Icon("Sparkle", NodeSize).At(Anchor.Center);
        burst.IgnoresInput = true;
        burst.Name = "BuyEffect";
        _button.AddChild(burst);
        Tween.Scale(burst, new Vector3(1.6f, 1.6f, 1), 0.5f).InRealTime();
        // The delay outlasts the 0.5 of the tween, leaving the growth time to finish before the
        // burst is removed.
        burst.Destroy(0.6f);
    }

    /// <summary>
    /// Any rarity but Epic, None included, gets the ordinary frame.
    /// </summary>
    private static Box Frame(TalentRarity rarity) => rarity == TalentRarity.Epic ? EpicFrame : OrdinaryFrame;

    /// <summary>
    /// TalentRarity and the cards' Rarity are separate scales: an ordinary talent wears the frame
    /// of a rare card.
    /// </summary>
    private static readonly Box OrdinaryFrame = Theme.CardFrame(Rarity.Rare);

    private static readonly Box EpicFrame = Theme.CardFrame(Rarity.Epic);

    private static readonly Box LockDisc = new(Color.Hex(0x2A3558), Color.Hex(0x141A33)) { Radius = 100, BorderWidth = 2, BorderTop = Theme.Cream };
}
