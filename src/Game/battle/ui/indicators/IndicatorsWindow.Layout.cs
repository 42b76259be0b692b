/*
 * Builds the overlay's root and keeps its three children as parents for pooled widgets, coins over
 * the field and coins for an early wave; the fields are null until Layout runs, so it must come
 * before anything that adds to them.
 */
namespace RirazOvuviru;

public abstract partial class IndicatorsWindow<TContext> : ITemplate
{
    protected Element _towerUpgradesContainer = null!;
    protected Element _coinRewardsContainer = null!;
    protected Element _callNextWaveRewardPoint = null!;

    /// <summary>Widgets placed in screen units from the top left; nothing here catches the pointer.</summary>
    public Element Layout()
    {
        _towerUpgradesContainer = new Element("Widgets") { IgnoresInput = true }.Fill();
        _coinRewardsContainer = new Element("Coins") { IgnoresInput = true }.Fill();
        _callNextWaveRewardPoint = new Element("CallReward") { IgnoresInput = true }.At(Anchor.BottomRight, -150, -110);
        return new Element("Indicators") { IgnoresInput = true }.Fill().Holding(_towerUpgradesContainer, _coinRewardsContainer, _callNextWaveRewardPoint);
    }
}
