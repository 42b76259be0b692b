namespace RirazOvuviru;

// Pointing at controls, map nodes and world points through the tutorial window.
public sealed partial class TutorialManager
{
    public const int HighlightOrder = 10;
    /// <summary>A map node's press area: one pad with a margin, never its neighbours as well.</summary>
    public const float NodeButtonSize = 120;
    private const float NodeSpriteAlpha = 0.75f;

    /// <summary>The control that a window registered under the key, hidden ones included.</summary>
    public Element? GetElement(string key) => Hud?.GetGraphicElement(key) is { IsDestroyed: false } found ? found.Owner as Element : null;

    public void HighlightUIElement(TutorialWindow? popup, string elementKey, bool state, bool animateArrow, int sortingOrder)
    {
        if (popup is null || Hud?.GetGraphicElement(elementKey) is not { IsDestroyed: false } registered || registered.Owner is not Element element)
            return;
        popup.ShadowBackground(state);
        popup.HideArrows();
        if (!state)
        {
            popup.Lower(element);
            return;
        }

        popup.Raise(element, sortingOrder);
        var point = registered.ArrowPoint ?? element;
        // A window opened this frame has not been laid out yet, nor has a row filled since: its place is measured
        // within the control that holds it.
        if (point.CanvasRect.Size.X <= 0 || point.CanvasRect.Size.Y <= 0)
            element.RebuildLayout();
        PointAt(popup, animateArrow ? popup.AnimatedArrow : popup.StaticArrow, point.CanvasRect);
    }

    public void HighlightUIElement(TutorialWindow? popup, Element? element, bool state, int sortingOrder)
    {
        if (popup is null || element is null)
            return;
        popup.ShadowBackground(state);
        if (state)
        {
            popup.Raise(element, sortingOrder);
            return;
        }

        popup.Lower(element);
        popup.HideArrows();
    }

    public void HighlightNode(TutorialWindow? popup, Contexts contexts, int nodeIndex, bool state)
    {
        if (popup is null)
            return;
        popup.ShadowBackground(state);
        if (!state)
        {
            popup.HideTarget();
            popup.HideArrows();
            return;
        }

        MoveCameraTo(nodeIndex);
        popup.TargetImage.Sprite = popup.NodeSelectionSprite;
        popup.TargetImage.Alpha = NodeSpriteAlpha;
        if (NodeScreenPoint(nodeIndex) is { } point)
            popup.ShowTarget(new Rect(point - popup.TargetSize / 2, popup.TargetSize));
    }

    /// <summary>The offset is in canvas units, up being negative y; the rotation turns the pointer clockwise from up.</summary>
    public void UpdateTargetButtonArrow(TutorialWindow? popup, string elementKey, bool state, bool animateArrow, Vector2 offset, float rotation, int sorting)
    {
        if (GetElement(elementKey) is { } element)
            UpdateTargetButtonArrow(popup, element.CanvasRect, state, animateArrow, offset, rotation, sorting);
    }

    public void UpdateTargetButtonArrow(TutorialWindow? popup, Rect target, bool state, bool animateArrow, Vector2 offset, float rotation, int sorting)
    {
        if (popup is null)
            return;
        popup.HideArrows();
        if (!state)
            return;
        popup.PlaceArrow(animateArrow ? popup.AnimatedArrow : popup.StaticArrow, target.Center + offset, rotation);
    }

    /// <summary>One copy of the still pointer over each target of the chapter map.</summary>
    public List<Image> HighlightChapterMapElement(TutorialWindow? popup, IReadOnlyList<SceneObject> targets)
    {
        var arrows = new List<Image>();
        if (popup is null)
            return arrows;
        foreach (var target in targets)
        {
            var copy = popup.AddArrowCopy();
            HighlightChapterMapElement(popup, target, copy);
            arrows.Add(copy);
        }
        return arrows;
    }

    /// <summary>Points down at a thing of the chapter map from just above it, with the given pointer or the still one.</summary>
    public void HighlightChapterMapElement(TutorialWindow? popup, SceneObject target, Image? arrow)
    {
        if (popup is null || (Cam?.Camera ?? ChapterWindowHelper.GetChapter(Hud)?.CameraController?.Camera) is not { } camera)
            return;
        arrow ??= popup.StaticArrow;
        arrow.Alpha = 0.75f;
        var point = camera.WorldToScreenPoint(target.Position + new Vector3(0, 3, 0));
        popup.PlaceArrow(arrow, point - new Vector2(0, TutorialWindow.ArrowSize / 2), 180);
    }

    public static void DisableArrows(TutorialWindow? popup) => popup?.HideArrows();

    public void HighlightWorldPositionOn(TutorialWindow? popup, Vector3 pos, Vector2 selectionSize, float offset, bool useFrame)
    {
        if (popup is null || (Session?.CameraRig?.Camera ?? Cam?.Camera ?? CityWindowHelper.GetCity(Hud)?.SceneController?.Camera) is not { } camera)
            return;
        var point = camera.WorldToScreenPoint(pos) - new Vector2(0, offset);
        popup.ShowTarget(new Rect(point - selectionSize / 2, selectionSize));
        popup.TargetButtonFrame.Active = useFrame;
        popup.TargetButton.IgnoresInput = true;
        popup.PlaceArrowAt(popup.StaticArrow, new Rect(point - selectionSize / 2, selectionSize), 30);
    }

    public static void HighlightWorldPositionOff(TutorialWindow? popup)
    {
        if (popup is null)
            return;
        popup.HideTarget();
        popup.TargetButton.IgnoresInput = false;
        popup.TargetButtonFrame.Active = true;
        popup.StaticArrow.Active = false;
    }

    public static void CreateClickableArea(TutorialWindow? popup, Element target)
    {
        if (popup is null)
            return;
        var rect = target.CanvasRect;
        popup.ClickableArea.Offset = rect.Min;
        (popup.ClickableArea.Width, popup.ClickableArea.Height) = (rect.Size.X, rect.Size.Y);
        popup.ClickableArea.Active = true;
    }

    /// <summary>Above a target in the lower part of the screen, pointing down; below one near the top, pointing up.</summary>
    private static void PointAt(TutorialWindow popup, Image arrow, Rect target) => popup.PlaceArrowAt(arrow, target, 12);

    /// <summary>
    /// Brings a node into view only when it is not in plain view already: a step that then waits for a click must not move
    /// the pad from under a pointer that is on its way to it.
    /// </summary>
    private void MoveCameraTo(int nodeIndex)
    {
        if (GetNode(nodeIndex) is not { } node || Session?.CameraRig is not { } rig)
            return;
        if (rig.Camera is { } camera && camera.IsInFront(node.Position) && IsInPlainView(camera.WorldToScreenPoint(node.Position)))
            return;
        rig.MoveTo(node.Position);
    }

    /// <summary>Glides the battle's view to a point only when it is not in plain view: the opening view already holds the whole map.</summary>
    public void GlideCameraTo(Vector3 position)
    {
        if (Session?.CameraRig is not { } rig)
            return;
        if (rig.Camera is { } camera && camera.IsInFront(position) && IsInPlainView(camera.WorldToScreenPoint(position)))
            return;
        rig.MovingTo(position);
    }

    // Clear of the screen's edges, and above the deck panel along the bottom.
    private static bool IsInPlainView(Vector2 point)
    {
        var size = Screen.Size;
        return point.X > size.X * 0.08f && point.X < size.X * 0.92f && point.Y > size.Y * 0.1f && point.Y < size.Y * 0.75f;
    }
}
