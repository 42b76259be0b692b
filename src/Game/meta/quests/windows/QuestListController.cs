namespace RirazOvuviru;

/// <summary>The quests of one page, one row each, reused as the page is shown again.</summary>
public class QuestListController(Element rectTransform, Func<QuestView> itemViewPrefab, params Element[] containers)
    : ItemListController<QuestView, IQuest>(rectTransform, itemViewPrefab, containers)
{
    private UIWindowsManager? _manager;

    public Element Root => (Element)Owner;

    public void Init(UIWindowsManager? manager) => _manager = manager;

    public UIWindowsManager? Manager => _manager;

    public void SetActive(bool state) => Root.Active = state;
}
