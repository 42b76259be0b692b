namespace RirazOvuviru;

public sealed partial class QuestsWindow : ITemplate
{
    private Element _timer = null!;
    private Label _questResetTime = null!;
    private Page[] _pages = [];

    public Element Layout()
    {
        _questResetTime = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        _timer = new Image(Theme.PricePill) { Padding = new Insets(16, 4) }.Holding(Kit.Row(Kit.Icon("Clock", 26), _questResetTime).Spaced(8));
        var group = new ToggleGroup();
        var tabs = Kit.Row().Spaced(8);
        var body = new Element("Pages").Fill();
        var pages = new List<Page>();
        foreach (var (category, activity, key, icon) in new[]
        {
            (QuestCategory.Daily, QuestCategory.DailyActivity, "UI/Quests/Daily", "Clock"),
            (QuestCategory.Weekly, QuestCategory.WeeklyActivity, "UI/Quests/Weekly", "Star"),
            (QuestCategory.Main, QuestCategory.None, "UI/Quests/Main", "Scroll"),
        })
        {
            var list = Kit.Column().Spaced(10).Wide();
            list.Name = "Quests";
            var chests = activity == QuestCategory.None ? null : PeriodicActivityQuestsView.Create();
            var scroll = new ScrollView(list) { Name = "QuestScroll" }.Fill();
            var column = Kit.Column().Spaced(12).Fill();
            if (chests is not null)
                column.AddChild(chests.Root);
            column.AddChild(scroll.Growing());
            var controller = new QuestListController(list, () => QuestDetailedView.Create());
            column.AddComponent(controller);
            column.Name = key;
            body.AddChild(column);
            Page? page = null;
            var tab = Kit.Tab(key, group, on => OnTabValueChanged(page!, on), icon);
            tabs.AddChild(tab);
            page = new Page(category, activity, tab, controller, chests);
            pages.Add(page);
        }

        _pages = [.. pages];
        var head = new Element("Head").Sized(null, 56).Wide().Holding(tabs.At(Anchor.Left), _timer.At(Anchor.Right));
        var content = Kit.Column(head, body.Growing()).Spaced(14).Fill();
        return Kit.Page("UI/Quests/Title", BackOrClose, content);
    }
}
