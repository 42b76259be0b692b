/*
 * Checks how tunables are read from comma-separated tables, cached, and refreshed from a server.
 * Parse puts the header before the rows and loads them into a setting; Configuration.Init then
 * makes that setting the one that tunables read. Since a later Init replaces the values, the tests
 * show which kinds of tunable keep the old value and which return to their default.
 */
namespace RirazOvuviru.Tests;

public sealed class ConfigurationTests : EngineTest
{
    private const string Header = "a,b,c,type,value\n";

    [Fact]
    public void Key_parts_carry_down_even_from_a_short_row_which_is_skipped()
    {
        // "Tower" alone is short of cells, yet it names the first part of the keys below it.
        var setting = Parse("Tower\n,Evolution2,,\n,,Bonus,float,10\n,,Lost,int\n,Evolution3,Max,int,4\n,Range,,float,far\nName,,,Int,7");

        // A new second part clears the third, so the key is "Tower/Range" without "Bonus" or
        // "Max"; its unreadable number becomes 0.
        Assert.Equal([new("Tower/Evolution2/Bonus", 10), new("Tower/Range", 0)], setting.Floats);
        Assert.Equal([new KeyInt("Tower/Evolution3/Max", 4)], setting.Ints);
        // The type is matched with its case: "Int" isn't "int", so the 7 is kept as text.
        Assert.Equal([new KeyString("Name", "7")], setting.Strings);
        Assert.Equal(2, Logged.Count(line => line.StartsWith("Skipped")));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("a,b,c,d", 4)]
    [InlineData("a,b,c,d,e,f", 6)]
    public void A_header_of_another_width_is_refused(string text, int width)
    {
        Assert.False(new ConfigurationSetting().LoadFromCsv(text));
        ExpectError("Wrong format!!! columns count = " + width);
    }

    [Fact]
    public void A_cached_tunable_keeps_its_last_value_and_a_converted_one_falls_back()
    {
        ConfigInt cached = new("K", 1), converted = new("K", 1);
        Configuration.Init(Parse("K,,,int,250\nK,,,int,5"));
        // The later of two rows with one key wins. K is stored as an int, so asking for it as a
        // float gives the fallback.
        Assert.Equal((5, 5, 0.5f), (cached.GetValue(), (int)converted, Configuration.GetFloat("K", 0.5f)));

        Configuration.Init(Parse(""));
        // GetValue holds on to the 5 when the key is gone, while the conversion looks again and
        // falls back to 1.
        Assert.Equal((5, 1), (cached.GetValue(), (int)converted));
    }

    [Fact]
    public void An_object_is_converted_once_per_fill()
    {
        var tunable = new Letters();
        var first = tunable.GetValue();
        // Every conversion makes a new array, so the same reference proves that the text was not
        // converted twice.
        Assert.Same(first, tunable.GetValue());
        Configuration.Init(Parse("Word,,,text,xy"));
        Assert.Equal(("abc", "xy"), (new string(first), new string(tunable.GetValue())));
    }

    [Theory]
    [InlineData("good", new[] { 2, 3 })]
    [InlineData("missing", new[] { 1 })]
    [InlineData("narrow", new[] { 1 })]
    public void A_refresh_replaces_the_lists_only_when_every_table_arrived(string gems, int[] values)
    {
        using var server = new LoopbackServer();
        server.Serve("good", Header + "K,,,int,3");
        server.Serve("narrow", "a,b");
        var setting = Parse("K,,,int,1");
        (setting.GlobalUrl, setting.GemsUrl) = (server.Serve("global", Header + "K,,,int,2"), server.Address + gems);

        Run(setting.Loading());

        // Global's 2 comes before the gems' 3, and the old 1 is gone. If the gems table is missing
        // or too narrow, even the good global table is dropped and the 1 stays.
        Assert.Equal(values, setting.Ints.Select(entry => entry.Value));
        if (gems == "narrow")
            ExpectError("Wrong format");
    }

    [Fact]
    public void A_bad_fuse_cell_repeats_the_level_before()
    {
        var setting = new FuseCoefsSetting();
        setting.LoadModifiersFromCsv("Level,A,B\n0\n1,1.1,2\n2,1.2,x");
        Assert.Equal(["A", "B"], setting.Table.Select(column => column.Key));
        // Level 0 has no cells and no level before it, so both columns start at 1. The "x" at
        // level 2 repeats the 2 of level 1.
        Assert.Equal([[1, 1.1f, 1.2f], [1, 2, 2]], setting.Table.Select(column => column.Values));
    }

    private static ConfigurationSetting Parse(string rows)
    {
        var setting = new ConfigurationSetting();
        Assert.True(setting.LoadFromCsv(Header + rows));
        return setting;
    }

    private sealed class Letters() : ConfigObject<char[]>("Word", "abc")
    {
        protected override char[] GetValueFromString(string text) => text.ToCharArray();
    }
}
