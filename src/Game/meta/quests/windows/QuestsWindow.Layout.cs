namespace RirazOvuviru;

public sealed partial class QuestsWindow : ITemplate
{
    private Element _timer = null!;
    private Label _questResetTime = null!;
    private Page[] _pages = [];
    private readonly List<AlphaOnDistanceUIController> _fades = [];

    public Element Layout()
    {
        _questResetTime = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        _timer = new Image(Theme.PricePill) { Padding = new Insets(16, 4) }.Holding(Kit.Row(Kit.Icon("Clock", 26), _questResetTime).Spaced(8));
        var group = new ToggleGroup();
        var tabs = Kit.Row().Spaced(8);
        var body = new Element("Pages").Fill();
        var pages = new List<Page>();
        foreach (var (category, activity, key, icon, badge) in new[]
        {
            (QuestCategory.Daily, QuestCategory.DailyActivity, "UI/Quests/Daily", "Clock", NotificationHolderTag.QuestsDailyTab),
            (QuestCategory.Weekly, QuestCategory.WeeklyActivity, "UI/Quests/Weekly", "Star", NotificationHolderTag.QuestsWeeklyTab),
            (QuestCategory.Main, QuestCategory.None, "UI/Quests/Main", "Scroll", NotificationHolderTag.QuestsMainTab),
        })
        {
            var list = Kit.Column().Spaced(10).Wide();
            list.Name = "Quests";
            var scroll = ScrollHints.Attach(new ScrollView(list) { Name = "QuestScroll" }).Fill();
            var column = Kit.Column().Spaced(12).Fill();
            // The daily and weekly pages carry their chest row above the quests, in a place of its own.
            var chests = activity == QuestCategory.None ? null : new Element("ChestRow").Wide();
            if (chests is not null)
                column.AddChild(chests);
            column.AddChild(scroll.Growing());
            var controller = chests is null
                ? new QuestListController(list, () => QuestDetailedView.Create())
                : new PeriodicQuestListController(list, () => QuestDetailedView.Create(), PeriodicActivityQuestsView.Create, chests, list);
            column.AddComponent(controller);
            // Rows fade as they scroll out of the page rather than stopping at its edge.
            _fades.Add(column.AddComponent(new AlphaOnDistanceUIController(list, scroll)));
            column.Name = key;
            body.AddChild(column);
            Page? page = null;
            var tab = Kit.Tab(key, group, on => OnTabValueChanged(page!, on), icon);
            // The tab's count of quests done and waiting to be claimed.
            tab.AddChild(NotificationWidget.Build(badge).Straddling(Anchor.TopRight, -8, 6));
            tabs.AddChild(tab);
            page = new Page(category, activity, tab, controller);
            pages.Add(page);
        }

        pages.Add(BattlePassPage(group, tabs, body));
        _pages = [.. pages];
        // The crystals held show once, in the top bar over the page, whose counter leads to the shop as well.
        var head = new Element("Head").Sized(null, 56).Wide().Holding(tabs.At(Anchor.Left), _timer.At(Anchor.Right));
        var content = Kit.Column(head, body.Growing()).Spaced(14).Fill();
        return Kit.Page("UI/Quests/Title", BackOrClose, content);
    }

    /// <summary>The season: its tiers in columns over the bar of points, scrolled sideways, with the purchase and claim-all above.</summary>
    private Page BattlePassPage(ToggleGroup group, Element tabs, Element body)
    {
        var progress = new BattlePassProgressView();
        var bar = Kit.Bar(Tone.Gold, 22);
        progress.Slider = bar;
        var columns = Kit.Row().Spaced(progress.SectionInterval);
        columns.Name = "Tiers";
        columns.Padding = new Insets(progress.SideOffset.X, 0, progress.SideOffset.Y, 0);
        var track = Kit.Column(columns, bar.Wide()).Spaced(12);
        track.AddComponent(progress);
        var scroll = new ScrollView(track, vertical: false) { Name = "SeasonScroll" }.Fill();
        var points = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        points.Color = Theme.Gold;
        var claimLabel = Kit.Text("", Theme.ButtonTextSize, Theme.ButtonWeight);
        var claimAll = new KitButton(Theme.ButtonMinWidth) { Sprite = Theme.ButtonFace(Tone.Confirm), Height = Theme.ButtonHeight, Padding = new Insets(26, 0, 26, 5), Name = "ClaimAll" }
            .Holding(Kit.Row(Kit.Icon("Chest", 30), claimLabel).Spaced(10));
        claimAll.AddComponent(new ButtonFeel());
        var premium = Kit.Button("UI/Quests/BuyPremium", () => { }, Tone.Gold, "Star");
        // What the pass costs, on its button, as every other buy button shows its price.
        var premiumPrice = Kit.Text("", Theme.ButtonTextSize, Theme.ButtonWeight);
        premiumPrice.Name = BattlePassQuestsViewController.PremiumPriceName;
        premium.Find("Label")!.Parent!.AddChild(premiumPrice);
        var premiumOn = Kit.Caption("UI/Quests/PremiumOn");
        var premiumOff = Kit.Caption("UI/Quests/PremiumOff");
        var head = Kit.Row(Kit.Icon("Star", 34), points, premiumOn, premiumOff, premium, claimAll).Spaced(16);
        var column = Kit.Column(head, scroll.Growing()).Spaced(12).Fill();
        // A panel of its own, as the other pages' rows have, so that the town does not show through between the tiers.
        var panel = new Image(Theme.Panel) { Padding = new Insets(18, 12), Name = "UI/Quests/Season" }.Holding(column).Fill();
        var controller = new BattlePassQuestsViewController(columns, progress, points, premium, claimAll, claimLabel, premiumOn, premiumOff, scroll);
        panel.AddComponent(controller);
        body.AddChild(panel);
        Page? page = null;
        var tab = Kit.Tab("UI/Quests/Season", group, on => OnTabValueChanged(page!, on), "Sparkle");
        tab.AddChild(NotificationWidget.Build(NotificationHolderTag.BattlePass).Straddling(Anchor.TopRight, -8, 6));
        tabs.AddChild(tab);
        page = new Page(QuestCategory.BattlePass, QuestCategory.None, tab, controller);
        return page;
    }
}
