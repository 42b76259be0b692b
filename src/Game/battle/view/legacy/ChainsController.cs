/*
 * Draws a chain attack as separate links while the view is bound to its entity. OnInit subscribes
 * to the component found under SourceKey, and OnRelease unsubscribes and forgets it; without such
 * a component nothing is drawn. Each event's target list goes to OnChain, which spawns one link
 * per neighbouring pair and gives it references to both ends.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>Links each pair of neighbours in a chain attack with an effect stretched from the earlier to the later.</summary>
public sealed class ChainsController(EntityView view, Func<SceneObject>? chainPrefab) : EntityViewListener(view)
{
    private OnTargetChain? _component;

    public EntityComponentKey SourceKey { get; init; } = EntityComponentKey.Chain;
    public EntityViewSocket Socket { get; init; } = EntityViewSocket.Body;
    public bool UseRadius { get; init; }

    protected override void OnInit()
    {
        _component = View.Entity!.GetComponentWithKey<OnTargetChain>(SourceKey);
        if (_component is not null)
            _component.ChainEvent += OnChain;
    }

    protected override void OnRelease()
    {
        if (_component is not null)
            _component.ChainEvent -= OnChain;
        _component = null;
    }

    internal void OnChain(List<Entity> targets)
    {
        if (targets.Count < 2 || chainPrefab is null)
            return;
        // Each reference is shared by the two links that meet at it.
        var refs = targets.ConvertAll(target => RefTo(target, Socket));
        // Starts at 1 because each link looks back: targets A, B, C give A to B at i = 1 and B to
        // C at i = 2.
        for (var i = 1; i < refs.Count; i++)
        {
            // Null here means the spawned object carries no Projectile; only that link is skipped.
            if (Spawn(chainPrefab, refs[i - 1].GetPosition()) is not { } link)
                continue;
            if (link.PositionProperty is { } position)
            {
                position.Ref = refs[i - 1];
                position.UseRadius = UseRadius;
                position.Step();
            }
            if (link.TargetProperty is { } aim)
            {
                aim.Ref = refs[i];
                aim.UseRadius = UseRadius;
                aim.Step();
            }
        }
    }
}
