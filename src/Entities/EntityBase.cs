using System.Runtime.CompilerServices;

namespace RirazOvuviru.EntityCore;

/// <summary>
/// Components addressed by index. The generator derives one class per context that adds the typed accessors.
/// A destroyed entity's object is used again for a later entity: keep an id, or <see cref="Retain"/> the entity.
/// </summary>
public abstract class EntityBase
{
    private const long Never = long.MaxValue;

    private ComponentMask _mask;
    private Holder[] _components = [];
    private ContextBase _context = null!; // Attached by the context before anybody sees the entity.
    private HashSet<object>? _owners;
    private int _holds;

    /// <summary>How many entities the context had created since its last reset when it created this one.</summary>
    public int CreationIndex { get; private set; }

    /// <summary>False once the entity is destroyed.</summary>
    public bool IsEnabled => Birth != Never;

    /// <summary>The number of this object within its context. It outlasts destruction, so sets can index arrays by it.</summary>
    internal int Slot { get; private set; }

    /// <summary>Counts like the creation index but never restarts, which tells two lives of one object apart.</summary>
    internal long Birth { get; private set; } = Never;

    internal ref readonly ComponentMask Mask => ref _mask;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool HasComponent(int index) => _mask.Has(index);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public IComponent GetComponent(int index) => _components[index].Component ?? throw Missing("get", index);

    public void AddComponent(int index, IComponent component)
    {
        EnsureEnabled("add", index);
        if (HasComponent(index))
            throw Misuse("add", index, "it has one already", "Test for it first, or replace it.");
        _components[index].Component = component;
        _mask.Add(index);
        _context.ComponentToggled(this, index, component);
    }

    /// <summary>Adds the component or swaps it in. Groups hear of it even when the values are the same.</summary>
    public void ReplaceComponent(int index, IComponent component)
    {
        if (_components[index].Component is not { } previous)
        {
            AddComponent(index, component);
            return;
        }
        EnsureEnabled("replace", index);
        _components[index].Component = component;
        _context.ComponentReplaced(this, index, previous, component);
        if (previous != component)
            _context.KeepSpare(index, previous);
    }

    public void RemoveComponent(int index)
    {
        EnsureEnabled("remove", index);
        var previous = _components[index].Component ?? throw Missing("remove", index);
        _components[index].Component = null;
        _mask.Remove(index);
        _context.ComponentToggled(this, index, previous);
        _context.KeepSpare(index, previous);
    }

    /// <summary>Raises or clears a flag; nobody hears of it unless that changes something.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetFlag(int index, bool value)
    {
        if (value != HasComponent(index))
            ToggleFlag(index, value);
    }

    public void Destroy()
    {
        if (!IsEnabled)
            throw new EntityException($"Cannot destroy {this}: it is destroyed already.", "Test IsEnabled first.");
        Birth = Never;
        _context.Withdraw(this);
        foreach (var index in _mask)
        {
            _context.KeepSpare(index, GetComponent(index));
            _components[index].Component = null;
        }
        _mask = default;
        Unhold();
    }

    /// <summary>Keeps the object from becoming another entity after its destruction, until the owner releases it.</summary>
    public void Retain(object owner)
    {
        if (_holds == 0)
            throw new EntityException($"Cannot retain {this}: it is destroyed already.", "Retain an entity while it lives.");
        if (!(_owners ??= []).Add(owner))
            throw new EntityException($"{owner} already retains {this}.", "An owner retains an entity once.");
        Hold();
    }

    public void Release(object owner)
    {
        if (_owners?.Remove(owner) != true)
            throw new EntityException($"{owner} does not retain {this}.", "Release only what you have retained.");
        Unhold();
    }

    public override string ToString() => $"{_context} entity {CreationIndex} ({_mask.Describe(_context.Info.ComponentNames)})";

    /// <summary>The instance last removed at this index from any entity of the context, with its old values still in it.</summary>
    protected IComponent? TakeSpare(int index) => _context.TakeSpare(index);

    internal void Attach(ContextBase context, int slot)
    {
        _context = context;
        _components = new Holder[context.TotalComponents];
        Slot = slot;
    }

    internal void Begin(int creationIndex, long birth)
    {
        CreationIndex = creationIndex;
        Birth = birth;
        Hold();
    }

    internal void Hold() => _holds++;

    internal void Unhold()
    {
        if (--_holds == 0)
            _context.Recycle(this);
    }

    private void ToggleFlag(int index, bool value)
    {
        if (value)
            AddComponent(index, _context.Info.SharedFlag(index) ?? throw Misuse("raise", index, "it is no flag", "Add it instead."));
        else
            RemoveComponent(index);
    }

    private void EnsureEnabled(string action, int index)
    {
        if (!IsEnabled)
            throw Misuse(action, index, "it is destroyed", "Keep ids rather than entities, and look them up when needed.");
    }

    private EntityException Missing(string action, int index) => Misuse(action, index, "it has none", "Test for it first.");

    private EntityException Misuse(string action, int index, string reason, string hint) =>
        new($"Cannot {action} {_context.Info.ComponentNames[index]} on {this}: {reason}.", hint);

    // A store into an array of structs skips the type check that an array of interfaces would cost.
    private struct Holder
    {
        public IComponent? Component;
    }
}
