namespace RirazOvuviru.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>A shape that can be picked with a ray, on the <see cref="SceneObject.Layer"/> of its object.</summary>
public abstract class Collider : SceneComponent
{
    private static readonly List<Collider> Running = [];

    public Vector3 Center { get; set; }

    /// <summary>The nearest running collider of that layer on the ray.</summary>
    public static RayHit? Pick(Ray ray, string layer, float maxDistance = float.PositiveInfinity)
    {
        RayHit? nearest = null;
        foreach (var collider in Running)
        {
            if (collider.Owner.Layer == layer && collider.Raycast(ray, nearest?.Distance ?? maxDistance) is { } hit)
                nearest = hit;
        }

        return nearest;
    }

    /// <summary>Where the ray enters this collider. A ray that starts inside does not hit it.</summary>
    public RayHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity) =>
        Entry(ray) is { } distance and >= 0 && distance <= maxDistance ? new RayHit(this, ray.GetPoint(distance), distance) : null;

    /// <summary>How far along the ray's line it enters the shape, if it does; below 0 is behind the start.</summary>
    protected abstract float? Entry(Ray ray);

    protected sealed override void OnEnabled() => Running.Add(this);

    protected sealed override void OnDisabled() => Running.Remove(this);
}

public sealed class SphereCollider(float radius) : Collider
{
    public float Radius { get; set; } = radius;

    protected override float? Entry(Ray ray)
    {
        var scale = Vector3.Abs(Owner.WorldScale);
        var reach = Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        var toCenter = Owner.TransformPoint(Center) - ray.Origin;
        var along = Vector3.Dot(toCenter, ray.Direction);
        var halfChordSquared = reach * reach - (toCenter - ray.Direction * along).LengthSquared();
        return halfChordSquared > 0 ? along - MathF.Sqrt(halfChordSquared) : null;
    }
}

public sealed class BoxCollider(Vector3 size) : Collider
{
    public Vector3 Size { get; set; } = size;

    protected override float? Entry(Ray ray)
    {
        if (!Matrix4x4.Invert(Owner.LocalToWorld, out var toLocal))
            return null;

        // The direction keeps its local length, so distances come out in world units.
        var origin = Vector3.Transform(ray.Origin, toLocal) - Center;
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        var (low, high) = ((-Size / 2 - origin) / direction, (Size / 2 - origin) / direction);
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            enter = float.MaxNumber(enter, MathF.Min(low[axis], high[axis]));
            leave = float.MinNumber(leave, MathF.Max(low[axis], high[axis]));
        }

        return enter <= leave && float.IsFinite(enter) ? enter : null;
    }
}
