using System.Runtime.InteropServices;

namespace RirazOvuviru.Engine;

/// <summary>Small tumbling shapes thrown out along the object's up, which then fly on their own in the world.</summary>
public sealed class Particles : Drawable
{
    // Not the shared generator: what is drawn must never change how a battle ends.
    private static readonly Random Dice = new();

    private readonly List<Particle> _alive = [];
    private float _elapsed;
    private float _owed;
    private bool _burstIsDue = true;

    public Particles() => Unlit = true;

    public Mesh Shape { get; set; } = Meshes.Shard;

    /// <summary>How many appear at once when playing starts.</summary>
    public int Burst { get; set; }

    /// <summary>How many appear each second.</summary>
    public float Rate { get; set; }

    /// <summary>For how many seconds the rate lasts.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public (float Min, float Max) Lifetime { get; set; } = (0.4f, 0.8f);

    public (float Min, float Max) Speed { get; set; } = (1, 2);

    public (float Min, float Max) Size { get; set; } = (0.1f, 0.2f);

    /// <summary>The size at the end of life, as a share of that at birth.</summary>
    public float EndScale { get; set; }

    public Color StartColor { get; set; } = Color.White;

    public Color? EndColor { get; set; }

    /// <summary>The widest angle from the object's up, in degrees; 180 is every way.</summary>
    public float Spread { get; set; } = 180;

    /// <summary>Of the level disc on which they appear.</summary>
    public float Radius { get; set; }

    /// <summary>Downward pull; below 0 they rise like smoke.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly they slow down, per second.</summary>
    public float Drag { get; set; }

    /// <summary>True from the start; set it to false in a template to wait for <see cref="Play"/>.</summary>
    public bool IsEmitting { get; set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsPlaying => !IsPaused && (IsEmitting || Count > 0);

    public int Count => _alive.Count;

    /// <summary>Goes on after a pause; otherwise starts over.</summary>
    public void Play()
    {
        if (!IsPaused)
            (IsEmitting, _burstIsDue, _elapsed) = (true, true, 0);
        IsPaused = false;
    }

    public void Pause() => IsPaused = true;

    /// <summary>No more appear; those in the air fly on, unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = IsPaused = false;
        if (clear)
            _alive.Clear();
    }

    public override void Draw(DrawList list)
    {
        foreach (var particle in _alive)
        {
            var life = particle.Age / particle.Lifetime;
            var color = Color.Lerp(StartColor, EndColor ?? StartColor, life) * Tint;
            var pose = Matrix4x4.CreateScale(particle.Size * float.Lerp(1, EndScale, life * life))
                * Matrix4x4.CreateFromAxisAngle(particle.Axis, particle.Axis.X * 9 + particle.Age * 4);
            list.Add(Shape, Style(color.A < 1), new DrawInstance(pose with { Translation = particle.Position }, color, Color.Clear));
        }
    }

    protected override void OnLateUpdate()
    {
        if (IsPaused)
            return;
        Fly(GameTime.Delta);
        if (IsEmitting)
            Emit(GameTime.Delta);
    }

    private static float Between((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Dice.NextSingle());

    private static Vector3 DirectionWithin(float degrees)
    {
        var up = Between((MathF.Cos(degrees * MathEx.DegToRad), 1));
        var (sin, cos) = float.SinCosPi(Between((0, 2)));
        var level = MathF.Sqrt(MathF.Max(1 - up * up, 0));
        return new Vector3(sin * level, up, cos * level);
    }

    private void Fly(float seconds)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(_alive))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector3.UnitY * Gravity * seconds) / (1 + Drag * seconds);
            particle.Position += particle.Velocity * seconds;
        }

        _alive.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private void Emit(float seconds)
    {
        _owed += Rate * seconds * Graphics.ParticleDensity + (_burstIsDue ? MathF.Ceiling(Burst * Graphics.ParticleDensity) : 0);
        for (; _owed >= 1; _owed--)
            _alive.Add(NewParticle());
        _burstIsDue = false;
        _elapsed += seconds;
        IsEmitting = Rate > 0 && _elapsed < Duration;
    }

    private Particle NewParticle() => new()
    {
        Position = Owner.TransformPoint(DirectionWithin(180).WithY(0) * Radius),
        Velocity = Owner.Rotation.Rotate(DirectionWithin(Spread)) * Between(Speed),
        Axis = DirectionWithin(180),
        Size = Between(Size),
        Lifetime = Between(Lifetime),
    };

    private struct Particle
    {
        public Vector3 Position, Velocity, Axis;
        public float Size, Lifetime, Age;
    }
}
