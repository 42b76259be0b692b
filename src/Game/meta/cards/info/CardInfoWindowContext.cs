using RirazOvuviru.Entities;

namespace RirazOvuviru;

public sealed class CardInfoWindowContext(ICard card, EntityModifiers? modifiers) : IUIWindowContext
{
    public UIWindowType WindowType => UIWindowType.CardInfo;

    public UIWindowsLayerType LayerType => UIWindowsLayerType.CardInfo;

    public ICard Card { get; } = card;

    /// <summary>Null: the card's own under the player's talents.</summary>
    public EntityModifiers? Modifiers { get; } = modifiers;

    /// <summary>Buffs shown on top of the card's numbers; null elements are passed over.</summary>
    public CardInfoWindow.EntityModifierData?[]? UnappliedModifiersData { get; init; }

    /// <summary>The older engine's entity whose card this is, or null.</summary>
    public Entity? Entity { get; init; }
}
