namespace RirazOvuviru;

// Waiting for the player: a tap anywhere, or a press on the target laid over a control or a map node.
public sealed partial class TutorialManager
{
    /// <summary>Waits for a press on the target, or until <paramref name="done"/> holds: the player did the same another way.</summary>
    public IEnumerator WaitTillTargetButtonClicked(TutorialWindow? popup, Element? target, bool invisible, Func<bool>? done = null)
    {
        if (popup is null || target is null)
            yield break;
        popup.TargetClick = false;
        popup.ShadowBackground(true);
        popup.ShowTarget(target.CanvasRect);
        popup.TargetButtonHole.Enabled = false;
        popup.TargetButton.Alpha = invisible ? 0 : 1;
        while (!popup.TargetClick && !popup.IsDestroyed && done?.Invoke() != true)
        {
            // The control may still be easing in or moving.
            popup.ShowTarget(target.CanvasRect);
            yield return null;
        }

        popup.ShadowBackground(false);
        popup.TargetButton.Alpha = 1;
        popup.TargetButtonHole.Enabled = true;
        popup.HideTarget();
        popup.TargetClick = false;
    }

    public IEnumerator WaitTillTargetButtonClicked(TutorialWindow? popup, IReadOnlyList<Element> targets)
    {
        if (popup is null)
            yield break;
        popup.ShadowBackground(true);
        var copies = targets.Select(target => popup.AddTargetCopy(target.CanvasRect)).ToList();
        while (!popup.TargetClick && !popup.IsDestroyed)
            yield return null;
        foreach (var copy in copies)
            copy.Destroy();
        popup.ShadowBackground(false);
    }

    /// <summary>The offset is in canvas units from the node's point, up being positive as on the screen's maps.</summary>
    public IEnumerator WaitTillTargetButtonClickedAtNode(TutorialWindow? popup, int _nodeIndex, bool useArrow, bool animateArrow, Vector2 offset)
    {
        if (popup is null)
            yield break;
        MoveCameraTo(_nodeIndex);
        popup.TargetImage.Sprite = popup.NodeSelectionSprite;
        popup.TargetImage.Alpha = NodeSpriteAlpha;
        popup.ShadowBackground(true);
        PlaceAtNode(popup, _nodeIndex);
        // Never inside the ring: at least the pointer's own length above the node's button, or below it when above
        // would reach into the battle's top bar.
        var gap = MathF.Max(0, offset.Y - (popup.TargetSize.Y + TutorialWindow.ArrowSize) / 2);
        if (useArrow)
            PointAtNode(popup, _nodeIndex, animateArrow, gap);
        while (!popup.TargetClick && !popup.IsDestroyed)
        {
            yield return null;
            PlaceAtNode(popup, _nodeIndex);
            if (useArrow)
                PointAtNode(popup, _nodeIndex, animateArrow, gap);
        }

        popup.ShadowBackground(false);
        popup.TargetImage.Sprite = popup.UISelectionSprite;
        popup.TargetImage.Alpha = 1;
        popup.HideTarget();
        popup.HideArrows();
    }

    public IEnumerator WaitTillTargetUIButtonClicked(TutorialWindow? popup, string key)
    {
        if (GetElement(key) is not { } element)
            yield break;
        yield return WaitTillTargetButtonClicked(popup, element, invisible: true);
    }

    public static IEnumerator WaitForAnyTap(TutorialWindow? popup)
    {
        if (popup is null)
            yield break;
        popup.Tap = false;
        while (!popup.Tap && !popup.IsDestroyed)
            yield return null;
        popup.Tap = false;
    }

    public static IEnumerator PlayTexts(TutorialWindow? popup, string[] keys)
    {
        if (popup is null)
            yield break;
        popup.ResetWindowParameters();
        foreach (var key in keys)
        {
            popup.UpdateContent(key, TutorialAnchor.None, null);
            while (!popup.Tap && !popup.IsDestroyed)
                yield return null;
            popup.Tap = false;
        }
    }

    /// <summary>Kept for the tables that name it: it waits one frame whatever it is given.</summary>
    public static IEnumerator WaitTillCreapsAmount(int amount, bool greater)
    {
        yield return null;
    }

    /// <summary>Waits on the game's scaled clock; the battle's pause does not stop it.</summary>
    public static IEnumerator WaitSeconds(float seconds)
    {
        var end = GameTime.Now + seconds;
        do
            yield return null;
        while (GameTime.Now < end);
    }

    /// <summary>Waits on the real clock, for what moves whatever the battle's speed: a window easing in.</summary>
    public static IEnumerator WaitRealSeconds(float seconds)
    {
        var end = GameTime.RealNow + seconds;
        do
            yield return null;
        while (GameTime.RealNow < end);
    }

    /// <summary>The pointer at a pad keeps off the towers that stand around it, which the words often talk about.</summary>
    private void PointAtNode(TutorialWindow popup, int nodeIndex, bool animateArrow, float gap)
    {
        popup.HideArrows();
        popup.PlaceArrowAt(animateArrow ? popup.AnimatedArrow : popup.StaticArrow, popup.TargetRect, gap, StandingTowers(nodeIndex));
    }

    /// <summary>Half the width of a tower on the screen, about, and how tall it stands in the world.</summary>
    private const float TowerHalfWidth = 24;
    private const float TowerHeight = 3;

    private readonly List<Rect> _towerBoxes = [];

    /// <summary>The boxes on the screen of the towers on the field, but for one on the node pointed at, and of the deck.</summary>
    private List<Rect> StandingTowers(int pointedAt)
    {
        _towerBoxes.Clear();
        if (Session?.CameraRig?.Camera is not { } camera)
            return _towerBoxes;
        var boxes = _towerBoxes;
        foreach (var tower in _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode)))
        {
            if (tower.isCard || tower.mapNode.id == pointedAt || GetNode(tower.mapNode.id) is not { } node || !camera.IsInFront(node.Position))
                continue;
            var (foot, top) = (camera.WorldToScreenPoint(node.Position), camera.WorldToScreenPoint(node.Position + new Vector3(0, TowerHeight, 0)));
            var min = Vector2.Min(foot, top) - new Vector2(TowerHalfWidth, 0);
            var max = Vector2.Max(foot, top) + new Vector2(TowerHalfWidth, 0);
            boxes.Add(new Rect(min, max - min));
        }
        // Nor does a pointer turned away from a tower lie over the cards along the bottom.
        if (GetElement("DeckPanel") is { IsActiveInScene: true } deck)
            boxes.Add(deck.CanvasRect);
        return boxes;
    }

    private void PlaceAtNode(TutorialWindow popup, int nodeIndex)
    {
        if (NodeScreenPoint(nodeIndex) is { } point)
            popup.ShowTarget(new Rect(point - popup.TargetSize / 2, popup.TargetSize));
    }
}
