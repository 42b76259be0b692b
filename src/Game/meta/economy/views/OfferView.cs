/*
 * Builds the icon of an offer and keeps it current by reading the offer again on each update.
 * Create assembles the elements and puts the component on the root column; Show then binds an
 * offer, and until it does OnUpdate returns at once. The name and picture are written only in
 * Show, while the clickable state and the time left are also refreshed in OnUpdate.
 */
namespace RirazOvuviru;

/// <summary>The small icon of one running offer, with its name and the time it has left.</summary>
public sealed class OfferView : SceneComponent
{
    private Button _button = null!;
    private Label _name = null!;
    private Image _icon = null!;
    private Label _timer = null!;
    private Element _timerPanel = null!;

    public event Action<OfferView>? ClickEvent;

    public IOffer? Offer { get; private set; }

    public Button Button => _button;

    public Label NameLabel => _name;

    public Label Timer => _timer;

    public Element TimerPanel => _timerPanel;

    public static OfferView Create()
    {
        var view = new OfferView();
        view._icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Icon" }.Sized(64, 64);
        view._name = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy);
        view._name.Name = "Name";
        view._timer = Kit.Text("", Theme.SmallSize + 1, FontWeight.Bold);
        view._timer.Name = "Timer";
        view._timerPanel = new Image(Theme.PricePill) { Padding = new Insets(8, 1), IgnoresInput = true }.Holding(view._timer);
        view._button = new KitButton(0) { Sprite = Theme.ButtonFace(Tone.Gold, round: true), Name = "Offer" }.Sized(84, 84);
        view._button.Holding(view._icon);
        // ClickEvent is read at the moment of the click, so a handler added after Create, as
        // OfferPanel does, is still called.
        view._button.Clicked += () => view.ClickEvent?.Invoke(view);
        view._button.AddComponent(new ButtonFeel());
        view._button.AddComponent(new ClickSound());
        var root = Kit.Column(view._button, view._name, view._timerPanel).Spaced(2);
        root.Name = "OfferView";
        root.AddComponent(view);
        return view;
    }

    public void Show(IOffer offer)
    {
        Offer = offer;
        _button.Interactable = offer.Active;
        _name.Text = Localization.Localize("Offers/" + offer.Key + "/Name") ?? "";
        // OfferArt.For gives null for an empty key or one without a picture; the hard currency
        // drawing then takes its place.
        _icon.Sprite = OfferArt.For(offer.Icon) ?? GameArt.Cards["HardCurrency"];
        _timer.Text = offer.TimeTillDeactivation.ToTimerString(showSeconds: false);
        _timerPanel.Active = !offer.IsInfinite;
    }

    protected override void OnUpdate()
    {
        if (Offer is not { } offer)
            return;
        _button.Interactable = offer.Active;
        // Equal values mean the panel is in the wrong state: visible (true) with an endless offer
        // (true) is set to false. Otherwise nothing is written.
        if (_timerPanel.Active == offer.IsInfinite)
            _timerPanel.Active = !offer.IsInfinite;
        _timer.Text = offer.TimeTillDeactivation.ToTimerString(showSeconds: false);
    }
}
