namespace RirazOvuviru.Engine;

/// <summary>The keys that the game listens to.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,

    /// <summary>Opens the developers' debug window, in developer runs only.</summary>
    F12,

    // The number row, by the digit on the key.
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,

    A,
    D,
    F,
    N,
    S,
    U,
    W,

    Left,
    Right,
    Up,
    Down,

    // Editing keys, which matter while a text field has the focus.
    Backspace,
    Tab,
}
