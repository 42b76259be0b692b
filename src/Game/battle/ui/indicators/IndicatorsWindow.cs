namespace RirazOvuviru;

/// <summary>
/// The overlay of widgets over the field, whichever engine runs the battle: it places them on the screen over their
/// points of the world and makes the coin and message pop-ups. Each engine says which entity needs which widget.
/// </summary>
public abstract partial class IndicatorsWindow<TContext> : UIWindow<TContext> where TContext : class
{
    /// <summary>The camera that the field is seen through; without one nothing is placed.</summary>
    protected Camera? _camera;

    public Element CoinRewards => _coinRewardsContainer;

    /// <summary>Coins earned at a point of the field, rising from <paramref name="lift"/> canvas units above it.</summary>
    protected void ShowCoinsAt(Vector3 world, int reward, float lift = 0)
    {
        var popup = CoinsRewardView.Create();
        _coinRewardsContainer.AddChild(popup.Owner);
        popup.WorldPosition = world;
        popup.Lift = lift;
        popup.Camera = _camera;
        Place((Element)popup.Owner, world);
        ((Element)popup.Owner).Offset -= new Vector2(0, lift);
        popup.Reward = reward;
    }

    /// <summary>The coins for calling a wave early, at their own corner; false for none.</summary>
    protected bool ShowCallNextWaveCoins(int reward)
    {
        if (reward < 1)
            return false;
        var popup = CoinsRewardView.Create();
        _callNextWaveRewardPoint.AddChild(popup.Owner);
        popup.Reward = reward;
        return true;
    }

    /// <summary>A short text that rises over a point of the field and fades; a key without a text shows itself.</summary>
    protected void ShowMessageOver(Vector3 world, string messageKey)
    {
        var message = EntityMessageView.Create();
        RectTransform.AddChild(message.Owner);
        message.WorldPosition = world;
        message.Camera = _camera;
        Place((Element)message.Owner, world);
        message.Message = Localization.Localize(messageKey) ?? messageKey;
    }

    protected void Place(Element widget, Vector3 world)
    {
        if (_camera is null)
            return;
        widget.AnchorMin = widget.AnchorMax = Anchor.TopLeft;
        widget.Pivot = Anchor.Center;
        widget.Offset = _camera.WorldToScreenPoint(world);
    }
}
