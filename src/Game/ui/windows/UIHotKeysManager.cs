namespace RirazOvuviru;

/// <summary>
/// Presses a control when its key is released, as a tap on the control would, but only when nothing covers it:
/// a window beneath another does not answer.
/// </summary>
public sealed class UIHotKeysManager : SceneComponent
{
    private readonly Dictionary<Key, List<UIHotKey>> _hotKeys = [];
    private readonly List<Key> _keys = [];

    public void Add(UIHotKey hotKey)
    {
        if (!_hotKeys.TryGetValue(hotKey.KeyCode, out var list))
        {
            _keys.Add(hotKey.KeyCode);
            _hotKeys[hotKey.KeyCode] = list = [];
        }

        list.Add(hotKey);
    }

    public void Remove(UIHotKey hotKey)
    {
        if (!_hotKeys.TryGetValue(hotKey.KeyCode, out var list))
            return;
        list.Remove(hotKey);
        if (list.Count > 0)
            return;
        _hotKeys.Remove(hotKey.KeyCode);
        _keys.Remove(hotKey.KeyCode);
    }

    /// <summary>Clicks the target when it is the topmost thing at its own centre.</summary>
    public static bool TryClickTo(Element? target)
    {
        if (target is not { IsActiveInScene: true })
            return false;
        var point = target.CanvasRect.Center;
        if (Canvas.HitAt(point) is not { } hit || !(hit.IsWithin(target) || StandsIn(hit, target)))
            return false;
        return Input.SendClick(hit, new PointerEvent(point));
    }

    // A lesson's press area laid over the control takes the control's key as it takes its click.
    private static bool StandsIn(Element hit, Element target) =>
        hit.GetComponentInParents<IPressStandIn>() is { } standIn && standIn.StandsFor(hit, target);

    protected override void OnUpdate()
    {
        // At most one key a frame, the one registered first among those released.
        foreach (var key in _keys)
        {
            if (!Input.WasReleased(key) || _hotKeys[key].Count == 0)
                continue;
            // The newest control first: a panel raised inside a window, such as a confirmation, answers before the
            // window's own back button, which it does not always cover.
            var hotKeys = _hotKeys[key].ToArray();
            for (var i = hotKeys.Length - 1; i >= 0; i--)
            {
                if (TryClickTo(hotKeys[i].Target))
                    break;
            }

            return;
        }
    }
}
