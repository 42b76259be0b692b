namespace RirazOvuviru.ecs;

/// <summary>
/// An entity's own spells end when it dies, and also when it goes without dying (a creep that reaches the base), or they
/// would act for ever on what is no longer there.
/// </summary>
public sealed class sr_destroy_spells_of_dead_owners(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game, GameMatcher.Dead, GameMatcher.ForDestroy)
{
    private readonly EffectContext _effects = contexts.effect;

    protected override bool Filter(GameEntity entity) => (entity.isDead || entity.isForDestroy) && entity.hasOwnedSpells;

    protected override void Execute(GameEntity entity)
    {
        var owned = entity.ownedSpells.ids;
        foreach (var id in owned)
        {
            if (_effects.GetEntityWithId(id) is { } spell)
                spell.isForDestroy = true;
        }
        owned.Clear();
    }
}
