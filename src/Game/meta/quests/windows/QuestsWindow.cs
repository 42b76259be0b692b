/*
 * Runs the quests window: one page per tab, each filled from the player's quest manager. Opening
 * it starts the page lists, then ShowPage switches tabs, picks and sorts the quests of the page's
 * category, and hands them to its list. Clicks reported by the lists lead either to a direct claim
 * or to a reward preview that can claim. After a single claim that gave cards the current page is
 * rebuilt before the loot is shown. _currentPage and _categoryTimer record what is on show, and
 * OnUpdate compares them with the profile to notice a new period.
 */
namespace RirazOvuviru;

/// <summary>
/// Every quest line on its own tab: the quests with their progress, the time left in the period, the chests of daily
/// and weekly points, and the claims, whose cards the loot window shows.
/// </summary>
public sealed partial class QuestsWindow : UIWindow<QuestsWindowContext>
{
    /// <summary>
    /// The condition that opens quests to the player; the town's special quest panel checks it as
    /// well.
    /// </summary>
    public const string UnlockQuests = "UnlockQuests";
    /// <summary>
    /// Seconds between rewrites of the countdown, below one so that the shown second doesn't lag by
    /// a full one.
    /// </summary>
    private const float CountdownStep = 0.5f;

    private Page? _currentPage;
    /// <summary>
    /// The timer now counted down. OnUpdate compares it with the category's present timer, so it
    /// must be the very object the manager returned.
    /// </summary>
    private IGameTimer? _categoryTimer;
    private PlayerProfile? _profile;
    private Routine? _countdown;
    /// <summary>
    /// The profile's timer version last looked at; -1 makes the next update look again.
    /// </summary>
    private int _cachedTimersVersion = -1;

    public IReadOnlyList<Page> Pages => _pages;

    public Page? CurrentPage => _currentPage;

    /// <summary>The countdown's text, while it shows.</summary>
    public string? ResetTimeText => _timer.Active ? _questResetTime.Text : null;

    /// <summary>
    /// Wires the page lists once, when the window is made; what they show comes later, from
    /// ShowPage.
    /// </summary>
    protected override void OnCreated()
    {
        foreach (var page in _pages)
        {
            if (page.Collection is BattlePassQuestsViewController season)
                season.QuestWindow = this;
            var shown = page;
            page.Collection.ItemClickEvent += quest =>
            {
                if (quest is null)
                    return;
                // A season tier opens its reward preview first, whereas a row on the other pages
                // is claimed by the click itself.
                if (shown.Category == QuestCategory.BattlePass)
                    ShowActivityQuestInfo(quest);
                else
                    ClaimQuestReward(quest);
            };
            if (page.Collection is PeriodicQuestListController periodic)
            {
                // The chest row is made by the list, not by the layout, so its events are hooked
                // up when the list reports it.
                periodic.ActivityViewCreated += chests =>
                {
                    chests.OnQuestClicks += ShowActivityQuestInfo;
                    chests.OnAllRewardsClaimed += () =>
                    {
                        ClaimAllOnPage(shown);
                        // Claiming changes statuses and points, so the page is built again to show
                        // them.
                        ShowPage(true, shown);
                    };
                };
            }
        }
    }

    protected override void OnShow()
    {
        // The lists get the window manager before any page is shown, and _profile is set before
        // the ShowPage calls, which would otherwise return before filling a page.
        foreach (var page in _pages)
            page.Collection.Init(Manager);
        _profile = Core.PlayerProfile!;
        _profile.QuestManager.WindowOpened(UIWindowType.Quests.ToString());
        var context = Context!;
        // None means no page was asked for; the first page's category is written into the context
        // so that the loop below finds a match.
        if (context.Category == QuestCategory.None && _pages.Length > 0)
            context.Category = _pages[0].Category;
        var category = context.Category;
        foreach (var page in _pages)
            ShowPage(page.Category == category, page);
        // While quests are locked the page is still built, but a message covers it and BackOrClose
        // is passed as its callback.
        if (!_profile.ConditionsManager.IsConditionFulfilled(UnlockQuests))
            MessageWindowHelper.ShowMessage(Manager, "", Localization.Localize("UI/Message/LockQuestsMessage") ?? "", BackOrClose);
        StartRoutine(_profile.TriggerManager.ProcessTrigger(TriggerType.OpenWindow, "Quests"));
    }

