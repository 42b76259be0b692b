/*
 * Prepares a data folder that a season must not empty, runs the season and checks both the reason
 * it gives for refusing and that the file in the folder is still there.
 */
using RirazOvuviru.Dev;

namespace RirazOvuviru.Tests;

/// <summary>The season empties its data folder before it plays, so it must be sure the folder is its own and idle.</summary>
public sealed class SeasonFolderTests
{
    [Theory]
    [InlineData("a stray file", "is a file")]
    [InlineData("a game's save folder", "was not made by a season")]
    [InlineData("a running game", "a game is running on")]
    [InlineData("a second season", "another season is writing into")]
    public void A_data_folder_that_is_not_the_seasons_own_or_is_in_use_is_refused_and_kept(string what, string said)
    {
        using var output = new TempFolder();
        var data = output["data"];
        var kept = Path.Combine(data, "store.json");
        FileStream? held = null;
        switch (what)
        {
            case "a stray file":
                File.WriteAllText(data, "mine");
                // Here the data path is itself a file, so that is the file that has to survive.
                kept = data;
                break;
            case "a game's save folder":
                Directory.CreateDirectory(data);
                File.WriteAllText(kept, "{}");
                break;
            case "a running game":
                Directory.CreateDirectory(data);
                // The marker makes the folder count as a season's own, so only the held lock is
                // left as a reason to refuse.
                File.WriteAllText(Path.Combine(data, "made-by-season"), "");
                File.WriteAllText(kept, "{}");
                held = new FileStream(Path.Combine(data, "store.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
                break;
            case "a second season":
                Directory.CreateDirectory(data);
                File.WriteAllText(kept, "{}");
                // This lock lies beside the data folder, not in it. The folder has no marker
                // either, yet the message must name the other season, so the lock has to take
                // precedence.
                held = new FileStream(output["season.lock"], FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                break;
        }

        // Keeps the lock held while the season runs and frees it before the temporary folder is
        // disposed of. A using accepts null, which the two cases without a lock rely on.
        using (held)
        {
            var refusal = Assert.Throws<VerbException>(() => new Season(new SeasonOptions { Days = 1, Out = output.Path }).Run());
            Assert.Contains(said, refusal.Message);
        }
        Assert.True(File.Exists(kept));
    }
}
