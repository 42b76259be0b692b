namespace RirazOvuviru.Engine;

/// <summary>Chained placement, for writing a layout as one nested expression.</summary>
public static class ElementExtensions
{
    /// <summary>Pins a point of the element to the same point of its parent, moved by x and y.</summary>
    public static T At<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : Element
    {
        element.AnchorMin = element.AnchorMax = element.Pivot = anchor;
        element.Offset = new Vector2(x, y);
        return element;
    }

    /// <summary>Centres the element on a point of its parent's outline, outside the layout: a badge, a close button.</summary>
    public static T Straddling<T>(this T element, Vector2 anchor, float x = 0, float y = 0) where T : Element
    {
        element.At(anchor, x, y).Floating().Pivot = Anchor.Center;
        return element;
    }

    public static T Sized<T>(this T element, float? width, float? height) where T : Element
    {
        (element.Width, element.Height) = (width, height);
        return element;
    }

    public static T Fill<T>(this T element) where T : Element => element.Wide().Tall();

    public static T Wide<T>(this T element) where T : Element
    {
        element.AnchorMin = element.AnchorMin with { X = 0 };
        element.AnchorMax = element.AnchorMax with { X = 1 };
        return element;
    }

    public static T Tall<T>(this T element) where T : Element
    {
        element.AnchorMin = element.AnchorMin with { Y = 0 };
        element.AnchorMax = element.AnchorMax with { Y = 1 };
        return element;
    }

    public static T Padded<T>(this T element, Insets padding) where T : Element
    {
        element.Padding = padding;
        return element;
    }

    public static T Margined<T>(this T element, Insets margin) where T : Element
    {
        element.Margin = margin;
        return element;
    }

    public static T Growing<T>(this T element, float share = 1) where T : Element
    {
        element.Grow = share;
        return element;
    }

    public static T Floating<T>(this T element) where T : Element
    {
        element.IsFloating = true;
        return element;
    }

    public static T Catching<T>(this T element) where T : Element
    {
        element.CatchesInput = true;
        return element;
    }
}
