using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>The icon of a card parameter, which depends on whether the card is a tower, a magical tower or a creep.</summary>
public sealed class CardParametersIcons
{
    private readonly Sprite? _physicalAttackSprite = Icons.Get("Sword");
    private readonly Sprite? _magicalAttackSprite = Icons.Get("Sparkle");
    private readonly Sprite? _physicalDotSprite = Icons.Get("Skull");
    private readonly Sprite? _magicalDotSprite = Icons.Get("Skull");
    private readonly Sprite? _playerDamageSprite = Icons.Get("Heart");
    private readonly Sprite? _fireRateSprite = Icons.Get("Speed2");
    private readonly Sprite? _durationSprite = Icons.Get("Clock");
    private readonly Sprite? _groundMoveSprite = Icons.Get("Boot");
    private readonly Sprite? _airMoveSprite = Icons.Get("Wing");
    private readonly Sprite? _rangeSprite = Icons.Get("Range");
    private readonly Sprite? _hpSprite = Icons.Get("Heart");
    private readonly Sprite? _physicalArmorSprite = Icons.Get("Shield");
    private readonly Sprite? _magicalArmorSprite = Icons.Get("Shield");
    private readonly Sprite? _useCountSprite = Icons.Get("Play");

    /// <exception cref="ArgumentException">The name is not a modifier type's.</exception>
    public Sprite? GetParameterIcon(ICard card, EntityModifiers? modifiers, string modType) =>
        GetParameterIcon(card, modifiers, Enum.Parse<ModifierType>(modType));

    public Sprite? GetParameterIcon(ICard card, EntityModifiers? modifiers, ModifierType modType) => card.CardType switch
    {
        CardType.Tower when modifiers is not null && modifiers.Flags.HasFlag(EntityFlags.Magical) => MagicalTower(modType),
        CardType.Tower => Tower(modType),
        CardType.Creep => Creep(modType),
        _ => null,
    };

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
