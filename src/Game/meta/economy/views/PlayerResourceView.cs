namespace RirazOvuviru;

/// <summary>A counter of one amount in the player's wallet, redrawn when that amount changes.</summary>
public sealed class PlayerResourceView(Label text, PlayerResourceType resourceType = PlayerResourceType.None) : SceneComponent
{
    private PlayerResourceType _resourceType = resourceType;
    private int _value = -1;

    public Label Text { get; } = text;

    /// <summary>A new kind is drawn on the next frame even when it holds the same amount.</summary>
    public PlayerResourceType ResourceType
    {
        get => _resourceType;
        set
        {
            if (_resourceType == value)
                return;
            _resourceType = value;
            _value = -1;
        }
    }

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        if (Core.PlayerProfile is not { } profile)
            return;
        var amount = profile.Resources[_resourceType];
        if (amount == _value)
            return;
        _value = amount;
        Text.Text = amount.ToString();
    }
}
