/*
 * Gathers the entities around the impact point or the owner and sends each back through the
 * owner's chain, under a key chosen by its distance from the centre.
 */
namespace RirazOvuviru.Entities;

/// <summary>Spreads a hit to everybody around it. It needs no target, so a plain bullet can set it off.</summary>
public class OnTargetSplash(OnTargetSplashSetting setting) : EntityComponent<OnTargetSplashSetting>(setting)
{
    private List<Entity> _buffer = [];

    public event Action<Vector3>? SplashEvent;

    public override void OnTarget(Entity? target, Vector3 targetPosition, EntityComponentKey sourceKey)
    {
        if (!ValidationSource(sourceKey))
            return;

        var center = Setting.InTargetPosition ? targetPosition : Owner.Transform.Position;
        SplashEvent?.Invoke(center);
        Entities.GetEntitiesInRange(Owner, center, ReadRange(Setting.Radius), Setting.SplashFilter, ref _buffer);
        foreach (var entity in _buffer)
            Owner.OnTarget(entity, entity.Transform.Position, RingKeyOf(entity, center));
        _buffer.Clear();
    }

    private EntityComponentKey RingKeyOf(Entity entity, Vector3 center)
    {
        foreach (var ring in Setting.InnerSplashes)
        {
            // The first ring that contains the entity wins, so smaller rings must come first: with
            // radii 1 and 3, an entity at distance 2 gets the second key, and one at 5 gets the
            // splash's own.
            if (entity.Transform.InRange(center, ring.GetRadius(Owner.Modifiers)))
                return ring.SourceKey;
        }
        return Setting.Key;
    }
}
