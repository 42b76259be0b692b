namespace Effect;

/// <summary>A spell that is cast partway through an attack.</summary>
public sealed class ScheduledSpell(string spellKey, float progress)
{
    /// <summary>The part of the attack's duration, 0 to 1, after which the spell is due.</summary>
    public float progress = progress;

    public string SpellKey = spellKey;
}
