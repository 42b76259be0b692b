namespace RirazOvuviru;

/// <summary>A row of slots, as many as the maximum, of which the first few are filled.</summary>
public sealed class DiscreteElementsProgressBar(Element container, Func<DoubleImageWidget> elementPrefab) : SceneComponent
{
    private readonly List<DoubleImageWidget> _elements = [];

    public IReadOnlyList<DoubleImageWidget> Elements => _elements;

    /// <summary>A slot of the kit: a dark well with a gold mark.</summary>
    public static DoubleImageWidget Slot()
    {
        var mark = new Image(Theme.BarFill(Tone.Gold)).Fill().Margined(4);
        var slot = new Image(Theme.BarTrack).Sized(26, 26).Holding(mark);
        return slot.AddComponent(new DoubleImageWidget(slot, mark));
    }

    public void PopulateElements(int amount)
    {
        while (_elements.Count < amount)
        {
            var element = elementPrefab();
            container.AddChild(element.Owner);
            _elements.Add(element);
        }
    }

    public void ShowProgress(int value, int max)
    {
        PopulateElements(max);
        for (var a = 0; a < _elements.Count; a++)
        {
            _elements[a].Owner.Active = a < max;
            _elements[a].Image2.Active = a < value;
        }
    }
}

/// <summary>
/// A slider whose fill is a tiled picture, so that it always shows whole tiles. The measures are those of the fill
/// area and of one tile with its fixed borders.
/// </summary>
public sealed class DiscreteTilebleProgressBar : SceneComponent
{
    private readonly Slider _slider;

    public DiscreteTilebleProgressBar(Slider slider, float fillAreaWidth, float fillLeft, float fillRight, float unitSpriteWidth, float borderLeft, float borderBottom)
    {
        _slider = slider;
        TotWidth = fillAreaWidth;
        EdgeOffset = (fillLeft - fillRight) / fillAreaWidth;
        ConstBorderShare = (borderLeft + borderBottom) / TotWidth;
        InteractiveWidth = TotWidth * (1 - ConstBorderShare);
        UnitWidth = unitSpriteWidth - borderLeft - borderBottom;
        TotElements = (int)MathF.Round(InteractiveWidth / UnitWidth, MidpointRounding.ToEven);
    }

    public float TotWidth { get; }

    public float EdgeOffset { get; }

    public float ConstBorderShare { get; }

    public float InteractiveWidth { get; }

    public float UnitWidth { get; }

    public int TotElements { get; }

    public void ShowProgress(float progress)
    {
        var n = MathF.Round(TotElements * progress, MidpointRounding.ToEven);
        _slider.Value = UnitWidth * n / TotWidth + ConstBorderShare + EdgeOffset;
    }
}

/// <summary>A bar that keeps the progress it was last given, for a growing animation to start from.</summary>
public sealed class ProgressBarWidget(Slider slider, Label? progressLabel = null) : SceneComponent
{
    public Slider Slider { get; } = slider;

    public Label? ProgressLabel { get; } = progressLabel;

    public float CachedProgress { get; private set; }

    public void Reset(float progressValue) => CachedProgress = progressValue;
}
