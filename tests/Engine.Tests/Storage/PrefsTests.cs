/*
 * Checks that saved values survive restarts, damaged files, full disks and a killed process. The
 * store lives in a temporary folder as store.json, with .new for the draft, .bak for the save
 * before and .damaged1 for a copy set aside. Reopen stands for a restart of the game: the stop
 * writes pending changes and the start reads them back. Tests that tamper with files stop the
 * engine first, or do so before the first Reopen. RestlessWriter runs as a second process on the
 * same folder where a rival or a victim is needed.
 */
using System.Diagnostics;

namespace RirazOvuviru.Tests;

public sealed class PrefsTests : EngineTest
{
    private readonly TempFolder _folder = new();

    private string StorePath => _folder["store.json"];

    /// <summary>
    /// The folder goes last, so the base class can finish its cleanup while the data folder is
    /// still there.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Values_and_deletions_survive_a_restart()
    {
        Reopen();
        Prefs.SetInt("Level", 7);
        Prefs.SetFloat("Volume", 0.1f);
        // JSON has no number for NaN. The value is not read back; it is here to show that it does
        // not spoil the save for the others.
        Prefs.SetFloat("Odd", float.NaN);
        Prefs.SetString("Name", "\"Ж\"\n");
        Prefs.SetInt("Gone", 1);
        Prefs.DeleteKey("Gone");

        Reopen();

        Assert.Equal((7, 0.1f, "\"Ж\"\n"), (Prefs.GetInt("Level"), Prefs.GetFloat("Volume"), Prefs.GetString("Name")));
        Assert.False(Prefs.HasKey("Gone"));
        // The key holds a text, so asking for an int gives the fallback.
        Assert.Equal(-1, Prefs.GetInt("Name", -1));
    }

