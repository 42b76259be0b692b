/*
 * Runs the forge as two states, slots and enhancing, each with an Enter and a Leave method that
 * must be called in pairs. OnShow enters one by the context's StartState, and the buttons move
 * between them. The cells chosen in the collection's SelectedGroupViews are the shared state:
 * clicks change that list, and the price, preview and fuse are all worked out from it. A change to
 * a slot is first made on a copy of the card, shown in a confirmation routine, and applied to the
 * profile once accepted. Enhancing applies the fuse at once and then plays it on the gem panel.
 */
using static RirazOvuviru.UpgradeConfirmationPanel;

namespace RirazOvuviru;

/// <summary>
/// The forge. For a card it shows the card's slots beside the free gems: pick a gem and then a slot to set it, or pick a
/// slotted gem and eject it, each after a confirmation. For a gem to enhance it shows that gem beside the others: pick
/// donors, single gems or units of a stack, see what they would give and fuse them in; the automatic choice takes the
/// cheapest donors that lift the gem by one grade.
/// </summary>
public sealed partial class ForgeWindow : UIWindow<ForgeWindowContext>
{
    public const string CardInfoVaultKey = "CardInfo";

    /// <summary>
    /// The slot kinds of the card that can take a gem, without repeats; filled on each show.
    /// Without a card it stays empty, and the collection is then greyed out in the slots' state.
    /// </summary>
    private readonly List<GemType> _settableTypes = [];
    private StateKey _curState;
    private CardInfoView? _cardInfoView;
    private GemUpgradeInfoView? _gemUpgradeInfoView;
    /// <summary>
    /// The slot whose gem was chosen last, or -1 for none. Eject and ChooseTarget read it.
    /// </summary>
    private int _selectedSlotIndex = -1;
    /// <summary>
    /// Set by RecalculateUpgradeCost for the present choice and read when the enhance button is
    /// pressed, so the choice must not change without a recalculation.
    /// </summary>
    private bool _isEnoughCurrencyForFuse;
    /// <summary>
    /// True when the present choice already reaches the top grade; further donors are then refused,
    /// as they would be wasted.
    /// </summary>
    private bool _isMaxGradeUpgrade;
    private UpgradeConfirmationPanel? _upgradeConfirmPanel;
    /// <summary>
    /// The running set or eject; null once it has ended.
    /// </summary>
    private Routine? _gemSetupCoroutine;

    public enum StateKey
    {
        None = 0,
        GemManagement = 1,
        GemUpgrade = 2,
    }

    /// <summary>The objects that are shown only in one state.</summary>
    public sealed record StateData(StateKey State, Element[] GameObjects);

    /// <summary>A donor that the automatic choice may take, and what it costs.</summary>
    public readonly record struct DonorGemData(IGemCard Gem, int Price);

    public StateKey State => _curState;

    public ICard? TargetCard => Context?.TargetCard;

    public IGemCard? TargetGem => Context?.TargetGem;

    public CardInfoView? CardInfo => _cardInfoView;

    public GemUpgradeInfoView? GemUpgradeInfo => _gemUpgradeInfoView;

    public GemCollectionViewLogic GemCollection => _gemCollection;

    public UpgradeConfirmationPanel? ConfirmationPanel => _upgradeConfirmPanel;

    public Button EjectButton => _ejectButton;

    public PriceView EjectPrice => _ejectPrice;

    public Button EnhanceButton => _gemUpgradeButton;

    public PriceView EnhancePrice => _gemUpgradePrice;

    public Button UpgradeStateButton => _gemUpgradeStateButton;

    public Button InsertStateButton => _gemInsertStateButton;

    public Button AutoFuseButton => _autoFuseButton;

    public Element CollectionPart => _collectionsGO;

    public Element ButtonsPart => _buttonsGO;

    public string TitleKey => _title.Key;

    public int SelectedSlotIndex => _selectedSlotIndex;

    public bool IsMaxGradeUpgrade => _isMaxGradeUpgrade;

    public bool IsEnoughCurrencyForFuse => _isEnoughCurrencyForFuse;

    public bool CanBeSetup(GemType type) => _settableTypes.Contains(type);

    private static PlayerProfile? Profile => Core.PlayerProfile;

    private static GemCardsManager? Gems => Profile?.GemCards;

