namespace RirazOvuviru.Dev;

/// <summary>Sets something up and photographs it. <c>./dev shots</c> runs every class that implements this, once per size.</summary>
public interface IShot
{
    string Name { get; }

    /// <summary>
    /// Whether the texts on show must keep the game's rules (none cut off, none below the smallest size). A developer's
    /// contact sheet labels its pictures with their keys in small print, and is no screen a player sees.
    /// </summary>
    bool KeepsTextRules => true;

    /// <summary>Starts on a fresh engine with an empty profile, and calls <see cref="Stage.Save"/> for each picture.</summary>
    void Take(Stage stage);
}
