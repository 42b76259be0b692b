using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// Shows an attack: its sound as it begins, and the flash where a shot lands on each of its targets. Towers that join
/// themselves to their targets show more, in the parts derived from this one. A target without a view gets no mark.
/// </summary>
public class EcsAttackViewComponent : SceneComponent
{
    public string? AudioKey { get; init; }

    /// <summary>The shot whose landing flashes on its targets.</summary>
    public EntityKey? HitLook { get; init; }

    /// <summary>Where beams start; the view's own object when unset.</summary>
    public SceneObject? AttackSocket { get; init; }

    /// <summary>Where landing flashes go, so that they outlive the shot that made them.</summary>
    public SceneObject? EffectsRoot { get; set; }

    protected SceneObject Socket => AttackSocket is { IsDestroyed: false } socket ? socket : Owner;

    public virtual void StartAttack(GameEntity entity, Contexts contexts)
    {
        PlaySound();
        if (HitLook is { } hit)
            ShowHits(entity, contexts, hit);
    }

    public virtual void CompleteAttack(GameEntity entity, Contexts contexts) { }

    protected void PlaySound()
    {
        if (AudioKey is { Length: > 0 })
            Audio.Play(AudioKey, Owner.Position);
    }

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

    /// <summary>The body of a target's view, where beams end; none for an id without an entity or a view.</summary>
    protected static SceneObject? BodyOf(Contexts contexts, int id) =>
        contexts.game.GetEntityWithId(id) is { hasViewInstance: true } target && target.viewInstance.value is GameEntityView { IsDestroyed: false } view && !view.Owner.IsDestroyed
            ? view.BodySocket ?? view.Owner
            : null;
}
