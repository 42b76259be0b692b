namespace RirazOvuviru;

/// <summary>One story level, as saved.</summary>
public class StoryLevelState
{
    public string Key = "";
    public bool Accessible;

    // The first letter is the Cyrillic Es (U+0421): every stored profile spells the key so, and a Latin
    // "Completed" would read as not completed.
    public bool Сompleted;

    public bool New;
    public int DifficultyUp;
    public int Stars;
    public int WinsCount;
    public int LosesCount;
    public int GamesCount;
}
