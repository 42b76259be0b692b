using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Shows one entity of the older battle engine: the model under its main socket follows the entity, and the animator
/// follows its events. Made inactive by the library, bound by <see cref="Init"/>, destroyed by <see cref="Release"/>.
/// </summary>
public class EntityView(EntityKey key) : SceneComponent
{
    private readonly SceneObject?[] _sockets = new SceneObject?[(int)EntityViewSocket._Count];
    private Animator? _mainAnimator;
    private bool _useAnimator;

    public event Action? InitEvent;
    public event Action? ReleaseEvent;

    public EntityKey Key => key;

    /// <summary>The radius that effects spawned on this view take.</summary>
    public float FxRadius { get; init; } = 0.2f;

    /// <summary>True: the model takes the entity's full rotation; false: only its turn about the vertical axis.</summary>
    public bool Tilt { get; init; }

    public SceneObject? MainSocket => _sockets[(int)EntityViewSocket.Main];

    public Animator? MainAnimator => _mainAnimator;

    /// <summary>Parameters are written only while this holds, and it holds only with an animator.</summary>
    public bool UseAnimator
    {
        get => _useAnimator;
        set => _useAnimator = value && _mainAnimator is not null;
    }

    /// <summary>The bound entity; none while unbound.</summary>
    public Entity? Entity { get; private set; }

    public Game? Game { get; private set; }

    /// <summary>The manager that bound the view, through which it finds other entities' views and its library.</summary>
    public EntityViewsManager? Views { get; private set; }

    /// <summary>Sets the view up over its model before anything else; the kinds fill their sockets here.</summary>
    public EntityView Awake(SceneObject mainSocket, Animator? animator, bool useAnimator)
    {
        Array.Clear(_sockets);
        _sockets[(int)EntityViewSocket.Main] = mainSocket;
        _mainAnimator = animator;
        UseAnimator = useAnimator;
        OnAwake();
        return this;
    }

    public SceneObject? GetSocket(EntityViewSocket socket) =>
        socket is > EntityViewSocket.None and < EntityViewSocket._Count ? _sockets[(int)socket] : null;

    protected void SetSocket(EntityViewSocket socket, SceneObject? transform) => _sockets[(int)socket] = transform;

    /// <summary>The kind's own socket when it has one, else the main one.</summary>
    protected SceneObject? OwnOrMain(SceneObject? own) => own ?? MainSocket;

    public void Init(Entity entity, EntityViewsManager? views = null)
    {
        Views = views;
        Game = entity.Game;
        Entity = entity;
        Owner.Active = true;
        SyncMainTransform();
        OnInit();
        InitEvent?.Invoke();
    }

    public void Release()
    {
        ReleaseEvent?.Invoke();
        OnRelease();
        Game = null;
        Entity = null;
        Views = null;
        Owner.Destroy();
    }

    public virtual void SyncMainTransform()
    {
        if (Entity is null || MainSocket is not { } main)
            return;
        main.Position = Entity.Transform.Position;
        main.Rotation = Tilt ? Entity.Transform.Rotation : Yaw(Entity.Transform.Rotation);
    }

    protected virtual void OnAwake() { }

    protected virtual void OnInit() { }

    protected virtual void OnRelease() { }

    protected void Trigger(string name)
    {
        if (UseAnimator)
            _mainAnimator!.SetTrigger(name);
    }

    protected void SetBool(string name, bool value)
    {
        if (UseAnimator)
            _mainAnimator!.SetBool(name, value);
    }

    protected void SetFloat(string name, float value)
    {
        if (UseAnimator)
            _mainAnimator!.SetFloat(name, value);
    }

    protected void PlaySound(string? soundKey)
    {
        if (!string.IsNullOrEmpty(soundKey))
            Audio.Play(soundKey, Owner.Position);
    }

    /// <summary>The turn about the vertical axis alone, so a walker on a slope still stands upright.</summary>
    protected static Quaternion Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return forward is { X: 0, Z: 0 }
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
    }
}
