/*
 * Groups the season's quests by their points threshold and lays them out as columns whose order
 * matches the sections of the progress bar. Show does the full layout and has to run again when
 * the thresholds change; UpdateView only refreshes what is already laid out, and runs after Show,
 * after a purchase or a claim, and from OnUpdate when the quest or timer version moves. Both lean
 * on the processor that Show fetches, and fall back to zero points and no buy button while it is
 * null. UpdateView, the timer and the first scroll act only while the window's current page is the
 * battle pass.
 */
namespace RirazOvuviru;

/// <summary>
/// The season page: a column for each points threshold with its free and premium tiers, the bar of points under them,
/// the premium purchase while the season runs, and a claim of every tier that is ready.
/// </summary>
public sealed class BattlePassQuestsViewController : QuestListController
{
    public const string PremiumItemKey = "BattlePassPremium";
    public const string PremiumPriceName = "PremiumPrice";
    public const string OfflinePriceKey = "UI/Quests/PremiumOffline";
    public const string OfflineTextKey = "UI/Quests/PremiumOfflineText";
    private const string SeasonTimerKey = "BattlePassActivityTimer";
    private const string RechargeTimerKey = "BattlePassRechargeTimer";

    private readonly Element _columns;
    /// <summary>
    /// Sorted by threshold, since the order of the keys decides both the order of the columns and
    /// the order of the bar's sections. Show rebuilds it from nothing.
    /// </summary>
    private readonly SortedDictionary<int, GroupData> _dataByPoints = [];
    /// <summary>
    /// The columns made so far, in their order on the page: the column at index i shows the i-th
    /// lowest threshold. Show adds to the list and hides what it does not need, but does not remove
    /// from it.
    /// </summary>
    private readonly List<Column> _groupContainers = [];
    /// <summary>
    /// Minus one differs from a version of zero or more, so the first OnUpdate that finds a profile
    /// refreshes the page.
    /// </summary>
    private int _cachedQuestsVersion = -1;
    private int _cachedTimersVersion = -1;
    private BattlePassQuestsProcessor? _processor;
    private bool _isViewInited;

    public BattlePassQuestsViewController(Element columns, BattlePassProgressView totalProgress, Label pointsCountLabel, Button premiumBuyButton,
        Button claimAllRewardsButton, Label claimAllRewardsLabel, Element activePremiumInfoPanel, Element inactivePremiumInfoPanel, ScrollView pageScroll)
        : base(columns, BattlePassQuestView.Create)
    {
        (_columns, TotalProgress, PointsCountLabel, PremiumBuyButton, ClaimAllRewardsButton, ClaimAllRewardsLabel) =
            (columns, totalProgress, pointsCountLabel, premiumBuyButton, claimAllRewardsButton, claimAllRewardsLabel);
        (ActivePremiumInfoPanel, InactivePremiumInfoPanel, PageScroll) = (activePremiumInfoPanel, inactivePremiumInfoPanel, pageScroll);
        // Both stay hidden until UpdateView has a profile and a processor to judge them by.
        PremiumBuyButton.Active = ClaimAllRewardsButton.Active = false;
        PremiumBuyButton.Clicked += OnPremiumBuyClicked;
        ClaimAllRewardsButton.Clicked += OnClaimAllRewardsClicked;
    }

    public QuestsWindow? QuestWindow { get; set; }

    public BattlePassProgressView TotalProgress { get; }

    public Label PointsCountLabel { get; }

    public Button PremiumBuyButton { get; }

    public Button ClaimAllRewardsButton { get; }

    public Label ClaimAllRewardsLabel { get; }

    public Element ActivePremiumInfoPanel { get; }

    public Element InactivePremiumInfoPanel { get; }

    public ScrollView PageScroll { get; }

    /// <summary>
    /// A new list at each read, lowest threshold first.
    /// </summary>
    public IReadOnlyList<int> Thresholds => [.. _dataByPoints.Keys];

