/*
 * Gives components a common lifecycle and shared helpers. Start stores the owner and then runs
 * OnStart; Update and Destroy forward to hooks that do nothing until overridden. Owner throws
 * before Start has run, so a constructor or field initialiser can't use it or Entities. A
 * component hands a target on with Announce, and receivers check the sender's key with
 * ValidationSource.
 */
namespace RirazOvuviru.Entities;

public abstract class EntityComponent<TSetting>(TSetting setting) : IEntityComponent where TSetting : EntityComponentSetting
{
    private Entity? _owner;

    public TSetting Setting { get; } = setting;
    public Entity Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} has not been started.");

    EntityComponentSetting IEntityComponent.Setting => Setting;

    protected bool IsStarted => _owner != null;
    protected EntitiesManager Entities => Owner.Game.Entities;

    public void Start(Entity owner)
    {
        // Set before the hook, because OnStart overrides already read Owner.
        _owner = owner;
        OnStart();
    }

    public void Update(float deltaTime) => OnUpdate(deltaTime);
    public void Destroy() => OnDestroy();

    public virtual void OnTarget(Entity? target, Vector3 targetPosition, EntityComponentKey sourceKey) { }
    public virtual void OnHitted(Entity? source, float damageValue, bool dot) { }
    public virtual void OnStateChanged(EntityState prevState) { }
    public virtual void OnFinished() { }

    /// <summary>Whether this component reacts to a sender: every bit of its key must be among the required ones.</summary>
    public bool ValidationSource(EntityComponentKey sourceKey) =>
        Setting.RequiredSource != EntityComponentKey.None && (sourceKey & Setting.RequiredSource) == sourceKey;

    protected virtual void OnStart() { }
    protected virtual void OnUpdate(float deltaTime) { }
    protected virtual void OnDestroy() { }

    /// <summary>Passes a target down the chain under this component's key.</summary>
    protected void Announce(Entity target) => Owner.OnTarget(target, target.Transform.Position, Setting.Key);

    /// <summary>
    /// A missing condition counts as met, and a missing filter below accepts any target.
    /// </summary>
    protected bool Holds(ActivityCondition? condition) => condition?.IsActive(Owner) ?? true;
    protected bool Accepts(EntityFilter? filter, Entity target) => filter?.IsTargetForEntity(Owner, target) ?? true;

    protected float ReadOrZero(ValueGetter? getter) => getter?.Get(Owner.Modifiers) ?? 0;
    protected float ReadRange(ValueGetter? getter) => getter?.Get(Owner.Modifiers) ?? Owner.Modifiers.Range;

    /// <summary>
    /// A negative duration, from the getter or from whenAbsent, becomes Timers.NoTimer: -1 gives a
    /// countdown that never runs out.
    /// </summary>
    protected float ReadCooldown(ValueGetter? getter, float whenAbsent) =>
        Timers.FromDuration(getter?.Get(Owner.Modifiers) ?? whenAbsent);
}
