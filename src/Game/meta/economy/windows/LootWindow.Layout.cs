namespace RirazOvuviru;

public sealed partial class LootWindow : ITemplate
{
    private Element _root = null!;

    public Element Layout() => _root = new Element("Loot").Fill();

    /// <summary>The view for each reward type, by its number: cards alone, a new card's bonus, a chest, a draw, a box.</summary>
    private static (Element Element, IRewardView View) ViewFor(int rewardType)
    {
        switch ((RewardType)rewardType)
        {
            case RewardType.NewCardBonus:
                var bonus = NewCardRewardView.Create();
                return ((Element)bonus.Owner, bonus);
            case RewardType.Chest:
            case RewardType.MysteryBox:
                var chest = ChestRewardView.Create();
                return ((Element)chest.Owner, chest);
            default:
                var list = RewardView.Create();
                return ((Element)list.Owner, list);
        }
    }
}
