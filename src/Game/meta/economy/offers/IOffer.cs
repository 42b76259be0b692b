namespace RirazOvuviru;

/// <summary>An offer as views and dialogs see it.</summary>
public interface IOffer
{
    string Key { get; }
    string TargetKey { get; }
    bool Active { get; }

    /// <summary>Presented to the player since it was last activated.</summary>
    bool Revealed { get; }

    /// <summary>Zero unless the offer runs and has time left.</summary>
    TimeSpan TimeTillDeactivation { get; }

    string ShopCategory { get; }
    string Icon { get; }
    string Art { get; }
    bool IsInfinite { get; }
    string Condition { get; }
}
