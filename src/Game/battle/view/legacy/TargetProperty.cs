namespace RirazOvuviru;

/// <summary>
/// Turns an effect toward a reference and stretches it along its forward axis to reach it. The stretch is taken from
/// the template's own scale and length, not from the last length, so an effect that once stood on its target (length
/// 0) still reaches the next one.
/// </summary>
public sealed class TargetProperty : SceneComponent
{
    private float _startScaleZ = float.NaN;
    private float _length = float.NaN;

    public PositionRef? Ref { get; set; }

    public bool UseRadius { get; set; }

    /// <summary>How long the template's geometry is at its template scale.</summary>
    public float StartLength { get; init; } = 1;

    public float Length
    {
        get => float.IsNaN(_length) ? StartLength : _length;
        set
        {
            if (value == Length)
                return;
            if (float.IsNaN(_startScaleZ))
                _startScaleZ = Owner.LocalScale.Z;
            Owner.LocalScale = Owner.LocalScale with { Z = _startScaleZ * value / StartLength };
            _length = value;
        }
    }

    /// <summary>Aims at once; creators call it so a new effect shows aimed in its first frame.</summary>
    public void Step()
    {
        if (Ref is null)
            return;
        var target = Ref.GetPositionInSphere(Owner.Position, UseRadius);
        var direction = target - Owner.Position;
        if (direction != Vector3.Zero)
            Owner.Rotation = Rotations.Look(direction);
        Length = direction.Length();
    }

    protected override void OnLateUpdate() => Step();
}
