/*
 * Turns a proposed card change into a title, a price, a confirm button and a list of differing
 * numbers. Each ShowChange overload ends in the one taking a context, which sets the title and
 * buttons, has CollectRows compare the two cards' modifiers into _rows, and has DrawRows put those
 * rows on reusable views. The button handlers only write Status; the panel neither acts on the
 * answer nor closes itself. The controls must already have been built by Create.
 */
using System.Globalization;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Asks before a card levels up or evolves, or before a gem goes in or out of a slot: each watched number before and
/// after, green where it rises and red where it falls, and the price on the confirm button. It changes nothing: the
/// answer waits in <see cref="Status"/>, which its owner polls every frame and acts on.
/// </summary>
public sealed partial class UpgradeConfirmationPanel : SceneComponent
{
    /// <summary>
    /// Keys the Window setter registers the controls under. They are separate from the element
    /// names: the level-up button is named "UpgradeConfirm" but registered as
    /// "UpgradeConfirmButton".
    /// </summary>
    public const string CONFIRM_PANEL = "UpgradeConfirmPanel";
    public const string UPGRADE_CONFIRM_BUTTON = "UpgradeConfirmButton";
    public const string UPGRADE_REJECT_BUTTON = "UpgradeRejectButton";
    public const string GEM_INSERT_BUTTON = "GemInsertButton";
    public const string EVOLVE_CONFIRM_BUTTON = "EvolveConfirmButton";

    /// <summary>
    /// Grows to the longest list drawn so far and is reused; view i shows row i.
    /// </summary>
    private readonly List<MultiParameterLabel> _views = [];
    private readonly List<DeltaData> _rows = [];
    private IUIWindow? _window;
    private CardChangeConfirmationContext? _context;

    /// <summary>
    /// EjectGem has no button of its own: it borrows the level-up button with another text and
    /// price. None shows no confirm button.
    /// </summary>
    public enum UpgradeType
    {
        None = 0,
        LevelUp = 1,
        Evolution = 2,
        SetGem = 3,
        EjectGem = 4,
    }

    /// <summary>
    /// A press on the level-up button gives AcceptHold and its release gives Accept; the other
    /// confirm buttons go straight to Accept.
    /// </summary>
    public enum UpgradeSuggestionStatus
    {
        None = 0,
        Waiting = 1,
        Accept = 2,
        Reject = 3,
        AcceptHold = 4,
    }

    /// <param name="Key">The modifier type's name, which is also its text's key.</param>
    public readonly record struct DeltaData(string Key, float OldVal, float NewVal, Color OldColor, Color NewColor);

    public UpgradeType Upgrade { get; private set; }

    /// <summary>
    /// Stays as the last button left it, even after the owner has read it, until another button
    /// writes it or a ShowChange with ResetStatus returns it to Waiting.
    /// </summary>
    public UpgradeSuggestionStatus Status { get; private set; }

    /// <summary>
    /// The live list, cleared and refilled by each ShowChange; copy it to keep the figures of an
    /// earlier change.
    /// </summary>
    public IReadOnlyList<DeltaData> Rows => _rows;

    public CardChangeConfirmationContext? Context => _context;

    /// <summary>The numbers watched, in the order they are listed.</summary>
    public ModifierType[] TargetModifierTypes { get; init; } =
    [
        ModifierType.AttackDamage, ModifierType.AttackDot, ModifierType.FireRate, ModifierType.Range, ModifierType.Duration,
        ModifierType.UseCount, ModifierType.MaxHp, ModifierType.PhysicalResistance, ModifierType.MagicalResistance,
    ];

    /// <summary>The owning window, with whose manager the panel's controls register for tutorials.</summary>
    public IUIWindow? Window
    {
        get => _window;
        set
        {
            if (_window == value)
                return;
            _window = value;
            if (value is null)
                return;
            Register(_panel, CONFIRM_PANEL, value);
            Register(_levelUpButton, UPGRADE_CONFIRM_BUTTON, value);
            Register(_rejectButton, UPGRADE_REJECT_BUTTON, value);
            Register(_setGemButton, GEM_INSERT_BUTTON, value);
            Register(_evolveButton, EVOLVE_CONFIRM_BUTTON, value);
        }
    }

    /// <summary>
    /// With resetStatus false the figures are redrawn but Status is kept, so a button held down
    /// stays in AcceptHold while the owner levels the card up again and again.
    /// </summary>
    public void ShowChange(ICard oldCard, ICard currentCard, UpgradeType upgradeType, bool resetStatus) =>
        ShowChange(new CardChangeConfirmationContext { OldCard = oldCard, NewCard = currentCard, UpgradeType = upgradeType, ResetStatus = resetStatus });

