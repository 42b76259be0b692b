namespace RirazOvuviru;

/// <summary>Shows what some loot keys may give, with buttons under it: a chest's, a season tier's or a day's reward.</summary>
public static class CardPreviewWindowHelper
{
    public static RewardPreviewWindow? ShowRewardPreview(UIWindowsManager? manager, string[] rewardKeys, string[]? buttonTitles,
        Action?[]? buttonCallbacks, Action<ICard>? cardClickCallback, float coef) =>
        WindowHelper.Show<RewardPreviewWindow>(manager, new CardPreviewWindowContext(rewardKeys, buttonTitles, buttonCallbacks, cardClickCallback, coef));

    public static RewardPreviewWindow? GetRewardPreview(UIWindowsManager? manager) =>
        WindowHelper.Get<RewardPreviewWindow>(manager, UIWindowsLayerType.OverModal, UIWindowType.RewardPreview);
}
