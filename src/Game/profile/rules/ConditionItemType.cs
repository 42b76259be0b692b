namespace RirazOvuviru;

/// <summary>The kinds of test a condition is made of. Named in the conditions table.</summary>
public enum ConditionItemType
{
    None = 0,
    ActiveCondition = 1,
    CardsLevel = 2,
    PurchasedItem = 3,
    StoryLevelWon = 4,
    HasRecordedTrigger = 5,
    HasNoRecordedTrigger = 6,
    HasResource = 7,
    HasEvolutionCandidate = 8,
    ProfileLevel = 9,
    RuntimeCustom = 10,
}