    /// <summary>
    /// The gem passed here only supplies the title. Slot index and status reset keep the context's
    /// defaults; a caller that needs other values builds the context itself.
    /// </summary>
    public void ShowChange(ICard oldCard, ICard currentCard, IGemCard gem, UpgradeType upgradeType) =>
        ShowChange(new CardChangeConfirmationContext { OldCard = oldCard, NewCard = currentCard, Gem = gem, UpgradeType = upgradeType });

    public void ShowChange(CardChangeConfirmationContext context)
    {
        if (context.ResetStatus)
            Status = UpgradeSuggestionStatus.Waiting;
        // Hidden first on each call, because ShowGemWarning only ever switches it on and an
        // earlier warning would otherwise remain.
        _upperLabel.Active = false;
        _context = context;
        Upgrade = context.UpgradeType;
        ShowTitle(context);
        ShowButtons(context);
        if (Upgrade == UpgradeType.SetGem)
            ShowGemWarning(context);

        // Without a profile or its talents both modifier sets are null: title and buttons still
        // show, but the list is empty and its frame hidden.
        var talents = Core.PlayerProfile?.Talents;
        var oldModifiers = talents is null ? null : context.OldCard.GetModifiers(talents);
        var newModifiers = talents is null ? null : context.NewCard.GetModifiers(talents);
        CollectRows(oldModifiers, newModifiers);
        DrawRows(context.OldCard, oldModifiers);
    }

    public void Accept() => Status = UpgradeSuggestionStatus.Accept;

    /// <summary>The confirm button is being held.</summary>
    public void StartAccept() => Status = UpgradeSuggestionStatus.AcceptHold;

    /// <summary>The held confirm button was let go.</summary>
    public void CompleteAccept() => Status = UpgradeSuggestionStatus.Accept;

    public void Reject() => Status = UpgradeSuggestionStatus.Reject;

    /// <summary>
    /// No confirm button shows until ShowChange picks one; Build has already switched the gem
    /// button off.
    /// </summary>
    protected override void OnCreated()
    {
        _levelUpButton.Active = false;
        _evolveButton.Active = false;
    }

    private void CollectRows(EntityModifiers? oldModifiers, EntityModifiers? newModifiers)
    {
        // Cleared before the null check, so that rows of the previous card cannot stay behind when
        // there are no modifiers.
        _rows.Clear();
        if (oldModifiers is null || newModifiers is null)
            return;
        var oldDot = oldModifiers.AttackDot;
        foreach (var type in TargetModifierTypes)
        {
            var oldValue = oldModifiers[type];
            var newValue = newModifiers[type];
            // Only attack damage has a coloured name, chosen by the new card's Magical flag. The
            // same colour is used for the old value.
            var nameColor = type != ModifierType.AttackDamage ? Color.White
                : newModifiers.Flags.HasFlag(EntityFlags.Magical) ? MagicColor : PhysicColor;
            var newColor = newValue > oldValue ? Green : newValue < oldValue ? Red : Color.White;
            // Near-equal values give no row. Attack damage is also left out when the old card
            // deals damage over time: with AttackDot 3 to 4 and AttackDamage 10 to 12, only the
            // AttackDot row appears.
            if (MathEx.Approximately(oldValue, newValue) || type == ModifierType.AttackDamage && oldDot > 0)
                continue;
            // The enum member's name serves as text key, icon key and the test in Shown, so
            // renaming a member affects all three.
            _rows.Add(new DeltaData(type.ToString(), oldValue, newValue, nameColor, newColor));
        }
    }

    private void DrawRows(ICard oldCard, EntityModifiers? oldModifiers)
    {
        // Hide every view, then show only those in use: after five rows, a change with two leaves
        // views 2 to 4 hidden.
        foreach (var view in _views)
            view.Owner.Active = false;
        _rowsWell.Active = _rows.Count > 0;
        for (var i = 0; i < _rows.Count; i++)
        {
            // The index rises by one, so at most one view is missing at each step.
            if (_views.Count < i + 1)
                _views.Add(DataViewPrefab(_container));
            var row = _rows[i];
            var view = _views[i];
            view.Owner.Active = true;
            var icon = ParameterIcons.GetParameterIcon(oldCard, oldModifiers, row.Key);
            // Texts, icons and colours follow the order set in DataViewPrefab. Name and old value
            // share a colour, and the key itself is shown where no translation exists.
            view.ShowData(
                [Localization.Localize(row.Key) ?? row.Key, Shown(row.Key, row.OldVal), Shown(row.Key, row.NewVal)],
                [icon, icon],
                [row.OldColor, row.OldColor, row.NewColor]);
        }
    }

