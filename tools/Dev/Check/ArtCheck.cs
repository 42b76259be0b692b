using System.Xml;
using System.Xml.Linq;

namespace RirazOvuviru.Dev;

/// <summary>Every kind that can appear on the field has a model or an effect, and every card has a picture that parses.</summary>
public sealed class ArtCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        foreach (var key in FieldKinds().Where(key => !Models.Has(key) && !Effects.Has(key)))
            report.Fault("", 0, $"{key} has neither a model nor an effect");

        foreach (var icon in CardArt.KnownIcons.Where(icon => CardArt.For(icon) is null))
            report.Fault(CardArt.Folder, 0, $"the card {icon} has no picture");
        foreach (var (key, icon, line) in CardTable.Rows().Where(row => CardArt.For(row.Icon) is null))
            report.Fault(CardTable.File, line, $"the card {key} has no picture for its icon '{icon}'");

        foreach (var file in Content.ListFiles(CardArt.Folder, "*.svg"))
            Parse(report, file);
    }

    /// <summary>Every key but the gems', which are cards only and never stand on the field.</summary>
    public static IEnumerable<EntityKey> FieldKinds() =>
        Enum.GetValues<EntityKey>().Where(key => key != EntityKey.None && !key.ToString().StartsWith("Gem", StringComparison.Ordinal));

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
