/*
 * Checks how downloaded tables merge with shipped texts, how keys and formats resolve, and how a
 * label follows its key. Table tests go through Refresh, which serves the text locally, loads it
 * and then initialises the static Localization.
 */
namespace RirazOvuviru.Tests;

public sealed class LocalizationTests : EngineTest
{
    private readonly LocalizationSetting _setting = new() { Language = "English", Data = [new("Shipped", "Kept")] };

    [Fact]
    public void Keys_carry_down_even_past_a_short_row()
    {
        // The first three columns build the key and blanks take the part from above; the heading
        // "English" counts only after them. "E" ends before its text column, so it shows its key,
        // and the second "A" row replaces the first.
        Refresh("English,,,Other,English\nA,,,,a\n,B,,,b\n,,C,,c\n,,D,,d\nE\n,F,,,f\nA,,,,later");

        string[] keys = ["A", "A/B", "A/B/C", "A/B/D", "E", "E/F", "Shipped"];
        Assert.Equal(["later", "b", "c", "d", "E", "f", "Shipped"], keys.Select(key => Localization.Localize(key)));
        Assert.Contains("Finish load language English", Logged);
    }

    [Theory]
    [InlineData("a,b,c", "Wrong format!!! columns count = 3")]
    [InlineData("English,b,c,Other", "Wrong format!!! can't find language English")]
    public void A_refused_table_keeps_the_shipped_texts(string csv, string error)
    {
        Refresh(csv);
        ExpectError(error);
        Assert.Equal("Kept", Localization.Localize("Shipped"));
        Assert.DoesNotContain("Finish load language English", Logged);
    }

    [Fact]
    public void A_placeholder_without_an_argument_shows_nothing()
    {
        Localization.Set("Pair", "{0:0.#}-{1}");
        Assert.Equal("1.5-b", Localization.LocalizeFormat("Pair", 1.54f, "b"));
        Assert.Equal("2-", Localization.LocalizeFormat("Pair", 2));
    }

    [Fact]
    public void A_modifier_uses_its_own_format_before_the_default()
    {
        Localization.Set("UseCount/Format", "x{0}");
        // UseCount has a format under its own key; the other modifier has none, and the default
        // rounds 1.26 to 1.3.
        Assert.Equal("x2", Localization.ModifierValueToString(2, ModifierType.UseCount));
        Assert.Equal("1.3", Localization.ModifierValueToString(1.26f, ModifierType.RangePercentBonus));
    }

    private void Refresh(string csv)
    {
        using var server = new LoopbackServer();
        _setting.Url = server.Serve("texts", csv);
        // The server must live until loading has finished, and Init must follow it to take in the
        // result.
        Run(_setting.Loading());
        Localization.Init(_setting);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_key_stands_for_itself(string? key)
    {
        Assert.Equal(key, Localization.Localize(key));
        Assert.Equal(key, Localization.Localize(key, "Name"));
        Assert.Equal("fallback", Localization.Get(key, "fallback"));
    }

    [Fact]
    public void A_label_shows_its_key_when_shown_and_keeps_a_text_given_instead()
    {
        Localization.Set("Greeting", "Hello");
        var label = Kit.Text("Greeting", 20, FontWeight.Body);
        var text = label.GetComponent<LocalizationText>()!;
        Scenes.Spawn(label);
        Assert.Equal("Hello", label.Text);
        // A text given directly cuts the label loose from its key, so waking it again does not
        // bring "Hello" back; setting a key takes over again at once.
        text.Text = "Plain";
        label.Active = false;
        label.Active = true;
        Assert.Equal("Plain", label.Text);
        text.Key = "Missing/Key";
        Assert.Equal("Missing/Key", label.Text);
    }
}
