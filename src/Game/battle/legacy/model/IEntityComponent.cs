namespace RirazOvuviru.Entities;

public interface IEntityComponent
{
    EntityComponentSetting Setting { get; }
    Entity Owner { get; }

    void Start(Entity owner);
    void Update(float deltaTime);
    void Destroy();
    void OnTarget(Entity? target, Vector3 targetPosition, EntityComponentKey sourceKey);
    void OnHitted(Entity? source, float damageValue, bool dot);
    void OnStateChanged(EntityState prevState);
    void OnFinished();
}

/// <summary>A component that takes its values from the level instead of its balance record.</summary>
public interface ICustomizableComponent
{
    CustomizableComponentKey Key { get; }

    void ProcessCustomData(ComponentCustomData[] data);
}

/// <summary>Lets one view listen to any component that hits things.</summary>
public interface IHit
{
    event Action<Entity>? HitEvent;
}
