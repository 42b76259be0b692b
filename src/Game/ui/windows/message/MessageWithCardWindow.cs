namespace RirazOvuviru;

/// <summary>A message with a row of cards under it, each of which opens its card's information when clicked.</summary>
public sealed partial class MessageWithCardWindow : AnsweredWindow<MissionTypeUnlockMessageWindowContext>
{
    public LootPreviewWidget Cards => _viewsContainer;

    public Button ClaimButton => _claimButton;

    protected override void OnCreated() => _viewsContainer.OnCardPreview += card => CardInfoWindowHelper.ShowCardInfo(Manager, card);

    protected override void OnShow()
    {
        ClearAnswer();
        var context = Context!;
        // Both come already put into words by the caller.
        (_title.Text, _message.Text) = (context.Title, context.Message);
        if (_claimButton.Find("Label")?.GetComponent<LocalizationText>() is { } label)
            label.Key = context.Buttons.FirstOrDefault() ?? "UI/ButtonOk";
        _viewsContainer.Show(context.CardKeys.Where(key => RirazOvuviru.Cards.GetCardSetting(key) is not null)
            .Select(key => new CardLootPreview { Key = key, AmountMin = 1, AmountMax = 1, Chance = 1 }), baseView: true, showChances: false);
    }

    protected override void OnClose() => Context?.Callback?.Invoke(Result);
}
