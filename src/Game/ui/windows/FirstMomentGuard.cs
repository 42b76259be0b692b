namespace RirazOvuviru;

/// <summary>
/// A window that opens by itself while the player is busy elsewhere (the end of a battle, as the last creep falls)
/// takes no press in its first moment, nor while the player goes on clicking as they were, nor one still held from
/// before it opened: a click meant for the field must not open a loot card's details or press a button the player has
/// not seen.
/// </summary>
public sealed class FirstMomentGuard : SceneComponent
{
    /// <summary>Real seconds after the window shows in which its controls take no press.</summary>
    public const double DeafSeconds = 1;

    /// <summary>A press in that time was still meant for what lay under the window: the hand must rest this long after it.</summary>
    public const double RestSeconds = 1;

    private Element? _shield;
    private double _shownAt;

    /// <summary>Lays a press-catching cover over the window's controls from now until the moment has passed.</summary>
    public static FirstMomentGuard Over(Element window)
    {
        var guard = window.GetComponent<FirstMomentGuard>() ?? window.AddComponent(new FirstMomentGuard());
        guard.Raise(window);
        return guard;
    }

    /// <summary>Whether presses are still kept from the window.</summary>
    public bool IsGuarding => _shield is { Active: true };

    private void Raise(Element window)
    {
        _shield ??= window.AddChild(new Element("FirstMomentShield").Fill().Floating().Catching());
        _shield.Active = true;
        _shownAt = GameTime.RealNow;
    }

    protected override void OnUpdate()
    {
        if (_shield is not { Active: true } shield)
            return;
        var now = GameTime.RealNow;
        var rested = Input.LastPressTime < _shownAt || now - Input.LastPressTime >= RestSeconds;
        if (now - _shownAt >= DeafSeconds && rested && !Input.IsHeld(PointerButton.Left) && !Input.IsHeld(PointerButton.Right))
            shield.Active = false;
    }
}
