namespace RirazOvuviru;

/// <summary>One shop of the table: its pages, the random boxes it offers and its trader's picture.</summary>
public class ShopSetting
{
    public string Key = "";

    /// <summary>The first page is the one the shop opens on.</summary>
    public List<string>? Categories;

    /// <summary>Kept with the shop; the daily redraw is at 12:00 UTC whatever it names.</summary>
    public string ResetTimerKey = "";

    public List<string>? RandomBoxes;
    public string TraderArtKey = "";
}
