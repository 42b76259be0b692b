namespace RirazOvuviru;

/// <summary>Shows a given amount of a resource kind with its picture, such as a compensation paid for refused gems.</summary>
public sealed class ResourceViewWidget(Label amountLabel, Image resourceTypeImage) : SceneComponent
{
    private PlayerResource _resource = new(PlayerResourceType.None, 0);

    public Label AmountLabel { get; } = amountLabel;

    public Image ResourceTypeImage { get; } = resourceTypeImage;

    /// <summary>Setting a record equal to the one shown draws nothing.</summary>
    public PlayerResource Resource
    {
        get => _resource;
        set
        {
            if (value.Type == _resource.Type && value.Value == _resource.Value)
                return;
            _resource = new PlayerResource(value.Type, value.Value);
            AmountLabel.Text = value.Value.ToString();
            ResourceTypeImage.Sprite = Cards.GetCardSetting(value.Type.ToString()) is { } setting ? GameArt.Cards[setting.Icon] : null;
        }
    }
}
