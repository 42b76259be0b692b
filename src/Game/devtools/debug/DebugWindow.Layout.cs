/*
 * Builds the debug window's elements and the controls that its other half fills in and reacts to.
 * Layout makes the fixed frame, and the tab, button and toggle makers are called later, as
 * categories and actions are added or drawn. Each made control carries its category or action key
 * in Name, which the click handlers use to find what to run. Layout has to run before an action is
 * added, because AddAction puts tabs into a container that is null until then.
 */
namespace RirazOvuviru;

public partial class DebugWindow : ITemplate
{
    private StackLayout _categoriesContainer = null!;
    private Element _categoryContent = null!;
    private Label _categoryName = null!;
    private Label _countField = null!;
    private GridLayout _categoryActions = null!;
    private Label _fps = null!;
    /// <summary>
    /// Allowing none lets the chosen tab be switched off, which clears CurrentCategory and hides
    /// the content.
    /// </summary>
    private readonly ToggleGroup _tabs = new() { AllowsNone = true };

    public Element Layout()
    {
        _categoriesContainer = Kit.Row().Spaced(8);
        _categoryName = Kit.Heading();
        _categoryActions = new GridLayout { Columns = 2, CellSize = new Vector2(380, 64), Spacing = new Vector2(12, 10) };
        _categoryContent = Kit.Well(Kit.Column(_categoryName, _categoryActions).Spaced(10)).Wide();
        _countField = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy).Sized(120, null);
        _fps = Kit.Caption();
        var root = Kit.ClosableDialog(width: 860, onClose: Close,
            Kit.Row(Kit.Title("UI/Debug/Title"), new Element().Growing(), _fps).Wide(),
            _categoriesContainer,
            _categoryContent,
            Kit.Row(
                Kit.Text("UI/Debug/Number", Theme.BodySize, FontWeight.Bold),
                Kit.IconButton("Previous", () => Step(-1), Tone.Neutral, 48),
                _countField,
                Kit.IconButton("Next", () => Step(1), Tone.Neutral, 48)).Spaced(12));
        return root.With(new FpsView(_fps));
    }

    private Toggle CategoryTab(string category)
    {
        // The callback needs the tab that is still being built, so the variable is declared first
        // and captured.
        Toggle? tab = null;
        tab = Kit.Tab("", _tabs, _ => OnCategoryValueChanged(tab!));
        tab.Name = category;
        SetLabel(tab, category);
        return tab;
    }

    private Button ActionButton(string key, string name)
    {
        Button? button = null;
        button = Kit.Button("", () => OnActionClick(button!), Tone.Neutral);
        button.Name = key;
        SetLabel(button, name);
        return button.Fill();
    }

    private CustomToggle ActionToggle(string key, string name, bool on)
    {
        var label = Kit.Text("", Theme.ButtonTextSize, Theme.ButtonWeight);
        label.Text = name;
        var toggle = new CustomToggle { Name = key, Padding = new Insets(20, 0, 20, 5) };
        toggle.Changed += state => toggle.Sprite = Theme.ButtonFace(state ? Tone.Confirm : Tone.Plain);
        toggle.IsOn = on;
        // Painted here as well, so the starting face does not depend on the assignment above
        // raising Changed.
        toggle.Sprite = Theme.ButtonFace(on ? Tone.Confirm : Tone.Plain);
        // Clicked runs the action and Changed only repaints, so writing IsOn back after an action
        // does not run it again.
        toggle.Clicked += () => OnActionToggleClick(toggle);
        toggle.AddComponent(new ButtonFeel());
        toggle.AddComponent(new ClickSound());
        return toggle.Holding(label).Fill();
    }

    private static void SetLabel(Element holder, string text)
    {
        var label = holder.Tree().OfType<Label>().First();
        label.GetComponent<LocalizationText>()?.Text = text;
        label.Text = text;
    }
}
