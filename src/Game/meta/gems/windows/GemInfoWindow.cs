namespace RirazOvuviru;

/// <summary>One gem in full, over whatever screen asked; its panel is kept from one showing to the next.</summary>
public sealed partial class GemInfoWindow : UIWindow<GemInfoWindowContext>
{
    public GemUpgradeInfoView GemInfo => _gemInfo;

    /// <summary>Bound to the backdrop.</summary>
    public void OnMissClick() => Close();

    protected override void OnShow() => _gemInfo.ShowGemInfo(Context!.GemCard);
}
