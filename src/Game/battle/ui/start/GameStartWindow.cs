using System.Globalization;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The first window of a battle: the level and its enemies, and a page per deck with its slots over the player's
/// cards. A card is chosen below and put into a slot above; the battle starts from here, or is left.
/// </summary>
public sealed partial class GameStartWindow : UIWindow<GameStartWindowContext>
{
    public const string TowersCategory = "Towers";

    /// <summary>One deck's page: its tab, its slots and the cards that can go into them.</summary>
    public sealed class Page(string category, Toggle tab, DeckType deckType, StackLayout deckContainer, GridLayout collectionContainer, Element root)
    {
        public string Category { get; } = category;

        public Toggle Tab { get; } = tab;

        public DeckType DeckType { get; } = deckType;

        public StackLayout DeckContainer { get; } = deckContainer;

        public GridLayout CollectionContainer { get; } = collectionContainer;

        public Element Root { get; } = root;

        public DeckSlotView[] DeckSlots { get; set; } = [];

        public int FixedCardsCount { get; set; }

        public List<(ICard Card, Element View)> Collection { get; } = [];

        public ICard? Selected { get; set; }
    }

    private ICard? _currentCard;
    private Dictionary<string, CardInfoWindow.EntityModifierData> _modifiersDataByEntityKey = [];
    private const int EnemyIconSize = 64;
    private const int EnemyIconsAtFullSize = 8;
    // Eleven icons at their least and the badge that counts the rest fill the header beside the level's name.
    private const int MaxEnemyIcons = 12;

    private EnemyCardInfoView? _enemyCardInfoView;

    public Page? CurrentPage { get; private set; }

    public Element EnemyViewsContainer => _enemyCardsCollection;

    public IReadOnlyList<Page> Pages => _pages;

    public EnemyCardInfoView? EnemyInfo => _enemyInfo.Active ? _enemyCardInfoView : null;

    private static PlayerCardCollection? Collection => Core.PlayerProfile?.Collection;

    public void OnStartClick()
    {
        Context?.Session?.StartGame(cleanStart: true);
        Close();
    }

    public void OnCloseClick()
    {
        if (Context?.Session is { } session)
            EndOfBattle.Exit(session);
        else
            Close();
    }

    public void OnTabValueChanged(Toggle tab)
    {
        foreach (var page in _pages)
        {
            if (page.Tab == tab)
                ShowPage(tab.IsOn, page);
        }
    }

    public void OnDeckSlotClick(DeckSlotView slot)
    {
        if (slot.Locked || CurrentPage is not { } page)
            return;
        if (slot.Fixed && slot.Card is { } fixedCard)
        {
            MessageWindowHelper.ShowMessage(Manager, "",
                Localization.LocalizeFormat("UI/Message/FixedCardMessage", Localization.Localize(fixedCard.Key, "Name")) ?? "");
            return;
        }

        if (_currentCard is { } card)
        {
            if (page.DeckSlots.Any(other => other.Fixed && other.Card?.EntityKey == card.EntityKey))
            {
                Select(page, slot.Card);
                return;
            }

            if (Collection?.SetCardToDeckSlot(card, slot.DeckType, slot.Index) == true)
                UpdateDeck(page);
            Select(page, null);
            return;
        }

        Select(page, slot.Card);
    }

    public void FixCardInDeck(DeckType deckType, string cardKey)
    {
        if (Array.Find(_pages, page => page.DeckType == deckType) is not { } page)
            return;
        if (page.DeckSlots.Length == 0)
            FillCollection(page);
        // Read the saved deck again: a lesson that has just placed the card shows it where it now is, not as the
        // page last showed it.
        UpdateDeck(page);

        if (Array.Find(page.DeckSlots, slot => slot.Card?.Key == cardKey) is { } found)
        {
            found.Fixed = true;
            page.FixedCardsCount++;
        }
    }

    public void UpdateCurrentDeck()
    {
        if (CurrentPage is { } page)
            UpdateDeck(page);
    }

    /// <summary>A card of the current page's collection, as the player clicks it.</summary>
    public void OnCollectionCardClick(ICard card)
    {
        if (CurrentPage is { } page)
            Select(page, ReferenceEquals(page.Selected, card) ? null : card);
    }

