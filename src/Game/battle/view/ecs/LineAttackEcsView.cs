using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// A straight streak from the tower to its target. With a duration of its own it strikes as the attack ends and holds
/// that long; without one it flashes as the attack begins. A target without a view draws no line.
/// </summary>
public sealed class LineAttackEcsView : EcsAttackViewComponent
{
    /// <summary>How long a line without a duration of its own stays.</summary>
    public const float FlashSeconds = 0.25f;

    public required EntityKey Look { get; init; }

    /// <summary>Seconds the line holds after the attack; 0 or less draws it at the start instead.</summary>
    public float OverrideDuration { get; init; }

    public int TowerId { get; private set; } = -1;

    public AttackLink? Line { get; private set; }

    private int _aimedAt = -1;

    public override void StartAttack(GameEntity entity, Contexts contexts)
    {
        // The target can fall in the step that ends the attack; the line still goes where the attack was aimed.
        _aimedAt = entity.hasTarget ? entity.target.id : -1;
        if (OverrideDuration <= 0)
            SpawnProjectile(entity, contexts, FlashSeconds);
    }

    public override void CompleteAttack(GameEntity entity, Contexts contexts)
    {
        if (OverrideDuration > 0)
            SpawnProjectile(entity, contexts, OverrideDuration);
        else
            Stop();
    }

    public void SpawnProjectile(GameEntity entity, Contexts contexts, float seconds)
    {
        TowerId = entity.hasId ? entity.id.value : -1;
        var target = entity.hasTarget ? entity.target.id : _aimedAt;
        if (Owner.Scene is not { } scene || BodyOf(contexts, target) is not { } end)
            return;
        Line = AttackLink.Timed(scene, Look, Socket, end, seconds);
        PlaySound();
    }

    public void Stop() => TowerId = -1;
}
