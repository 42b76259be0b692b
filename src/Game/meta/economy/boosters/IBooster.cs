namespace RirazOvuviru;

public interface IBooster
{
    string Key { get; }
    BoosterType BoosterType { get; }
    int Duration { get; }
    string Params { get; }
    string IconPath { get; }
    string ArtPath { get; }
    bool IsActive { get; }

    /// <summary>The end in the binary date form, as saved.</summary>
    long EndDate { get; }
}

/// <summary>A booster that adds experience to level rewards until its budget is spent.</summary>
public interface IXpBooster : IBooster
{
    int MaxXp { get; }
    int UsedXp { get; }
    float Coefficient { get; }

    /// <summary>The extra experience for a reward of <paramref name="baseXp"/>, never past the budget.</summary>
    int GetAdditionalExperience(int baseXp, bool consume);

    void ConsumeBooster(int amount);
}
