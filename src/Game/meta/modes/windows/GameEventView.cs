namespace RirazOvuviru;

/// <summary>One running game event in the town: its picture and the time it has left; a tap opens it.</summary>
public sealed class GameEventView : SceneComponent
{
    private Button _button = null!;
    private Label _name = null!;
    private Image _icon = null!;
    private Label _timer = null!;

    public IGameEvent? GameEvent { get; private set; }

    public event Action<GameEventView>? ClickEvent;

    public Button Button => _button;

    public static GameEventView Create()
    {
        var view = new GameEventView();
        Element timer;
        (view._button, view._icon, view._name, timer, view._timer) = ChallengeLayouts.SideButton(view.OnClick);
        timer.Active = true;
        view._button.AddComponent(view);
        return view;
    }

    public void Show(IGameEvent gameEvent)
    {
        GameEvent = gameEvent;
        _button.Interactable = gameEvent.Active;
        // The event's name is a developer's aid; the picture tells players which event it is.
        _name.Active = Core.ShowDebugText;
        _name.Text = Core.ShowDebugText ? Localization.Localize(gameEvent.Key, "Name") ?? "" : "";
        _icon.Sprite = ChallengeViews.IconOf(gameEvent.Icon);
        _timer.Text = gameEvent.TimeLeft.ToTimerString(false);
    }

    protected override void OnUpdate()
    {
        if (GameEvent is not { } gameEvent)
            return;
        _button.Interactable = gameEvent.Active;
        _timer.Text = gameEvent.TimeLeft.ToTimerString(false);
    }

    public void OnClick() => ClickEvent?.Invoke(this);
}
