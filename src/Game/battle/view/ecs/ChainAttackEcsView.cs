using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// Lightning that leaps from the tower to its first target and on from each target to the next, as the attack ends. A
/// link to a target without a view is skipped, and the next link starts from the last one seen.
/// </summary>
public sealed class ChainAttackEcsView : EcsAttackViewComponent
{
    /// <summary>How long a link flickers where it struck.</summary>
    public const float LinkSeconds = 0.45f;

    /// <summary>The towers chains look like.</summary>
    public required EntityKey Look { get; init; }

    public int TowerId { get; private set; } = -1;

    public override void StartAttack(GameEntity entity, Contexts contexts) { }

    public override void CompleteAttack(GameEntity entity, Contexts contexts)
    {
        ShowAttack(entity, contexts);
        StartRoutine(Stopping());
    }

    public void ShowAttack(GameEntity entity, Contexts contexts)
    {
        TowerId = entity.hasId ? entity.id.value : -1;
        if (Owner.Scene is not { } scene)
            return;
        var start = Socket;
        foreach (var id in Struck(entity))
        {
            if (BodyOf(contexts, id) is not { } end)
                continue;
            AttackLink.Timed(scene, Look, start, end, LinkSeconds);
            start = end;
        }
        PlaySound();
    }

    public void Stop() => TowerId = -1;

    private IEnumerator Stopping()
    {
        yield return Wait.Seconds(1);
        Stop();
    }

    private static List<int> Struck(GameEntity entity) =>
        entity.hasTargets ? entity.targets.ids : entity.hasTarget ? [entity.target.id] : [];
}
