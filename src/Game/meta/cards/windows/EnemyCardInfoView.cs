/*
 * Fills one enemy panel from two kinds of source, a live GameEntity or an EntityModifiers set.
 * Build creates the labels and value rows once and keeps them in fields; Show then writes into
 * them, so Build has to come first. Show prefers the GameEntity and goes to ShowEntityValues;
 * otherwise it uses the modifiers, given or worked out from the card, in ShowModifierValues. Both
 * paths end in ShowSpeed and ShowArmour, which expect armour as percentages.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>An enemy as a card: its level, description and battle values, from its card or from a creep of the battle.</summary>
public sealed class EnemyCardInfoView : CardPanelView
{
    /// <param name="Entity">A creep of the older engine, whose health is shown as it stands.</param>
    public sealed record ViewParams(GameEntity? GameEntity = null, EntityModifiers? Modifiers = null, bool ShowArt = false, bool ShowCloseButton = false, Entity? Entity = null);

    private static readonly Color PhysicColor = Color.Hex(0xF2C14E);
    private static readonly Color MagicColor = Color.Hex(0x9FA8FF);
    private static readonly Color ZeroColor = Theme.Muted;

    private Label _level = null!;
    private Element _parameters = null!;
    private Element _attackPanel = null!;
    private Label _attack = null!;
    private Element _speedPanel = null!;
    private Label _speed = null!;
    private Image _speedIcon = null!;
    private Label _health = null!;
    private Element _rewardPanel = null!;
    private Label _reward = null!;
    private Element _armourPanel = null!;
    private Label _armour = null!;
    private Image _armourIcon = null!;

    public ICard? Card { get; private set; }

    public GameEntity? GameEntity { get; private set; }

    public Entity? Entity { get; private set; }

    public EntityModifiers? Modifiers { get; private set; }

    public Element RectTransform => (Element)Owner;

    /// <summary>The hit points the panel shows.</summary>
    public string HealthText => _health.Text;

    /// <summary>The panel as a part of a window: art on the left, values on the right.</summary>
    public static EnemyCardInfoView Create() => Create<EnemyCardInfoView>();

    /// <summary>
    /// Null parameters mean the defaults: values taken from the card, no art and no close button.
    /// The properties are replaced on each call, so nothing of the former enemy stays in them.
    /// </summary>
    public void Show(ICard? card, ViewParams? parameters)
    {
        parameters ??= new ViewParams();
        Card = card;
        // Modifiers passed in win over those of the card. Without them the card is asked, with the
        // profile's talents; no card or no profile leaves this null. It is set before the
        // description, which is built from it.
        Modifiers = parameters.Modifiers ?? (card is not null && Core.PlayerProfile is { } profile ? card.GetModifiers(profile.Talents) : null);
        GameEntity = parameters.GameEntity;
        Entity = parameters.Entity;
        _name.Text = card is null ? "" : Localization.Localize(card.Key, "Name");
        _description.Text = card is null ? "" : DescriptionConstructorHelper.GetCardDescription(card, Modifiers);
        if (GameEntity is { } entity)
        {
            // A missing level and a level of 0 are both shown as 1.
            _level.Text = string.Format(" {0}", entity.hasLevel && entity.level.value != 0 ? entity.level.value : 1);
            ShowEntityValues(entity);
        }
        else if (Modifiers is { } modifiers)
        {
            // On this path a card must come with the modifiers, because ModifierLevel reads its
            // type and maximum level.
            _level.Text = ModifierLevel(card!, modifiers);
            ShowModifierValues(modifiers);
        }

        // Art needs both the request and a card, since the icon and the rarity frame are taken
        // from the card.
        _frame.Active = parameters.ShowArt && card is not null;
        if (_frame.Active)
        {
            _art.Sprite = GameArt.Cards[card!.Icon];
            _frame.Sprite = Theme.CardFrame(card.Rarity);
        }

        _closeButton.Active = parameters.ShowCloseButton;
    }

    /// <summary>
    /// Gives three forms: level 0 becomes " 0/1", a tower or magic card at level 3 of 10 becomes "
    /// 3/10", and any other card at level 3 is just " 3". Without a profile the limit passed to
    /// GetMaxLevel is the card's own maximum.
    /// </summary>
    private static string ModifierLevel(ICard card, EntityModifiers modifiers)
    {
        var level = modifiers.Level;
        if (level == 0)
            return string.Format(" {0}/{1}", 0, 1);
        if (card.CardType is CardType.Tower or CardType.Magic)
            return string.Format(" {0}/{1}", level, Cards.GetMaxLevel(card, Core.PlayerProfile?.Progress.MaxCardLevel ?? Cards.MaxLevel(card)));
        return string.Format(" {0}", level);
    }

    private void ShowModifierValues(EntityModifiers modifiers)
    {
        _parameters.Active = true;
        var playerDamage = modifiers.PlayerDamage;
        // The attack row appears from a player damage of 1 upwards; below that it is hidden,
        // though its text is still written.
        _attackPanel.Active = playerDamage >= 1;
        _attack.Text = playerDamage.ToString();
        var speed = modifiers.MoveSpeed;
        if (speed > 0)
            ShowSpeed(speed, modifiers.Flags.Is(EntityFlags.Fly));
        // The older engine's creep, when it has health, shows its current hit points; otherwise
        // the maximum from the modifiers is shown.
        var health = Entity?.Health is { } current ? current.Value : modifiers.MaxHp;
        _health.Text = StringHelper.FormatDigitWithLiterals(health, "F1", 999);
        _rewardPanel.Active = true;
        _reward.Text = modifiers.Reward.ToString();
        // These resistances are already percentages and go on unscaled, unlike those of a
        // GameEntity.
        ShowArmour(modifiers[ModifierType.PhysicalResistance], modifiers[ModifierType.MagicalResistance]);
    }

    /// <summary>
    /// Each component is read only after its has flag is checked. Missing health or coins count as
    /// 0, while a missing attack hides its row.
    /// </summary>
    private void ShowEntityValues(GameEntity entity)
    {
        _parameters.Active = true;
        _attackPanel.Active = entity.hasAttackDamage;
        if (entity.hasAttackDamage)
            _attack.Text = entity.attackDamage.value.ToString();
        if (entity.hasMoveSpeedMax)
            ShowSpeed(entity.moveSpeedMax.value, entity.hasEntityFlag && entity.entityFlag.value.Is(EntityFlags.Fly));
        _health.Text = StringHelper.FormatDigitWithLiterals(entity.hasHealth ? entity.health.value : 0, "F1", 999);
        _rewardPanel.Active = true;
        _reward.Text = (entity.hasCoins ? entity.coins.value : 0).ToString();
        // The battle keeps resistances as fractions; the cards as percentages.
        var resistance = entity.hasDamageResistance ? entity.damageResistance : null;
        // A fraction of 0.25 becomes 25 and is shown as 25%. No resistance component gives 0 for
        // both, which hides the row.
        ShowArmour((resistance?.physical ?? 0) * 100, (resistance?.magical ?? 0) * 100);
    }

    private void ShowSpeed(float speed, bool flies)
    {
        _speedPanel.Active = true;
        _speed.Text = speed.ToString("0.0");
        // The icon tells fliers from walkers: a wing for the Fly flag, a boot for the rest.
        _speedIcon.Sprite = GameArt.Icons[flies ? "Wing" : "Boot"];
    }

    private void ShowArmour(float physical, float magical)
    {
        // Only one resistance is shown, and physical comes first even when it is the smaller: 20
        // physical with 40 magical shows 20% in the physical colour. Magical appears only when
        // physical is not above 0, and with neither above 0 the row is hidden.
        var (shown, value, color) = physical > 0 ? (true, physical, PhysicColor) : magical > 0 ? (true, magical, MagicColor) : (false, 0f, ZeroColor);
        // Without armour the row is left out; its text still says so, for whoever reads it.
        _armourPanel.Active = shown;
        // Rounded to a whole percent, so 12.6 reads 13%.
        _armour.Text = shown ? string.Format("{0:0}%", value) : Localization.Localize("UI/Label/None");
        _armour.Color = color;
        _armourIcon.Tint = color;
    }

    protected override Element Build()
    {
        // Runs first because the header and column below place _name and _description, which this
        // class does not create itself.
        BuildCommon();
        _level = LevelText();
        // Each value is named under its pill: an icon alone does not say what it counts.
        var attack = CardInfoParts.NamedValue(CardInfoParts.ValueRow("Attack", "Sword", out _attack, out _), "UI/Stat/Damage");
        _attackPanel = attack;
        _speedPanel = CardInfoParts.NamedValue(CardInfoParts.ValueRow("Speed", "Boot", out _speed, out _speedIcon), "UI/Stat/Speed");
        var health = CardInfoParts.NamedValue(CardInfoParts.ValueRow("Health", "Heart", out _health, out _), "UI/Stat/Health");
        // Health has no panel field and no Show path switches it, so it is turned on here for
        // good.
        health.Active = true;
        _rewardPanel = CardInfoParts.NamedValue(CardInfoParts.ValueRow("Reward", "Coin", out _reward, out _), "UI/Stat/Reward");
        _armourPanel = CardInfoParts.NamedValue(CardInfoParts.ValueRow("Armour", "Shield", out _armour, out _armourIcon), "UI/Stat/Armour");
        // Three columns put health, attack and speed in the first row, armour and reward in the
        // second. Three cells of 170 with two gaps of 12 need a width of 534, well inside the 820
        // passed to Panel.
        _parameters = new GridLayout { Columns = 3, CellSize = new Vector2(170, 74), Spacing = new Vector2(12, 8), Name = "Parameters" }.Holding(health, attack, _speedPanel, _armourPanel, _rewardPanel).Wide();
        var header = Kit.Row(_name, Kit.Icon("Star", 28), _level).Spaced(8);
        var values = Kit.Column(header, _description, _parameters).Spaced(14).Growing();
        return Panel(values, 820);
    }
}
