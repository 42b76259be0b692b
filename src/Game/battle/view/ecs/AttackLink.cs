namespace RirazOvuviru;

/// <summary>
/// A beam stretched from one point of the field to another: a chain's link, a sniper's streak, a ray. Each frame it runs
/// from where its start is to where its end is. A held beam goes when its end's view goes; a timed one stays where it
/// struck, fading, until its time is up.
/// </summary>
public sealed class AttackLink : SceneComponent
{
    /// <summary>How much broader than a held beam a strike flashes.</summary>
    public const float StrikeWidth = 1.8f;

    private SceneObject _beam = null!;
    private SceneObject? _from;
    private SceneObject? _to;
    private Vector3 _fromPoint;
    private Vector3 _toPoint;
    private bool _held;

    public SceneObject Beam => _beam;

    public float Length => Vector3.Distance(_fromPoint, _toPoint);

    /// <summary>A beam of the tower's look, held until it is cleared or its end's view goes; none for a tower without a beam.</summary>
    public static AttackLink? Held(Scene scene, EntityKey look, SceneObject from, SceneObject to) => Make(scene, look, from, to, 0);

    /// <summary>A beam of the tower's look that fades out over <paramref name="seconds"/>.</summary>
    public static AttackLink? Timed(Scene scene, EntityKey look, SceneObject from, SceneObject to, float seconds) =>
        Make(scene, look, from, to, MathF.Max(seconds, 0.05f));

    private static AttackLink? Make(Scene scene, EntityKey look, SceneObject from, SceneObject to, float seconds)
    {
        if (AttackLooks.Beam(look) is not { } beam)
            return null;
        var holder = scene.Add(new SceneObject(look + "Link").Holding(beam));
        var link = holder.AddComponent(new AttackLink { _beam = beam, _from = from, _to = to, _held = seconds <= 0 });
        link._fromPoint = from.Position;
        link._toPoint = to.Position;
        if (!link._held)
        {
            // Bright and broad at once, then thinning out: a strike, not a held beam, and one that reads at a glance.
            holder.AddComponent(EffectKit.Once(holder, seconds, t =>
            {
                var width = StrikeWidth * (1 - t * t);
                beam.LocalScale = new Vector3(width, width, beam.LocalScale.Z);
            }));
        }
        link.Stretch();
        return link;
    }

    protected override void OnLateUpdate() => Stretch();

    public void Clear()
    {
        if (!Owner.IsDestroyed)
            Owner.Destroy();
    }

    private void Stretch()
    {
        if (Owner.IsDestroyed)
            return;
        if (_from is { IsDestroyed: false } from)
            _fromPoint = from.Position;
        if (_to is { IsDestroyed: false, IsActiveInScene: true } to)
            _toPoint = to.Position;
        else if (_held)
        {
            Clear();
            return;
        }
        _beam.Position = _fromPoint;
        if (Vector3.DistanceSquared(_fromPoint, _toPoint) > 1e-6f)
            _beam.LookAt(_toPoint);
        _beam.LocalScale = new Vector3(_beam.LocalScale.X, _beam.LocalScale.Y, Length);
    }
}
