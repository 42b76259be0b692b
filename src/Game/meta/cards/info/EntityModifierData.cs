namespace RirazOvuviru;

public sealed partial class CardInfoWindow
{
    /// <summary>A modifier that is not on the card yet, such as a level's buff, shown on top of the card's own numbers.</summary>
    /// <param name="Value">A percentage.</param>
    public sealed record EntityModifierData(ModifierType ModifierType, float Value);
}
