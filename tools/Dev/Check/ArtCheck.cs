using System.Xml;
using System.Xml.Linq;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Dev;

/// <summary>
/// Every kind that can appear on the field has a model or an effect, and every body the battle puts there a model of its
/// own; every card has a picture that parses, and a name and a description in English.
/// </summary>
public sealed class ArtCheck : IContentCheck
{
    private const string Language = "English";

    /// <summary>What stands on the field as a body: a tower, creep, base, totem, rune, mine, crystal or placeholder.</summary>
    public const EntityFlags Bodies = EntityFlags.Tower | EntityFlags.Creep | EntityFlags.Totem | EntityFlags.Rune | EntityFlags.Mine
        | EntityFlags.Resource | EntityFlags.Placeholder;

    public void Run(CheckReport report)
    {
        foreach (var key in FieldKinds().Where(key => !Models.Has(key) && !Effects.Has(key)))
            report.Fault("", 0, $"{key} has neither a model nor an effect");
        foreach (var key in BodiesWithoutModel(BattleKinds(), HasModelView))
            report.Fault("", 0, $"{key} stands on the field but has no model");

        foreach (var icon in CardArt.KnownIcons.Where(icon => CardArt.For(icon) is null))
            report.Fault(CardArt.Folder, 0, $"the card {icon} has no picture");
        foreach (var (key, icon, line) in CardTable.Rows().Where(row => CardArt.For(row.Icon) is null))
            report.Fault(CardTable.File, line, $"the card {key} has no picture for its icon '{icon}'");
        var texts = EnglishKeys();
        foreach (var (key, _, line) in CardTable.Rows())
        {
            foreach (var missing in MissingTexts(key, texts.Contains))
                report.Fault(CardTable.File, line, $"the card {key} has no {missing.ToLowerInvariant()} in {Language}");
        }

        foreach (var file in Content.ListFiles(CardArt.Folder, "*.svg"))
            Parse(report, file);
    }

    /// <summary>Every key but the gems', which are cards only and never stand on the field.</summary>
    public static IEnumerable<EntityKey> FieldKinds() =>
        Enum.GetValues<EntityKey>().Where(key => key != EntityKey.None && !key.ToString().StartsWith("Gem", StringComparison.Ordinal));

    /// <summary>The kinds among these that stand on the field as a body and that <paramref name="hasModel"/> finds no model for.</summary>
    public static IEnumerable<EntityKey> BodiesWithoutModel(IEnumerable<(EntityKey Key, EntityFlags Flags)> kinds, Func<EntityKey, bool> hasModel) =>
        kinds.Where(kind => kind.Key != EntityKey.None && kind.Flags.Any(Bodies)).Select(kind => kind.Key).Distinct().Where(key => !hasModel(key));

    private static readonly string[] CardTexts = ["Name", "Description"];

    /// <summary>Which of a card's texts, "Name" and "Description", have no entry.</summary>
    public static IEnumerable<string> MissingTexts(string cardKey, Func<string, bool> hasText) =>
        CardTexts.Where(property => !hasText($"{cardKey}/{property}"));

    /// <summary>Every kind the battle can make: those of the balance records, and those its own tables add.</summary>
    public static IEnumerable<(EntityKey Key, EntityFlags Flags)> BattleKinds()
    {
        var configs = new EcsEntitiesStaticConfigs();
        configs.PopulateEcsConfigsFromLegacySettings();
        return SettingsStorage.All.Select(setting => (setting.Key, setting.Flags))
            .Concat(configs.GameEntityConfigs.Values.Where(config => config.HasView).Select(config => (config.EntityKey, config.Flags)));
    }

    /// <summary>As the battle's views look a kind up: its path in the art library, and a model at that path.</summary>
    private static bool HasModelView(EntityKey key) =>
        Models.Has(key) && EcsGameLibrarySetting.GetEntityViewPath(key) is { } path && EcsGameLibrarySetting.Load(path) is not null;

    private static HashSet<string> EnglishKeys() =>
        [.. LocalizationSetting.FilesOf(Language).SelectMany(file => CheckReport.KeyedRows(file)).Select(row => row.Key)];

    private static void Parse(CheckReport report, string file)
    {
        try
        {
            if (XDocument.Parse(Content.ReadText(file) ?? "").Root?.Name.LocalName != "svg")
                report.Fault(file, 1, "this is not an SVG drawing");
        }
        catch (XmlException exception)
        {
            report.Fault(file, exception.LineNumber, exception.Message);
        }
    }
}
