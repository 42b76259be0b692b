/*
 * Chooses the sprite that stands for a modifier type on a given card, or null where the card's
 * kind has no icon for it. The overload that takes a name parses it and passes on to the enum
 * overload, which picks a table by card type and, for towers, by the Magical flag. The sprites are
 * fetched once per instance, so GameArt.Icons must be ready before one is constructed.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>The icon of a card parameter, which depends on whether the card is a tower, a magical tower or a creep.</summary>
public sealed class CardParametersIcons
{
    /// <summary>
    /// Several fields share a picture: both dots use "Skull" and both armours "Shield", so those
    /// pairs look alike until one name is changed.
    /// </summary>
    private readonly Sprite? _physicalAttackSprite = GameArt.Icons["Sword"];
    private readonly Sprite? _magicalAttackSprite = GameArt.Icons["Sparkle"];
    private readonly Sprite? _physicalDotSprite = GameArt.Icons["Skull"];
    private readonly Sprite? _magicalDotSprite = GameArt.Icons["Skull"];
    private readonly Sprite? _playerDamageSprite = GameArt.Icons["Heart"];
    private readonly Sprite? _fireRateSprite = GameArt.Icons["Speed2"];
    private readonly Sprite? _durationSprite = GameArt.Icons["Clock"];
    private readonly Sprite? _groundMoveSprite = GameArt.Icons["Boot"];
    private readonly Sprite? _airMoveSprite = GameArt.Icons["Wing"];
    private readonly Sprite? _rangeSprite = GameArt.Icons["Range"];
    private readonly Sprite? _hpSprite = GameArt.Icons["Heart"];
    private readonly Sprite? _physicalArmorSprite = GameArt.Icons["Shield"];
    private readonly Sprite? _magicalArmorSprite = GameArt.Icons["Shield"];
    private readonly Sprite? _useCountSprite = GameArt.Icons["Play"];

    /// <exception cref="ArgumentException">The name is not a modifier type's.</exception>
    public Sprite? GetParameterIcon(ICard card, EntityModifiers? modifiers, string modType) =>
        GetParameterIcon(card, modifiers, Enum.Parse<ModifierType>(modType));

    /// <summary>
    /// The guarded arm must stay above the plain Tower arm, which would otherwise take magical
    /// towers too. With AttackDamage a magical tower gets "Sparkle" and another tower "Sword"; null
    /// modifiers count as not magical.
    /// </summary>
    public Sprite? GetParameterIcon(ICard card, EntityModifiers? modifiers, ModifierType modType) => card.CardType switch
    {
        CardType.Tower when modifiers is not null && modifiers.Flags.HasFlag(EntityFlags.Magical) => MagicalTower(modType),
        CardType.Tower => Tower(modType),
        CardType.Creep => Creep(modType),
        _ => null,
    };

    /// <summary>
    /// Holds only what differs from a plain tower, so an icon added to Tower serves magical towers
    /// as well.
    /// </summary>
    private Sprite? MagicalTower(ModifierType type) => type switch
    {
        ModifierType.AttackDamage => _magicalAttackSprite,
        ModifierType.AttackDot => _magicalDotSprite,
        _ => Tower(type),
    };

    private Sprite? Tower(ModifierType type) => type switch
    {
        ModifierType.MaxHp => _hpSprite,
        ModifierType.AttackDamage => _physicalAttackSprite,
        ModifierType.FireRate => _fireRateSprite,
        ModifierType.Range => _rangeSprite,
        ModifierType.PhysicalResistance => _physicalArmorSprite,
        ModifierType.MagicalResistance => _magicalArmorSprite,
        ModifierType.Duration => _durationSprite,
        ModifierType.AttackDot => _physicalDotSprite,
        ModifierType.UseCount => _useCountSprite,
        ModifierType.InAir => _airMoveSprite,
        ModifierType.OnGround => _groundMoveSprite,
        _ => null,
    };

    /// <summary>
    /// A creep's damage is drawn as the "Heart" of player damage, the same picture as its MaxHp.
    /// FireRate, Duration, AttackDot and UseCount give null here, though towers have icons for
    /// them.
    /// </summary>
    private Sprite? Creep(ModifierType type) => type switch
    {
        ModifierType.MaxHp => _hpSprite,
        ModifierType.AttackDamage => _playerDamageSprite,
        ModifierType.Range => _rangeSprite,
        ModifierType.PhysicalResistance => _physicalArmorSprite,
        ModifierType.MagicalResistance => _magicalArmorSprite,
        ModifierType.InAir => _airMoveSprite,
        ModifierType.OnGround => _groundMoveSprite,
        _ => null,
    };
}
