/*
 * Builds a tip bubble from the prefab when its selectable owner gains selection and destroys it
 * when selection goes. At most one bubble exists at a time, held in _instance: repeated Show calls
 * only refresh its text.
 */
namespace RirazOvuviru;

/// <summary>Shows a small localized tip beside a control while the control is selected.</summary>
public sealed class SmallTipCaller(string key, Func<SpriteLabelWidget> prefab) : SceneComponent
{
    private SpriteLabelWidget? _instance;

    public bool Automatic { get; set; } = true;

    public string Key { get; set; } = key;

    public SpriteLabelWidget? Tip => _instance;

    public void Show(string key)
    {
        if (_instance is null && !string.IsNullOrEmpty(key))
        {
            _instance = prefab();
            var bubble = (Element)_instance.Owner;
            Owner.AddChild(bubble.Straddling(Anchor.Top, 0, -40));
        }

        _instance?.Label.Text = Localization.Localize(Key);
    }

    public void Hide()
    {
        _instance?.Owner.Destroy();
        _instance = null;
    }

    protected override void OnCreated()
    {
        // An owner that is not Selectable gets no subscription, so its tip depends on direct calls
        // to Show and Hide.
        if (Owner is Selectable control)
            control.SelectionChanged += OnSelection;
    }

    private void OnSelection(bool selected)
    {
        // Losing selection hides the tip even when Automatic is false, including one shown by
        // hand.
        if (!selected)
            Hide();
        else if (Automatic)
            Show(Key);
    }
}