    [Fact]
    public void A_change_reaches_the_disk_without_frames_or_a_flush()
    {
        Reopen();
        Prefs.SetString("Name", "Ada");
        Assert.True(SpinWait.SpinUntil(() => File.Exists(StorePath), TimeSpan.FromSeconds(5)));
        Assert.Contains("Ada", File.ReadAllText(StorePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ \"Ints\": { \"Level\"")]
    [InlineData("{}")]
    public void A_damaged_file_is_set_aside_and_the_save_before_it_is_used(string damage)
    {
        // Each pass is one session with one save. The second save pushes the first into the
        // backup, so the store holds 2 and the backup 1, which is the value expected after the
        // damage.
        foreach (var level in new[] { 1, 2 })
        {
            Reopen();
            Prefs.SetInt("Level", level);
        }

        EngineHost.Stop();
        File.WriteAllText(StorePath, damage);

        // The second restart shows that the recovered state was itself stored well and that the
        // damaged copy stays in place.
        Reopen();
        Reopen();

        Assert.Equal(1, Prefs.GetInt("Level"));
        Assert.Equal(damage, File.ReadAllText(StorePath + ".damaged1"));
    }

    [Fact]
    public void A_save_with_a_byte_order_mark_in_front_is_read()
    {
        File.WriteAllText(StorePath, "{ \"Ints\": { \"Level\": 4 }, \"Floats\": {}, \"Texts\": {} }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Reopen();

        Assert.Equal(4, Prefs.GetInt("Level"));
        Assert.Empty(Prefs.SetAsideFiles);
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{ \"Ints\": {}, \"Floats\": {} }")]
    [InlineData("{ \"Ints\": {}, \"Floats\": {}, \"Texts\": {}, \"Format\": -1 }")]
    public void An_unreadable_save_with_nothing_before_it_is_kept_as_it_is_until_the_player_starts_anew(string damage)
    {
        File.WriteAllText(StorePath, damage);

        // A player who quits at the question finds the file as it was, and one copy of it aside.
        foreach (var _ in new[] { 1, 2 })
        {
            Reopen();
            Assert.True(Prefs.AwaitsFreshStart);
            Assert.Equal([StorePath + ".damaged1"], Prefs.SetAsideFiles);
            Prefs.SetInt("Level", 1);
        }
        EngineHost.Stop();
        Assert.Equal(damage, File.ReadAllText(StorePath));
        Assert.Single(Directory.GetFiles(_folder.Path, "*.damaged*"));

        Reopen();
        // Only from here on may the store write over the damaged file, whose content lives on in
        // the copy set aside.
        Prefs.StartAnew();
        Prefs.SetInt("Level", 2);
        Reopen();

        Assert.False(Prefs.AwaitsFreshStart);
        Assert.Equal(2, Prefs.GetInt("Level"));
        Assert.Equal(damage, File.ReadAllText(StorePath + ".damaged1"));
    }

    [Fact]
    public void Fields_of_a_newer_build_are_kept_and_a_newer_format_is_refused()
    {
        File.WriteAllText(StorePath, "{ \"Ints\": {}, \"Floats\": {}, \"Texts\": {}, \"Format\": 1, \"Cloud\": { \"Slot\": 3 } }");
        Reopen();
        // The change forces a rewrite of the file, so finding the unknown field Cloud afterwards
        // shows that it was carried over and not just left untouched.
        Prefs.SetInt("Level", 5);
        Reopen();
        Assert.Contains("\"Slot\": 3", File.ReadAllText(StorePath));
        Assert.Equal(5, Prefs.GetInt("Level"));

        EngineHost.Stop();
        File.WriteAllText(StorePath, "{ \"Ints\": {}, \"Floats\": {}, \"Texts\": {}, \"Format\": 99 }");
        var refusal = Assert.Throws<StoreException>(Reopen);
        Assert.Contains("newer version of the game", refusal.Message);
        Assert.Contains("99", File.ReadAllText(StorePath));
    }

    // What stands in the way of a save, and how it is cleared again.
    [Theory]
    [InlineData("a full disk under the draft")]
    [InlineData("a folder in place of the save")]
    [InlineData("a folder in place of the backup")]
    public void A_save_that_fails_is_reported_while_it_fails_and_goes_through_once_it_can(string obstacle)
    {
        // Every write to /dev/full fails for lack of space. Where the device does not exist, the
        // test returns early and passes without checking anything.
        if (!File.Exists("/dev/full"))
            return;
        Reopen();
        Prefs.SetInt("Level", 1);
        // Each save must be finished before the next change, or both could go out as one and no
        // backup would be made. The obstacle needs both files in place.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(StorePath) && !Prefs.HasUnsavedChanges, TimeSpan.FromSeconds(5)));
        Prefs.SetInt("Level", 2);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(StorePath + ".bak") && !Prefs.HasUnsavedChanges, TimeSpan.FromSeconds(5)));

        var (path, clear) = obstacle switch
        {
            "a full disk under the draft" => (StorePath + ".new", (Action)(() => File.Delete(StorePath + ".new"))),
            "a folder in place of the save" => (StorePath, () => Directory.Delete(StorePath)),
            _ => (StorePath + ".bak", () => Directory.Delete(StorePath + ".bak")),
        };
        if (obstacle.Contains("full disk"))
            File.CreateSymbolicLink(path, "/dev/full");
        else
        {
            // A folder cannot be created while a file has its name.
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
        Prefs.SetInt("Level", 3);
        Assert.True(SpinWait.SpinUntil(() => Prefs.SaveFailure is not null, TimeSpan.FromSeconds(5)));
        Assert.True(Prefs.HasUnsavedChanges);

        clear();
        // No value is set after the obstacle is cleared, so the store must try the failed save
        // again by itself.
        Assert.True(SpinWait.SpinUntil(() => Prefs.SaveFailure is null && !Prefs.HasUnsavedChanges, TimeSpan.FromSeconds(5)));
        Reopen();
        Assert.Equal(3, Prefs.GetInt("Level"));
        ExpectError("Cannot save to");
    }

    [Fact]
    public void The_start_refuses_a_disk_with_no_room_for_the_save()
    {
        if (!File.Exists("/dev/full"))
            return;
        File.CreateSymbolicLink(StorePath + ".new", "/dev/full");

        // No value has been set, so the refusal comes from the start itself, which has to try out
        // the disk.
        var refusal = Assert.Throws<StoreException>(Reopen);

        Assert.StartsWith("Cannot keep saves", refusal.Message);
    }

    [Fact]
    public void A_purged_value_is_gone_from_the_save_and_its_backup()
    {
        Reopen();
        Prefs.SetString("pwd", "secret");
        Reopen();
        // The change brings about a second save, which moves the first into the backup. The secret
        // is then in both files, which the check on .bak makes sure of before the purge.
        Prefs.SetInt("Level", 1);
        Reopen();
        Assert.Contains("secret", File.ReadAllText(StorePath + ".bak"));

        Prefs.Purge("pwd");
        Reopen();

        Assert.DoesNotContain("secret", File.ReadAllText(StorePath) + File.ReadAllText(StorePath + ".bak"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_refused()
    {
        File.WriteAllText(_folder["file"], "");
        // A plain file stands where the parent folder should be, so the folder below it cannot be
        // made.
        var refusal = Assert.Throws<StoreException>(() => EngineHost.Start(new EngineSetup { DataFolder = _folder["file/saves"] }));
        Assert.StartsWith("Cannot keep saves", refusal.Message);
    }

    [Fact]
    public void A_second_instance_is_refused()
    {
        using var writer = StartWriter();
        // The exception is caught and looked at only after the writer is killed. A failed check
        // before that would leave the process running, since disposing of a Process does not end
        // it.
        var refusal = Xunit.Record.Exception(Reopen);
        writer.Kill();
        writer.WaitForExit();
        Assert.Contains("already running", Assert.IsType<StoreException>(refusal).Message);
    }

    [Fact]
    public void Killed_while_saving_it_leaves_a_whole_store()
    {
        Reopen();
        // Gives the store a whole value of the right length, so a writer killed before its first
        // save is complete still leaves something valid to read.
        Prefs.SetString(RestlessWriter.Key, new string('z', RestlessWriter.Length));
        var draft = StorePath + ".new";
        for (var round = 0; round < 8; round++)
        {
            // The engine must let go of the folder, or the writer would be refused as a second
            // instance.
            EngineHost.Stop();
            using (var writer = StartWriter())
            {
                var saving = SpinWait.SpinUntil(() => File.Exists(draft), TimeSpan.FromSeconds(20));
                // The draft shows that a save is under way. The random wait, none in round 0 and
                // up to 55 ms in round 7, spreads the kills over different moments of saving.
                Thread.Sleep(Random.Shared.Next(round * 8));
                writer.Kill();
                writer.WaitForExit();
                Assert.True(saving);
            }

            Reopen();
            var value = Prefs.GetString(RestlessWriter.Key);
            Assert.Equal(RestlessWriter.Length, value.Length);
            // The writer fills each value with one repeated letter, so a second letter would mean
            // that two saves were mixed.
            Assert.False(value.AsSpan().ContainsAnyExcept(value[0]));
            Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged*"));
        }
    }

    private void Reopen()
    {
        EngineHost.Stop();
        EngineHost.Start(new EngineSetup { DataFolder = _folder.Path });
    }

    /// <summary>
    /// Runs the test assembly as a program of its own. It prints "ready" only after its engine has
    /// started, so the folder is taken by the time this returns; if the start fails, the line is
    /// missing and the assertion stops the test.
    /// </summary>
    private Process StartWriter()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(RestlessWriter).Assembly.Location, _folder.Path]) { RedirectStandardOutput = true };
        var writer = Process.Start(start)!;
        Assert.Equal("ready", writer.StandardOutput.ReadLine());
        return writer;
    }
}
