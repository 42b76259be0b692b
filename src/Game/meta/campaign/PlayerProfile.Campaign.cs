namespace RirazOvuviru;

public sealed partial class PlayerProfile
{
    /// <summary>The campaign: chapters, story levels and the generated levels on offer.</summary>
    public PlayerStoryMap Map { get; private set; } = null!;
}
