namespace RirazOvuviru;

/// <summary>Shows the text of a key in the label it sits on, each time the label is shown or given a new key.</summary>
public sealed class LocalizationText : SceneComponent
{
    private Label? _text;

    public string Key
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value ?? "";
            if (IsRunning)
                UpdateText();
        }
    } = "";

    /// <summary>Setting it drops the key, so that the next showing keeps the text.</summary>
    public string? Text
    {
        get => GetTextComponent()?.Text;
        set
        {
            Key = "";
            UpdateText(value ?? "");
        }
    }

    public Label? GetTextComponent() => _text ??= IsDestroyed ? null : Owner as Label;

    public void UpdateText()
    {
        if (GetTextComponent() is { } label && Key.Length > 0)
            label.Text = Localization.Localize(Key);
    }

    public void UpdateText(string text) => GetTextComponent()?.Text = text;

    protected override void OnCreated() => _text = Owner as Label;

    protected override void OnEnabled() => UpdateText();
}
