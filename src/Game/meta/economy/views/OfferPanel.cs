/*
 * Keeps the offer icons in step with the player's offers by polling: OnUpdate compares
 * Offers.Version with the version last drawn and calls UpdateView when they differ. UpdateView
 * chooses between the shared button and the icons, and Rebuild replaces the whole set of icons. A
 * click on an icon travels from OfferView through OnViewClick to OfferClickEvent, while the shared
 * button raises OffersClickEvent.
 */
namespace RirazOvuviru;

/// <summary>
/// The running offers on the city screen: an icon for each while there are at most two, and past that one button
/// that leads to the shop's featured page.
/// </summary>
public sealed class OfferPanel : SceneComponent
{
    public const int MaxIcons = 2;

    private readonly List<OfferView> _views = [];
    private Button _offersButton = null!;
    private Element _container = null!;
    private int _version = -1;
    private bool _shownOnce;

    public event Action<IOffer>? OfferClickEvent;

    public event Action? OffersClickEvent;

    /// <summary>Raised after each icon is added.</summary>
    public event Action? ContentAmountChanged;

    public Button OffersButton => _offersButton;

    public IReadOnlyList<OfferView> Views => _views;

    public static OfferPanel Create()
    {
        var panel = new OfferPanel();
        panel._container = Kit.Column().Spaced(10);
        panel._container.Name = "Offers";
        // The handler is empty because OnCreated attaches the one that raises OffersClickEvent.
        panel._offersButton = Kit.Button("Offers/All", () => { }, Tone.Gold, "Star");
        var root = Kit.Column(panel._offersButton, panel._container).Spaced(10);
        root.Name = "OfferPanel";
        root.AddComponent(panel);
        return panel;
    }

    protected override void OnCreated() => _offersButton.Clicked += () => OffersClickEvent?.Invoke();

    protected override void OnUpdate()
    {
        // The first update draws whatever the version. If there is no profile yet, UpdateView
        // records nothing, so _version stays -1 and the panel draws once a profile with another
        // version appears.
        if (_shownOnce && (Core.PlayerProfile is not { } profile || profile.Offers.Version == _version))
            return;
        _shownOnce = true;
        UpdateView();
    }

    public void UpdateView()
    {
        if (Core.PlayerProfile is not { } profile)
            return;
        // Counted before Rebuild's shop checks: two active offers, one of them already bought,
        // take the icon path and give one icon.
        var active = profile.Offers.Count(offer => offer.Active);
        _offersButton.Active = active > MaxIcons;
        if (active <= MaxIcons)
            Rebuild(profile);
        _version = profile.Offers.Version;
    }

    private void Rebuild(PlayerProfile profile)
    {
        foreach (var view in _views)
        {
            // Detached so that a discarded icon can no longer raise OfferClickEvent through this
            // panel.
            view.ClickEvent -= OnViewClick;
            view.Owner.Active = false;
            view.Owner.Destroy();
        }

        _views.Clear();
        foreach (var offer in profile.Offers)
        {
            if (!offer.Active)
                continue;
            if (profile.Shop.GetItem(offer.TargetKey) is not { } item)
            {
                Log.Warning("no shop item found " + offer.TargetKey);
                continue;
            }

            if (ShopItemStatusHelper.GetCleanStatus(item.Status) == ShopItemStatus.Bought)
                continue;
            var view = OfferView.Create();
            _container.AddChild(view.Owner);
            view.Owner.Active = true;
            view.Show(offer);
            view.ClickEvent += OnViewClick;
            _views.Add(view);
            ContentAmountChanged?.Invoke();
        }
    }

    private void OnViewClick(OfferView view)
    {
        if (view.Offer is { } offer)
            OfferClickEvent?.Invoke(offer);
    }
}
