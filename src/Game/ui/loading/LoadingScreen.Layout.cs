namespace RirazOvuviru;

public sealed partial class LoadingScreen
{
    private static readonly Box Sky = new(Color.Hex(0x26468A), Color.Hex(0x0B1430));

    private Element _canvasGroup = null!;

    /// <summary>The whole screen, with its tips.</summary>
    public static Element Build()
    {
        // A quarter of a second each way: long enough to read as a soft change of scene, short enough that a start
        // or a battle's end does not feel held back by the cover.
        var screen = new LoadingScreen { ShowingTime = 0.25f, HidingTime = 0.25f };
        return screen.Layout().With(screen);
    }

    public Element Layout()
    {
        var keep = new Image(new Portrait("LoadingKeep", () => Keep.Build(new SceneryPalette()))) { Fit = ImageFit.Contain }
            .Sized(420, 360).At(Anchor.Center, 0, -60);
        var title = Kit.Text(GameApp.Title, 64, FontWeight.Heavy).At(Anchor.Top, 0, 40);
        title.Color = Theme.Gold;
        title.OutlineColor = Color.Hex(0x3A2206);
        InfoLabel = Kit.Caption("UI/Loading");
        ProgressSlider = Kit.Bar(Tone.Gold).Sized(520, 22);
        var tips = new TipsRandomGenerator(Kit.Paragraph().Aligned(Anchor.Left));
        var tip = new Image(Theme.Panel) { Padding = new Insets(24, 16) }.Sized(860, null).Holding(
            Kit.Row(Kit.Icon("Lightbulb", 44), tips.TipsText.Growing()).Spaced(18).Wide());
        _canvasGroup = new Element("LoadingScreen") { SortingOrder = 1000 }.Fill().Catching().Holding(
            new Image(Sky).Fill(),
            keep,
            title,
            Kit.Column(InfoLabel, ProgressSlider, tip).Spaced(14).At(Anchor.Bottom, 0, -36));
        _canvasGroup.PointerClick = _ => { };
        _canvasGroup.AddComponent(tips);
        return _canvasGroup;
    }
}
