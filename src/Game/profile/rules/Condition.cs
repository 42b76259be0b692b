namespace RirazOvuviru;

/// <summary>A named unlock rule: every one of its tests must hold.</summary>
public class Condition
{
    public string Key = "";
    public List<ConditionItem>? Items;

    /// <summary>Where fulfilment is recorded; several conditions may share it.</summary>
    public string RecordedKey = "";

    /// <summary>Records fulfilment in the saved profile; otherwise for this run only.</summary>
    public bool SaveToProfile;

    public bool IsMet => Items is null || Items.TrueForAll(item => item.IsActive);

    public virtual void Check(PlayerProfile profile) => Items?.ForEach(item => item.UpdateState(profile));

    public void CleanConditionItems() => Items?.ForEach(item => item.IsDirty = false);

    public Condition Clone() => new()
    {
        Key = Key,
        RecordedKey = RecordedKey,
        SaveToProfile = SaveToProfile,
        Items = Items?.ConvertAll(item => item.Clone()),
    };
}
