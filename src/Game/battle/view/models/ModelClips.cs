namespace RirazOvuviru;

/// <summary>The names of the clips that models play, and the animator parameters that drive them.</summary>
public static class ModelClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Attack = "Attack";
    public const string Flinch = "Flinch";
    public const string Die = "Die";
    public const string Rise = "Rise";
    public const string Turn = "Turn";
    public const string Fire = "Fire";

    /// <summary>Float: how fast the model moves, in units a second; the walk keeps pace with it.</summary>
    public const string Speed = "Speed";

    /// <summary>Trigger: an attack or a shot.</summary>
    public const string AttackTrigger = "Attack";

    /// <summary>Trigger: a hit taken.</summary>
    public const string HitTrigger = "Hit";

    /// <summary>Trigger: the fall.</summary>
    public const string DieTrigger = "Die";

    /// <summary>Bool: a tower's turret is swinging round to a target.</summary>
    public const string Turning = "Turning";
}
