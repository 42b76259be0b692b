namespace RirazOvuviru;

/// <summary>
/// The chest that the eternal boss drops as it rises again: it pops out of the ground beside the road, its lid flies
/// open on a glow, and it sinks away when its time is up.
/// </summary>
public static class OrdealChest
{
    /// <summary>The chests of the chest room are built for a close look; on the field they stand knee-high to a tower.</summary>
    public const float Size = 0.42f;

    public static SceneObject? Drop(string? key, float lifeSeconds)
    {
        if (ChestRoom.MakeChest(key) is not { } chest)
            return null;
        var life = MathF.Max(lifeSeconds, 0.5f);
        var lid = chest.Find("Lid");
        var shine = chest.Find("Shine");
        var holder = new SceneObject("OrdealChest").Holding(chest);
        return holder.With(EffectKit.Once(holder, life, t =>
        {
            var seconds = t * life;
            // A hop out of the ground in the first third of a second, and a sink in the last.
            var grow = Math.Clamp(seconds / 0.3f, 0, 1);
            var sink = Math.Clamp((life - seconds) / 0.4f, 0, 1);
            var size = Size * MathF.Min(grow * (1 + 0.25f * Motion.Hump(grow)), sink);
            chest.LocalScale = new Vector3(MathF.Max(size, 0.001f));
            chest.LocalPosition = new Vector3(0, 0.4f * Motion.Hump(grow), 0);
            var open = Math.Clamp((seconds - 0.35f) / 0.3f, 0, 1);
            if (lid is not null)
                lid.LocalEulerAngles = new Vector3(-100 * open, 0, 0);
            shine?.Active = open > 0;
        }));
    }
}
