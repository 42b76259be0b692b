namespace RirazOvuviru;

/// <summary>How near two tiles must be to link. On a lattice of pitch 2 that is the four sides, never a diagonal.</summary>
public static class TileMapConstructorSetting
{
    private const float MinPlaneRange = 0.25f;
    private const float PlaneRange = 2.2f;
    private const float YRange = 1.2f;

    public static bool InNeihgbordRange(Vector3 p1, Vector3 p2) =>
        Vector2.DistanceSquared(p1.XZ(), p2.XZ()) is >= MinPlaneRange * MinPlaneRange and <= PlaneRange * PlaneRange
        && MathF.Abs(p2.Y - p1.Y) <= YRange;
}
