namespace RirazOvuviru;

/// <summary>What every creep's look sets, whatever its rig: its build, the colours of its trim, metal and eyes, and armour.</summary>
public abstract record CreatureLook(Color Trim, Color Eyes)
{
    public float Height { get; init; } = 1;

    public float Girth { get; init; } = 1;

    public Color Trim { get; init; } = Trim;

    public Color Metal { get; init; } = ModelColors.Steel;

    public Color Eyes { get; init; } = Eyes;

    /// <summary>Plates: on a walker's shoulders and breast, on a beast's back and head.</summary>
    public bool Armour { get; init; }
}
