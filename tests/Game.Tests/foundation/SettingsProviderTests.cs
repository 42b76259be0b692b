/*
 * Runs the two settings providers, one reading shipped assets and one downloading a packed
 * document, and checks what they hand to callers. Both take a launcher component and load over
 * several frames, so a test must run the engine until IsInit before it reads settings.
 * ConfigurationOf turns the callback interface into a plain result, and single-instance settings
 * are checked apart.
 */
using System.IO.Compression;
using System.Text;

namespace RirazOvuviru.Tests;

public sealed class SettingsProviderTests : EngineTest
{
    private readonly Launcher _launcher = Scenes.Spawn(new SceneObject()).AddComponent(new Launcher());

    [Fact]
    public void The_shipped_configuration_is_handed_out_once_it_has_loaded()
    {
        var provider = new ResourceSettingsProvider(_launcher);
        Assert.Null(ConfigurationOf(provider));
        RunUntil(() => provider.IsInit);
        Assert.NotNull(ConfigurationOf(provider));
        // A missing asset means that the callback is not called at all, not that it gets null.
        provider.GetSettings<FuseCoefsSetting>(_ => Assert.Fail("There is no such asset."));
    }

    /// <summary>
    /// One key that names no settings class rejects the whole document, so the valid
    /// ConfigurationSetting beside it is not handed out either.
    /// </summary>
    [Theory]
    [InlineData("""{ "ConfigurationSetting": { "Ints": [{ "Key": "K", "Value": 4 }] } }""", 4)]
    [InlineData("""{ "ConfigurationSetting": {}, "System.Diagnostics.Process": {} }""", null)]
    [InlineData("not a document", null)]
    public void A_downloaded_document_may_name_only_settings_classes(string document, int? value)
    {
        using var packed = new MemoryStream();
        // The zip stream must be closed before the bytes are taken, since closing writes the end
        // of the compressed data. ToArray still works on the memory stream that closes with it.
        using (var zip = new GZipStream(packed, CompressionMode.Compress))
            zip.Write(Encoding.UTF8.GetBytes(document));
        using var server = new LoopbackServer();

        var provider = new RemoteSettingsProvider(_launcher, server.Serve("settings", _ => new(packed.ToArray())));
        // IsInit must turn true for a rejected document as well, or this wait would not end.
        Run(Enumerable.Repeat(Wait.Until(() => provider.IsInit), 1).GetEnumerator());

        Assert.Equal(value, ConfigurationOf(provider)?.Ints[0].Value);
        if (value is null)
            ExpectError(" error: ");
    }

    /// <summary>
    /// The second construction logs an error and leaves the first instance in place.
    /// </summary>
    [Fact]
    public void A_single_setting_without_an_asset_is_empty_and_stays_the_only_one()
    {
        var first = Lone.GetInstance();
        _ = new Lone();
        ExpectError("Lone already exists");
        Assert.Same(first, Lone.GetInstance());
    }

    /// <summary>
    /// Gives null unless the callback runs before GetSettings returns.
    /// </summary>
    private static ConfigurationSetting? ConfigurationOf(ISettingsProvider provider)
    {
        ConfigurationSetting? found = null;
        provider.GetSettings<ConfigurationSetting>(setting => found = setting);
        return found;
    }

    private sealed class Launcher : SceneComponent;

    private sealed class Lone : ScriptableSetting<Lone>;
}
