namespace RirazOvuviru.Entities;

/// <summary>One upgrade step of a tower.</summary>
public class UpgradeSetting
{
    /// <summary>In coins.</summary>
    public int Price;
    public ModifierSetting[] Modifiers = [];
}
