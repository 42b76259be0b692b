namespace RirazOvuviru.ecs;

/// <summary>
/// A constant aura holds its zone spells on every creep inside its controller's range: a creep that comes in receives
/// them once, and loses them, with their effects, when it leaves. Members are marked by id in a reused table, and creeps are
/// looked up by where they stand, so a crowded battle costs each aura its neighbourhood, not a search per creep.
/// </summary>
public sealed class s_update_constant_aura(Contexts contexts)
    : GroupSystem<EffectEntity>(contexts.effect, EffectMatcher.AllOf(EffectMatcher.Aura, EffectMatcher.ConstantApplication))
{
    private readonly GameContext _game = contexts.game;
    private readonly EffectContext _effects = contexts.effect;
    private readonly Group<GameEntity> _creeps = contexts.game.GetGroup(GameMatcher.Creep);
    private readonly SpatialGrid _grid = new();
    private readonly List<int> _near = [];

    // By Game id: the turn in which the creep was last found to be a member, or to have left.
    private int[] _memberTurn = new int[64];
    private int[] _leftTurn = new int[64];
    private int _turn;

    protected override bool ShouldRun()
    {
        _grid.Rebuild(_creeps);
        return true;
    }

    protected override void Execute(EffectEntity aura)
    {
        if (!aura.hasTargets || !aura.hasChildren || !AuraArea.TryOf(_game, aura, out var area))
            return;
        _turn++;
        if (Leave(aura, area))
            EndSpellsOfLeavers(aura.children.ids);
        Enter(aura, area);
    }

    /// <summary>Keeps the members still inside, in their order; true when one that still exists has left.</summary>
    private bool Leave(EffectEntity aura, AuraArea area)
    {
        var targets = aura.targets.ids;
        var kept = 0;
        var anyLeft = false;
        for (var i = 0; i < targets.Count; i++)
        {
            var id = targets[i];
            var creep = _game.GetEntityWithId(id);
            if (creep is not null && area.Holds(creep))
            {
                targets[kept++] = id;
                Mark(ref _memberTurn, id);
                continue;
            }
            if (creep is not null)
            {
                Mark(ref _leftTurn, id);
                anyLeft = true;
            }
        }
        targets.RemoveRange(kept, targets.Count - kept);
        return anyLeft;
    }

    private void EndSpellsOfLeavers(List<int> children)
    {
        var kept = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var id = children[i];
            if (_effects.GetEntityWithId(id) is { hasTarget: true } spell && IsMarked(_leftTurn, spell.target.id))
            {
                spell.isForDestroy = true;
                if (spell.hasChildren)
                    Children.MarkForDestroy(_effects, spell.children.ids);
                continue;
            }
            children[kept++] = id;
        }
        children.RemoveRange(kept, children.Count - kept);
    }

    private void Enter(EffectEntity aura, AuraArea area)
    {
        var targets = aura.targets.ids;
        // The ground search gives the creeps near the aura in the order of the whole group, the height is measured after.
        area.Query(_grid, _near);
        foreach (var place in _near)
        {
            var creep = _grid[place];
            var id = creep.id.value;
            if (IsMarked(_memberTurn, id) || !area.Holds(creep))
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
            Mark(ref _memberTurn, id);
        }
    }

    private void Mark(ref int[] turns, int id)
    {
        if (id < 0)
            return;
        if (id >= turns.Length)
            Array.Resize(ref turns, Math.Max(turns.Length * 2, id + 1));
        turns[id] = _turn;
    }

    private bool IsMarked(int[] turns, int id) => id >= 0 && id < turns.Length && turns[id] == _turn;
}
