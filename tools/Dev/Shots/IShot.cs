namespace RirazOvuviru.Dev;

/// <summary>Sets something up and photographs it. <c>./dev shots</c> runs every class that implements this, once per size.</summary>
public interface IShot
{
    string Name { get; }

    /// <summary>Starts on a fresh engine with an empty profile, and calls <see cref="Stage.Save"/> for each picture.</summary>
    void Take(Stage stage);
}
