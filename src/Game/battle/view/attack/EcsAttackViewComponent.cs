using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// Shows an attack: its sound, a beam held from the muzzle to the target while a linking tower attacks, and the
/// flash where a shot lands on each of its targets. A target without a view gets no mark and no beam.
/// </summary>
public sealed class EcsAttackViewComponent : SceneComponent
{
    private SceneObject? _beam;
    private int _targetId = -1;
    private Contexts? _contexts;

    public string? AudioKey { get; init; }

    /// <summary>The tower whose beam this is; none for an attack that does not link.</summary>
    public EntityKey? BeamLook { get; init; }

    /// <summary>The shot whose landing flashes on its targets.</summary>
    public EntityKey? HitLook { get; init; }

    /// <summary>Where beams start; the view's own object when unset.</summary>
    public SceneObject? AttackSocket { get; init; }

    /// <summary>Where landing flashes go, so that they outlive the shot that made them.</summary>
    public SceneObject? EffectsRoot { get; set; }

    public SceneObject? Beam => _beam;

    public void StartAttack(GameEntity entity, Contexts contexts)
    {
        _contexts = contexts;
        if (AudioKey is { Length: > 0 })
            Audio.Play(AudioKey, Owner.Position);
        if (BeamLook is { } beam && entity.hasTarget && BodyOf(contexts, entity.target.id) is not null)
        {
            ClearBeam();
            _targetId = entity.target.id;
            _beam = AttackLooks.Beam(beam) is { } look ? Owner.Scene?.Add(look) : null;
            Stretch();
        }
        if (HitLook is { } hit)
            ShowHits(entity, contexts, hit);
    }

    public void CompleteAttack(GameEntity entity, Contexts contexts) => ClearBeam();

    protected override void OnLateUpdate() => Stretch();

    protected override void OnDestroyed() => ClearBeam();

    private void ShowHits(GameEntity entity, Contexts contexts, EntityKey hit)
    {
        if (entity.hasTargets)
        {
            foreach (var id in entity.targets.ids)
                Mark(contexts, id, hit);
        }
        if (entity.hasTarget)
            Mark(contexts, entity.target.id, hit);
    }

    private void Mark(Contexts contexts, int id, EntityKey hit)
    {
        if (BodyOf(contexts, id) is not { } body || ProjectileLooks.Landing(hit) is not { } flash)
            return;
        var root = EffectsRoot is { IsDestroyed: false } effects ? effects : null;
        var placed = root is not null ? root.AddChild(flash) : Owner.Scene?.Add(flash);
        if (placed is not null)
            placed.Position = body.Position;
    }

    /// <summary>The beam runs from the muzzle to the target's body, and goes when the target or its view does.</summary>
    private void Stretch()
    {
        if (_beam is null)
            return;
        if (_contexts is null || BodyOf(_contexts, _targetId) is not { } body)
        {
            ClearBeam();
            return;
        }
        var from = (AttackSocket ?? Owner).Position;
        var to = body.Position;
        _beam.Position = from;
        _beam.LookAt(to);
        _beam.LocalScale = new Vector3(1, 1, Vector3.Distance(from, to));
    }

    private void ClearBeam()
    {
        _beam?.Destroy();
        _beam = null;
        _targetId = -1;
    }

    private static SceneObject? BodyOf(Contexts contexts, int id) =>
        contexts.game.GetEntityWithId(id) is { hasViewInstance: true } target && target.viewInstance.value is GameEntityView { IsDestroyed: false } view && !view.Owner.IsDestroyed
            ? view.BodySocket ?? view.Owner
            : null;
}
