namespace RirazOvuviru.ecs;

/// <summary>
/// A constant aura holds its zone spells on every creep inside its controller's range: a creep that comes in receives
/// them once, and loses them, with their effects, when it leaves.
/// </summary>
public sealed class s_update_constant_aura(Contexts contexts)
    : GroupSystem<EffectEntity>(contexts.effect, EffectMatcher.AllOf(EffectMatcher.Aura, EffectMatcher.ConstantApplication))
{
    private readonly GameContext _game = contexts.game;
    private readonly EffectContext _effects = contexts.effect;
    private readonly Group<GameEntity> _creeps = contexts.game.GetGroup(GameMatcher.Creep);
    private readonly List<int> _members = new(20);

    protected override void Execute(EffectEntity aura)
    {
        if (!aura.hasTargets || !aura.hasChildren || !AuraArea.TryOf(_game, aura, out var area))
            return;
        Leave(aura, area);
        Enter(aura, area);
    }

    private void Leave(EffectEntity aura, AuraArea area)
    {
        var targets = aura.targets.ids;
        _members.Clear();
        _members.AddRange(targets);
        foreach (var id in _members)
        {
            var creep = _game.GetEntityWithId(id);
            if (creep is not null && area.Holds(creep))
                continue;
            targets.Remove(id);
            if (creep is not null)
                EndSpellsOn(aura.children.ids, id);
        }
        _members.Clear();
    }

    private void EndSpellsOn(List<int> children, int creepId)
    {
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (_effects.GetEntityWithId(children[i]) is not { hasTarget: true } spell || spell.target.id != creepId)
                continue;
            spell.isForDestroy = true;
            if (spell.hasChildren)
                Children.MarkForDestroy(_effects, spell.children.ids);
            children.RemoveAt(i);
        }
    }

    private void Enter(EffectEntity aura, AuraArea area)
    {
        var targets = aura.targets.ids;
        foreach (var creep in _creeps)
        {
            var id = creep.id.value;
            if (!area.Holds(creep) || targets.Contains(id))
                continue;
            if (aura.hasZoneSpells)
            {
                foreach (var key in aura.zoneSpells.keys)
                {
                    if (SpellFactory.Create(contexts, key) is not { } spell)
                        continue;
                    spell.ReplaceTarget(id);
                    spell.ReplaceController(aura.id.value);
                    aura.children.ids.Add(spell.id.value);
                }
            }
            targets.Add(id);
        }
    }
}