    /// <summary>Every tier view, column by column, the free ones first.</summary>
    public IEnumerable<BattlePassQuestView> TierViews => _groupContainers.Where(column => column.Root.Active).SelectMany(column => column.Base.Concat(column.Premium));

    private static PlayerProfile? Profile => Core.PlayerProfile;

    /// <summary>
    /// The two buttons are handed in from outside, so they are hidden by hand here; the next
    /// UpdateView on this page brings back the ones that apply.
    /// </summary>
    protected override void OnDisabled() => PremiumBuyButton.Active = ClaimAllRewardsButton.Active = false;

    public override void Show(params IEnumerable<IQuest>[] groups)
    {
        // Fetched before the layout, because UpdateView and the scroll below read it. Without a
        // profile it becomes null.
        _processor = Profile?.QuestManager.GetQuestsProcessor<BattlePassQuestsProcessor>(QuestCategory.BattlePass);
        _dataByPoints.Clear();
        foreach (var quest in groups.SelectMany(group => group))
        {
            // Quests with the same MaxProgress share a column whichever group they came in: a free
            // and a premium quest that both need 300 points end up in the one GroupData for 300.
            if (!_dataByPoints.TryGetValue(quest.MaxProgress, out var data))
                _dataByPoints[quest.MaxProgress] = data = new GroupData(quest.MaxProgress);
            if (quest.Category == QuestCategory.BattlePass)
                data.BaseQuests.Add(quest);
            else if (quest.Category == QuestCategory.BattlePassPremium)
                data.PremiumQuests.Add(quest);
        }

        var index = 0;
        foreach (var data in _dataByPoints.Values)
        {
            // Columns are reused by position and made only when there are more thresholds than
            // before. A reused column may have been hidden by an earlier Show, so it is switched
            // on again.
            var column = index < _groupContainers.Count ? _groupContainers[index] : AddColumn();
            column.Root.Active = true;
            column.Points.Text = ChallengeViews.Count(data.Points);
            Fill(column.Base, column.BaseContainer, data.BaseQuests);
            Fill(column.Premium, column.PremiumContainer, data.PremiumQuests);
            // A tier without a premium reward shows no empty band.
            column.PremiumBand.Active = data.PremiumQuests.Count > 0;
            index++;
        }

        // With twelve columns made and ten thresholds now, the last two are hidden and kept for
        // later. TierViews passes over hidden columns, so their old quests are not refreshed.
        foreach (var surplus in _groupContainers.Skip(index))
            surplus.Root.Active = false;
        // The bar needs its values ascending, as it takes each section's span from the difference
        // to the one before: 100, 250 and 450 give spans of 100, 150 and 200.
        TotalProgress.SetSectionValues([.. _dataByPoints.Keys.Select(points => (float)points)]);
        UpdateView();
        // Only the first Show asks for the scroll, so later ones leave the page where the player
        // has moved it.
        if (!_isViewInited)
        {
            _isViewInited = true;
            _scrollPending = true;
            ScrollWhenLaidOut();
        }
    }

    // The page's first showing scrolls to the player's points; until the columns have been laid out the scroll has no
    // range, so the scroll waits for the first frame that has one.
    private bool _scrollPending;

    /// <summary>
    /// Called by Show and then by each OnUpdate with a profile until it succeeds once. The pending
    /// flag is cleared only after all the conditions hold, so opening on another page delays the
    /// scroll without losing it.
    /// </summary>
    private void ScrollWhenLaidOut()
    {
        if (!_scrollPending || PageScroll.ScrollRange <= 0 || QuestWindow?.CurrentPage?.Category != QuestCategory.BattlePass)
            return;
        _scrollPending = false;
        // The value goes in first, because the scroll is worked out from the Position that
        // SetValue leaves behind.
        TotalProgress.SetValue(_processor?.GetBattlepassProgress() ?? 0);
        ScrollToCurrentProgress();
    }

    /// <summary>
    /// The click is hooked up in the creation step and not in the activation step beside it, so
    /// that a view shown again does not gain a second handler and raise its click twice.
    /// </summary>
    private void Fill(List<BattlePassQuestView> views, Element container, List<IQuest> quests) =>
        UIHelper.FillAndFit(views, quests, container, BattlePassQuestView.Create,
            activationAction: (view, quest) => view.Show(quest), creationAction: (view, _) => view.ClickEvent += OnTierClick);

