namespace RirazOvuviru.ecs;

/// <summary>The step to one grade: its price in coins and the spell that the entity then casts on itself.</summary>
public class UpgradeSetting
{
    public int Price;
    public string? Spell;
}