    protected override void OnClose()
    {
        _countdown = null;
        // Makes the first update after reopening check whether the period changed while the window
        // was closed.
        _cachedTimersVersion = -1;
    }

    public void OnTabValueChanged(Page page, bool on) => ShowPage(on, page);

    /// <summary>
    /// Shows or hides one page, and fills it when shown. It is also the way to refresh: calling it
    /// with true for the page already on rebuilds its content. Hiding only switches the page off
    /// and leaves _currentPage alone.
    /// </summary>
    public void ShowPage(bool show, Page page)
    {
        // When the tab disagrees with the wanted state, only the tab is changed; its event calls
        // this method again, now with both equal, and that second call does the work. Going on
        // here as well would fill the page twice.
        if (page.Tab is { } tab && tab.IsOn != show)
        {
            // The tab's own change comes back here.
            tab.IsOn = show;
            return;
        }

        page.Collection.SetActive(show);
        // Hiding the page hides its chest row too; showing it leaves the row as it was and never
        // turns it on.
        page.ActivityQuestsView?.Root.Active = show && page.ActivityQuestsView.Root.Active;
        if (!show || _profile is null)
            return;
        _currentPage = page;
        // The context follows the open tab, so it names the page last shown.
        Context?.Category = page.Category;
        var manager = _profile.QuestManager;
        IEnumerable<IQuest> quests = [];
        switch (page.Category)
        {
            case QuestCategory.Daily or QuestCategory.Weekly:
                ActivateCategoryTimerView(manager.GetQuestDeadlineByCategory(page.Category).Timer);
                quests = OfCategory(manager, page.Category, QuestStatus.Active, QuestStatus.Completed, QuestStatus.RewardClaimed).OrderBy(quest => quest.Priority);
                if (page.Collection is PeriodicQuestListController periodic)
                {
                    // The chests' Claim all takes the page's finished quests too, so it counts them.
                    periodic.ReadyQuests = OfCategory(manager, page.Category, QuestStatus.Completed).Count();
                    periodic.Show(quests.ToList(), Chests(manager, page));
                    FadeRows();
                    // The list has its quests and chests by now; the general Show below takes
                    // quests alone.
                    return;
                }

                break;
            case QuestCategory.Main:
                // Main quests have no period, so the countdown is hidden and stopped.
                ActivateCategoryTimerView(null);
                quests = OfCategory(manager, QuestCategory.Main, QuestStatus.Active, QuestStatus.Completed, QuestStatus.RewardClaimed).OrderBy(quest => quest.Priority);
                break;
            case QuestCategory.BattlePass:
                // Both season tracks go in one list, including tiers not yet active, and a status
                // marked new passes as well. Sorting by goal puts a tier of 100 before one of 200
                // and sets tiers with the same goal side by side.
                quests = manager.Where(quest => quest.Category is QuestCategory.BattlePass or QuestCategory.BattlePassPremium
                        && QuestView.Plain(quest.Status) is QuestStatus.NotActive or QuestStatus.Active or QuestStatus.Completed or QuestStatus.RewardClaimed)
                    .OrderBy(quest => quest.MaxProgress);
                break;
            default:
                return;
        }

        page.Collection.Show(quests.ToList());
        FadeRows();
    }

    /// <summary>
    /// The rows have just changed, so each fade takes stock of its list again. The season page has
    /// no such fade.
    /// </summary>
    private void FadeRows()
    {
        foreach (var fade in _fades)
            fade.UpdateContent();
    }

