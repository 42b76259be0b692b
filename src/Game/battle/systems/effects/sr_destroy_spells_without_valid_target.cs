namespace RirazOvuviru.ecs;

/// <summary>A spell whose target is gone or dying ends, and leaves the list of what its controller cast. The battle does not run it.</summary>
public sealed class sr_destroy_spells_without_valid_target(Contexts contexts)
    : ReactiveSystem<EffectEntity>(contexts.effect, EffectMatcher.Children)
{
    private readonly GameContext _game = contexts.game;
    private readonly EffectContext _effects = contexts.effect;

    protected override bool Filter(EffectEntity entity) => entity.isSpell && entity.hasTarget;

    protected override void Execute(EffectEntity spell)
    {
        if (_game.GetEntityWithId(spell.target.id) is { isDead: false, isForDestroy: false })
            return;
        spell.isForDestroy = true;
        if (spell.hasController && _effects.GetEntityWithId(spell.controller.id) is { hasChildren: true } controller)
        {
            var children = controller.children.ids;
            children.Remove(spell.id.value);
            controller.ReplaceChildren(children);
        }
    }
}
