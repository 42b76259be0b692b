namespace RirazOvuviru.Entities;

/// <summary>What a gem of one kind, rarity and grade adds to the card that holds it.</summary>
public class GemEntitySetting
{
    public ModifierSetting[]? Modifiers;
    public ModifierSetting[]? TowerModifiers;
    public ModifierSetting[]? MagicModifiers;

    /// <summary>An entity with all of these flags gets <see cref="SpecialModifiers"/> and nothing else.</summary>
    public EntityFlags SpecialFilter;

    public ModifierSetting[]? SpecialModifiers;

    /// <summary>The format of the gem's short label.</summary>
    public string ShortDescriptionKey = "+{0}%";

    public DescriptionConstructor<GemEntitySetting>? Description;

    public void ApplyTo(EntityModifiers entityModifiers, IGemCard? gem)
    {
        var flags = entityModifiers.Flags;
        if (SpecialFilter != EntityFlags.None && flags.Is(SpecialFilter))
        {
            Add(entityModifiers, SpecialModifiers);
            return;
        }

        Add(entityModifiers, Modifiers);
        if (flags.Is(EntityFlags.Tower))
            Add(entityModifiers, TowerModifiers);
        if (flags.Is(EntityFlags.Magic))
            Add(entityModifiers, MagicModifiers);
    }

    private static void Add(EntityModifiers target, ModifierSetting[]? settings)
    {
        foreach (var setting in settings ?? [])
            target.Add(setting.GetModifier());
    }
}
