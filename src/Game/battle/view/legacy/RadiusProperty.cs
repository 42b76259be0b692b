namespace RirazOvuviru;

/// <summary>
/// Scales an effect to a radius: each axis whose factor is not 0 follows the radius proportionally. The radius never
/// goes below its minimum, since the rescaling divides by the previous value.
/// </summary>
public sealed class RadiusProperty : SceneComponent
{
    private float _value = float.NaN;

    public Vector3 ScaleFactor { get; init; } = Vector3.One;

    /// <summary>The radius that the template's geometry has at its template scale.</summary>
    public float StartValue { get; init; } = 1;

    public float MinValue { get; init; } = 0.2f;

    public float Value
    {
        get => float.IsNaN(_value) ? StartValue : _value;
        set
        {
            var old = Value;
            if (value == old)
                return;
            value = MathF.Max(value, MinValue);
            var ratio = value / old;
            var scale = Owner.LocalScale;
            Owner.LocalScale = new Vector3(Rescale(scale.X, ScaleFactor.X), Rescale(scale.Y, ScaleFactor.Y), Rescale(scale.Z, ScaleFactor.Z));
            _value = value;

            float Rescale(float axis, float factor) => factor == 0 ? axis : axis * factor * ratio;
        }
    }
}
