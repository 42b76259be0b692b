/*
 * Small in-memory texts go through the CSV reader, the ParseHelper conversions and the fuse table
 * loader, and the results are compared with literals. The conversions get -1 or another unlikely
 * default, so a fallback can be told from a parsed zero. The cases share no state, and the last
 * one takes a whole table from text to columns.
 */
namespace RirazOvuviru.Tests;

public sealed class CsvTests
{
    // An apostrophe stands for a quote; cells are shown joined by "|" and rows by ";".
    [Theory]
    [InlineData("a,b\r\nc,\r,\n", "a|b;c|;|")]
    [InlineData("'x,y',z\n'ab''c'\n''", "x,y|z;ab'c;")]
    [InlineData("'ab'cd,e\n 'a',b'c", "abcd|e; 'a'|b'c")]
    [InlineData("'ab\n\ncd',e", "ab\n\ncd|e")]
    [InlineData("a,'never closed", "a|never closed")]
    public void Cells_are_split_by_the_quoting_rules(string text, string expected) =>
        Assert.Equal(expected.Replace('\'', '"'), string.Join(';', CsvReader.ReadAll(text.Replace('\'', '"')).Select(row => string.Join('|', row))));

    /// <summary>
    /// Widths are cells per row: NoColumns keeps the empty line as a row of 0, EmptyColumn as a row
    /// of 1, and EndOfFile stops there, so "c" is not read.
    /// </summary>
    [Theory]
    [InlineData(EmptyLineBehavior.NoColumns, new[] { 2, 0, 1 })]
    [InlineData(EmptyLineBehavior.EmptyColumn, new[] { 2, 1, 1 })]
    [InlineData(EmptyLineBehavior.Ignore, new[] { 2, 1 })]
    [InlineData(EmptyLineBehavior.EndOfFile, new[] { 2 })]
    public void An_empty_line_means_what_the_caller_chose(EmptyLineBehavior behavior, int[] widths)
    {
        var grid = new List<List<string>>();
        new CsvReader("a,b\n\nc", behavior).ReadAll(grid);
        Assert.Equal(widths, grid.Select(row => row.Count));
    }

    /// <summary>
    /// 3000000000 is past the int range but fits a float, so just the whole number falls back.
    /// </summary>
    [Theory]
    [InlineData(" +42 ", 42, 42)]
    [InlineData("1.5e3", -1, 1500)]
    [InlineData("3000000000", -1, 3e9f)]
    [InlineData("1,5", -1, -1)]
    [InlineData("NaN", -1, -1)]
    [InlineData("Infinity", -1, -1)]
    [InlineData(null, -1, -1)]
    public void A_number_outside_the_grammar_gives_the_default(string? text, int whole, float real) =>
        Assert.Equal((whole, real), (ParseHelper.ToIntOrDefault(text, -1), ParseHelper.ToFloatOrDefault(text, -1)));

    /// <summary>
    /// Text without a colon is a value if it parses and a key if not. Empty text gives 0, not the
    /// default of -1.
    /// </summary>
    [Theory]
    [InlineData("Damage:2.5", "Damage", 2.5f)]
    [InlineData("Damage:", "Damage", -1)]
    [InlineData("Damage", "Damage", -1)]
    [InlineData(":2.5", "", 2.5f)]
    [InlineData("2.5", null, 2.5f)]
    [InlineData("", null, 0)]
    public void A_pair_may_lack_either_half(string text, string? key, float value) =>
        Assert.Equal(new KeyFloat(key, value), ParseHelper.ToKeyFloat(text, ':', -1));

    /// <summary>
    /// Parts after the second are ignored, but one bad part discards both: "a,2" gives (1, 1), not
    /// (1, 2).
    /// </summary>
    [Theory]
    [InlineData("1.5,2,9", 1.5f, 2)]
    [InlineData("1.5", 1, 1)]
    [InlineData("a,2", 1, 1)]
    public void A_malformed_point_gives_the_default(string text, float x, float y) =>
        Assert.Equal(new Vector2(x, y), ParseHelper.ToVector2(text, Vector2.One));

    /// <summary>
    /// A bare 50 counts as SoftCurrency, and an unknown name keeps its amount under None.
    /// </summary>
    [Theory]
    [InlineData("HardCurrency,5;Exp,0;;50", "HardCurrency 5, SoftCurrency 50")]
    [InlineData("Pebbles,2", "None 2")]
    [InlineData("x,y,z", "")]
    public void Resource_lists_keep_only_real_amounts(string text, string expected) =>
        Assert.Equal(expected, string.Join(", ", ParseHelper.ToResourceArrayOrDefault(text, []).Select(item => $"{item.Type} {item.Value}")));

    /// <summary>
    /// Names are case-sensitive, so "monday" is dropped, while "2" is read as the member's number,
    /// Tuesday. A list with nothing left is null, not empty.
    /// </summary>
    [Fact]
    public void Enumeration_lists_skip_what_names_no_member()
    {
        Assert.Equal([DayOfWeek.Friday, DayOfWeek.Tuesday], ParseHelper.ToEnumArrayOrNull<DayOfWeek>("Friday;monday;2", ';')!);
        Assert.Null(ParseHelper.ToEnumArrayOrNull<DayOfWeek>("Never", ';'));
    }

    /// <summary>
    /// The table is held by column. Level 1 lacks Damage and takes 1.2 from level 0, level 2 has an
    /// empty Damage and a surplus cell that is ignored, and level 3 repeats both values, 3 and 1.2.
    /// </summary>
    [Fact]
    public void A_short_fuse_row_keeps_the_cells_it_has_and_its_missing_ones_repeat_the_level_above()
    {
        var setting = new FuseCoefsSetting();
        Assert.True(setting.LoadModifiersFromCsv("Level,Hp,Damage\n0,1.5,1.2\n1,2\n2,3,,\n3\n"));
        Assert.Equal([[1.5f, 2f, 3f, 3f], [1.2f, 1.2f, 1.2f, 1.2f]], setting.Table.Select(column => column.Values));
    }
}
