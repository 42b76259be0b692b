namespace RirazOvuviru;

/// <summary>
/// The price on a buy button or in a dialog. It turns to the not-enough colour while the player holds less than the
/// price, and can show the held amount beside the price or alone.
/// </summary>
public sealed class PriceView(Label text, Image? resourceIcon = null) : SceneComponent
{
    public const string FreeKey = "UI/Free";

    private PlayerResourceType _resourceType;
    private int _value;
    private Color? _defaultColor;
    private int _resourcesAmount = -1;
    private bool _started;
    private int _cachedProfileVersion = -1;

    public Label Text { get; } = text;

    public Image? ResourceIcon { get; } = resourceIcon;

    public Color NotEnoughColor { get; init; } = Theme.NotEnough;

    /// <summary>Whether the wallet held less than the price when it was last compared.</summary>
    public bool IsShort { get; private set; }

    /// <summary>Raised when the wallet falls short of the price or comes to pay it again, so a buy button can say so.</summary>
    public event Action<bool>? ShortChanged;

    /// <summary>Shows "price/held".</summary>
    public bool ShowTotResAmount { get; init; }

    /// <summary>Shows the held amount only.</summary>
    public bool ShowOnlyTotResAmount { get; init; }

    public PlayerResourceType ResourceType
    {
        get => _resourceType;
        set
        {
            if (_resourceType == value)
                return;
            _resourceType = value;
            WritePrice();
            if (_started)
                UpdateView();
        }
    }

    public int Value
    {
        get => _value;
        set
        {
            if (_value == value)
                return;
            _value = value;
            WritePrice();
            if (_started)
                UpdateView();
        }
    }

    public void Show(PlayerResourceType type, int value)
    {
        ResourceType = type;
        Value = value;
    }

    /// <param name="held">The amount to compare with; the wallet's when not given.</param>
    public void UpdateView(int? held = null)
    {
        if (held is not { } amount)
        {
            if (Core.PlayerProfile is not { } profile)
                return;
            amount = profile.Resources[_resourceType];
        }

        _resourcesAmount = amount;
        var isShort = _resourceType is not (PlayerResourceType.RealCurrency or PlayerResourceType.None) && amount < _value;
        if (isShort != IsShort)
        {
            IsShort = isShort;
            ShortChanged?.Invoke(isShort);
        }

        if (isShort)
        {
            _defaultColor ??= Text.Color;
            Text.Color = NotEnoughColor;
        }
        else if (_defaultColor is { } color)
        {
            Text.Color = color;
        }

        if (ShowTotResAmount)
            Text.Text = _value < 1 ? Localization.Localize(FreeKey) : $"{_value}/{amount}";
        else if (ShowOnlyTotResAmount)
            Text.Text = _value < 1 ? Localization.Localize(FreeKey) : amount.ToString();
        if (ResourceIcon is not null)
            ResourceIcon.Sprite = CurrencyIcon(_resourceType);
    }

    /// <summary>The drawing of a resource kind, as prices and counters show it.</summary>
    public static Sprite? CurrencyIcon(PlayerResourceType type) =>
        type is PlayerResourceType.None or PlayerResourceType._Count ? null : GameArt.Cards[type.ToString()];

    protected override void OnStart()
    {
        if (_started)
            return;
        WritePrice();
        UpdateView();
        _started = true;
    }

    protected override void OnUpdate()
    {
        if (Core.PlayerProfile is not { } profile || profile.Version == _cachedProfileVersion)
            return;
        _cachedProfileVersion = profile.Version;
        if (profile.Resources[_resourceType] != _resourcesAmount)
            UpdateView();
    }

    /// <summary>A price as the player reads it: real money is kept in cents and shown in whole units and cents.</summary>
    public static string Format(PlayerResourceType type, int value) =>
        type == PlayerResourceType.RealCurrency
            ? (value / 100m).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)
            : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void WritePrice() => Text.Text = _value < 1 ? Localization.Localize(FreeKey) ?? "" : Format(_resourceType, _value);
}