    /// <summary>
    /// Passes the click straight on, without the claim animation that QuestListController runs for
    /// its own rows; the tier views have no Animator.
    /// </summary>
    private void OnTierClick(ItemView<IQuest> view) => RaiseItemClickEvent(view);

    /// <summary>
    /// Adds an empty column at the end of both the page and _groupContainers, which keeps list
    /// index and place on the page the same. Show fills in the points and tiers afterwards.
    /// </summary>
    private Column AddColumn()
    {
        var points = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        // Fixed heights, so that every column's free and premium tiers stand level with their neighbours'.
        var baseContainer = Kit.Column().Spaced(8).Sized(TotalProgress.SectionWidth, 104);
        var premiumContainer = Kit.Column().Spaced(8);
        var premiumBand = new Image(PremiumBand) { Padding = 6 }.Holding(premiumContainer).Fill();
        // The band's place is kept while it is hidden, so that the columns stay level.
        var premiumPlace = new Element("Premium").Holding(premiumBand).Sized(TotalProgress.SectionWidth - 20, 112);
        var root = Kit.Column(Kit.Row(Kit.Icon("Star", 24), points).Spaced(4), baseContainer, premiumPlace)
            .Spaced(10)
            .Sized(TotalProgress.SectionWidth, null);
        root.Name = "Tier column";
        _columns.AddChild(root);
        var column = new Column(root, points, baseContainer, premiumContainer, premiumBand);
        _groupContainers.Add(column);
        return column;
    }

    private static readonly Box PremiumBand = new(Color.Hex(0x4A3A14, 0.92f), Color.Hex(0x2E2410, 0.92f)) { Radius = 12, BorderWidth = 2, BorderTop = Theme.Gold, BorderBottom = Theme.GoldDeep };

    protected override void OnUpdate()
    {
        if (Profile is not { } profile)
            return;
        // Changes are noticed by comparing version numbers each frame, so the tiers and labels are
        // redrawn only when something has moved.
        if (profile.QuestManager.Version != _cachedQuestsVersion)
        {
            _cachedQuestsVersion = profile.QuestManager.Version;
            UpdateView();
        }

        if (profile.Timers.Version != _cachedTimersVersion)
        {
            _cachedTimersVersion = profile.Timers.Version;
            UpdateView();
        }

        ScrollWhenLaidOut();
    }

