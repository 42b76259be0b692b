using System.Collections;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The ghost of a card being placed, or the range ring under a chosen tower. It glides after its entity, grows its
/// ring to the entity's range, shows one look where the tower can stand and another where it cannot, and fades out as
/// its entity despawns.
/// </summary>
public sealed class PlaceholderView(EntityKey key = EntityKey.TowerPlaceholder) : EntityView(key)
{
    private const float RingSpeed = 100;

    public RadiusProperty? RadiusProperty { get; init; }

    /// <summary>The looks while the entity is Alive (the tower may stand here) and Dead (it may not).</summary>
    public SceneObject? Buildable { get; init; }
    public SceneObject? Forbidden { get; init; }
    public SceneObject? BuildableRing { get; init; }
    public SceneObject? ForbiddenRing { get; init; }

    public float MoveCoef { get; init; } = 20;

    // Neither look shows until the entity says whether the tower may stand here.
    protected override void OnAwake()
    {
        if (Buildable is not null)
            Buildable.Active = false;
        if (Forbidden is not null)
            Forbidden.Active = false;
    }

    protected override void OnInit()
    {
        Entity!.StateChangedEvent += OnStateChanged;
        Show(BuildableRing, ForbiddenRing, true);
    }

    protected override void OnRelease()
    {
        if (Entity is null)
            return;
        Entity.StateChangedEvent -= OnStateChanged;
        StopAllRoutines();
    }

    protected override void OnUpdate()
    {
        if (Entity is null)
            return;
        Glide(GameTime.Delta);
        GrowRing(GameTime.Delta);
    }

    /// <summary>Twenty times the remaining distance a second by default, and never slower than a tenth of that factor.</summary>
    public void Glide(float deltaTime)
    {
        if (Entity is null || MainSocket is not { } main)
            return;
        var target = Entity.Transform.Position;
        var current = main.Position;
        if (current == target)
            return;
        var step = MathF.Max(0.1f, Vector3.Distance(current, target)) * MoveCoef * deltaTime;
        main.Position = VectorMath.MoveTowards(current, target, step);
    }

    public void GrowRing(float deltaTime)
    {
        if (Entity is null || RadiusProperty is null)
            return;
        var range = Entity.Modifiers.Range;
        if (RadiusProperty.Value != range)
            RadiusProperty.Value = MathEx.MoveTowards(RadiusProperty.Value, range, RingSpeed * deltaTime);
    }

    private void OnStateChanged()
    {
        switch (Entity!.State)
        {
            case EntityState.Alive or EntityState.Dead:
                Show(Entity.State == EntityState.Alive);
                break;
            case EntityState.Despawn:
                StopAllRoutines();
                StartRoutine(FadeOut(Entity.GetStateDuration(EntityState.Despawn, 0.5f)));
                break;
        }
    }

    private IEnumerator FadeOut(float duration)
    {
        if (duration <= 0)
            yield break;
        var drawables = Owner.GetComponentsInChildren<Drawable>().ToList();
        var alphas = drawables.ConvertAll(drawable => drawable.Alpha);
        for (var factor = 1f; factor > 0;)
        {
            factor -= GameTime.Delta / duration;
            for (var i = 0; i < drawables.Count; i++)
                drawables[i].Alpha = alphas[i] * MathF.Max(factor, 0);
            yield return null;
        }
    }

    /// <summary>Shows the look, and its ring, of ground the tower may or may not stand on.</summary>
    public void Show(bool buildable)
    {
        Show(Buildable, Forbidden, buildable);
        Show(BuildableRing, ForbiddenRing, buildable);
    }

    private static void Show(SceneObject? yes, SceneObject? no, bool first)
    {
        if (yes is not null)
            yes.Active = first;
        if (no is not null)
            no.Active = !first;
    }
}
