using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// The ghost of a tower card being placed: the tower itself, lightly see-through, standing on the pad's mark with the
/// circle of its reach, so that the player sees what will rise and how far it will fire before letting go.
/// </summary>
public sealed class PlaceholderEntityView : GameEntityView
{
    /// <summary>Solid enough to read the tower by, faint enough to tell from one already built.</summary>
    public const float GhostAlpha = 0.7f;

    public SceneObject? Ghost { get; private set; }

    public SceneObject? Reach { get; private set; }

    public override void Init(GameEntity entity, Contexts contexts)
    {
        base.Init(entity, contexts);
        if (Ghost is not null || !entity.hasSourceCard
            || contexts.game.GetEntityWithId(entity.sourceCard.id) is not { isTower: true, hasEntityKey: true } card
            || GameArt.Model(card.entityKey.value) is not { } model)
        {
            return;
        }
        // The tower stands where the mark's floating arrow was, so the arrow goes.
        if (Owner.Find("Charm") is { } arrow)
            arrow.Active = false;
        Ghost = Owner.AddChild(model);
        model.GetComponent<Animator>()?.SetFloat(ModelClips.Speed, 0);
        foreach (var drawable in model.GetComponentsInChildren<Drawable>())
        {
            drawable.Alpha *= GhostAlpha;
            if (drawable is MeshRenderer renderer)
                renderer.CastsShadow = false;
        }
        if (!entity.hasRange)
            return;
        Reach = Owner.AddChild(FieldMarks.Range());
        ScaleReach(entity.range.value);
        RangeEvent += ScaleReach;
    }

    private void ScaleReach(float range)
    {
        if (Reach is not null)
            Reach.LocalScale = new Vector3(range, 1, range);
    }
}
