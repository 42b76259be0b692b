namespace RirazOvuviru.Entities;

/// <summary>
/// One battle object. Behaviour lives in its components; the entity passes calls on to them in list order.
/// The loops go by index, so a component added during a call is reached by that same call.
/// </summary>
public class Entity(Game game, EntityModifiers modifiers, TransformComponent? transform = null)
{
    private readonly List<IEntityComponent> _components = [];
    private EntityState _state;
    private HealthComponent? _health;
    private EffectsComponent? _effects;
    private PathMover? _pathMover;
    private TowerComponent? _towerComponent;
    private bool _started;

    public event Action? StateChangedEvent;
    public event Action<Entity, EntityComponentKey>? ShotEvent;

    /// <summary>The flag tells damage over time from a direct hit.</summary>
    public event Action<bool>? HittedEvent;

    public long Id { get; } = IdGenerator.Next();

    /// <summary>The entity's slot in the registry; -1 while it has none.</summary>
    public int Index { get; set; } = -1;

    public EntityModifiers Modifiers { get; } = modifiers;
    public Game Game { get; } = game;
    public TransformComponent Transform { get; } = transform ?? TransformComponentSetting.CreateDefault();
    public bool ActiveAlways { get; set; }

    public HealthComponent? Health { get => _health; set => AddOnce(ref _health, value); }
    public EffectsComponent? Effects { get => _effects; set => AddOnce(ref _effects, value); }
    public PathMover? PathMover { get => _pathMover; set => AddOnce(ref _pathMover, value); }
    public TowerComponent? TowerComponent { get => _towerComponent; set => AddOnce(ref _towerComponent, value); }

    /// <summary>Appearing and vanishing go on during a pause, so the player can build and sell in it.</summary>
    public bool Paused => !ActiveAlways && Game.IsPaused && _state is EntityState.Alive or EntityState.Dead;

    public EntityState State
    {
        get => _state;
        set
        {
            if (_state == value)
                return;
            var prevState = _state;
            _state = value;
            OnStateChanged(prevState);
        }
    }

    public void Start()
    {
        Transform.Start(this);
        for (var i = 0; i < _components.Count; i++)
            _components[i].Start(this);
        _started = true;
        State = EntityState.Spawn;
    }

    public void Update(float deltaTime)
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Update(deltaTime);
    }

    public void OnDestroy()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Destroy();
    }

    public void OnHitted(Entity? source, float damageValue, bool dot)
    {
        HittedEvent?.Invoke(dot);
        for (var i = 0; i < _components.Count; i++)
            _components[i].OnHitted(source, damageValue, dot);
    }

    /// <summary>Hands one component's output to all the others; the key tells them who sent it.</summary>
    public void OnTarget(Entity? target, Vector3 position, EntityComponentKey sourceKey)
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].OnTarget(target, position, sourceKey);
    }

    public void Shot(Entity target, EntityComponentKey sourceKey)
    {
        ShotEvent?.Invoke(target, sourceKey);
        OnTarget(target, target.Transform.Position, sourceKey);
    }

    /// <summary>The entity has reached the end of its path.</summary>
    public void Finish()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].OnFinished();
    }

    public void AddComponent(IEntityComponent component)
    {
        _components.Add(component);
        if (_started)
            component.Start(this);
    }

    public IEntityComponent? GetComponentWithKey(EntityComponentKey key) => GetComponentWithKey<IEntityComponent>(key);

    public T? GetComponentWithKey<T>(EntityComponentKey key) where T : class
    {
        foreach (var component in _components)
        {
            if (component.Setting.Key == key && component is T match)
                return match;
        }
        return null;
    }

    public T? GetComponent<T>() where T : class => _components.Find(static component => component is T) as T;

    public IEnumerable<T> GetComponents<T>()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match)
                yield return match;
        }
    }

    private void OnStateChanged(EntityState prevState)
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].OnStateChanged(prevState);
        StateChangedEvent?.Invoke();
    }

    private void AddOnce<T>(ref T? shortcut, T? component) where T : class, IEntityComponent
    {
        if (shortcut != null || component == null)
            return;
        shortcut = component;
        AddComponent(component);
    }
}
