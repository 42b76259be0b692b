/*
 * Keyed holders that sit between a window's data and an item's visuals. A window finds one through
 * UniversalWidget.Find and sets its value; the setter drops an equal value, otherwise stores it
 * and raises the events whose listeners update the picture or text. ClickWidget runs the other
 * way, from the control to the window's callback. UniqueKey reads 0 until OnCreated has hashed the
 * key, so a lookup by key has to come after that.
 */
namespace RirazOvuviru;

/// <summary>Holds a sprite; its reactions hear whether there is one and which.</summary>
public sealed class SpriteWidget(string key, Sprite? sprite = null) : UniversalWidget(key)
{
    private int _keyHash;

    public BoolScenicEvent OnSpriteAvailabilityChanged { get; } = new();

    public SpriteScenicEvent OnSpriteUpdated { get; } = new();

    public override int UniqueKey => _keyHash;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value)
                return;
            sprite = value;
            Raise();
        }
    }

    protected override void OnCreated()
    {
        _keyHash = Hash(Key);
        // Raises without a change, so listeners already bound take on the sprite given to the
        // constructor, or hide for null.
        Raise();
    }

    private void Raise()
    {
        OnSpriteAvailabilityChanged.Invoke(sprite is not null);
        OnSpriteUpdated.Invoke(sprite);
    }
}

/// <summary>Holds a text; it wakes empty, whatever the template wrote.</summary>
public sealed class LabelWidget(string key) : UniversalWidget(key)
{
    private int _keyHash;
    private string _text = "";

    public BoolScenicEvent OnTextAvailabilityChanged { get; } = new();

    public StringScenicEvent OnTextUpdated { get; } = new();

    public override int UniqueKey => _keyHash;

    public string Text
    {
        get => _text;
        set
        {
            if (_text == value)
                return;
            // Null is stored as "", so listeners never receive null; assigning null over "" passes
            // the check above and raises again.
            _text = value ?? "";
            Raise();
        }
    }

    protected override void OnCreated()
    {
        _keyHash = Hash(Key);
        // Text set before this point is lost, so fill the label only after creation.
        _text = "";
        Raise();
    }

    private void Raise()
    {
        OnTextAvailabilityChanged.Invoke(_text.Length > 0);
        OnTextUpdated.Invoke(_text);
    }
}

/// <summary>Holds a state; it wakes false.</summary>
public sealed class SwitchWidget(string key) : UniversalWidget(key)
{
    private int _keyHash;
    private bool _state;

    public ScenicEvent OnStateTrue { get; } = new();

    public ScenicEvent OnStateFalse { get; } = new();

    public override int UniqueKey => _keyHash;

    public bool State
    {
        get => _state;
        set
        {
            if (_state == value)
                return;
            _state = value;
            Raise();
        }
    }

    protected override void OnCreated()
    {
        _keyHash = Hash(Key);
        _state = false;
        Raise();
    }

    /// <summary>
    /// One event fires per change: going from false to true raises OnStateTrue alone.
    /// </summary>
    private void Raise() => (_state ? OnStateTrue : OnStateFalse).Invoke();
}

/// <summary>Carries the action that the window which fills an item gives its button.</summary>
public sealed class ClickWidget(string key) : UniversalWidget(key)
{
    private int _keyHash;

    public Action? Callback { get; set; }

    public override int UniqueKey => _keyHash;

    public void RaiseEvent() => Callback?.Invoke();

    protected override void OnCreated() => _keyHash = Hash(Key);
}
