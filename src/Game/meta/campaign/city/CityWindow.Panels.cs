namespace RirazOvuviru;

/// <summary>The city's side panels, and the windows that its buttons and the heroes' hall open.</summary>
public sealed partial class CityWindow
{
    private QuestPanel _questPanel = null!;

    public QuestPanel QuestPanel => _questPanel;

    private void CreateSidePanels()
    {
        _questPanel = QuestPanel.Create();
        _questPanel.OnGrindClick = OnGrindClick;
        _sidePanels.AddChild(_questPanel.Root);
    }

    private void ShowSidePanels() => _questPanel.Init(_profile, Manager, Metagame);

    public void OnQuestsClick() => QuestsWindowHelper.ShowQuests(Manager, Metagame, QuestCategory.Daily);

    private void OnHeroesClick()
    {
    }
}
