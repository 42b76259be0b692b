namespace RirazOvuviru;

/// <summary>A card in full, opened on a click from almost any screen that shows one.</summary>
public sealed partial class CardInfoWindow : UIWindow<CardInfoWindowContext>
{
    public CardInfoView View => _view;

    /// <summary>Bound to the backdrop.</summary>
    public void OnMissClick() => Close();

    protected override void OnShow()
    {
        var context = Context!;
        _view.SetupWindowsManager(Manager);
        _view.Show(context.Card, new CardInfoView.ViewParams
        {
            Modifiers = context.Modifiers,
            AdditionalModifiers = context.UnappliedModifiersData,
            ShowCloseButton = true,
        });
    }
}
