namespace RirazOvuviru;

/// <summary>
/// The story gallery. "Scenes" lists the story scenes that the trigger table names for the gallery, open once seen
/// and replayed from here; "Cards" lists the cards that have a card story, the open ones first, with the chosen card's
/// story, what it still waits for, and its bio page by page. Opening "Cards" marks its stories seen and clears the bios'
/// badges. Watching here records nothing.
/// </summary>
public sealed partial class StoryGalleryWindow : UIWindow<StoryGalleryWindowContext>
{
    public const string CardSceneTarget = "CardScene";

    private readonly List<StoryButtonView> _buttons = [];
    private Page? _currentPage;
    private ICard? _currentCard;
    private PlayerProfile? _profile;

    public Page? CurrentPage => _currentPage;

    public IReadOnlyList<StoryButtonView> StoryButtons => _buttons;

    public StoryCardListController Cards => _cards;

    public ICard? CurrentCard => _currentCard;

    public CardStoryInfoView CardInfo => _cardStoryInfoView;

    public Button WatchButton => _watchButton;

    public Button CollectionButton => _collectionButton;

    public Button BioButton => _bioButton;

    public Toggle TabOf(string category) => _pages.First(page => page.Category == category).Tab;

    /// <summary>The scenes of a page: of the gallery's rows of the trigger table, in order, those whose story has the category.</summary>
    public static IEnumerable<Story> GetStories(string category) =>
        TriggerSettings.TriggerActions.Where(action => action.ActionTargetType == CardSceneTarget)
            .Select(action => StoriesSetting.GetStory(action.ActionTarget)).OfType<Story>().Where(story => story.Category == category);

    protected override void OnShow()
    {
        _profile = Core.PlayerProfile;
        foreach (var page in _pages.Where(page => page.Collection is null))
        {
            foreach (var story in GetStories(page.Category))
            {
                var button = StoryButtonView.Create();
                page.Container.AddChild(button.Owner);
                button.Init(story, _profile?.Registry.Contains(story.Key) == true);
                button.OnWatchedClicked += OnWatchedClicked;
                _buttons.Add(button);
            }
        }

        _cards.SelectedItemChanged += OnSelectedCardChanged;
        foreach (var page in _pages)
            ShowPage(page.Category == Context!.Category, page);
    }

    protected override void OnClose() => _cards.SelectedItemChanged -= OnSelectedCardChanged;

    public void OnTabValueChanged(Page page, bool on)
    {
        if (Context is not null)
            ShowPage(on, page);
    }

    /// <summary>Shows one page, or hides it; a page whose tab disagrees is switched by its tab, which comes back here.</summary>
    public void ShowPage(bool show, Page page)
    {
        if (show != page.Tab.IsOn)
        {
            page.Tab.IsOn = show;
            return;
        }

        page.PageGO.Active = show;
        if (!show)
            return;
        _currentPage = page;
        Context!.Category = page.Category;
        if (page.Collection is not null)
            PrepareCardsPage(page.Collection);
    }

    private void PrepareCardsPage(StoryCardListController list)
    {
        if (_profile is not { } profile)
            return;
        var pairs = StoriesSetting.GetCardStories()
            // A card the player has not found yet is shown all the same, from its table row.
            .Select(story => (story, card: profile.Collection.FirstOrDefault(card => card.Key == story.CardKey) ?? RirazOvuviru.Cards.CreateCard(story.CardKey, 0)))
            .Where(pair => pair.card is not null).ToList();
        var open = pairs.Where(pair => pair.story.IsOpened(profile.ConditionsManager)).Select(pair => pair.card!).ToList();
        var locked = pairs.Where(pair => !pair.story.IsOpened(profile.ConditionsManager)).Select(pair => pair.card!).ToList();
        profile.PlayerCardBios.ClearAllNotifications();
        profile.PlayerStories.MarkAllStoriesAsSeen();
        list.Show(open, locked);
        OnSelectedCardChanged(list.SelectedItem);
    }

    public void OnSelectedCardChanged(ICard? card)
    {
        if (card is null || card == _currentCard)
            return;
        Log.Message("Switching to: " + card.Key);
        _currentCard = card;
        UpdateCardInfo();
    }

    private void UpdateCardInfo()
    {
        if (_currentCard is not { } card || _profile is not { } profile || StoriesSetting.GetCardStory(card.Key + "Scene") is not { } cardStory)
            return;
        var isOpen = cardStory.IsOpened(profile.ConditionsManager);
        _collectionButton.Active = isOpen;
        _watchButton.Interactable = isOpen;
        _cardStoryInfoView.ShowCard(cardStory.Key, cardStory, isOpen, profile);
        var bio = profile.PlayerCardBios.GetBio(card.Key);
        _bioButton.Active = bio is not null;
        _cardStoryInfoView.BioPanel.Init(bio);
        _cardStoryInfoView.BioPanel.ShowPage(_cardStoryInfoView.BioPanel.CurPage);
        _cardStoryInfoView.BioPanel.UpdateView();
    }

    public void OnWatchedClicked(Story story) => StoryWindowHelper.ShowStory(Manager, story, replay: true);

    public void WatchCardStory()
    {
        if (_currentCard is not { } card || _profile is not { } profile)
            return;
        var key = card.Key + "Scene";
        var cardStory = StoriesSetting.GetCardStory(key);
        var story = Context!.StoriesSettings.Stories.FirstOrDefault(candidate => candidate.Key == key && candidate.Category == _currentPage?.Category);
        if (story is null)
        {
            Log.Warning("No story with key " + key);
            return;
        }

        if (cardStory?.IsOpened(profile.ConditionsManager) != false)
            StoryWindowHelper.ShowStory(Manager, story, replay: true);
        else
            _cardStoryInfoView.WarnAboutConditions();
    }

    public void MoveToCollection() => CollectionWindowHelper.ShowCollection(Manager, Context?.Metagame);

    public void ShowBio() => _cardStoryInfoView.BioPanel.ShowNextPage();
}
