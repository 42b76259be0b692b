/*
 * Models one test of a condition as a remembered yes or no that is refreshed on demand. Create
 * picks the subclass for a type; its UpdateState reads the profile and writes the answer through
 * IsActive, whose setter also notes in IsDirty whether the answer changed. Whoever runs
 * UpdateState must read IsDirty before the next write, which overwrites it.
 */
namespace RirazOvuviru;

public interface IConditionItem
{
    bool IsActive { get; set; }

    void UpdateState(PlayerProfile profile);
}

/// <summary>One test of a condition. The base kind never holds: it stands for types the game has no test for.</summary>
public class ConditionItem : IConditionItem
{
    private bool _isActive;

    public ConditionItemType Type;
    public string StringParam = "";
    public float FloatParam;

    /// <summary>The last write changed whether the test holds.</summary>
    public bool IsDirty { get; set; }

    public virtual bool IsActive
    {
        get => _isActive;
        set
        {
            // Compared before the value is stored: false to true gives dirty, and a second true in
            // a row gives clean again. With the two lines swapped, IsDirty would come out false on
            // every write.
            IsDirty = _isActive != value;
            _isActive = value;
        }
    }

    public virtual void UpdateState(PlayerProfile profile)
    {
    }

    public virtual ConditionItem Clone() => CopyInto(new ConditionItem());

    /// <summary>The test of the item's type, with the same parameters.</summary>
    public static ConditionItem Create(ConditionItemType type, string stringParam, float floatParam)
    {
        // None and ActiveCondition fall to the base item, whose UpdateState writes nothing, so a
        // condition holding one stays unmet.
        ConditionItem item = type switch
        {
            ConditionItemType.CardsLevel => new CardLevelCondition(),
            ConditionItemType.PurchasedItem => new ItemPurchasedCondition(),
            ConditionItemType.StoryLevelWon => new StoryLevelWonCondition(),
            ConditionItemType.HasRecordedTrigger => new HasRecordedTriggerCondition(),
            ConditionItemType.HasNoRecordedTrigger => new HasNoRecordedTriggerCondition(),
            ConditionItemType.HasResource => new HasResourceCondition(),
            ConditionItemType.HasEvolutionCandidate => new HasEvolutionCandidateCondition(),
            ConditionItemType.ProfileLevel => new ProfileLevelCondition(),
            ConditionItemType.RuntimeCustom => new RuntimeCustomCondition(),
            _ => new ConditionItem(),
        };
        (item.Type, item.StringParam, item.FloatParam) = (type, stringParam, floatParam);
        return item;
    }

    /// <summary>
    /// Copies the parameters but not the answer, so a clone starts inactive and clean until its own
    /// UpdateState runs.
    /// </summary>
    protected T CopyInto<T>(T item) where T : ConditionItem
    {
        (item.Type, item.StringParam, item.FloatParam) = (Type, StringParam, FloatParam);
        return item;
    }
}
