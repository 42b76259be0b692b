/*
 * Shows the card behind one battle entity and holds the battle while it is open. OnShow notes
 * whether the battle was already paused, asks the session to pause, then looks the entity up by id
 * and fills one of two views inside _body, which Layout must have built by then. The backdrop and
 * both views' CloseEvent end in Close, and OnClose undoes the pause.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>The card behind a battle entity: a creep's enemy card, or a tower's or spell's own. The battle holds still meanwhile.</summary>
public sealed partial class CardInfoNovaWindow : UIWindow<CardInfoNovaWindowContext>
{
    private CardEntityInfoView? _cardInfo;
    private EnemyCardInfoView? _enemyCardInfo;
    private bool _isPausedBeforeCall;

    public CardEntityInfoView? CardInfo => _cardInfo;

    public EnemyCardInfoView? EnemyCardInfo => _enemyCardInfo;

    public void OnMissClick() => Close();

    protected override void OnShow()
    {
        var context = Context!;
        var session = context.EcsContexts.battleSession;
        // Read before the pause request below, or the window's own pause could pass for an earlier
        // one. Opened from Paused this is true and OnClose leaves the battle paused; from another
        // state, or with none, it is false and OnClose resumes.
        _isPausedBeforeCall = session is { hasGameState: true, gameState.value: GameState.Paused };
        context.SessionManager?.SessionLogic?.PauseBattle();
        if (context.EcsContexts.game.GetEntityWithId(context.EntityId) is not { } entity)
            return;
        if (entity.isCreep)
        {
            var card = Cards.CreateCard(entity.hasKey ? entity.key.value : null, 1);
            // Built once and reused by later creeps, so Close is subscribed a single time.
            if (_enemyCardInfo is null)
            {
                _enemyCardInfo = EnemyCardInfoView.Create();
                _body.AddChild(_enemyCardInfo.RectTransform.At(Anchor.Center));
                _enemyCardInfo.CloseEvent += Close;
                _enemyCardInfo.SetupWindowsManager(Manager);
            }

            _enemyCardInfo.Show(card, new EnemyCardInfoView.ViewParams(GameEntity: entity, ShowArt: true, ShowCloseButton: true));
            return;
        }

        // Cleared as well as destroyed, so the next creep builds a new view instead of showing a
        // destroyed one.
        _enemyCardInfo?.Owner.Destroy();
        _enemyCardInfo = null;
        if (_cardInfo is null)
        {
            _cardInfo = CardEntityInfoView.Create();
            _body.AddChild(((Element)_cardInfo.Owner).At(Anchor.Center));
            _cardInfo.SetupWindowsManager(Manager);
            _cardInfo.CloseEvent += Close;
        }

        _cardInfo.Show(context.EcsContexts, context.EntityId, new CardEntityInfoView.ViewParams(ShowCloseButton: true));
    }

    protected override void OnClose()
    {
        if (!_isPausedBeforeCall)
            Context?.SessionManager?.SessionLogic?.ResumeBattle();
    }
}
