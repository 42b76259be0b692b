/*
 * Describes one entity of a running battle by joining three sources: the entity's live components,
 * the deck's card entity with the same entity key, and a copy of the player's own card. Build
 * creates the widgets and fills the _values table, so it has to run before Show. Show finds the
 * sources, then hands them to ShowProgress and ShowEntityParameters. Any source but the entity may
 * be missing, and the panels that depend on it are then hidden or filled from another.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// A battle entity's card: its live values (level, damage, rate, range, grade), the deck card of its kind (price, uses,
/// evolution) and the player's own card of that kind (progress, description, picture, rarity).
/// </summary>
public sealed class CardEntityInfoView : CardPanelView
{
    public sealed record ViewParams(bool ShadowArt = false, bool ShowCloseButton = false);

    private static readonly Color ShadowColor = Color.Hex(0x101830);

    private Element _levelPanel = null!;
    private Label _levelValueLabel = null!;
    private Element _progressPanel = null!;
    private Slider _leveProgressSlider = null!;
    private Label _progress = null!;
    private Element _parametersPanel = null!;
    /// <summary>
    /// Filled by Build from Parameters and read by Set and Value, so a name used there must be in
    /// that table or the lookup throws.
    /// </summary>
    private readonly Dictionary<string, (Element Panel, Label Label)> _values = [];
    /// <summary>
    /// Kept apart from the other captions because its wording changes with the entity: shots per
    /// second or duration.
    /// </summary>
    private Label _timeCaption = null!;

    private static readonly (string Name, string Icon, string Caption)[] Parameters =
    [
        ("PhysicalDamage", "Sword", "UI/Stat/Damage"), ("MagicalDamage", "Sword", "UI/Stat/MagicDamage"),
        ("PhysicalPenetration", "Up", "UI/Stat/Piercing"), ("MagicalPenetration", "Up", "UI/Stat/MagicPiercing"),
        ("Time", "Clock", ShotsCaption), ("Range", "Range", "UI/Stat/Range"), ("Price", "Coin", "UI/Stat/Cost"),
        ("Uses", "Check", "UI/Stat/Uses"), ("Grade", "Star", "UI/Stat/Upgrades"),
    ];

    private const string ShotsCaption = "UI/Stat/ShotsPerSecond";
    private const string SecondsCaption = "UI/Stat/Duration";
    private Element _evolvePanel = null!;
    private Image[] _evolutionStars = [];

    public int EntityId { get; private set; } = -1;

    public Contexts? EcsContexts { get; private set; }

    public static CardEntityInfoView Create() => Create<CardEntityInfoView>();

    public (bool Shown, string Text) Value(string name) => (_values[name].Panel.Active, _values[name].Label.Text);

    /// <summary>
    /// The ids are stored even when the entity no longer exists; the panel then keeps whatever it
    /// showed before.
    /// </summary>
    public void Show(Contexts contexts, int entityId, ViewParams? uiParams)
    {
        EcsContexts = contexts;
        EntityId = entityId;
        var parameters = uiParams ?? new ViewParams();
        var entity = contexts.game.GetEntityWithId(entityId);
        if (entity is null)
            return;
        var blueprint = entity.hasBlueprintData ? contexts.blueprint.GetEntityWithId(entity.blueprintData.id) : null;
        var card = CardEntity(contexts, entity);
        var metaCard = MetaCard(entity);
        // An entity placed by the level has no deck card: it goes by its own key.
        var nameKey = card is { hasKey: true } ? card.key.value : entity.hasKey ? entity.key.value : "";
        _name.Text = Localization.Localize(nameKey, "Name") ?? "";
        if (metaCard is not null)
        {
            // The live level and evolution replace the collection's before the description is
            // built, since its numbers come from this card. MetaCard returned a clone, so the
            // player's own card is not altered.
            metaCard.Level = entity.hasLevel ? entity.level.value : 0;
            metaCard.EvolutionLevel = entity.hasEvolution ? entity.evolution.value : 0;
            _description.Text = DescriptionConstructorHelper.GetCardDescription(metaCard, Core.PlayerProfile is { } profile ? metaCard.GetModifiers(profile.Talents) : null);
        }
        else if (entity.hasEntityKey && Cards.CreateEntityCard(entity.entityKey.value.ToString(), entity.hasLevel ? entity.level.value : 1) is { } kind)
            // Without a card of the player's, the table's card of the kind fills in the description's numbers.
            _description.Text = DescriptionConstructorHelper.GetCardDescription(kind, Core.PlayerProfile is { } owner ? kind.GetModifiers(owner.Talents) : null);
        else
            _description.Text = Localization.Localize((entity.hasKey ? entity.key.value : "") + "/Description") ?? "";

        // Gets the clone with the battle level already written in, so the level shown and the
        // progress needed follow the battle, while the progress itself is the player's.
        ShowProgress(metaCard);
        ShowEntityParameters(entity, card);
        // Only towers with a card of the player's take the rarity frame; otherwise the frame stays
        // as it is.
        if (metaCard is not null && entity.isTower)
            _frame.Sprite = Theme.CardFrame(metaCard.Rarity);
        // Taken from the deck card, not from the entity. Without one, -1 hides the panel; 0 shows
        // it with no stars, 2 lights the first two, and anything above five lights just the five
        // there are.
        var evolution = card is { hasEvolution: true } ? card.evolution.value : -1;
        _evolvePanel.Active = evolution >= 0;
        for (var i = 0; i < _evolutionStars.Length; i++)
            _evolutionStars[i].Active = i < evolution;
        // The player's card comes first, then the blueprint's large icon, then a picture named
        // after the entity key. If none applies, the picture is left unchanged.
        if (metaCard is not null)
            _art.Sprite = GameArt.Cards[metaCard.Icon];
        else if (blueprint is { hasLargeIcon: true })
            _art.Sprite = GameArt.Cards[blueprint.largeIcon.key];
        else if (entity.hasEntityKey)
            _art.Sprite = GameArt.Cards[entity.entityKey.value.ToString()];
        _art.Tint = parameters.ShadowArt ? ShadowColor : Color.White;
        _closeButton.Active = parameters.ShowCloseButton;
    }

    /// <summary>
    /// Searches the game's card entities for the first with the same entity key. The result is null
    /// for an entity without a key or one whose kind is not in the deck.
    /// </summary>
    private static GameEntity? CardEntity(Contexts contexts, GameEntity entity)
    {
        if (!entity.hasEntityKey)
            return null;
        foreach (var card in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Card, GameMatcher.EntityKey)))
        {
            if (card.entityKey.value == entity.entityKey.value)
                return card;
        }

        return null;
    }

    /// <summary>
    /// Returns a clone because Show overwrites its level and evolution; changing the collection's
    /// card would change the player's data.
    /// </summary>
    private static Card? MetaCard(GameEntity entity) =>
        entity.hasEntityKey && Core.PlayerProfile?.Collection.FirstOrDefault(card => card.EntityKey == entity.entityKey.value) is { } card
            ? (Card)card.Clone()
            : null;

    private void ShowProgress(Card? card)
    {
        _levelPanel.Active = _progressPanel.Active = card is not null;
        if (card is null)
        {
            _levelValueLabel.Text = _progress.Text = "";
            return;
        }

        // The same figure serves as the slider's maximum and the text's second number, so 3 of 10
        // reads "3/10" on a bar three tenths full.
        var needed = Cards.MaxProgress(card);
        _levelValueLabel.Text = card.Level.ToString();
        _progress.Text = $"{card.Progress}/{needed}";
        _leveProgressSlider.Max = needed;
        _leveProgressSlider.Value = card.Progress;
    }

    private void ShowEntityParameters(GameEntity entity, GameEntity? card)
    {
        _parametersPanel.Active = true;
        var flags = entity.hasEntityFlag ? entity.entityFlag.value : EntityFlags.None;
        // One number serves both damage cells, and the flags choose between them: an entity with
        // both flags shows it twice, one with neither shows none. Penetration works the same way.
        var damage = entity.hasAttackDamage ? StringHelper.FormatDigitWithLiterals(entity.attackDamage.value, "F1", 999) : "";
        Set("PhysicalDamage", entity.hasAttackDamage && flags.Is(EntityFlags.Physical), damage);
        Set("MagicalDamage", entity.hasAttackDamage && flags.Is(EntityFlags.Magical), damage);
        var penetration = entity.hasPenetration ? entity.penetration.value.ToString("F0") : "";
        Set("PhysicalPenetration", entity.hasPenetration && flags.Is(EntityFlags.Physical), penetration);
        Set("MagicalPenetration", entity.hasPenetration && flags.Is(EntityFlags.Magical), penetration);
        // Price, like the use limit below, belongs to the deck card, so both are hidden for
        // entities the level placed itself.
        Set("Price", card is { hasPrice: true }, card is { hasPrice: true } ? card.price.value.ToString() : "");
        // One cell has two meanings. A cooldown of 0.5 gives 1 / 0.5, or 2 shots per second. A
        // zero cooldown would divide by zero, so such an entity shows its lifetime in seconds if
        // it has one.
        if (entity is { hasAttackCooldown: true } && entity.attackCooldown.max > 0)
        {
            Set("Time", true, (1 / entity.attackCooldown.max).ToString("0.#"));
            _timeCaption.Text = Localization.Localize(ShotsCaption) ?? "";
        }
        else if (entity.hasLifeTime)
        {
            Set("Time", true, entity.lifeTime.sec.ToString("0.#"));
            _timeCaption.Text = Localization.Localize(SecondsCaption) ?? "";
        }
        else
            Set("Time", false, "");
        Set("Range", entity.hasRange, entity.hasRange ? entity.range.value.ToString("0.#") : "");
        Set("Uses", card is { hasUseLimit: true }, card is { hasUseLimit: true } ? card.useLimit.value.ToString() : "");
        Set("Grade", entity.hasGrade, entity.hasGrade ? entity.grade.value.ToString() : "");
    }

    /// <summary>
    /// The text is written even for a hidden cell, so no value of an earlier entity stays behind in
    /// it.
    /// </summary>
    private void Set(string name, bool shown, string text)
    {
        var (panel, label) = _values[name];
        panel.Active = shown;
        label.Text = text;
    }

    protected override Element Build()
    {
        BuildCommon();
        _levelValueLabel = LevelText();
        _levelPanel = Kit.Row(Kit.Icon("Star", 28), _levelValueLabel).Spaced(6);
        _progress = Kit.Text("", Theme.SmallSize + 2, FontWeight.Heavy);
        // The bar is itself the progress panel and holds the text as a child, so hiding the panel
        // hides both.
        _leveProgressSlider = Kit.Bar(Tone.Confirm, 26).Sized(220, 26);
        _leveProgressSlider.AddChild(_progress.Fill());
        _progressPanel = _leveProgressSlider;
        // Each value is named under its pill, as on the collection's card: an icon alone does not say what it counts.
        var grid = new GridLayout { Columns = 3, CellSize = new Vector2(170, 74), Spacing = new Vector2(12, 8), Name = "Parameters" };
        foreach (var (name, icon, caption) in Parameters)
        {
            var cell = CardInfoParts.NamedValue(CardInfoParts.ValueRow(name, icon, out var label, out var picture), caption);
            // Magical values share their icons with the physical ones, and the tint tells them
            // apart.
            if (name == "MagicalDamage" || name == "MagicalPenetration")
                picture.Tint = Color.Hex(0x9FA8FF);
            // Relies on the caption being the cell's last child; if NamedValue put something else
            // there, the cast would fail or the wrong label would change.
            if (name == "Time")
                _timeCaption = (Label)cell.Children[^1];
            grid.AddChild(cell);
            _values[name] = (cell, label);
        }

        _parametersPanel = grid.Wide();
        // The number of stars built here is the most that Show can light.
        _evolutionStars = [.. Enumerable.Range(0, 5).Select(_ => Kit.Icon("Star", 24))];
        _evolvePanel = Kit.Row(_evolutionStars).Spaced(2);
        var header = Kit.Row(_name, _levelPanel, _progressPanel).Spaced(14);
        var values = Kit.Column(header, _evolvePanel, _description, _parametersPanel).Spaced(14).Growing();
        return Panel(values, 860);
    }
}
