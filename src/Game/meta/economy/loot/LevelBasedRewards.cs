namespace RirazOvuviru;

/// <summary>One band of levels of the endless tower's or the eternal boss's rewards; its entries repeat in a cycle.</summary>
public class LevelBasedRewards
{
    public int LvlMin;

    /// <summary>The next band's first level minus 1; <see cref="int.MaxValue"/> for the last band.</summary>
    public int LvlMax = int.MaxValue;

    /// <summary>The chest card that stands for each entry on screen.</summary>
    public string[] ChestKeys = [];

    /// <summary>The loot key of each entry.</summary>
    public string[] RewardKeys = [];
}
