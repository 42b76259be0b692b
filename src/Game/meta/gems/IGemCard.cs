namespace RirazOvuviru;

/// <summary>A gem, either free in the inventory or set into a card's slot.</summary>
public interface IGemCard
{
    int Id { get; }
    string Key { get; }

    /// <summary>The key followed by the grade: where the balance tables keep this gem's modifiers.</summary>
    string EntityStorageKey { get; }

    Rarity Rarity { get; }
    GemType GemType { get; }

    /// <summary>The fuse points that other gems have given it.</summary>
    int Progress { get; }

    int Grade { get; }
    int GradeMax { get; }
    GemCardUpgradeSetting UpgradeSetting { get; }

    /// <summary>What this gem gives when it is fused into another.</summary>
    int FusePoints { get; }

    string Icon { get; }
    string? Art { get; }

    /// <summary>Untouched free gems are shown stacked.</summary>
    bool IsInGroup { get; }

    bool IsInCard { get; }
    string? HostCardKey { get; }

    /// <summary>The forge has the gem open as its target.</summary>
    bool IsUpgrading { get; }

    /// <summary>The soft currency paid when this gem is fused into another.</summary>
    int UsagePrice { get; }

    IGemCard Clone();
}
