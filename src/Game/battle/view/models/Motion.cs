namespace RirazOvuviru;

/// <summary>Small shapes of movement over a clip's progress, shared by the rigs.</summary>
public static class Motion
{
    /// <summary>Once round a circle: -1 to 1 and back.</summary>
    public static float Swing(float t, float phase = 0) => float.SinPi(2 * (t + phase));

    /// <summary>0 at both ends, 1 in the middle.</summary>
    public static float Hump(float t) => float.SinPi(Math.Clamp(t, 0, 1));

    /// <summary>Quick to come and slow to go, as a blow or a recoil is.</summary>
    public static float Kick(float t, float peak = 0.2f) => t < peak ? t / peak : 1 - (t - peak) / (1 - peak) * ((t - peak) / (1 - peak));

    /// <summary>A fall: the model tips over and sinks, and fades at the end.</summary>
    public static Clip Fall(Rig rig, float seconds = 0.9f, float sideways = 0) => new(ModelClips.Die, seconds, t =>
    {
        var tip = MathF.Min(t / 0.45f, 1);
        rig.Scaled.LocalEulerAngles = new Vector3(-85 * tip * tip * (1 - sideways), 0, 85 * tip * tip * sideways);
        rig.Scaled.LocalPosition = new Vector3(0, -MathF.Max(t - 0.55f, 0) * 1.2f, 0);
        rig.Fade(t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f);
    });

    /// <summary>A flash and a lean away from the blow.</summary>
    public static Clip Flinch(Rig rig, string part = "Body", float degrees = -16) => new(ModelClips.Flinch, 0.3f, t =>
    {
        var away = Hump(t);
        rig.Turn(part, new Vector3(degrees * away, 0, 0));
        rig.Flash(Color.White.WithAlpha(0.65f * (1 - t)));
    });

    /// <summary>Out of the ground with a little overshoot.</summary>
    public static Clip Rise(Rig rig, float seconds = 0.7f) => new(ModelClips.Rise, seconds, t =>
    {
        var grown = t < 0.7f ? t / 0.7f * 1.08f : 1.08f - (t - 0.7f) / 0.3f * 0.08f;
        rig.Scaled.LocalScale = new Vector3(MathF.Max(grown, 0.3f), MathF.Max(grown, 0.01f), MathF.Max(grown, 0.3f)) * rig.Size;
    });
}
