/*
 * Keeps the collection screen in step with the profile and with the Context it is reopened from.
 * OnCreated wires the buttons and gives the pages their callbacks; OnShow then restores the
 * category and the chosen card. A tab change goes through ShowPage, whose page callback fills the
 * list and passes the list's selection to OnSelectedCardChanged, and from there UpdateCardInfo
 * redraws the panel and the action bar. _currentCard and _currentPage are the shared state,
 * mirrored in Context. The gem page works apart from this: it clears the chosen card and tracks a
 * gem in Context.SelectedGem.
 */
using static RirazOvuviru.UpgradeConfirmationPanel;

namespace RirazOvuviru;

/// <summary>
/// The player's cards, owned and not yet, by page: towers, spells and the storage of everything else. Beside the list
/// stands the chosen card in full and the bar of what can be done with it: level up (a tap asks first, holding goes on
/// by itself), evolve, fuse dust into shards (holding goes on) and assemble. Every change goes through the profile.
/// </summary>
public sealed partial class CollectionWindow : UIWindow<CollectionWindowContext>
{
    /// <summary>
    /// Categories are matched by exact text between Page.Category and the Context. A category that
    /// fits no page makes OnShow ask every page to hide.
    /// </summary>
    public const string TowersCategory = "Towers";
    public const string MagicCategory = "Magic";
    public const string StorageCategory = "Storage";
    public const string GemsCategory = "Gems";
    public const string UnlockConditionKey = "UnlockCollection";
    public const string LockMessageKey = "UI/Message/LockCollectionMessage";
    /// <summary>
    /// GotoForge stores the card panel under this key and TakeCardInfoView asks for it back, so
    /// both must use the same one.
    /// </summary>
    public const string CardInfoVaultKey = "CardInfo";
    public const string TriggerParameter = "Collection";

    /// <summary>Between two fusings while the fuse button is held.</summary>
    public const float FuseRepeatSeconds = 0.2f;

    /// <summary>
    /// Null until the first OnShow has run TakeCardInfoView, unlike _gemInfoView, which OnCreated
    /// fills.
    /// </summary>
    private CardInfoView _cardInfoView = null!;
    private ICard? _currentCard;
    private Page? _currentPage;
    private Routine? _levelUpCoroutine;
    private Routine? _fuseCoroutine;
    private UpgradeConfirmationPanel? _upgradeConfirmPanel;
    private GemUpgradeInfoView _gemInfoView = null!;
    private bool _isFuseButtonHold;
    private bool _isAcceleratedFusing;
    private bool _isLevelUpButtonHold;
    private bool _isAcceleratedLevelUpping;

    /// <summary>
    /// One tab with its container and the callbacks that SetUpPage gives it. A page that has no
    /// list and is not the gem page gets no callbacks, so callers invoke them with a null check.
    /// </summary>
    public sealed class Page(string category, Toggle tab, Element container, CardListController? list)
    {
        public string Category { get; } = category;

        public Toggle Tab { get; } = tab;

        public Element Container { get; } = container;

        public CardListController? List { get; } = list;

        /// <summary>
        /// Runs each time ShowPage shows the page with its tab already on, refreshes included, so
        /// it must bear being repeated.
        /// </summary>
        public Action? OnShow { get; set; }

        public Action<object?>? SelectObject { get; set; }

        public Action<string>? SelectByKey { get; set; }

        /// <summary>Over the cards not found yet.</summary>
        public Element? Heading { get; set; }
    }

    /// <summary>How long a button must be held before it repeats, in seconds.</summary>
    public float DelayBeforeHoldAction { get; set; } = 0.5f;

    /// <summary>The animation speed of repeated upgrades.</summary>
    public float FastUpgradeSpeed { get; set; } = 3;

    public Page? CurrentPage => _currentPage;

    public IReadOnlyList<Page> Pages => _pages;

    public ICard? CurrentCard => _currentCard;

    public CardInfoView CardInfo => _cardInfoView;

    public GemUpgradeInfoView GemInfo => _gemInfoView;

    public UpgradeConfirmationPanel? ConfirmationPanel => _upgradeConfirmPanel;

