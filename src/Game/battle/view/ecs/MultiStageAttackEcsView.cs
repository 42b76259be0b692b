using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>A ray held from the tower to its target for the whole attack, as it burns hotter stage by stage.</summary>
public sealed class MultiStageAttackEcsView : EcsAttackViewComponent
{
    public required EntityKey Look { get; init; }

    public int TowerId { get; private set; } = -1;

    /// <summary>The live ray; it goes with the attack, or with its target's view.</summary>
    public AttackLink? Ray => _ray is { Owner.IsDestroyed: false } ray ? ray : null;

    private AttackLink? _ray;

    public override void StartAttack(GameEntity entity, Contexts contexts)
    {
        ClearRayInstance();
        TowerId = entity.hasId ? entity.id.value : -1;
        if (entity.hasTarget && Owner.Scene is { } scene && BodyOf(contexts, entity.target.id) is { } end)
            _ray = AttackLink.Held(scene, Look, Socket, end);
        PlaySound();
    }

    public override void CompleteAttack(GameEntity entity, Contexts contexts)
    {
        TowerId = -1;
        ClearRayInstance();
    }

    public void ClearRayInstance()
    {
        _ray?.Clear();
        _ray = null;
    }

    protected override void OnDestroyed() => ClearRayInstance();
}
