namespace RirazOvuviru;

/// <summary>One chest of the row: its picture, the points it opens at, and whether its reward is taken.</summary>
public sealed class ActivityQuestChest : SceneComponent
{
    private bool _isClaimed;

    public ActivityQuestChest(Image sprite, Label label, Element claimedMark) => (Sprite, Label, ClaimedMark) = (sprite, label, claimedMark);

    public Image Sprite { get; }

    public Label Label { get; }

    public Element ClaimedMark { get; }

    public IQuest? Quest { get; set; }

    /// <summary>Told the new value each time it changes.</summary>
    public event Action<bool>? ClaimedChanged;

    public bool IsClaimed
    {
        get => _isClaimed;
        set
        {
            if (value == _isClaimed)
                return;
            _isClaimed = value;
            ClaimedMark.Active = value;
            ClaimedChanged?.Invoke(value);
        }
    }
}