    private static List<IQuest> Chests(PlayerQuestManager manager, Page page)
    {
        // Keeps only chests whose first parameter names this page's kind of points, and puts them
        // in order of the points they need.
        var points = page.Category == QuestCategory.Daily ? PlayerResourceType.DailyQuestPoint : PlayerResourceType.WeeklyQuestPoint;
        return [.. OfCategory(manager, page.ActivityCategory, QuestStatus.Active, QuestStatus.Completed, QuestStatus.RewardClaimed)
            .Where(quest => quest.GetConditionParam(0) == points.ToString())
            .OrderBy(quest => quest.MaxProgress)];
    }

    /// <summary>Statuses compare exactly, without the mark of being new.</summary>
    private static IEnumerable<IQuest> OfCategory(PlayerQuestManager manager, QuestCategory category, params QuestStatus[] statuses) =>
        manager.Where(quest => quest.Category == category && Array.IndexOf(statuses, quest.Status) >= 0);

    /// <summary>
    /// Switches the countdown to another timer, or hides it for null. The old routine is stopped
    /// first, so that two never write the same label.
    /// </summary>
    public void ActivateCategoryTimerView(IGameTimer? timer)
    {
        _categoryTimer = timer;
        _timer.Active = timer is not null;
        _countdown?.Stop();
        _countdown = null;
        if (timer is null)
            return;
        // Written at once, since the routine waits a step before its first write and would leave
        // the former text up.
        WriteCountdown();
        _countdown = StartRoutine(CountingDown());
    }

    private IEnumerator CountingDown()
    {
        while (true)
        {
            yield return Wait.RealSeconds(CountdownStep);
            WriteCountdown();
        }
    }

    private void WriteCountdown()
    {
        // Deadline is in ticks and is measured against the game's UTC clock, so the difference is
        // the time left.
        if (_categoryTimer is { } timer)
            _questResetTime.Text = TimeSpan.FromTicks(timer.Deadline - GameTime.UtcNow.Ticks).ToTimerString(false);
    }

    protected override void OnUpdate()
    {
        if (_profile is null || !Shown)
            return;
        // The deadline is looked up only after the profile's timers have changed, not on every
        // frame.
        if (_profile.Timers.Version == _cachedTimersVersion)
            return;
        _cachedTimersVersion = _profile.Timers.Version;
        // A period that ended started a new timer: the page comes back with the new quests and deadline.
        if (_currentPage is { Category: QuestCategory.Daily or QuestCategory.Weekly } page
            && _profile.QuestManager.GetQuestDeadlineByCategory(page.Category).Timer != _categoryTimer)
            ShowPage(true, page);
    }

    /// <summary>
    /// Claims one finished quest and shows its cards. A quest that isn't Completed is ignored, so a
    /// second click after the claim has changed its status does nothing.
    /// </summary>
    public void ClaimQuestReward(IQuest quest)
    {
        if (quest.Status != QuestStatus.Completed || _profile is null)
            return;
        var cards = _profile.QuestManager.ClaimReward(quest.Key, false);
        if (cards is not { Length: > 0 })
            return;
        if (_currentPage is { } page)
            ShowPage(true, page);
        if (quest.IsChest)
        {
            // Read now, because the callback below runs only after the fade and should use the
            // values from the moment of the claim.
            var (manager, chest) = (Manager, quest.ChestPrefab);
            var block = BlockWindowHelper.ShowBlock(manager);
            // Without a block to fade in, the chest opens straight away, so the cards are still
            // shown.
            if (block is null)
                LootWindowHelper.ShowChestLoot(manager, cards, chest, QuestView.NameOf(quest));
            else
                block.FadeIn(() => LootWindowHelper.ShowChestLoot(manager, cards, chest, QuestView.NameOf(quest)));
        }
        else
            LootWindowHelper.ShowLoot(Manager, cards, QuestView.NameOf(quest));
    }

