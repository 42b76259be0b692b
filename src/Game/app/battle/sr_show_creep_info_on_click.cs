using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs.views;

/// <summary>A tap on a creep, with no card in hand, opens that creep's card.</summary>
public sealed class sr_show_creep_info_on_click(Contexts contexts, BattleSessionManager sessionManager)
    : ReactiveSystem<InputEntity>(contexts.input, InputMatcher.PointerPress.Removed())
{
    protected override bool Filter(InputEntity entity) => entity.hasPlayer && entity.hasPressedEntity && !entity.hasSelectedCard;

    protected override void Execute(InputEntity entity)
    {
        if (contexts.game.GetEntityWithId(entity.pressedEntity.id) is { isCreep: true } creep)
            CardInfoNovaWindowHelper.ShowEntityCardInfo(sessionManager.HUD, sessionManager, contexts, creep.id.value);
    }
}
