/*
 * Carries the loot keys, button titles, callbacks and reward coefficient from
 * `CardPreviewWindowHelper` to `RewardPreviewWindow`, and places that window on the layer where
 * `GetRewardPreview` looks for it.
 */
namespace RirazOvuviru;

public sealed class CardPreviewWindowContext(string[] rewardKeys, string[]? buttonTitles, Action?[]? buttonCallbacks, Action<ICard>? cardClickCallback, float rewardCoef)
    : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.RewardPreview;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.OverModal;

    public string[] RewardKeys { get; } = rewardKeys;

    public string[]? ButtonTitles { get; } = buttonTitles;

    /// <summary>One per title; an absent one leaves its button shown but not pressable.</summary>
    public Action?[]? ButtonCallbacks { get; } = buttonCallbacks;

    /// <summary>
    /// Null makes a click on a previewed card do nothing.
    /// </summary>
    public Action<ICard>? CardClickCallback { get; } = cardClickCallback;

    public float RewardCoef { get; } = rewardCoef;
}
