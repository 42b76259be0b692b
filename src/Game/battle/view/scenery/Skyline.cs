namespace RirazOvuviru;

/// <summary>
/// The far edge of a landscape: a row of snow-capped peaks along the horizon and clouds that sway above it. Each
/// landscape gives its own reach and rolls its own dice, in the order that it always has, so its view stays its own.
/// </summary>
public static class Skyline
{
    /// <summary>A peak every <paramref name="step"/> units across, each nudged, turned and raised by the dice.</summary>
    public static IEnumerable<SceneObject> Mountains(
        Color stone, float halfWidth, float step, (float Near, float Far) depth, (float Low, float High) height, Func<float, float, float> between)
    {
        var peak = Scenery.Mountain(stone);
        for (var x = -halfWidth; x <= halfWidth; x += step)
        {
            var mountain = peak.ToObject("Mountain", new(x + between(-4, 4), -1, between(depth.Near, depth.Far)), between(0, 360), castsShadow: false);
            mountain.LocalScale = new Vector3(20, between(height.Low, height.High), 18);
            yield return mountain;
        }
    }

    /// <summary>A cloud that sways <paramref name="sway"/> units either way of its home and back in <paramref name="seconds"/>.</summary>
    public static SceneObject Cloud(Mesh shape, Vector3 home, float yaw, float scale, float seconds, float sway, bool realTime = false)
    {
        var cloud = shape.ToObject("Cloud", home, yaw, scale, castsShadow: false);
        var drift = new Clip("Drift", seconds, t => cloud.LocalPosition = home + Vector3.UnitX * float.SinPi(2 * t) * sway) { Loop = true };
        return cloud.With(new Animator(drift) { RealTime = realTime });
    }
}