    /// <summary>
    /// Redraws from the profile and the processor without touching the columns themselves. Does
    /// nothing while another page is current or there is no profile.
    /// </summary>
    public void UpdateView()
    {
        if (QuestWindow?.CurrentPage?.Category != QuestCategory.BattlePass || Profile is not { } profile)
            return;
        // Status holds flags, so the Bought bit is tested by itself and other bits may be set
        // beside it. An item missing from the shop counts as not bought.
        var bought = profile.Shop.GetItem(PremiumItemKey) is { } item && (item.Status & ShopItemStatus.Bought) != 0;
        PremiumBuyButton.Active = !bought && _processor?.Status == BattlePassStatus.Active;
        // The price label is found by its name inside the button. If the label or the shop item is
        // missing, the text stays as it was.
        if (PremiumBuyButton.Find(PremiumPriceName) is Label price && profile.Shop.GetItem(PremiumItemKey) is { } premium)
            price.Text = PurchaseRoad.TakesPayments ? PriceView.Format(premium.Currency, premium.Price) : Localization.Localize(OfflinePriceKey) ?? "";
        // Each view is given the quest it already holds, which makes it read the quest's status
        // afresh.
        foreach (var view in TierViews)
        {
            if (view.Item is { } quest)
                view.Show(quest);
        }

        var points = _processor?.GetBattlepassProgress() ?? 0;
        PointsCountLabel.Text = ChallengeViews.Count(points);
        TotalProgress.SetValue(points);
        var unclaimed = _processor?.GetUnclaimedCount() ?? 0;
        ClaimAllRewardsButton.Active = unclaimed > 0;
        ClaimAllRewardsLabel.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} ({1})", Localization.Localize("UI/Label/ClaimAll"), unclaimed);
        InactivePremiumInfoPanel.Active = !bought;
        ActivePremiumInfoPanel.Active = bought;
        UpdateTimerView();
    }

    /// <summary>
    /// The season's timer comes first and the recharge timer is tried only if that one is missing
    /// or not active; when neither runs, the window is given null.
    /// </summary>
    public void UpdateTimerView()
    {
        if (QuestWindow?.CurrentPage?.Category != QuestCategory.BattlePass || Profile is not { } profile)
            return;
        var timers = profile.Timers;
        var running = timers.GetUniqueTimerByKey(SeasonTimerKey) is { } season && timers.IsTimerActive(season) ? season
            : timers.GetUniqueTimerByKey(RechargeTimerKey) is { } recharge && timers.IsTimerActive(recharge) ? recharge : null;
        QuestWindow.ActivateCategoryTimerView(running);
    }

    /// <summary>
    /// Position and MaxValue share the bar's units, so their quotient is a fraction of the page.
    /// With the default sizes and five tiers from 100 to 500, 150 points stand at 109 + 0.5 * 150 =
    /// 184 of 846, a fraction of about 0.22.
    /// </summary>
    public void ScrollToCurrentProgress() => PageScroll.ScrollFraction = TotalProgress.Position / TotalProgress.MaxValue;

    public void OnPremiumBuyClicked()
    {
        // Kept in a local so that the block and the failure message use the same manager, even if
        // the purchase answers later.
        var manager = Manager;
        // An offline copy cannot sell the pass: the player learns why and what the free tiers still give, and no
        // payment is tried.
        if (!PurchaseRoad.TakesPayments)
        {
            PurchaseRoad.ShowOffline(manager, OfflineTextKey);
            return;
        }

        // The block goes up before the purchase starts and Done takes it down. Any answer but true
        // from BuyPremium, including the null of a missing processor, goes to Done at once as a
        // failure without a reason.
        var block = BlockWindowHelper.ShowBlock(manager);
        if (_processor?.BuyPremium((bought, reason) => Done(bought, reason)) != true)
            Done(false, null);

        // As every other purchase does, a payment that did not go through says so; the player's own cancel needs no word.
        void Done(bool bought, string? reason)
        {
            if (block is { Shown: true })
                block.Close();
            UpdateView();
            // A null reason is not the cancelled one, so a purchase that could not even start is
            // reported too.
            if (!bought && reason != nameof(InAppPurchaseResult.PurchaseStatus.Canceled))
                PurchaseRoad.ShowFailed(manager);
        }
    }

    /// <summary>
    /// Claims through the processor in one go. The loot window opens only if cards came back, but
    /// the page is refreshed either way, so that ticks, count and button follow the claim.
    /// </summary>
    public void OnClaimAllRewardsClicked()
    {
        Log.Message("claim all completed battlepass quests");
        var cards = _processor?.ClaimAllCompletedQuests() ?? [];
        if (cards.Count > 0)
            LootWindowHelper.ShowLoot(Manager, [.. cards], "");
        UpdateView();
    }

    /// <summary>
    /// The quests of one threshold, gathered afresh at each Show and read back to fill a column.
    /// </summary>
    private sealed record GroupData(int Points)
    {
        public List<IQuest> BaseQuests { get; } = [];

        public List<IQuest> PremiumQuests { get; } = [];
    }

    /// <summary>
    /// The lasting parts of one column. Its two view lists live as long as the column does, which
    /// is what lets Fill reuse the tier views at the next Show.
    /// </summary>
    private sealed record Column(Element Root, Label Points, Element BaseContainer, Element PremiumContainer, Element PremiumBand)
    {
        public List<BattlePassQuestView> Base { get; } = [];

        public List<BattlePassQuestView> Premium { get; } = [];
    }
}
