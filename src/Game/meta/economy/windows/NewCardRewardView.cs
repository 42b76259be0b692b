namespace RirazOvuviru;

/// <summary>The bonus for a new card: the cards, under a line that names the card and the level it was made at.</summary>
public sealed class NewCardRewardView : RewardView
{
    public const string RewardLocalizationKey = "Loot/NewCardBonus";

    private Label _rewardLabel = null!;

    public static new NewCardRewardView Create()
    {
        var label = Kit.Paragraph();
        var view = Compose(new NewCardRewardView(), label);
        view._rewardLabel = label;
        return view;
    }

    public override void Show(UIWindowsManager? manager, LootWindowContext context)
    {
        base.Show(manager, context);
        var first = context.Loot.Length > 0 ? Localization.Localize(context.Loot[0].Key, "Name") : "";
        var format = Localization.Localize(RewardLocalizationKey) ?? "";
        _rewardLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, first, context.Reward?.Level ?? 0);
    }
}
