/*
 * Checks on each update whether its holder is still on the node and accepted by the filter. If
 * not, it takes its modifiers back and in the same update looks for the next holder, lends to it
 * and sets IsFree. The holder is kept as an EntityRef, together with the ids of the lent
 * modifiers.
 */
namespace RirazOvuviru.Entities;

/// <summary>Lends its modifiers to one entity that stands on it.</summary>
public class RuneComponent(RuneComponentSetting setting) : EntityComponent<RuneComponentSetting>(setting)
{
    private List<Entity> _buffer = [];
    private EntityRef _currentTarget;
    private long[] _appliedModifierIds = [];
    private bool _isFree = true;

    public event Action? IsActiveChanged;

    public bool IsFree
    {
        get => _isFree;
        private set
        {
            if (_isFree == value)
                return;
            _isFree = value;
            IsActiveChanged?.Invoke();
        }
    }

    protected override void OnUpdate(float deltaTime)
    {
        // If the reference no longer yields a holder, there is nothing to take back.
        if (_currentTarget.ToEntity(Entities) is { } holder)
        {
            if (holder.Transform.CurrentNode == Owner.Transform.CurrentNode && Accepts(Setting.Filter, holder))
                return;
            TakeBackFrom(holder);
        }

        var target = FindTarget();
        _currentTarget = target?.GetReference() ?? default;
        if (target != null)
            LendTo(target);
        // Set once at the end, so a direct change from one holder to another raises no event.
        IsFree = target == null;
    }

    private Entity? FindTarget()
    {
        Entities.GetEntitiesOnNode(Owner, Owner.Transform.CurrentNode, Setting.Filter, ref _buffer);
        var target = _buffer.FirstOrDefault();
        _buffer.Clear();
        return target;
    }

    private void LendTo(Entity target)
    {
        // The ids let TakeBackFrom remove just these modifiers and leave the holder's others
        // alone.
        _appliedModifierIds = Array.ConvertAll(
            Setting.Modifiers, getter => target.Modifiers.Add(getter.Get(Owner.Modifiers, target.Modifiers)));
        // Counted for towers only, and only if something was lent.
        if (_appliedModifierIds.Length > 0 && target.TowerComponent != null)
            Owner.Game.Statistics.UseRune(Owner);
        if (!target.Modifiers.Flags.Is(EntityFlags.Placeholder))
            Owner.Game.Message(Owner, Setting.Message);
    }

    private void TakeBackFrom(Entity holder)
    {
        foreach (var id in _appliedModifierIds)
            holder.Modifiers.Remove(id);
    }
}
