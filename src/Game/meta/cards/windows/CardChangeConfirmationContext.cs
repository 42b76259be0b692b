namespace RirazOvuviru;

/// <summary>A change that the player is asked to confirm: the card as it is, and a copy as it would be after.</summary>
public sealed class CardChangeConfirmationContext
{
    public UpgradeConfirmationPanel.UpgradeType UpgradeType { get; init; }

    public ICard OldCard { get; init; } = null!;

    public ICard NewCard { get; init; } = null!;

    /// <summary>For a gem to be set: that gem.</summary>
    public IGemCard? Gem { get; init; }

    /// <summary>For a gem set or taken out: the card's slot.</summary>
    public int SlotIndex { get; init; }

    /// <summary>Showing the change puts the panel back to waiting for an answer.</summary>
    public bool ResetStatus { get; init; } = true;
}
