using RirazOvuviru.Collections;

namespace RirazOvuviru;

/// <summary>The modifiers of an entity or a card, by id. Each type's value is computed when first read and kept until it changes.</summary>
public partial class EntityModifiers(EntityKey key, EntityFlags flags)
{
    private const int TypesCount = (int)ModifierType._Count;

    private readonly GroupedDictionary<long, Modifier> _modifiers = new(TypesCount);
    private readonly float[] _values = new float[TypesCount];
    private readonly bool[] _valids = new bool[TypesCount];
    private readonly EntityFlags _baseFlags = flags;
    private EntityFlags? _currentFlags;

    /// <summary>A visual type that had been read has changed. Raised in the middle of changes: handlers only take note.</summary>
    public event Action<ModifierType>? VfxModifierChanged;

    public EntityKey Key { get; } = key;

    /// <summary>The base flags, with Fly and Ground following whatever lifts or grounds the entity.</summary>
    public EntityFlags Flags => _currentFlags ??=
        OnGround ? _baseFlags.Remove(EntityFlags.Fly).Add(EntityFlags.Ground)
        : InAir ? _baseFlags.Remove(EntityFlags.Ground).Add(EntityFlags.Fly)
        : _baseFlags;

    public float this[ModifierType type]
    {
        get
        {
            if (!_valids[(int)type])
            {
                _values[(int)type] = ModifiersData.Calculate(this, type);
                _valids[(int)type] = true;
            }

            return _values[(int)type];
        }
    }

    public void Set(long id, Modifier mod)
    {
        var changesType = _modifiers.TryGetValue(id, out var old) && old.Type != mod.Type;
        _modifiers.SetToGroup((int)mod.Type, id, mod);
        if (changesType)
            UpdateCache(old.Type);
        UpdateCache(mod.Type);
    }

    /// <returns>The id by which to change or remove the modifier.</returns>
    public long Add(Modifier mod)
    {
        var id = IdGenerator.Next();
        Set(id, mod);
        return id;
    }

    /// <summary>For balance values, where 0 means that the entity has no such value.</summary>
    public void AddIfPositive(ModifierType type, float value, ModifierGroup group = ModifierGroup.None)
    {
        if (value > 0)
            Add(new Modifier(type, group, value));
    }

    public bool Remove(long id)
    {
        if (!_modifiers.TryRemove(id, out var removed))
            return false;
        UpdateCache(removed.Type);
        return true;
    }

    public void RemoveAll(ModifierType type)
    {
        if (_modifiers.RemoveGroup((int)type) > 0)
            UpdateCache(type);
    }

    /// <summary>Copies every modifier under its own id, without announcing visual changes.</summary>
    public void AddAll(EntityModifiers source)
    {
        foreach (var (id, mod) in source._modifiers)
            _modifiers.SetToGroup((int)mod.Type, id, mod);
        Array.Clear(_valids);
        _currentFlags = null;
    }

    /// <summary>The modifiers of one type with their ids, newest first. The set must not change meanwhile.</summary>
    public GroupedDictionary<long, Modifier>.GroupEnumerator GetModifiersEnumerator(ModifierType type) =>
        _modifiers.GetGroupEnumerator((int)type);

    private void UpdateCache(ModifierType type)
    {
        if (type is ModifierType.InAir or ModifierType.OnGround)
            _currentFlags = null;

        var wasValid = _valids[(int)type];
        _valids[(int)type] = false;
        if (wasValid && ModifiersData.IsVfx(type))
            VfxModifierChanged?.Invoke(type);

        foreach (var affected in ModifiersData.Affects(type))
            UpdateCache(affected);
    }
}
