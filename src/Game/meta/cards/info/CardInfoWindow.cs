namespace RirazOvuviru;

/// <summary>A card in full, opened on a click from almost any screen that shows one.</summary>
public sealed partial class CardInfoWindow : UIWindow<CardInfoWindowContext>
{
    public CardInfoView View => _view;

    /// <summary>Bound to the backdrop.</summary>
    public void OnMissClick() => Close();

    /// <summary>The enemy's panel, made when a creep card is first shown.</summary>
    public EnemyCardInfoView? EnemyView { get; private set; }

    protected override void OnShow()
    {
        var context = Context!;
        if (context.Card.CardType == CardType.Creep)
        {
            ShowEnemy(context);
            return;
        }

        EnemyView?.Owner.Destroy();
        EnemyView = null;
        _view.Owner.Active = true;
        _view.SetupWindowsManager(Manager);
        _view.Show(context.Card, new CardInfoView.ViewParams
        {
            Modifiers = context.Modifiers,
            AdditionalModifiers = context.UnappliedModifiersData,
            ShowCloseButton = true,
        });
    }

    private void ShowEnemy(CardInfoWindowContext context)
    {
        _view.Owner.Active = false;
        if (EnemyView is null)
        {
            EnemyView = EnemyCardInfoView.Create();
            _root.AddChild(EnemyView.Owner);
            EnemyView.CloseEvent += Close;
            EnemyView.SetupWindowsManager(Manager);
        }

        EnemyView.Show(context.Card, new EnemyCardInfoView.ViewParams(Modifiers: context.Modifiers, ShowArt: true, ShowCloseButton: true, Entity: context.Entity));
    }
}
