using System.Diagnostics.CodeAnalysis;

namespace RirazOvuviru.Engine;

/// <summary>
/// One line that the player types into. A click gives it the focus; typed text is added at the end and Backspace
/// takes the last letter off; Tab moves the focus to the next field on the screen. Enter is left to the window, whose
/// main button it presses.
/// </summary>
public class TextField : Selectable
{
    private const char Dot = '\u2022';
    private const string Caret = "|";
    private const double BlinkSeconds = 0.5;

    public TextField(Label shown)
    {
        Shown = AddChild(shown);
        Shown.Alignment = Anchor.Left;
        Shown.Wide();
        AddComponent(new CaretBlink(this));
    }

    /// <summary>The label that shows the text, or a dot for each letter of a password.</summary>
    public Label Shown { get; }

    [AllowNull]
    public string Text
    {
        get;
        set
        {
            value ??= "";
            field = value.Length > MaxLength ? value[..MaxLength] : value;
            Refresh();
        }
    } = "";

    /// <summary>Shows dots in place of the letters.</summary>
    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>In letters; what is typed past it is dropped.</summary>
    public int MaxLength { get; set; } = 64;

    public bool HasFocus => Input.Focused == this;

    internal void Type(string text)
    {
        // The system's text input sends composed letters; control characters have no place in one line.
        var letters = new string([.. text.Where(letter => !char.IsControl(letter))]);
        if (letters.Length > 0)
            Text += letters;
    }

    /// <summary>Whether the key belongs to the field while it has the focus, so it means nothing else.</summary>
    internal bool TakesKey(Key key, bool down)
    {
        switch (key)
        {
            case Key.Backspace:
                if (down && Text.Length > 0)
                    Text = Text[..^(char.IsLowSurrogate(Text[^1]) && Text.Length > 1 ? 2 : 1)];
                return true;
            case Key.Tab:
                if (down)
                    Input.Focus(NextField());
                return true;
            default:
                // Letters, digits and the space arrive again as text.
                return key is Key.Space or (>= Key.Digit0 and <= Key.W);
        }
    }

    private TextField NextField()
    {
        SceneObject root = this;
        while (root.Parent is not null)
            root = root.Parent;
        var fields = root.Tree().OfType<TextField>().Where(field => field.IsActiveInScene && field.Interactable).ToList();
        return fields.Count == 0 ? this : fields[(fields.IndexOf(this) + 1) % fields.Count];
    }

    private void Refresh()
    {
        var text = IsPassword ? new string(Dot, Text.Length) : Text;
        var caretOn = HasFocus && GameTime.RealNow % (2 * BlinkSeconds) < BlinkSeconds;
        Shown.Text = caretOn ? text + Caret : text;
    }

    private sealed class CaretBlink(TextField field) : SceneComponent
    {
        protected override void OnUpdate() => field.Refresh();
    }
}