    /// <summary>
    /// Zero without a profile, so that nothing with a price can then be paid.
    /// </summary>
    private static int Coins => Profile?.Resources[PlayerResourceType.SoftCurrency] ?? 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        var common = RirazOvuviru.Gems.GetUpgradeProgress(Rarity.Common);
        // The price on this button is the first one of the common rarity, whichever gem is chosen,
        // or 0 when there is no such table.
        _gemUpgradeStatePriceButton.Show(PlayerResourceType.SoftCurrency, common is { UpgradePrices.Length: > 0 } ? common.UpgradePrices[0] : 0);
        _money.Show(PlayerResourceType.SoftCurrency, 1);
        // Everything tied to a state starts hidden, so that an Enter method needs to turn on just
        // its own part.
        foreach (var state in StatesData)
            SetActive(state.GameObjects, false);
        _gemCollection.OnGemCardClicked += OnGemCardClicked;
        _gemCollection.OnGemGroupClicked += OnGemGroupClicked;
        _gemCollection.OnGemGroupSelectionCountChanged += OnGemGroupSelectionDecreased;
        _gemCollection.OnGemCardUpdated += OnGemCardUpdated;
        _gemCollection.OnGemGroupUpdated += OnGemGroupUpdated;
        _gemCollection.OnGemCardInfoClickEvent += gem => GemInfoWindowHelper.ShowGemInfo(Manager, gem);
        _gemCollection.OnGemGroupInfoClickEvent += group =>
        {
            if (Gems?.GetFirstGroupCard(group) is { } gem)
                GemInfoWindowHelper.ShowGemInfo(Manager, gem);
        };
    }

    protected override void OnShow()
    {
        _settableTypes.Clear();
        if (TargetCard is { } card && card.GetGemSlots() is { } slots)
        {
            for (var i = 0; i < slots.Length; i++)
            {
                // Each slot is asked about its own kind; two slots of one kind add it once.
                if (Cards.CanSetGem(card, i, slots[i].SlotType) && !_settableTypes.Contains(slots[i].SlotType))
                    _settableTypes.Add(slots[i].SlotType);
            }
        }

        _money.UpdateView();
        _gemUpgradeStatePriceButton.UpdateView();
        // A start state other than GemUpgrade, None included, opens the slots.
        if (Context!.StartState == StateKey.GemUpgrade)
            EnterGemUpgrade();
        else
            EnterGemManagement();
    }

    protected override void OnClose()
    {
        // The mark set on entering the upgrade state is taken off here too, as the window can
        // close without LeaveGemUpgrade having run.
        if (TargetGem is { } gem)
            Gems?.SetGemUpgradeState(gem, false);
        _gemCollection.ClearGemCardSelections();
    }

    /// <summary>Back from enhancing a card's gem returns to the card's slots; otherwise the forge closes.</summary>
    public override void BackOrClose()
    {
        if (_curState == StateKey.GemUpgrade && TargetCard is not null)
        {
            GoToManagementState();
            return;
        }

        base.BackOrClose();
    }

    /// <summary>True while a gem is being set or ejected; the gem lesson waits on it.</summary>
    public bool IsPlayingLevelUp() => _gemSetupCoroutine is { IsDone: false };

    public void OnMoneyClick() => ShopWindowHelper.ShowShop(Manager, Context?.Metagame, null, ShopWindow.CurrencyCategory, null);

    /// <summary>
    /// Leaving the slots keeps the chosen cell and slot, because EnterGemUpgrade picks its target
    /// from them. Clearing the selection in between would lose the player's choice.
    /// </summary>
    public void GoToUpgradeState()
    {
        LeaveGemManagement();
        EnterGemUpgrade();
    }

    public void GoToManagementState()
    {
        LeaveGemUpgrade();
        EnterGemManagement();
    }

    /// <summary>
    /// Sets the state before the cells are refreshed, as the cell handlers read _curState to decide
    /// on greying and locking. It also forgets the chosen slot, so a return from enhancing starts
    /// without a choice.
    /// </summary>
    private void EnterGemManagement()
    {
        _title.Key = "UI/Label/Gems";
        _curState = StateKey.GemManagement;
        SetStateObjects(StateKey.GemManagement, true);
        _autoFuseButton.Active = false;
        // Must come before _cardInfoView is used below, since this call makes or recovers the
        // panel.
        TakeCardInfoView();

        _selectedSlotIndex = -1;
        _ejectButton.Active = false;
        var info = _cardInfoView!;
        info.Owner.Active = TargetCard is not null;
        _cardInfoArea.Active = TargetCard is not null;
        // The panel draws its art only outside the forge, so the card is shown before the forge look is put on.
        if (TargetCard is { } card)
        {
            info.ExitForgeMode();
            info.Show(card, new CardInfoView.ViewParams { ShadowArt = true });
            info.GemsRoot.Active = true;
            info.Gems.Show(card);
        }

        info.SetForgeMode();

        _gemUpgradeStateButton.Active = false;
        // The ordering is set before the refresh, so that the cells are laid out by the rule of
        // the new state.
        _gemCollection.ViewOrdering = ManagementOrdering;
        _gemCollection.UpdateGemCardViews();
    }

    /// <summary>
    /// Hides the card panel but keeps it for the next entry; the collection's selection is
    /// deliberately not touched here.
    /// </summary>
    private void LeaveGemManagement()
    {
        if (_cardInfoView is { } info)
        {
            info.Owner.Active = false;
            info.GemsRoot.Active = false;
            info.ExitForgeMode();
        }

        _cardInfoArea.Active = false;
        SetStateObjects(StateKey.GemManagement, false);
    }

    /// <summary>
    /// Settles the target first, then clears the selection it came from, then redraws the cells and
    /// the panel. Without a target the panel keeps its last content, the automatic choice is hidden
    /// and the recalculation returns at once.
    /// </summary>
    private void EnterGemUpgrade()
    {
        _title.Key = "UI/Label/Enhance Gem";
        _isMaxGradeUpgrade = false;
        _curState = StateKey.GemUpgrade;
        SetStateObjects(StateKey.GemUpgrade, true);
        // The state has just turned this button on; it goes off again when there is no card to
        // return to.
        _gemInsertStateButton.Active = TargetCard is not null;
        _ejectButton.Active = false;
        _gemUpgradeStateButton.Active = false;
        _cardInfoArea.Active = false;
        ShowIdleEnhance();
        // Made on the first entry and reused afterwards.
        if (_gemUpgradeInfoView is null)
        {
            _gemUpgradeInfoPivot.AddChild(GemUpgradeInfoView.Create(out var view));
            _gemUpgradeInfoView = view;
        }

        _gemUpgradeInfoPivot.Active = true;
        _gemUpgradeInfoView.Owner.Active = true;

        // The gem is looked up again by id, so that the profile's own instance is preferred; the
        // chosen object is used when the id is not found there.
        Context!.TargetGem = ChooseTarget() is { } chosen ? Gems?.GemById.GetValueOrDefault(chosen.Id) ?? chosen : null;
        if (TargetGem is { } target)
            Gems?.SetGemUpgradeState(target, true);

        _gemCollection.ClearGemCardSelections();
        _gemCollection.ViewOrdering = UpgradeOrdering;
        _gemCollection.UpdateGemCardViews();
        if (TargetGem is { } gem)
            _gemUpgradeInfoView.ShowGemInfo(gem);
        _autoFuseButton.Active = true;
        UpdateAutoFuseButton();
        RecalculateUpgradeCost();
    }

    /// <summary>
    /// A cell chosen in the collection comes first, then the gem in the chosen slot, then the gem
    /// that the context already names. For a stack it takes one free gem of the stack's key; the
    /// result is null when none is left.
    /// </summary>
    private IGemCard? ChooseTarget()
    {
        var selected = _gemCollection.SelectedGroupViews;
        if (selected.Count == 0)
            return _selectedSlotIndex >= 0 && TargetCard is { } card ? card.GetGem(_selectedSlotIndex) : TargetGem;
        var first = selected[0];
        first.Selection = false;
        return first.IsGroup ? FreeGemOfKey(first.Group?.Key) : Gems?.GemById.GetValueOrDefault(first.GemCardId);
    }

    /// <summary>
    /// Stops the animation before the target is dropped, and clears both the target and the donors,
    /// so that the slots' state does not take a donor for a chosen gem.
    /// </summary>
    private void LeaveGemUpgrade()
    {
        _gemUpgradeInfoView?.Stop();
        _gemUpgradeInfoPivot.Active = false;
        ShowIdleEnhance();
        SetStateObjects(StateKey.GemUpgrade, false);
        if (TargetGem is { } gem)
            Gems?.SetGemUpgradeState(gem, false);
        Context!.TargetGem = null;
        _gemCollection.ClearGemCardSelections();
    }

    /// <summary>What may go into the card first, single gems before stacks, then the rarest, the highest grade.</summary>
    private List<GemViewData> ManagementOrdering(List<GemViewData> cells) =>
    [
        .. cells.Where(cell => cell.IsGroup || cell.Card is { IsInCard: false })
            .OrderByDescending(cell => CanBeSetup(TypeOf(cell)))
            .ThenBy(cell => cell.IsGroup)
            .ThenByDescending(cell => cell.Rarity)
            .ThenByDescending(cell => cell.Grade)
            .ThenByDescending(cell => cell.Key, StringComparer.Ordinal),
    ];

    /// <summary>The cheap donors first: stacks before single gems, the commonest first.</summary>
    private static List<GemViewData> UpgradeOrdering(List<GemViewData> cells) =>
    [
        .. cells.Where(cell => cell.IsGroup || cell.Card is { IsInCard: false })
            .OrderByDescending(cell => cell.IsGroup)
            .ThenBy(cell => cell.Rarity)
            .ThenByDescending(cell => cell.Grade)
            .ThenByDescending(cell => cell.Key, StringComparer.Ordinal),
    ];

    private static GemType TypeOf(GemViewData cell) => cell.IsGroup ? cell.Group?.CardSetting?.GemType ?? GemType.None : cell.Card?.GemType ?? GemType.None;

    /// <summary>
    /// Called for a single gem's cell as it is refreshed. The cell of the gem being enhanced is
    /// hidden, so that it cannot be chosen as its own donor; a locked cell makes a click ask first.
    /// </summary>
    private void OnGemCardUpdated(GemGroupDecorator cell, IGemCard gem)
    {
        if (TargetGem is { } target && target.Id == gem.Id)
            cell.Owner.Active = false;
        if (_curState == StateKey.GemUpgrade)
        {
            cell.Greyscale = false;
            cell.Locked = gem.IsInCard;
        }
        else
        {
            cell.Greyscale = gem.IsInCard || !CanBeSetup(gem.GemType);
            cell.Locked = false;
        }
    }

    /// <summary>
    /// A stack is greyed in the slots' state when no slot of the card takes its kind, and is not
    /// greyed or locked while enhancing.
    /// </summary>
    private void OnGemGroupUpdated(GemGroupDecorator cell, GemGroup group)
    {
        cell.Greyscale = _curState != StateKey.GemUpgrade && !CanBeSetup(group.CardSetting?.GemType ?? GemType.None);
        cell.Locked = false;
    }

    public void OnGemCardClicked(GemGroupDecorator cell)
    {
        if (_curState == StateKey.GemManagement)
        {
            // A second click on the chosen cell leaves gem null, and the null kind then makes
            // ShowManagementChoice clear the highlights and the button.
            var gem = SelectOnly(cell) ? Gems?.GemById.GetValueOrDefault(cell.GemCardId) : null;
            ShowManagementChoice(gem?.GemType, gem is { IsInCard: false }, gem is null || gem.Grade < gem.GradeMax);
            return;
        }

        if (TargetGem is not { } target || target.Grade >= target.GradeMax)
            return;
        // Letting a donor go comes before the top-grade check, so that the player can still reduce
        // a choice that is already enough.
        if (cell.Selection)
        {
            Deselect(cell);
            RecalculateUpgradeCost();
            return;
        }

        if (_isMaxGradeUpgrade)
            return;
        if (cell.Locked)
        {
            // The gem is selected in the callback, after the player agrees. The recalculation
            // below runs while the dialog is still open and so works with the unchanged choice.
            MessageWindowHelper.ShowDialog(Manager, Localization.Localize("UI/Label/Warning") ?? "", Localization.Localize("UI/Message/GemInCardWarning") ?? "",
                () =>
                {
                    Select(cell);
                    RecalculateUpgradeCost();
                }, null);
            RecalculateUpgradeCost();
            return;
        }

        Select(cell);
        RecalculateUpgradeCost();
    }

    /// <summary>
    /// While enhancing, each click adds one unit up to the size of the stack: on a stack of 3, the
    /// first click selects it with one unit, the third reaches 3 and a fourth adds nothing. Units
    /// are taken back with the decrease control, not by clicking the cell.
    /// </summary>
    public void OnGemGroupClicked(GemGroupDecorator cell)
    {
        if (_curState == StateKey.GemManagement)
        {
            var selected = SelectOnly(cell);
            ShowManagementChoice(selected ? cell.Group?.CardSetting?.GemType : null, true, true);
            return;
        }

        if (TargetGem is not { } target || target.Grade >= target.GradeMax || _isMaxGradeUpgrade || cell.Group is not { } group)
            return;
        if (!_gemCollection.SelectedGroupViews.Contains(cell))
        {
            Select(cell);
            cell.CountDecrease.Active = true;
        }

        if (group.SelectedCount < group.Count)
        {
            group.SelectedCount++;
            _gemCollection.UpdateGemGroupView(cell, group);
        }

        RecalculateUpgradeCost();
    }

    private void OnGemGroupSelectionDecreased(GemGroupDecorator cell, GemGroup group)
    {
        // A stack without chosen units is no longer a donor and leaves the list.
        if (group.SelectedCount <= 0)
            Deselect(cell);
        RecalculateUpgradeCost();
    }

    /// <summary>In the slots' state one cell at most is chosen; a second click on it lets it go.</summary>
    private bool SelectOnly(GemGroupDecorator cell)
    {
        // Read before the clearing, which would otherwise make each click look like a first one.
        var wasSelected = cell.Selection;
        _gemCollection.ClearGemCardSelections();
        if (wasSelected)
            return false;
        Select(cell);
        return true;
    }

    private void Select(GemGroupDecorator cell)
    {
        cell.Selection = true;
        cell.Info.Active = true;
        // A cell must be listed once, as SumSelection and FuseSelected would count a second entry
        // again.
        if (!_gemCollection.SelectedGroupViews.Contains(cell))
            _gemCollection.SelectedGroupViews.Add(cell);
    }

    private void Deselect(GemGroupDecorator cell)
    {
        cell.Selection = false;
        cell.Info.Active = false;
        cell.CountDecrease.Active = false;
        _gemCollection.SelectedGroupViews.Remove(cell);
    }

    /// <param name="type">The chosen gem's kind, or none when nothing is chosen.</param>
    private void ShowManagementChoice(GemType? type, bool canEnhance, bool belowTop)
    {
        var slots = _cardInfoView?.Gems;
        slots?.ClearSelected();
        _ejectButton.Active = false;
        if (type is not { } kind)
        {
            _gemUpgradeStateButton.Active = false;
            return;
        }

        if (TargetCard is { } card && slots is not null)
        {
            var count = card.GetGemSlots()?.Length ?? 0;
            for (var i = 0; i < count; i++)
            {
                if (Cards.CanSetGem(card, i, kind))
                    slots.ShowSelected(i, true);
            }
        }

        ShowUpgradeStateButton(canEnhance, belowTop);
    }

    /// <summary>
    /// A gem at its top grade still shows the button, but greyed, with the title for the top and
    /// without a price.
    /// </summary>
    private void ShowUpgradeStateButton(bool shown, bool belowTop)
    {
        _gemUpgradeStateButton.Active = shown;
        _gemUpgradeStateButton.Interactable = belowTop;
        _gemUpgradeStateLabelButton.Key = belowTop ? "UI/Label/Enhance" : "UI/Label/MaxEnhance";
        _gemUpgradeStatePriceButton.Owner.Active = belowTop;
    }

    /// <summary>A slot was clicked: with a gem chosen in the grid it goes in, otherwise a slotted gem is chosen to eject.</summary>
    public void OnSlotClick(int slotIndex)
    {
        if (TargetCard is not { } card || _cardInfoView is not { } info)
            return;
        _gemUpgradeStateButton.Active = false;
        info.Gems.ClearSelected();
        var selected = _gemCollection.SelectedGroupViews;
        // Without a chosen cell the click is about the slot's own gem. An empty slot just hides
        // the eject button.
        if (selected.Count == 0)
        {
            if (card.GetGem(slotIndex) is not { } slotted)
            {
                _ejectButton.Active = false;
                return;
            }

            _selectedSlotIndex = slotIndex;
            info.Gems.ShowSelected(slotIndex, true);
            _ejectButton.Active = true;
            _ejectPrice.Show(PlayerResourceType.SoftCurrency, Cards.GetEjectGemPrice(card, slotted.Key));
            _ejectPrice.UpdateView();
            // The enhance button was hidden above, so a slotted gem at its top grade offers
            // ejecting alone.
            if (slotted.Grade < slotted.GradeMax)
                ShowUpgradeStateButton(true, true);
            return;
        }

        // The list belongs to the collection, so the cell and its gem are taken from it before the
        // selection is cleared. It is cleared whether or not the gem fits.
        var cell = selected[0];
        var gem = cell.IsGroup ? FreeGemOfKey(cell.Group?.Key) : Gems?.GemById.GetValueOrDefault(cell.GemCardId);
        _gemCollection.ClearGemCardSelections();
        if (Cards.CanSetGem(card, slotIndex, gem))
        {
            // The change is made on a copy, so that the confirmation can show old and new side by
            // side and a refusal leaves the card as it was.
            var copy = (Card)card.Clone();
            copy.SetGem(slotIndex, gem);
            StartSetup(card, copy, UpgradeType.SetGem, slotIndex, gem);
            return;
        }

        var name = gem is null ? "" : Localization.Localize(gem.Key, "Name") ?? "";
        MessageWindowHelper.ShowMessage(Manager, Localization.Localize("UI/Enchant") ?? "", Localization.LocalizeFormat("UI/Message/CantSetGem", name, slotIndex) ?? "");
    }

    /// <summary>Bound to the eject button.</summary>
    public void Eject()
    {
        // Needs a card with a gem in the chosen slot. The coins are checked before the
        // confirmation opens, and the price is not taken until FinishEject.
        if (TargetCard is not { } card || card.GetGem(_selectedSlotIndex) is not { } gem)
            return;
        if (Coins < Cards.GetEjectGemPrice(card, gem.Key))
        {
            var coinsName = Localization.Localize(PlayerResourceType.SoftCurrency.ToString(), "Name");
            MessageWindowHelper.ShowMessage(Manager, Localization.Localize("UI/Button/Clear") ?? "", Localization.LocalizeFormat("UI/Message/NotEnough", coinsName) ?? "");
            return;
        }

        var copy = (Card)card.Clone();
        copy.SetGem(_selectedSlotIndex, null);
        StartSetup(card, copy, UpgradeType.EjectGem, _selectedSlotIndex, null);
    }

    private void StartSetup(ICard card, ICard copy, UpgradeType type, int slotIndex, IGemCard? gem)
    {
        // A setup still under way is stopped first, so that one confirmation at a time decides
        // about the card.
        _gemSetupCoroutine?.Stop();
        _gemSetupCoroutine = StartRoutine(SettingUp(card, copy, type, slotIndex, gem));
    }

    /// <summary>
    /// Waits for the player's answer with the collection and the buttons hidden, so that the choice
    /// cannot change meanwhile. Accepting applies the change to the real card; a refusal skips
    /// that, and both ways end in the same clean-up.
    /// </summary>
    private IEnumerator SettingUp(ICard card, ICard copy, UpgradeType type, int slotIndex, IGemCard? gem)
    {
        _collectionsGO.Active = _buttonsGO.Active = false;
        // A setup that was stopped half-way did not reach the clean-up, so its panel may still be
        // there and is used again.
        var panel = _upgradeConfirmPanel ??= NewPanel();
        panel.ShowChange(new CardChangeConfirmationContext { OldCard = card, NewCard = copy, UpgradeType = type, SlotIndex = slotIndex, Gem = gem });
        while (panel.Status == UpgradeSuggestionStatus.Waiting)
            yield return null;

        // Either of the two accepting answers will do, and a profile is needed as well; the "or"
        // belongs to the status pattern alone.
        if (panel.Status is UpgradeSuggestionStatus.Accept or UpgradeSuggestionStatus.AcceptHold && Profile is { } profile)
        {
            if (type == UpgradeType.EjectGem)
                FinishEject(profile, card, slotIndex);
            else
                FinishSetGem(profile, card, slotIndex, gem);
        }

        _gemSetupCoroutine = null;
        panel.Owner.Destroy();
        _upgradeConfirmPanel = null;
        _collectionsGO.Active = _buttonsGO.Active = true;
    }

    private void FinishEject(PlayerProfile profile, ICard card, int slotIndex)
    {
        // The animation on the slot plays only when the profile carried out the ejection; the rest
        // of the refresh runs either way, so that the panel shows the real state.
        if (profile.TryEjectGem(card, slotIndex))
            _cardInfoView?.Gems.GetSlotViewByIndex(slotIndex)?.ShowGemEject();
        _ejectButton.Active = false;
        _cardInfoView?.Gems.ClearSelected();
        ShowCardPanel(card);
        _gemCollection.UpdateGemCardViews();
    }

    private void FinishSetGem(PlayerProfile profile, ICard card, int slotIndex, IGemCard? gem)
    {
        profile.TrySetGem(card, slotIndex, gem);
        _gemCollection.UpdateGemCardViews();
        ShowCardPanel(card);
        // The selection was cleared before the confirmation, so this acts as a click on the slot
        // alone: it chooses the gem now in it and offers its ejection. The insert animation comes
        // last, after the redraw.
        OnSlotClick(slotIndex);
        _cardInfoView?.Gems.GetSlotViewByIndex(slotIndex)?.ShowGemInsert();
    }

    private void ShowCardPanel(ICard card)
    {
        if (_cardInfoView is not { } info)
            return;
        info.Show(card, new CardInfoView.ViewParams { ShadowArt = true });
        info.GemsRoot.Active = true;
        info.Gems.Show(card);
    }

    private UpgradeConfirmationPanel NewPanel()
    {
        var panel = UpgradeConfirmationPanel.Create();
        _upgradeConfirmPanelPivot.AddChild(panel.Owner);
        panel.Window = this;
        return panel;
    }

    /// <summary>What the chosen donors would give: points, price, the grade reached, and how the bars and labels read.</summary>
    public void RecalculateUpgradeCost()
    {
        if (TargetGem is not { } target || _gemUpgradeInfoView is not { } panel)
            return;
        var selected = _gemCollection.SelectedGroupViews;
        if (selected.Count > 0)
            ShowActiveEnhance();
        else
            ShowIdleEnhance();

        var (units, points, price) = SumSelection(selected);
        var upgrades = target.UpgradeSetting;
        var total = target.Progress + points;
        // The grade is worked out from the gem's progress and the donors' points together, so one
        // choice can pass several grades.
        var c = upgrades.CalculateGrade(total);
        var share = upgrades.GetGradeProgressShare(total);
        _isMaxGradeUpgrade = c >= target.GradeMax;
        // Grades count from zero and labels from one: a choice that reaches grade 2 shows level 3
        // now and level 4 next. At the top the next label is empty, which also hides the arrow.
        var nextLabel = _isMaxGradeUpgrade ? "" : Level(c + 2);
        if (c > target.Grade)
        {
            panel.ShowLevelsChange(Level(c + 1), nextLabel);
            panel.ShowModifiersDelta(true, target, target.Grade, c);
            panel.ShowGradeStarsChange(c);
        }
        else
        {
            panel.ShowLevelsChange(Level(target.Grade + 1), nextLabel);
            panel.ShowModifiersDelta(false, target, target.Grade, c);
            panel.ShowGradeStarsChange(-1);
        }

        var title = Localization.Localize(_isMaxGradeUpgrade ? "UI/Label/MaxEnhance" : "UI/Label/Enhance") + " (" + units + ")";
        if (selected.Count > 0)
            SetEnhanceTitle(title);
        _gemUpgradePrice.Show(PlayerResourceType.SoftCurrency, price);
        _gemUpgradePrice.UpdateView();
        ShowProgress(panel, target, total, c, share);
        // Comes after the title and price were written, so that donors worth no points leave the
        // button idle instead of offering a fuse without effect.
        if (points == 0)
            ShowIdleEnhance();
        _isEnoughCurrencyForFuse = Coins >= price;
    }

    /// <summary>
    /// Shows the preview in the two bars and the label. At the top grade the gold bar is full and
    /// the label reads "max".
    /// </summary>
    private void ShowProgress(GemUpgradeInfoView panel, IGemCard target, int total, int c, float share)
    {
        if (_isMaxGradeUpgrade)
        {
            panel.ShowUpgradeProgress(0);
            panel.ShowPotentialUpgradeProgress(1);
            panel.ProgressLabel.Text = "max";
            return;
        }

        // Once the choice passes the present grade, the gem's own part in the grade shown is
        // nothing, so the green bar is emptied.
        panel.ShowUpgradeProgress(c == target.Grade ? target.UpgradeSetting.GetGradeProgress(target) : 0);
        var r = target.GradeRelProgress(c, total);
        var w = target.UpgradeSetting.GetRelProgressMax(total);
        // A total that lands exactly on a grade's start is shown as the previous grade filled:
        // "10/10" with a full bar instead of "0/20".
        if (r == 0 && c >= 1)
        {
            var previous = target.GradeRelProgressMax(c - 1);
            panel.ProgressLabel.Text = $"{previous}/{previous}";
            panel.ShowPotentialUpgradeProgress(1);
        }
        else
        {
            panel.ProgressLabel.Text = $"{r}/{w}";
            panel.ShowPotentialUpgradeProgress(share);
        }
    }

    private static string Level(int level) => level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds up the units, points and coins of the donors. Three units of a stack at 10 points and
    /// 50 coins each, with a single gem of 25 points and 80 coins, give 4 units, 55 points and 230
    /// coins. A stack's values come from its rarity's table by grade, a single gem's from the gem;
    /// a cell whose data is missing adds nothing.
    /// </summary>
    private static (int Units, int Points, int Price) SumSelection(IEnumerable<GemGroupDecorator> selected)
    {
        var (units, points, price) = (0, 0, 0);
        foreach (var cell in selected)
        {
            if (cell.IsGroup && cell.Group is { CardSetting: { } setting } group && RirazOvuviru.Gems.GetUpgradeProgress(setting.Rarity) is { } table)
            {
                units += group.SelectedCount;
                points += group.SelectedCount * table.FusePoints[group.Grade];
                price += group.SelectedCount * table.UpgradePrices[group.Grade];
            }
            else if (!cell.IsGroup && Gems?.GemById.GetValueOrDefault(cell.GemCardId) is { } gem)
            {
                units++;
                points += gem.FusePoints;
                price += gem.UsagePrice;
            }
        }

        return (units, points, price);
    }

    /// <summary>Bound to the enhance button: every chosen donor is fused in, each paid for on its own.</summary>
    public void TryUpgradeCurrentGem()
    {
        if (!_isEnoughCurrencyForFuse)
        {
            MessageWindowHelper.ShowBuyResourcesDialog(Manager, Context?.Metagame);
            return;
        }

        if (TargetGem is not { } target || Gems is not { } gems || _gemUpgradeInfoView is not { } panel)
            return;
        if (panel.IsBusy)
            panel.Stop();
        // The old progress is noted before fusing, because the fuse changes the target at once and
        // the animation needs both ends.
        var before = target.Progress;
        FuseSelected(gems, target);
        panel.PlayFuse(target, before, target.Progress, () => panel.ShowGemInfo(target));

        // The donors are cleared only after FuseSelected has read them; the cells are then redrawn
        // without those that were used up.
        _gemCollection.ClearGemCardSelections();
        _gemCollection.UpdateGemCardViews();
        _gemCollection.UpdateGemCardView(target);
        _gemUpgradeButton.Interactable = false;
        if (target.Grade >= target.GradeMax)
            ShowTopEnhance();
        else
            ShowIdleEnhance();
        UpdateAutoFuseButton();
    }

    // The last chosen is fused first; a donor that cannot be paid stops the rest, and those fused before it stay fused.
    private void FuseSelected(GemCardsManager gems, IGemCard target)
    {
        // Works on a copy of the list, so that a change to the selection during a fuse does not
        // break the loop.
        foreach (var cell in Enumerable.Reverse(_gemCollection.SelectedGroupViews).ToList())
        {
            if (!cell.IsGroup)
            {
                if (gems.GemById.GetValueOrDefault(cell.GemCardId) is not { } donor || !gems.TryFuseGem(donor, target))
                    return;
                continue;
            }

            var count = cell.Group?.SelectedCount ?? 0;
            for (var i = 0; i < count; i++)
            {
                // Looked up anew for each unit, as the one before it has been spent. Only an
                // untouched gem outside a card counts as part of a stack, and the target is left
                // out even if it has the same key.
                var donor = gems.GemById.Values.FirstOrDefault(gem => gem.Key == cell.Group!.Key && gem.Progress == 0 && !gem.IsInCard && gem.Id != target.Id);
                if (donor is null || !gems.TryFuseGem(donor, target))
                    return;
            }
        }
    }

    /// <summary>Bound to the automatic choice: the cheapest donors that the player can pay, until the gem would leave its grade.</summary>
    public const string AutoShortOfCoins = "Forge/Message/AutoShortOfCoins";
    public const string AutoShortOfGems = "Forge/Message/AutoShortOfGems";

    /// <summary>
    /// Replaces the present choice with the cheapest donors in turn until the grade is filled. If
    /// 30 points are needed and the donors give 10, 12 and 15, two make 22, so the third is taken
    /// too and the sum is 37.
    /// </summary>
    public void AutoSelect()
    {
        if (TargetGem is not { } target)
            return;
        _gemCollection.ClearGemCardSelections();
        var needed = target.UpgradeSetting.UpgradePoints[target.Grade] - target.Progress;
        var (price, points) = (0, 0);
        foreach (var candidate in Candidates(target))
        {
            if (points >= needed)
                break;
            // The price is added before the coins are checked, so after a break it includes the
            // donor that was too dear. The message below uses this to tell a lack of coins from a
            // lack of gems: at prices 5, 6 and 7 with 12 coins, price ends at 18.
            price += candidate.Price;
            if (Coins < price)
                break;
            points += candidate.Gem.FusePoints;
            _gemCollection.SelectGem(candidate.Gem);
        }

        // The choice is for a whole grade: donors and coins that cannot make one are not spent on a part of it.
        if (points < needed)
        {
            _gemCollection.ClearGemCardSelections();
            MessageWindowHelper.ShowMessage(Manager, "", Localization.Localize(Coins < price ? AutoShortOfCoins : AutoShortOfGems));
        }

        _gemCollection.UpdateGemCardViews();
        foreach (var cell in _gemCollection.SelectedGroupViews)
            cell.Info.Active = true;
        UpdateAutoFuseButton();
        RecalculateUpgradeCost();
    }

    /// <summary>
    /// Single gems and members of stacks alike, one entry each, without gems set in cards and
    /// without the target. The order is by price alone, and equal prices keep the order in which
    /// the gems are stored.
    /// </summary>
    private static IEnumerable<DonorGemData> Candidates(IGemCard target) =>
        (Gems?.GemById.Values ?? Enumerable.Empty<GemCard>())
            .Where(gem => !gem.IsInCard && gem.Id != target.Id)
            .Select(gem => new DonorGemData(gem, gem.UsagePrice))
            .OrderBy(candidate => candidate.Price);

    private void UpdateAutoFuseButton()
    {
        if (TargetGem is not { } target || target.Grade >= target.GradeMax)
        {
            _autoFuseButton.Active = false;
            return;
        }

        _autoFuseButton.Active = true;
        // The cast to a nullable number makes an empty list give null; a plain number would give 0
        // and look like a free donor.
        var cheapest = Candidates(target).Select(candidate => (int?)candidate.Price).FirstOrDefault();
        _autoFuseButton.Interactable = cheapest is { } lowest && Coins > lowest;
    }

    private void ShowIdleEnhance()
    {
        _gemUpgradeButton.Interactable = false;
        SetEnhanceTitleKey("UI/Button/SelectGemsToFuse");
        _gemUpgradePrice.Owner.Active = false;
    }

    private void ShowActiveEnhance()
    {
        // An interactable button serves as the sign that this look is already on. The title is
        // left to RecalculateUpgradeCost, as it contains the number of units.
        if (_gemUpgradeButton.Interactable)
            return;
        _gemUpgradeButton.Interactable = true;
        _gemUpgradePrice.Owner.Active = true;
    }

    /// <summary>
    /// Used right after a fuse that brought the gem to its top grade, where asking for more gems
    /// would make no sense.
    /// </summary>
    private void ShowTopEnhance()
    {
        _gemUpgradeButton.Interactable = false;
        SetEnhanceTitleKey("UI/Label/MaxEnhanceBlock");
        _gemUpgradePrice.Owner.Active = false;
    }

    public string EnhanceTitle => EnhanceLabel.Text;

    private Label EnhanceLabel => (Label)_gemUpgradeButton.Find("Label")!;

    private void SetEnhanceTitleKey(string key)
    {
        var text = EnhanceLabel.GetComponent<LocalizationText>()!;
        text.Key = key;
        // The key may be the same as before while SetEnhanceTitle has put other words on the
        // label, so the text is written again explicitly.
        text.UpdateText();
    }

    /// <summary>
    /// Writes the finished text past the key, since the number of units is not part of a localized
    /// string.
    /// </summary>
    private void SetEnhanceTitle(string title) => EnhanceLabel.GetComponent<LocalizationText>()!.Text = title;

    /// <summary>The card panel that the collection lent, or a new one, shown under this window's pivot.</summary>
    private void TakeCardInfoView()
    {
        // A living panel is kept as it is, which also keeps OnSlotClick from being subscribed to
        // it a second time.
        if (_cardInfoView is { IsDestroyed: false })
            return;
        // The panel is cleared from the vault as it is taken, so that it has one owner; a
        // destroyed one is passed over and a new one made.
        if (Manager?.RecoverFromVault<CardInfoView>(CardInfoVaultKey, clear: true) is { IsDestroyed: false } kept)
        {
            _cardInfoView = kept;
            kept.Owner.SetParent(_cardInfoPivot);
            kept.Owner.Active = true;
        }
        else
        {
            var panel = CardInfoView.Create(out var view);
            _cardInfoPivot.AddChild(panel.At(Anchor.TopLeft));
            _cardInfoView = view;
        }

        _cardInfoView.Gems.SlotClickEvent += OnSlotClick;
        _cardInfoView.SetupWindowsManager(Manager);
    }

    /// <summary>
    /// Finds one gem that can stand for a stack: the same key, no progress of its own and not set
    /// in a card. Gives null for a null key or when no such gem is left.
    /// </summary>
    private static GemCard? FreeGemOfKey(string? key) =>
        key is null ? null : Gems?.GemById.Values.FirstOrDefault(gem => gem.Key == key && gem.Progress == 0 && !gem.IsInCard);

    private void SetStateObjects(StateKey state, bool active)
    {
        foreach (var data in StatesData.Where(data => data.State == state))
            SetActive(data.GameObjects, active);
    }

    private static void SetActive(Element[] elements, bool active)
    {
        foreach (var element in elements)
            element.Active = active;
    }
}
