namespace RirazOvuviru;

/// <summary>The pieces that the card information panels share: a value row with its icon, and the card's picture.</summary>
public static class CardInfoParts
{
    /// <summary>
    /// The shards held against those the next step needs. Once there are enough it says the card is ready rather than
    /// a count past its end such as "16/10", which reads as a fault.
    /// </summary>
    public static string ShardCount(int have, int need) =>
        need > 0 && have >= need
            ? Localization.Localize("UI/Label/ShardsReady") ?? ""
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", have, need);

    public static Element ValueRow(string name, string icon, out Label value, out Image picture)
    {
        picture = Kit.Icon(icon, 34);
        value = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        value.Name = name;
        var row = new Image(Theme.PricePill) { Padding = new Insets(10, 4, 18, 4), Name = name + "Panel" }
            .Holding(Kit.Row(picture, value).Spaced(8));
        return row.Hidden();
    }

    /// <summary>A value's pill with its name under it; the cell is hidden until the value is shown.</summary>
    public static Element NamedValue(Element row, string captionKey)
    {
        row.Active = true;
        var name = row.Name.EndsWith("Panel", StringComparison.Ordinal) ? row.Name[..^"Panel".Length] : row.Name;
        var caption = Kit.Caption(captionKey);
        caption.Name = name + "Caption";
        var cell = Kit.Column(row, caption).Spaced(2);
        cell.Name = name + "Stat";
        return cell.Hidden();
    }

    public static Image Art(out Image art)
    {
        art = new Image { Fit = ImageFit.Contain, Name = "Art", IgnoresInput = true }.Fill().Margined(12);
        var frame = new Image(Theme.CardFrame(Rarity.Common)) { Name = "Frame" }.Sized(190, 250);
        return frame.Holding(new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(7), art);
    }

    /// <summary>Registers the panel's keyed controls with the manager, so that a tutorial can point at them.</summary>
    public static void Register(UIWindowsManager? manager, IEnumerable<UIGraphicElement> elements)
    {
        if (manager is null)
            return;
        foreach (var element in elements)
            manager.AddGraphicElement(element);
    }

    public static void Unregister(UIWindowsManager? manager, IEnumerable<UIGraphicElement> elements)
    {
        if (manager is null)
            return;
        foreach (var element in elements)
            manager.RemoveGraphicElement(element.Key);
    }
}
