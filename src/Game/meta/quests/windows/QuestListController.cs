namespace RirazOvuviru;

/// <summary>
/// The quests of one page, one row each, reused as the page is shown again. A click on a row that can celebrate plays
/// its "Reward" movement behind a blocker first, so the claim cannot be clicked twice meanwhile.
/// </summary>
public class QuestListController(Element rectTransform, Func<QuestView> itemViewPrefab, params Element[] containers)
    : ItemListController<QuestView, IQuest>(rectTransform, itemViewPrefab, containers)
{
    public const string RewardState = "Reward";

    private UIWindowsManager? _manager;

    public Element Root => (Element)Owner;

    public void Init(UIWindowsManager? manager) => _manager = manager;

    public UIWindowsManager? Manager => _manager;

    public void SetActive(bool state) => Root.Active = state;

    protected override void OnItemViewClick(ItemView<IQuest> source) => StartRoutine(ClaimAnimation(source));

    private IEnumerator ClaimAnimation(ItemView<IQuest> source)
    {
        if (source is QuestView { Animator: { } animator })
        {
            BlockWindowHelper.ShowBlock(_manager);
            try
            {
                animator.Enabled = true;
                animator.SetTrigger(RewardState);
                while (animator.Current?.Name != RewardState)
                    yield return null;
                animator.Enabled = false;
            }
            finally
            {
                // Also when the page closes halfway: a blocker left behind would take every later click.
                BlockWindowHelper.CloseBlock(_manager);
            }
        }

        base.OnItemViewClick(source);
    }
}
