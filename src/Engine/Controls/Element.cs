namespace RirazOvuviru.Engine;

/// <summary>
/// A rectangle of the interface, in canvas units with y down. Later siblings are drawn over earlier ones and are hit first.
/// By default it is centred in its parent and as large as its content. Layout is worked out anew every frame;
/// <see cref="SceneObject.LocalPosition"/>, <see cref="SceneObject.LocalScale"/> and <see cref="Angle"/> then move
/// the picture about the pivot without disturbing it, which is what animations use.
/// </summary>
public partial class Element(string name = "") : SceneObject(name)
{
    private (int Pass, float Available, Vector2 Size) _measured;

    /// <summary>Along an axis where the two anchors differ, the element stretches between them.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point of the element that sits on its anchor.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Null to fit the content.</summary>
    public float? Width { get; set; }

    public float? Height { get; set; }

    public Insets Margin { get; set; }

    public Insets Padding { get; set; }

    /// <summary>The element's share of the room left over in a <see cref="StackLayout"/>.</summary>
    public float Grow { get; set; }

    /// <summary>Placed by its anchors against the parent's outer edge, taking no part in the parent's layout or size.</summary>
    public bool IsFloating { get; set; }

    /// <summary>Clockwise, in degrees.</summary>
    public float Angle { get; set; }

    /// <summary>Of the element and all within it.</summary>
    public float Alpha { get; set => field = MathEx.Clamp01(value); } = 1;

    /// <summary>Draws the element and all within it without colour.</summary>
    public bool IsGrey { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>Lifts the element out of the sibling order: higher orders are drawn later and hit sooner. A top element has 0.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>The outcome of the last layout, in the parent's space.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size => Rect.Size;

    /// <summary>From the element's own space, where its top left corner is 0, to the canvas.</summary>
    public Matrix3x2 ToCanvas { get; private set; } = Matrix3x2.Identity;

    /// <summary>The box on the canvas that holds the element.</summary>
    public Rect CanvasRect { get; private set; }

    public bool StretchesAlong(int axis) => AnchorMin[axis] != AnchorMax[axis];

    public Vector2 CanvasToLocal(Vector2 point) =>
        Matrix3x2.Invert(ToCanvas, out var inverse) ? Vector2.Transform(point, inverse) : new Vector2(-1);

    /// <summary>The room that the element asks for, margins included.</summary>
    internal Vector2 DesiredSize(float availableWidth)
    {
        if (_measured.Pass == Canvas.LayoutPass && _measured.Available == availableWidth)
            return _measured.Size;

        var content = Width is null || Height is null
            ? MeasureContent(MathF.Max((Width ?? availableWidth - Margin.Total.X) - Padding.Total.X, 0)) + Padding.Total
            : default;
        _measured = (Canvas.LayoutPass, availableWidth, new Vector2(Width ?? content.X, Height ?? content.Y) + Margin.Total);
        return _measured.Size;
    }

    /// <summary>Takes the place that the anchors name within an area of the parent.</summary>
    internal void PlaceByAnchors(Rect area)
    {
        var span = (AnchorMax - AnchorMin) * area.Size;
        var size = span;
        if (!StretchesAlong(0) || !StretchesAlong(1))
        {
            var desired = DesiredSize(StretchesAlong(0) ? span.X : IsFloating ? float.PositiveInfinity : area.Size.X);
            size = new Vector2(StretchesAlong(0) ? span.X : desired.X, StretchesAlong(1) ? span.Y : desired.Y);
        }

        Place(new Rect(area.Min + AnchorMin * area.Size + (span - size) * Pivot, size));
    }

    internal void Place(Rect slot)
    {
        Rect = (slot with { Min = slot.Min + Offset }).Shrink(Margin);
        UpdateCanvasPose();
        var whole = new Rect(Vector2.Zero, Size);
        ArrangeContent(whole.Shrink(Padding));
        var children = ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is Element { Active: true, IsFloating: true } floating)
                floating.PlaceByAnchors(whole);
        }
    }

    protected virtual Vector2 MeasureContent(float availableWidth)
    {
        var size = Vector2.Zero;
        foreach (var child in LaidOut)
            size = Vector2.Max(size, child.DesiredSize(availableWidth));
        return size;
    }

    protected virtual void ArrangeContent(Rect area)
    {
        foreach (var child in LaidOut)
            child.PlaceByAnchors(area);
    }

    private protected LaidOutChildren LaidOut => new(ChildList);

    private void UpdateCanvasPose()
    {
        var pivot = Pivot * Size;
        var local = Matrix3x2.CreateScale(LocalScale.AsVector2(), pivot);
        if (Angle != 0)
            local *= Matrix3x2.CreateRotation(Angle * MathEx.DegToRad, pivot);
        local.Translation += Rect.Min + LocalPosition.AsVector2();
        ToCanvas = Parent is Element parent ? local * parent.ToCanvas : local;

        var half = (Vector2.Abs(ToCanvas.X) * Size.X + Vector2.Abs(ToCanvas.Y) * Size.Y) / 2;
        CanvasRect = new Rect(Vector2.Transform(Size / 2, ToCanvas) - half, half * 2);
    }

    /// <summary>Walks the children that take part in the layout, without allocating.</summary>
    private protected struct LaidOutChildren(List<SceneObject> children)
    {
        private int _index = -1;

        public readonly Element Current => (Element)children[_index];

        public readonly LaidOutChildren GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < children.Count)
            {
                if (children[_index] is Element { Active: true, IsFloating: false })
                    return true;
            }

            return false;
        }
    }
}
