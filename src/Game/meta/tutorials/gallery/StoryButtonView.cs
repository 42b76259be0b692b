namespace RirazOvuviru;

/// <summary>One scene of the gallery: its picture, and its name and a watch button once it is open, else what opens it.</summary>
public sealed class StoryButtonView : SceneComponent
{
    public static readonly Vector2 Size = new(270, 250);

    private Image _background = null!;
    private Button _button = null!;
    private Button _watchButton = null!;
    private Image _artImage = null!;
    private Label _name = null!;
    private Label _conditionLabel = null!;
    private Story? _story;
    private bool _state;

    public event Action<Story>? OnWatchedClicked;

    public Story? Story => _story;

    public bool IsOpen => _state;

    public Button WatchButton => _watchButton;

    public string NameText => _name.Active ? _name.Text : "";

    public string ConditionText => _conditionLabel.Active ? _conditionLabel.Text : "";

    public Sprite? Picture => _artImage.Sprite;

    public static StoryButtonView Create()
    {
        // The picture takes what the name and the watch button leave of the tile, so the button stays inside its frame.
        var art = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Art" }.Sized(Size.X - 24, 116);
        var name = Kit.Text("", Theme.BodySize, FontWeight.Bold);
        name.Name = "Name";
        var condition = Kit.Caption();
        condition.Name = "Condition";
        condition.Color = Theme.Muted;
        var face = new Image(Theme.Panel) { Name = "Background", IgnoresInput = true }.Fill();
        var view = new StoryButtonView();
        var watch = Kit.Button("UI/Gallery/Watch", view.Watch, Tone.Confirm, "Play");
        var button = new Button { Name = "StoryButton", Padding = new Insets(12, 10) }.Sized(Size.X, Size.Y);
        button.Holding(new Image(Theme.Well) { IgnoresInput = true }.Fill(), face, Kit.Column(art, name, condition, watch).Spaced(6).Wide());
        button.Clicked += view.Watch;
        (view._background, view._button, view._watchButton, view._artImage, view._name, view._conditionLabel) = (face, button, watch, art, name, condition);
        button.AddComponent(view);
        return view;
    }

    /// <param name="show">Whether the player has seen it, which opens it here.</param>
    public void Init(Story story, bool show)
    {
        (_story, _state) = (story, show);
        _name.Text = Localization.Localize($"Story/{story.Key}/LongName") ?? story.Key;
        _conditionLabel.Text = Localization.Localize($"Story/{story.Key}/Condition") ?? "";
        _artImage.Sprite = StoryArt.Preview(story);
        _artImage.Alpha = show ? 1 : 0.45f;
        _button.Interactable = show;
        _watchButton.Active = _name.Active = _background.Active = show;
        _conditionLabel.Active = !show;
    }

    public void Watch()
    {
        if (_story is { } story && _state)
            OnWatchedClicked?.Invoke(story);
    }
}
