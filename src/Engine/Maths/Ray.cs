namespace RirazOvuviru.Engine;

public readonly struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    /// <summary>Of length 1.</summary>
    public Vector3 Direction { get; } = direction.Normalized();

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the level plane at that height, if it does.</summary>
    public Vector3? HitGround(float height = 0) =>
        Direction.Y != 0 && (height - Origin.Y) / Direction.Y is var distance and >= 0 ? GetPoint(distance) : null;
}
