namespace RirazOvuviru;

/// <summary>Plays, card after card, how the shards just won fill the player's towers and spells.</summary>
public sealed partial class CardFillWindow : UIWindow<CardFillWindowContext>
{
    /// <summary>Between two cards, whatever the context asks.</summary>
    public const float PauseSeconds = 1.5f;

    public CardFillInfoView FillView => _fillView;

    protected override void OnShow()
    {
        var context = Context!;
        _fillView.Owner.Active = true;
        _fillView.OnShowCompleted += () =>
        {
            if (context.SelfDestroy)
                Close();
            else
                _fillView.Owner.Active = false;
        };
        StartRoutine(_fillView.PlayFill(context.Cards, context.Duration, PauseSeconds));
    }
}