    public void ShowEnemyInfo(ICard enemy)
    {
        if (_enemyCardInfoView is null)
        {
            _enemyCardInfoView = EnemyCardInfoView.Create();
            _enemyInfo.AddChild(_enemyCardInfoView.RectTransform.At(Anchor.Center));
            _enemyCardInfoView.CloseEvent += CloseEnemyInfo;
            _enemyCardInfoView.SetupWindowsManager(Manager);
        }

        _enemyInfo.Active = true;
        _enemyCardInfoView.Show(enemy, new EnemyCardInfoView.ViewParams(ShowArt: true, ShowCloseButton: true));
    }

    public void CloseEnemyInfo() => _enemyInfo.Active = false;

    private static string? KindName(BattleSessionProfile? profile) =>
        profile is { LevelKey.Length: > 0 } && !MapLevelTypeHelper.IsStory(profile.MapLevelType) ? Localization.Get(profile.MapLevelType + "/Name", null) : null;

    protected override void OnShow()
    {
        var context = Context!;
        var profile = context.Session?.BattleSessionProfile;
        _modifiersDataByEntityKey = LevelBuffs.ModifierDictionary(profile?.Scenario);
        // A level without a name of its own goes by its difficulty alone. A grind kept nowhere on the map (a dungeon
        // tile's) goes by its kind's name, as its briefing did.
        var nameKey = profile?.LevelKey + "/Name";
        _levelName.Text = Localization.Get(nameKey, null) ?? Core.PlayerProfile?.Map.GetLevel(profile?.LevelKey)?.Name ?? KindName(profile) ?? "";
        _levelDifficulty.Text = (profile?.DifficultyLevel ?? 0).ToString();
        ShowEnemies(profile, context.Session?.SessionLogic is DefaultSessionLogic);
        if (context.Category.Length == 0)
            context.Category = TowersCategory;
        foreach (var page in _pages)
            ShowPage(page.Category == context.Category, page);
        // The cards that the level makes stronger are what the level is about: in the deck they stay where they are.
        foreach (var key in _modifiersDataByEntityKey.Keys)
        {
            FixCardInDeck(DeckType.Towers, key);
            FixCardInDeck(DeckType.Magic, key);
        }
        // On the battle's host: a lesson here ends by starting the battle, which closes this window, and leaving the
        // battle must still cut it short, unrecorded.
        if (context.Session is { TriggerManager: { } triggers } session)
            session.StartRoutine(triggers.ProcessTrigger(TriggerType.OpenWindow, "GameStart_" + profile?.LevelKey, session.CameraRig, session));
    }