    // Written as the card writes them, so the preview's figure is the one the card shows afterwards.
    private static string Shown(string key, float value) =>
        key is nameof(ModifierType.AttackDamage) or nameof(ModifierType.MaxHp)
            ? StringHelper.FormatDigitWithLiterals(value, "F1", 999)
            : value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// None, or an ejection from an empty slot, matches no case and leaves the title as it was.
    /// </summary>
    private void ShowTitle(CardChangeConfirmationContext context)
    {
        var name = Localization.Localize(context.OldCard.Key, "Name");
        switch (context.UpgradeType)
        {
            case UpgradeType.LevelUp:
                _title.Text = Localization.LocalizeFormat("UI/Label/LevelUpDetails", name) ?? "";
                break;
            case UpgradeType.Evolution:
                _title.Text = Localization.LocalizeFormat("UI/Label/EvolutionDetails", name) ?? "";
                break;
            case UpgradeType.SetGem:
                _title.Text = Localization.Localize(context.Gem?.Key, "Name") ?? "";
                break;
            case UpgradeType.EjectGem when context.OldCard.GetGem(context.SlotIndex) is { } gem:
                _title.Text = "Eject " + Localization.Localize(gem.Key, "Name");
                break;
        }
    }

    private void ShowButtons(CardChangeConfirmationContext context)
    {
        var type = context.UpgradeType;
        _levelUpButton.Active = type is UpgradeType.LevelUp or UpgradeType.EjectGem;
        _evolveButton.Active = type == UpgradeType.Evolution;
        _setGemButton.Active = type == UpgradeType.SetGem;
        // Reset on each call, since the ejection branch below replaces it.
        _lvlUpButtonTitle.Text = Localization.Localize(LevelUpKey) ?? "";
        var card = context.OldCard;
        if (type == UpgradeType.EjectGem && card.GetGem(context.SlotIndex) is { } gem)
        {
            ShowPrice(_levelUpPrice_1, _levelUpPricePanel_1, new PlayerResource(PlayerResourceType.SoftCurrency, Cards.GetEjectGemPrice(card, gem.Key)));
            // A level-up shown earlier may have left the second pill on; ejecting costs a single
            // amount.
            _levelUpPricePanel_2.Active = false;
            _lvlUpButtonTitle.Text = Localization.Localize("UI/Button/Clear") ?? "";
        }
        else if (type == UpgradeType.Evolution)
        {
            _evolvePrice.Show(PlayerResourceType.SoftCurrency, Cards.GetEvolvePrice(card));
            _evolveEssence.Show(PlayerResourceType.Essence, Cards.GetEvolveEssences(card));
            _evolvePrice.UpdateView();
            _evolveEssence.UpdateView();
        }
        else if (type == UpgradeType.LevelUp)
        {
            // A null price counts as empty. No entries hide both pills, one entry shows the first
            // only, two show both.
            var price = Cards.GetLevelUpPrice(card, Core.PlayerProfile?.Talents) ?? [];
            _levelUpPricePanel_1.Active = price.Length > 0;
            if (price.Length > 0)
                ShowPrice(_levelUpPrice_1, _levelUpPricePanel_1, price[0]);
            _levelUpPricePanel_2.Active = price.Length > 1;
            if (price.Length > 1)
                ShowPrice(_levelUpPrice_2, _levelUpPricePanel_2, price[1]);
        }

        // Runs last, once the active buttons, their texts and their prices are settled, since
        // these decide what the row has to fit.
        _buttonsRoot.RebuildLayout();
    }

    private static void ShowPrice(PriceView view, Element panel, PlayerResource entry)
    {
        panel.Active = true;
        view.Show(entry.Type, entry.Value);
        view.UpdateView();
    }

    /// <summary>
    /// Names the gem now in the slot, the one that would be lost, not the one being put in. An
    /// empty slot gives no warning.
    /// </summary>
    private void ShowGemWarning(CardChangeConfirmationContext context)
    {
        if (context.OldCard.GetGem(context.SlotIndex) is not { } gem)
            return;
        _upperLabel.Active = true;
        _upperLabel.Text = Localization.LocalizeFormat("UI/Label/GemDestroyWarning", Localization.Localize(gem.Key, "Name")) ?? "";
    }

    /// <summary>
    /// A control that already has a UIGraphicElement keeps it, along with its first key; only the
    /// window is replaced.
    /// </summary>
    private static void Register(Element control, string key, IUIWindow window)
    {
        var element = control.GetComponent<UIGraphicElement>() ?? control.AddComponent(new UIGraphicElement(key));
        element.Window = window;
    }
}
