namespace RirazOvuviru;

/// <summary>Keeps an effect on a reference: on its point, or on the near surface of its sphere.</summary>
public sealed class PositionProperty : SceneComponent
{
    public PositionRef? Ref { get; set; }

    public bool UseRadius { get; set; }

    /// <summary>Places at once; creators call it so a new effect shows in place in its first frame.</summary>
    public void Step()
    {
        if (Ref is not null)
            Owner.Position = Ref.GetPositionInSphere(Owner.Position, UseRadius);
    }

    protected override void OnLateUpdate() => Step();
}
