/*
 * Builds the dungeon's status bar, city button and hint, and keeps the health label that the
 * window's OnUpdate rewrites from the player entity.
 */
namespace RirazOvuviru.Dungeon;

public sealed partial class DungeonSessionWindow : ITemplate
{
    /// <summary>
    /// Assigned only in Layout, which therefore has to run before OnUpdate or HealthShown touches
    /// it.
    /// </summary>
    private Label _lives = null!;

    public Element Layout()
    {
        // The root lets every tap through to the map; only the bar and the button catch the pointer.
        var root = new Element("DungeonHud").Fill();
        // Starts empty and stays so until a player entity with health is found.
        _lives = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        _lives.Name = "Health";
        var bar = new Image(Theme.Panel) { Padding = new Insets(20, 8, 24, 10), Name = "StatusBar" }.Catching();
        root.AddChild(bar.Holding(Kit.Row(Kit.Icon("Heart", 34), _lives, Kit.Text("UI/Dungeon/Title", Theme.HeadingSize, FontWeight.Heavy)).Spaced(14))
            .At(Anchor.TopLeft, 16, 14));
        var city = Kit.Button("UI/Dungeon/ToCity", OnCityClick, Tone.Neutral);
        city.Name = "CityButton";
        root.AddChild(city.HotKey(Key.Escape).At(Anchor.TopRight, -16, 14));
        root.AddChild(Kit.Caption("UI/Dungeon/Hint").At(Anchor.Bottom, 0, -18));
        return root;
    }
}
