using System.Diagnostics;

namespace RirazOvuviru.Tests;

public sealed class PrefsTests : EngineTest
{
    private readonly TempFolder _folder = new();

    private string StorePath => _folder["store.json"];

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
        Prefs.SetFloat("Odd", float.NaN);
        Prefs.SetString("Name", "\"Ж\"\n");
        Prefs.SetInt("Gone", 1);
        Prefs.DeleteKey("Gone");

        Reopen();

        Assert.Equal((7, 0.1f, "\"Ж\"\n"), (Prefs.GetInt("Level"), Prefs.GetFloat("Volume"), Prefs.GetString("Name")));
        Assert.False(Prefs.HasKey("Gone"));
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
        foreach (var level in new[] { 1, 2 })
        {
            Reopen();
            Prefs.SetInt("Level", level);
        }

        EngineHost.Stop();
        File.WriteAllText(StorePath, damage);

        Reopen();
        Reopen();

        Assert.Equal(1, Prefs.GetInt("Level"));
        Assert.Equal(damage, File.ReadAllText(StorePath + ".damaged1"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_refused()
    {
        File.WriteAllText(_folder["file"], "");
        var refusal = Assert.Throws<StoreException>(() => EngineHost.Start(new EngineSetup { DataFolder = _folder["file/saves"] }));
        Assert.StartsWith("Cannot keep saves", refusal.Message);
    }

    [Fact]
    public void A_second_instance_is_refused()
    {
        using var writer = StartWriter();
        var refusal = Xunit.Record.Exception(Reopen);
        writer.Kill();
        writer.WaitForExit();
        Assert.Contains("already running", Assert.IsType<StoreException>(refusal).Message);
    }

    [Fact]
    public void Killed_while_saving_it_leaves_a_whole_store()
    {
        Reopen();
        Prefs.SetString(RestlessWriter.Key, new string('z', RestlessWriter.Length));
        var draft = StorePath + ".new";
        for (var round = 0; round < 8; round++)
        {
            EngineHost.Stop();
            using (var writer = StartWriter())
            {
                var saving = SpinWait.SpinUntil(() => File.Exists(draft), TimeSpan.FromSeconds(20));
                Thread.Sleep(Random.Shared.Next(round * 8));
                writer.Kill();
                writer.WaitForExit();
                Assert.True(saving);
            }

            Reopen();
            var value = Prefs.GetString(RestlessWriter.Key);
            Assert.Equal(RestlessWriter.Length, value.Length);
            Assert.False(value.AsSpan().ContainsAnyExcept(value[0]));
            Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged*"));
        }
    }

    private void Reopen()
    {
        EngineHost.Stop();
        EngineHost.Start(new EngineSetup { DataFolder = _folder.Path });
    }

    private Process StartWriter()
    {
        var start = new ProcessStartInfo("dotnet", [typeof(RestlessWriter).Assembly.Location, _folder.Path]) { RedirectStandardOutput = true };
        var writer = Process.Start(start)!;
        Assert.Equal("ready", writer.StandardOutput.ReadLine());
        return writer;
    }
}