    /// <summary>
    /// A finished routine may still sit in the field, so IsDone is checked as well: null and done
    /// both give false. ShowGemsButton hides the gems button while this is true.
    /// </summary>
    public bool IsUpgrading => _levelUpCoroutine is { IsDone: false };

    private static PlayerProfile? Profile => Core.PlayerProfile;

    /// <summary>
    /// Without a profile this is 0, and ShowLevelUp then compares the card's level with 0.
    /// </summary>
    private static int MaxCardLevel => Profile?.Progress.MaxCardLevel ?? 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        _gemInfoPivot.AddChild(GemUpgradeInfoView.Create(out _gemInfoView));
        _gemInfoView.Owner.Active = false;
        foreach (var page in _pages)
            SetUpPage(page);
        _gemCollection.OnGemCardClicked += OnGemCardClicked;
        _gemCollection.OnGemGroupClicked += OnGemGroupClicked;
        _gemCollection.OnGemCardInfoClickEvent += gem => GemInfoWindowHelper.ShowGemInfo(Manager, gem);
        var common = Gems.GetUpgradeProgress(Rarity.Common);
        // Shows the first upgrade price of the common rarity, or 0 when there is no progress entry
        // or its price list is empty.
        _gemForgePrice.Show(PlayerResourceType.SoftCurrency, common is { UpgradePrices.Length: > 0 } ? common.UpgradePrices[0] : 0);
        _gemForgePrice.UpdateView();
        _fuseButton.Pressed += StartFuse;
        _fuseButton.Released += CompleteFuse;
        _levelUpButton.Pressed += StartLevelUp;
        _levelUpButton.Released += CompleteLevelUp;
        _fuseNotificationImage.Active = false;
    }

    /// <summary>
    /// Turns the page's category into callbacks. The gem page is handled first and returns early,
    /// because its content comes from _gemCollection and its OnShow from ShowGemPage, not from a
    /// card list.
    /// </summary>
    private void SetUpPage(Page page)
    {
        if (page.Category == GemsCategory)
        {
            page.OnShow = ShowGemPage;
            page.SelectByKey = key => _inventoryList.Views.FirstOrDefault(view => view.Item?.Key == key)?.OnClick();
            return;
        }

        if (page.List is not { } list)
            return;
        var type = page.Category switch
        {
            TowersCategory => CardType.Tower,
            MagicCategory => CardType.Magic,
            _ => CardType.Unknown,
        };
        // Towers and Magic show cards of their own type; any other page with a list gets
        // CardType.Unknown and is filled by ShowStorage.
        page.OnShow = type == CardType.Unknown ? ShowStorage : () => ShowCardPage(page, list, type);
        // Setting SelectedItem reaches OnSelectedCardChanged through the event hooked below. An
        // object that is not an ICard becomes null here, which clears the selection.
        page.SelectObject = item => list.SelectedItem = item as ICard;
        // Goes through the view's own click, so only a card that has a view now can be chosen; an
        // unknown key does nothing.
        page.SelectByKey = key => list.Views.FirstOrDefault(view => view.Item?.Key == key)?.OnClick();
        list.SelectedItemChanged += OnSelectedCardChanged;
        list.ItemInfoClickEvent += card =>
        {
            if (card is not null)
                CardInfoWindowHelper.ShowCardInfo(Manager, card);
        };
    }

    protected override void OnShow()
    {
        // Forgetting the order here is what lets the grid be sorted by priority again at the next
        // opening.
        _shownOrder.Clear();
        var context = Context!;
        if (string.IsNullOrEmpty(context.Category))
            context.Category = TowersCategory;
        TakeCardInfoView();
        // Must be read before the loop: showing a page runs OnSelectedCardChanged, which
        // overwrites Context.SelectedCard with whatever the list has selected.
        var remembered = context.SelectedCard;
        foreach (var page in _pages)
            ShowPage(page.Category == context.Category, page);
        // Runs after the pages are shown, so the list is already filled when the remembered card
        // is put back. The gem page has no SelectObject and skips this.
        if (remembered is not null && _currentPage?.SelectObject is { } select)
            select(remembered);

        // While the unlock condition is not met, the window still fills its pages, but the message
        // carries BackOrClose as its callback.
        if (Profile is { } profile && !profile.ConditionsManager.IsConditionFulfilled(UnlockConditionKey))
            MessageWindowHelper.ShowMessage(Manager, "", Localization.Localize(LockMessageKey) ?? "", BackOrClose);
        if (Profile?.TriggerManager is { } triggers && Manager is { } manager)
            manager.StartRoutine(triggers.ProcessTrigger(TriggerType.OpenWindow, TriggerParameter));
    }

    protected override void OnDisabled()
    {
        // Stopping the routine and clearing the field also makes IsUpgrading false, so the gems
        // button is not held back when the window shows again.
        _levelUpCoroutine?.Stop();
        _levelUpCoroutine = null;
        base.OnDisabled();
    }

    /// <summary>The card panel comes back from the forge's keeping when it was lent there, else it is made anew.</summary>
    private void TakeCardInfoView()
    {
        // Three cases in order: a living panel is kept, one lent to the forge is taken from the
        // vault and put back under _cardInfoPivot, and otherwise a new one is made. The vault
        // entry is cleared on recovery, so the panel is not handed out twice.
        if (_cardInfoView is { IsDestroyed: false })
            return;
        if (Manager?.RecoverFromVault<CardInfoView>(CardInfoVaultKey, clear: true) is { IsDestroyed: false } kept)
        {
            _cardInfoView = kept;
            kept.Owner.SetParent(_cardInfoPivot);
            kept.Owner.Active = true;
        }
        else
        {
            var panel = CardInfoView.Create(out _cardInfoView);
            _cardInfoPivot.AddChild(panel.At(Anchor.Top));
        }

        _cardInfoView.SetupWindowsManager(Manager);
    }

    public void OnTabValueChanged(Toggle tab)
    {
        if (_pages.FirstOrDefault(page => page.Tab == tab) is { } page)
            ShowPage(tab.IsOn, page);
    }

    /// <summary>Shows or hides a page; a tab that must change first comes back here through its own change.</summary>
    public void ShowPage(bool show, Page page)
    {
        // A page whose tab is off takes two passes: ShowPage(true) sets IsOn and returns, the
        // tab's change calls OnTabValueChanged, and that calls ShowPage(true) again, now with the
        // tab matching, to do the real work. Without the return the page would be filled twice.
        if (page.Tab.IsOn != show)
        {
            page.Tab.IsOn = show;
            return;
        }

        page.Container.Active = show;
        if (!show)
            return;
        _currentPage = page;
        // Written to the Context so that the window reopens on this page.
        Context!.Category = page.Category;
        page.OnShow?.Invoke();
    }

    /// <summary>For tutorials: opens a card's page and chooses it as a click would.</summary>
    public void SelectCard(string? category, string cardKey)
    {
        // The tab's change has to be handled before the next statement, since SelectByKey is
        // looked up on _currentPage; a late change would search the old page.
        if (!string.IsNullOrEmpty(category) && category != _currentPage?.Category && _pages.FirstOrDefault(page => page.Category == category) is { } page)
            ShowPage(true, page);
        _currentPage?.SelectByKey?.Invoke(cardKey);
    }

    public void UpdateCurrentPage()
    {
        // The page refresh alone is not enough: when the selected card is the same object,
        // OnSelectedCardChanged returns at once, so new levels, prices and progress appear only
        // through UpdateCardInfo.
        RefreshPage();
        UpdateCardInfo();
    }

    private void RefreshPage()
    {
        // The current page's tab is already on, so ShowPage goes straight to the page's OnShow and
        // fills the list anew.
        if (_currentPage is { } page)
            ShowPage(true, page);
    }

    /// <summary>Card pages show the card panel; the gem page shows the gem panel in its place.</summary>
    private void ShowCardSide()
    {
        _cardInfoView.Owner.Active = true;
        _gemInfoView.Owner.Active = false;
        _gemForgeButton.Active = false;
    }

    /// <summary>The order of each page's cards as this opening of the window first showed them.</summary>
    private readonly Dictionary<CardType, List<string>> _shownOrder = [];

    private void ShowCardPage(Page page, CardListController list, CardType type)
    {
        ShowCardSide();
        if (Profile is not { } profile)
            return;
        var cards = profile.Collection.Where(card => card.CardType == type).ToList();
        var assembled = cards.Where(card => card.Assembled).ToList();
        var others = cards.Where(card => !card.Assembled).ToList();
        // Reports each listed card as shown to the collection, whether assembled or not.
        foreach (var card in assembled.Concat(others))
            profile.Collection.CardShown(card);
        // Strongest first when the window opens; after that a card keeps its place while the window stays open, so a
        // level-up does not move the grid under the pointer. Cards new since then go after the others. The sort is
        // stable: equal priorities keep the collection's order.
        if (!_shownOrder.TryGetValue(type, out var order))
        {
            // One list holds both groups, assembled first. With A and B assembled and C and D not,
            // the order is A, B, C, D; if D is assembled while the window is open, the upper group
            // becomes A, B, D and C stays below.
            order = [.. assembled.OrderByDescending(card => card.Priority).Concat(others.OrderByDescending(card => card.Priority)).Select(card => card.Key)];
            _shownOrder[type] = order;
        }

        // A card missing from the order gives IndexOf -1, which becomes int.MaxValue and so sorts
        // last. Several such cards tie, and then ThenByDescending ranks them by priority.
        int Place(ICard card) => order.IndexOf(card.Key) is >= 0 and var index ? index : int.MaxValue;
        list.Show(assembled.OrderBy(Place).ThenByDescending(card => card.Priority), others.OrderBy(Place).ThenByDescending(card => card.Priority));
        page.Heading?.Active = others.Count > 0;
        OnSelectedCardChanged(list.SelectedItem);
    }

    private void ShowStorage()
    {
        ShowCardSide();
        if (Profile is not { } profile)
            return;
        // Resource cards come first, then collection cards that are neither towers nor magic. The
        // query is made into a list because it is walked, shown and counted, and so that CardShown
        // runs only after profile.Collection has been read through.
        var cards = profile.Resources.GetResourceCards()
            .Concat(profile.Collection.Where(card => card.CardType is not (CardType.Tower or CardType.Magic)))
            .Where(card => card.Setting.Visibility is CardVisibility.Everywhere || card.Setting.Visibility.HasFlag(CardVisibility.Collection))
            .ToList();
        foreach (var card in cards)
            profile.Collection.CardShown(card);
        _inventoryList.Show(cards);
        _storageEmpty.Active = cards.Count == 0;
        OnSelectedCardChanged(_inventoryList.SelectedItem);
    }

    public void OnSelectedCardChanged(ICard? card)
    {
        // Compares objects, not keys, so a refresh that leaves the same card selected costs no
        // redraw.
        if (ReferenceEquals(card, _currentCard))
            return;
        _currentCard = card;
        Context!.SelectedCard = card;
        UpdateCardInfo();
    }

    /// <summary>The chosen card in full, and the actions it allows now.</summary>
    public void UpdateCardInfo()
    {
        var card = _currentCard;
        // ShowGemPage hides the panel and ShowCardSide shows it; here its state follows whether a
        // card is chosen.
        if (_cardInfoView.Owner.Active != (card is not null))
            _cardInfoView.Owner.Active = card is not null;
        if (card is null)
        {
            _gemsButton.Active = _evolveButton.Active = _levelUpButton.Active = _nextLevelButton.Active = _fuseButton.Active = _assembleButton.Active = _useButton.Active = false;
            return;
        }

        _cardInfoView.Show(card);
        ShowGemsButton(card);
        // Must come before ShowLevelUp, which reads _evolveButton.Active: a card that can evolve
        // offers that and not a level-up.
        ShowEvolve(card);
        ShowLevelUp(card);
        _assembleButton.Active = Cards.CanAssemble(card, true);
        // Only the first price entry is shown. An empty or null price does not match the pattern
        // and leaves the price view untouched.
        if (_assembleButton.Active && Cards.GetAssemblePrice(card) is [var first, ..])
            _assemblePrice.Show(first.Type, first.Value);
        ShowFuse(card);
        _useButton.Active = Cards.CanUse(card);
    }

    private void ShowEvolve(ICard card)
    {
        _evolveButton.Active = Cards.CanEvolve(card, true);
        if (!_evolveButton.Active)
            return;
        var (coins, essences) = (Cards.GetEvolvePrice(card), Cards.GetEvolveEssences(card));
        _evolvePrice.Show(PlayerResourceType.SoftCurrency, coins);
        // A part of the price that is zero is hidden, so an evolution costing only essences shows
        // no coin entry.
        _evolvePrice.Owner.Active = coins > 0;
        _evolveEssence.Show(PlayerResourceType.Essence, essences);
        _evolveEssence.Owner.Active = essences > 0;
        _evolvePrice.UpdateView();
        _evolveEssence.UpdateView();
    }

    private void ShowLevelUp(ICard card)
    {
        var max = MaxCardLevel;
        // CanLevelUp is asked twice: with false it decides whether the button is there, with true
        // further down whether it can be pressed.
        _levelUpButton.Active = !_evolveButton.Active && Cards.CanLevelUp(card, max, false);
        _nextLevelButton.Active = _levelUpButton.Active && card.Level < max;
        if (!_levelUpButton.Active)
            return;
        var price = Cards.GetLevelUpPrice(card, Profile?.Talents) ?? [];
        // At the top level both price entries are hidden and the maximum label takes their place.
        // With a maximum of 10, a card at level 9 shows its prices and the next-level button; at
        // 10 it shows neither.
        var atMax = card.Level == max;
        ShowPriceEntry(_levelUpPrice_1, price.Length > 0 && !atMax ? price[0] : null);
        ShowPriceEntry(_levelUpPrice_2, price.Length > 1 && !atMax ? price[1] : null);
        _maxLevelLabel.Active = atMax;
        _levelUpButton.Interactable = Cards.CanLevelUp(card, max, true);
        // The scale goes from 1 up to 1.06 at half time and back to 1, so the button ends at its
        // normal size. It pulses at each refresh that finds the button pressable.
        if (_levelUpButton.Interactable)
            Tween.Run(_levelUpButton, 0.4f, t => _levelUpButton.LocalScale = Vector3.One * (1 + 0.06f * MathF.Sin(t * MathF.PI)), Ease.Linear, "Blink");
    }

    private static void ShowPriceEntry(PriceView view, PlayerResource? entry)
    {
        view.Owner.Active = entry is not null;
        if (entry is null)
            return;
        view.Show(entry.Type, entry.Value);
        view.UpdateView();
    }

    private void ShowFuse(ICard card)
    {
        _fuseButton.Active = Cards.CanFuse(card);
        if (!_fuseButton.Active)
            return;
        var dust = PlayerResourceTypeHelper.GetDustForRarity(card.Rarity);
        var held = Profile?.Resources[dust] ?? 0;
        // The button shows the cost of one dust, so one held is enough to press it; with none it
        // stays visible but inactive.
        _fuseButton.Interactable = held >= 1;
        _fuseDust.Show(dust, 1);
        _fuseDust.UpdateView();
        var missing = Cards.MaxProgress(card) - card.Progress;
        // Hints that fusing would nearly complete the card: at least 3 dust held and 1 or 2
        // progress missing. With a maximum of 10 and progress 8, 3 dust lights it and 2 does not;
        // a full card, missing 0, never does.
        _fuseNotificationImage.Active = held > 2 && missing is 1 or 2;
    }

    private void ShowGemsButton(ICard card)
    {
        var canHold = Cards.CanHasGems(card);
        _gemsButton.Active = canHold && !IsUpgrading;
        var open = canHold ? OpenGemSlots(card) : 0;
        _gemsCountLabel.Text = open.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _gemsCountBackground.Active = open > 0;
    }

    /// <summary>Empty open slots that one of the player's free gems could fill.</summary>
    private static int OpenGemSlots(ICard card)
    {
        // Only the types of the free gems are kept, so slots are counted and not gems: one free
        // gem whose type fits two empty open slots gives 2.
        var free = Profile?.GemCards?.GemById.Values.Where(gem => !gem.IsInCard).Select(gem => gem.GemType).ToHashSet() ?? [];
        var slots = card.GetGemSlots() ?? [];
        var count = 0;
        for (var i = 0; i < slots.Length; i++)
        {
            if (Cards.GemSlotIsAvailable(card, i) && card.GetGem(i) is null && free.Contains(slots[i].SlotType))
                count++;
        }

        return count;
    }

    private void ShowGemPage()
    {
        Context!.SelectedCard = null;
        // Clearing the chosen card makes the next card page see its list's selection as a change,
        // so the panel is redrawn on the way back.
        _currentCard = null;
        UpdateCardInfo();
        _gemsButton.Active = _evolveButton.Active = _levelUpButton.Active = _nextLevelButton.Active = _fuseButton.Active = _assembleButton.Active = false;
        _cardInfoView.Owner.Active = false;
        // Cleared before the first view is chosen below, since Select refuses a view that is still
        // in the selection.
        _gemCollection.ClearGemCardSelections();
        _gemCollection.UpdateGemCardViews();
        _gemForgeButton.Active = true;
        _gemInfoView.Owner.Active = true;
        if (_gemCollection.Views.FirstOrDefault() is { } first)
        {
            if (first.IsGroup)
                OnGemGroupClicked(first);
            else
                OnGemCardClicked(first);
        }
    }

    public void OnGemCardClicked(GemGroupDecorator view)
    {
        // A click on the gem already selected ends here and redraws nothing.
        if (!Select(view))
            return;
        if (Profile?.GemCards?.GemById.GetValueOrDefault(view.GemCardId) is not { } gem)
            return;
        Context!.SelectedCard = null;
        Context.SelectedGem = gem;
        UpdateCardInfo();
        _gemInfoView.ShowGemInfo(gem, false);
        // A gem at its highest grade hides the forge button; a group click shows it whatever the
        // grade.
        _gemForgeButton.Active = gem.Grade < gem.GradeMax;
    }

    public void OnGemGroupClicked(GemGroupDecorator view)
    {
        if (!Select(view))
            return;
        if (view.Group is { } group && Profile?.GemCards?.GetFirstGroupCard(group) is { } gem)
        {
            Context!.SelectedGem = gem;
            _gemInfoView.ShowGemInfo(gem, false);
        }

        _gemForgeButton.Active = true;
    }

    /// <summary>
    /// Keeps a single view selected: the old selection is cleared before the new one is added and
    /// marked. False means the view was selected already.
    /// </summary>
    private bool Select(GemGroupDecorator view)
    {
        if (_gemCollection.SelectedGroupViews.Contains(view))
            return false;
        _gemCollection.ClearGemCardSelections();
        _gemCollection.SelectedGroupViews.Add(view);
        view.Selection = true;
        return true;
    }

    /// <summary>The forge for the chosen card; the card panel is lent to it and comes back when the collection shows again.</summary>
    public void GotoForge()
    {
        if (_currentCard is not { } card || !Cards.CanHasGems(card))
            return;
        // The panel must be in the vault before the forge is opened. It stays active, and
        // TakeCardInfoView claims it when the collection shows again.
        Manager?.SaveToVault(CardInfoVaultKey, _cardInfoView, _cardInfoView.Owner as Element, deactivate: false);
        ForgeWindowHelper.ShowForge(Manager, Context?.Metagame, card);
    }

    /// <summary>The forge for the chosen gem, to fuse others into it.</summary>
    public void GoToGemFuse()
    {
        // Uses the gem that the last gem or group click left in the Context; without one nothing
        // opens.
        if (Context?.SelectedGem is { } gem)
            ForgeWindowHelper.ShowForge(Manager, Context.Metagame, gem);
    }

    public void OnCloseClick() => BackOrClose();
}
