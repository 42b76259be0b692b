namespace RirazOvuviru;

/// <summary>The grey look of a tile: a card not owned yet, one that cannot be chosen now, one already in a deck.</summary>
public sealed class CardUiEffect(params Element[] targets) : SceneComponent
{
    public bool State { get; private set; }

    public void SetState(bool on)
    {
        State = on;
        foreach (var target in targets)
            target.IsGrey = on;
    }
}

/// <summary>Beats the mark of an upgrade that the player can afford now; at rest while disabled.</summary>
public sealed class UpgradePulse : SceneComponent
{
    private const float BeatsPerSecond = 1.2f;

    protected override void OnUpdate() =>
        Owner.LocalScale = Vector3.One * (1 + 0.14f * MathF.Abs(MathF.Sin((float)GameTime.RealNow * MathF.PI * BeatsPerSecond)));

    protected override void OnDisabled() => Owner.LocalScale = Vector3.One;
}