    /// <summary>
    /// Each kind of enemy once, at the level the battle spawns it at: the older engine scales the level by the
    /// scenario's difficulty coefficient, the campaign's battle by the wave's coefficient alone.
    /// </summary>
    private void ShowEnemies(BattleSessionProfile? profile, bool olderEngine)
    {
        var scenario = profile?.Scenario;
        var coef = olderEngine ? scenario?.DifficultyCoef ?? 1 : 1;
        var seen = new HashSet<EntityKey>();
        var enemies = new List<ICard>();
        foreach (var item in scenario?.Waves?.SelectMany(wave => wave.Items ?? []) ?? [])
        {
            if (!seen.Add(item.EntityKey))
                continue;
            var level = (int)MathF.Round(item.LevelCoef * (profile!.DifficultyLevel * coef), MidpointRounding.ToEven);
            if (Cards.CreateEntityCard(item.EntityKey.ToString(), level) is { } card)
                enemies.Add(card);
            else
                Log.Error("No card with key: " + item.EntityKey);
        }

        // The row beside the level's name holds eight icons at full size; more kinds shrink them.
        _enemyViews.IconSize = enemies.Count <= EnemyIconsAtFullSize ? EnemyIconSize : Math.Max(44, EnemyIconSize * EnemyIconsAtFullSize / enemies.Count);
        var shown = enemies.Count <= MaxEnemyIcons ? enemies.Count : MaxEnemyIcons - 1;
        _enemyViews.Show(enemies.OrderBy(card => card.EntityKey).Take(shown));
        _moreEnemies.Active = shown < enemies.Count;
        if (_moreEnemies.Active)
            _moreEnemies.Tree().OfType<Label>().First().Text = "+" + (enemies.Count - shown).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowPage(bool show, Page page)
    {
        if (page.Tab.IsOn != show)
        {
            // The tab's own change comes back here with the new state.
            page.Tab.IsOn = show;
            return;
        }

        page.Root.Active = show;
        if (!show)
            return;
        CurrentPage = page;
        Context!.Category = page.Category;
        FillCollection(page);
        UpdateDeck(page);
        Select(page, page.Selected);
    }

    private void FillCollection(Page page)
    {
        foreach (var (_, view) in page.Collection)
            view.Destroy();
        page.Collection.Clear();
        foreach (var card in (Collection?.GetCardsForDeck(page.DeckType) ?? []).OrderByDescending(card => card.Priority))
        {
            var view = CardView.Create();
            view.RectTransform.Name = card.Key;
            view.ClickEvent += _ => OnCollectionCardClick(card);
            view.InfoClickEvent += _ => CardInfoWindowHelper.ShowCardInfo(Manager, card, null, [_modifiersDataByEntityKey.GetValueOrDefault(card.Key)]);
            page.CollectionContainer.AddChild(view.Owner);
            view.Show(card, CardView.Mode.InDeckCollection);
            page.Collection.Add((card, view.RectTransform));
        }
    }

    private void UpdateDeck(Page page)
    {
        var size = Collection?.GetDeckSize(page.DeckType) ?? 0;
        if (page.DeckSlots.Length == 0)
        {
            page.DeckSlots = [.. Enumerable.Range(0, size)
                .Select(index => NewSlot(page, index))];
        }

        var deck = Collection?.GetDeck(page.DeckType) ?? [];
        page.FixedCardsCount = 0;
        foreach (var slot in page.DeckSlots)
        {
            var open = slot.Index < size;
            slot.Card = open && slot.Index < deck.Length ? deck[slot.Index] : null;
            slot.Locked = !open;
            if (slot.Fixed)
                page.FixedCardsCount++;
        }

        // A card already in the deck is marked, and greyed, in the collection below.
        foreach (var (_, view) in page.Collection)
            view.GetComponent<CardView>()!.UpdateInDeck();
        ShowBuffs(page);
    }

    /// <summary>The cards that the level makes stronger carry their factor, "x1.5" for half as strong again.</summary>
    private void ShowBuffs(Page page)
    {
        foreach (var (card, view) in page.Collection)
        {
            if (BuffText(card) is { } text)
                view.GetComponent<CardView>()!.ShowBuff(text);
        }

        foreach (var slot in page.DeckSlots)
            slot.Tile?.ShowBuff(slot.Card is { } card ? BuffText(card) : null);
    }

    private string? BuffText(ICard card) => _modifiersDataByEntityKey.TryGetValue(card.Key, out var data)
        ? "x" + (data.Value / 100 + 1).ToString("F1", CultureInfo.InvariantCulture)
        : null;

    public IReadOnlyDictionary<string, CardInfoWindow.EntityModifierData> ModifiersData => _modifiersDataByEntityKey;

    private DeckSlotView NewSlot(Page page, int index)
    {
        var slot = DeckSlotView.Create();
        slot.Index = index;
        slot.DeckType = page.DeckType;
        slot.ClickEvent += OnDeckSlotClick;
        page.DeckContainer.AddChild(slot.Owner);
        return slot;
    }

    private void Select(Page page, ICard? card)
    {
        page.Selected = card;
        _currentCard = card;
        foreach (var slot in page.DeckSlots)
            slot.Selected = card is not null && !slot.Locked && !ReferenceEquals(slot.Card, card);
        foreach (var (owned, view) in page.Collection)
            view.GetComponent<CardView>()!.Selected = ReferenceEquals(owned, card);
        ShowSwapHint(page);
    }

    public Label SwapHint => _swapHint;

    /// <summary>While a card waits outside the deck, the screen says how to bring it in.</summary>
    private void ShowSwapHint(Page page)
    {
        var deck = Collection?.GetDeck(page.DeckType) ?? [];
        var waiting = page.Collection.Any(entry => !deck.Contains(entry.Card));
        _swapHint.Active = waiting;
        if (waiting)
            _swapHint.Text = Localization.Localize(_currentCard is null ? "UI/Deck/PickCard" : "UI/Deck/PickSlot");
    }
}