    /// <summary>
    /// Claims what is finished in one category and shows it in a single loot window; unlike
    /// ClaimQuestReward, it doesn't rebuild the page.
    /// </summary>
    public void ClaimAllQuestRewardsByCategory(QuestCategory category)
    {
        var merged = new List<ICard>();
        ClaimInto(category, merged);
        if (merged.Count > 0)
            LootWindowHelper.ShowLoot(Manager, [.. merged], "");
    }

    /// <summary>
    /// The page's claim-all button takes everything the page holds ready: its finished quests first, as their points
    /// may open a chest, then the chests, all in one loot window.
    /// </summary>
    public void ClaimAllOnPage(Page page)
    {
        var merged = new List<ICard>();
        // ClaimInto looks for completed quests afresh on each call, so the second one also finds
        // chests completed by points from the first.
        ClaimInto(page.Category, merged);
        ClaimInto(page.ActivityCategory, merged);
        if (merged.Count > 0)
            LootWindowHelper.ShowLoot(Manager, [.. merged], "");
    }

    /// <summary>
    /// Claims the category's completed quests and adds their cards to merged, joining those with
    /// the same key: 5 and then 3 of one card become a single entry of 8. Calls may share one list,
    /// and the amounts then add up across them.
    /// </summary>
    private void ClaimInto(QuestCategory category, List<ICard> merged)
    {
        if (_profile is null)
            return;
        // ToList fixes the set before the first claim, as claiming changes the statuses this
        // filter reads.
        var completed = _profile.QuestManager.Where(quest => quest.Category == category && quest.Status == QuestStatus.Completed).ToList();
        foreach (var quest in completed)
        {
            foreach (var card in _profile.QuestManager.ClaimReward(quest.Key, false) ?? [])
            {
                // Only Card objects are added together; any other kind of ICard keeps an entry of
                // its own. The first Card of a key goes in as a clone, so that raising held.Amount
                // doesn't alter the object the claim returned.
                if (merged.Find(held => held.Key == card.Key) is Card held && card is Card)
                    held.Amount += card.Amount;
                else
                    merged.Add(card is Card own ? own.Clone() : card);
            }
        }
    }

    /// <summary>
    /// A chest or a season tier shows what it may give; a completed one is claimed from there, one still to earn shows
    /// the claim it will have, and one already claimed says so.
    /// </summary>
    public void ShowActivityQuestInfo(IQuest quest)
    {
        var status = QuestStatusless(quest.Status);
        // Titles and callbacks pair up by position, and a null callback is a button with no
        // action. Statuses not listed get no buttons, which leaves only the preview.
        var (titles, callbacks) = status switch
        {
            QuestStatus.Completed => (new[] { "UI/Button/Claim" }, new Action?[] { () => ClaimQuestReward(quest) }),
            QuestStatus.Active => (["UI/Button/Claim"], [null]),
            QuestStatus.RewardClaimed => (["UI/Button/Claimed"], [null]),
            _ => ([], []),
        };
        var manager = Manager;
        CardPreviewWindowHelper.ShowRewardPreview(manager, [quest.RewardKey], titles, callbacks,
            card => CardInfoWindowHelper.ShowCardInfo(manager, card), quest.RewardAmountCoef);
    }

    /// <summary>
    /// Clears just the New bit and leaves the rest of the status, so that the switch above needs
    /// one case per state.
    /// </summary>
    private static QuestStatus QuestStatusless(QuestStatus status) => status & ~QuestStatus.New;

    /// <summary>Bound to the currency button: the shop's currency page.</summary>
    public void OnMoneyClick() => ShopWindowHelper.ShowShop(Manager, Context?.Metagame, null, ShopWindow.CurrencyCategory, null);

    /// <summary>One tab of the window and what it shows.</summary>
    public sealed record Page(QuestCategory Category, QuestCategory ActivityCategory, Toggle? Tab, QuestListController Collection)
    {
        /// <summary>The page's chest row, once its list has made it.</summary>
        public PeriodicActivityQuestsView? ActivityQuestsView => (Collection as PeriodicQuestListController)?.ActivityQuestsView;
    }
}
