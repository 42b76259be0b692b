using SkiaSharp;

namespace RirazOvuviru.Dev;

/// <summary>
/// The daily figures as a picture: the currencies held on one panel; player level, stars and mean deck level on the
/// next; each week's income (above the line) and spending (below it) of the same currencies on the last.
/// </summary>
public static class SeasonChart
{
    // The currencies a player watches; the rest stay in the CSV.
    private static readonly string[] Currencies =
    [
        nameof(PlayerResourceType.SoftCurrency), nameof(PlayerResourceType.HardCurrency), nameof(PlayerResourceType.Essence),
        nameof(PlayerResourceType.CommonDust), nameof(PlayerResourceType.RareDust), nameof(PlayerResourceType.CommonKey),
    ];

    // The game's own font, copied beside the tool, so the chart reads the same on a machine without fonts.
    private const string Font = "Open Sans SemiBold";

    public static void Draw(List<DayFigures> days, Flows flows, string path)
    {
        ScottPlot.Fonts.AddFontFile(Font, Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-SemiBold.ttf"));
        ScottPlot.Fonts.Default = Font;
        var x = days.Select(day => (double)day.Day).ToArray();

        var wallet = Panel();
        foreach (var name in Currencies)
        {
            var line = wallet.Add.Scatter(x, [.. days.Select(day => (double)day.Currencies.GetValueOrDefault(name))]);
            line.LegendText = name;
        }
        wallet.Title("What the player holds at the end of each day");
        wallet.XLabel("day");
        wallet.ShowLegend(ScottPlot.Alignment.UpperLeft);

        var progress = Panel();
        progress.Add.Scatter(x, [.. days.Select(day => (double)day.PlayerLevel)]).LegendText = "player level";
        progress.Add.Scatter(x, [.. days.Select(day => (double)day.Stars)]).LegendText = "stars";
        progress.Add.Scatter(x, [.. days.Select(day => day.MeanDeckLevel)]).LegendText = "mean deck level";
        progress.Title("Progress");
        progress.XLabel("day");
        progress.ShowLegend(ScottPlot.Alignment.UpperLeft);

        var weekly = WeeklyPanel(flows, days.Count == 0 ? 0 : Flows.WeekOf(days.Max(day => day.Day)));

        // One picture: the panels one above the other.
        using var picture = new SKBitmap(Width, PanelHeight * 3);
        using (var canvas = new SKCanvas(picture))
        {
            canvas.Clear(SKColors.White);
            DrawPanel(canvas, wallet, 0);
            DrawPanel(canvas, progress, PanelHeight);
            DrawPanel(canvas, weekly, PanelHeight * 2);
        }
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    // A group of bars a week, one bar a currency: earned upwards, spent downwards, in the wallet panel's colours.
    // Only the weeks the season has: a 30-day season ends in week 5, whatever room the legend needs.
    private static ScottPlot.Plot WeeklyPanel(Flows flows, int weeks)
    {
        var plot = Panel();
        var palette = new ScottPlot.Palettes.Category10();
        const double Width = 0.8;
        var bar = Width / Currencies.Length;
        for (var c = 0; c < Currencies.Length; c++)
        {
            var earned = new List<ScottPlot.Bar>();
            for (var week = 1; week <= weeks; week++)
            {
                var (gained, spent) = flows.Of(week, Currencies[c]);
                var at = week - Width / 2 + bar * (c + 0.5);
                earned.Add(new ScottPlot.Bar { Position = at, Value = Math.Log10(1 + gained), Size = bar, FillColor = palette.GetColor(c) });
                earned.Add(new ScottPlot.Bar { Position = at, Value = -Math.Log10(1 + spent), Size = bar, FillColor = palette.GetColor(c).WithAlpha(0.5) });
            }
            plot.Add.Bars(earned).LegendText = Currencies[c];
        }
        plot.Title("Earned (up) and spent (down) each week, on a scale of its own for each: log10(1 + amount)");
        plot.XLabel("week");
        // A tick under each week's group and none beyond the last; the legend stands outside the plot, on the right.
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        for (var week = 1; week <= weeks; week++)
            ticks.AddMajor(week, week.ToString(System.Globalization.CultureInfo.InvariantCulture));
        plot.Axes.Bottom.TickGenerator = ticks;
        plot.Axes.SetLimitsX(0.5, weeks + 0.5);
        plot.ShowLegend(ScottPlot.Edge.Right);
        return plot;
    }

    private const int Width = 1200;
    private const int PanelHeight = 500;

    private static ScottPlot.Plot Panel()
    {
        var plot = new ScottPlot.Plot();
        plot.Font.Set(Font);
        return plot;
    }

    private static void DrawPanel(SKCanvas canvas, ScottPlot.Plot plot, int top)
    {
        using var panel = SKBitmap.Decode(plot.GetImageBytes(Width, PanelHeight, ScottPlot.ImageFormat.Png));
        using var image = SKImage.FromBitmap(panel);
        canvas.DrawImage(image, 0, top, new SKSamplingOptions(SKFilterMode.Linear));
    }
}
