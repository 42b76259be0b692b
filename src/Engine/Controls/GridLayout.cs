namespace RirazOvuviru.Engine;

/// <summary>Puts its children into equal cells, row by row. Each sits in its cell by its anchors.</summary>
public class GridLayout : Element
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>Null for as many as fit.</summary>
    public int? Columns { get; set; }

    /// <summary>Where a row that is not full sits: 0 is left, 0.5 the middle.</summary>
    public float RowAlignment { get; set; }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var count = CountChildren();
        var columns = ColumnsIn(availableWidth);
        var cells = new Vector2(Math.Min(count, columns), (count + columns - 1) / columns);
        return Vector2.Max(cells * (CellSize + Spacing) - Spacing, Vector2.Zero);
    }

    protected override void ArrangeContent(Rect area)
    {
        var (count, columns, pitch, index) = (CountChildren(), ColumnsIn(area.Size.X), CellSize + Spacing, 0);
        foreach (var child in LaidOut)
        {
            var (row, column) = Math.DivRem(index++, columns);
            var rowWidth = Math.Min(columns, count - row * columns) * pitch.X - Spacing.X;
            var indent = new Vector2((area.Size.X - rowWidth) * RowAlignment, 0);
            child.PlaceByAnchors(new Rect(area.Min + indent + new Vector2(column, row) * pitch, CellSize));
        }
    }

    private int ColumnsIn(float width) => Columns ?? (int)Math.Clamp((width + Spacing.X + 0.01f) / (CellSize.X + Spacing.X), 1, 1000);

    private int CountChildren()
    {
        var count = 0;
        foreach (var _ in LaidOut)
            count++;
        return count;
    }
}
