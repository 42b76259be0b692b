namespace RirazOvuviru;

/// <summary>
/// Where effects and bars meet a model, in the model's own space at rest, facing +z, at its full size. Aiming reads
/// these without a window, so they are plain numbers rather than the sockets' objects.
/// </summary>
/// <param name="Muzzle">Where shots start; on a tower it turns with the turret.</param>
/// <param name="Head">Where statuses that sit on the head appear.</param>
/// <param name="OverHead">Where the health bar floats.</param>
/// <param name="Hit">Where shots land and hit marks show: the middle of the body.</param>
/// <param name="Radius">Of the sphere that shots stop at.</param>
public readonly record struct ModelSockets(Vector3 Muzzle, Vector3 Head, Vector3 OverHead, Vector3 Hit, float Radius)
{
    /// <summary>Where a carried crystal rides: on the back, above the middle.</summary>
    public Vector3 Carry => Hit + new Vector3(0, Radius * 0.8f, -Radius * 0.6f);

    public ModelSockets Scaled(float scale) => new(Muzzle * scale, Head * scale, OverHead * scale, Hit * scale, Radius * scale);

    /// <summary>For something of this height and girth that has no gun.</summary>
    public static ModelSockets Standing(float height, float radius) => new(
        new(0, height * 0.6f, radius), new(0, height * 0.9f, 0), new(0, height + 0.35f, 0), new(0, height * 0.55f, 0), radius);
}
