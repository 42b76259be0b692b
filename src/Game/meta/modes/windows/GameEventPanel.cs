/*
 * Shows a column of buttons for the active game events and passes their clicks on as
 * GameEventClickEvent. OnUpdate compares the profile's event version with the one last drawn, and
 * UpdateView rebuilds the whole column when they differ. Nothing is drawn until the registry holds
 * the unlock key.
 */
namespace RirazOvuviru;

/// <summary>The town's column of running game events, once events are open to the player.</summary>
public sealed class GameEventPanel : SceneComponent
{
    public const string UnlockKey = "UnlockEvents";

    private readonly List<GameEventView> _views = [];
    private Element _container = null!;
    /// <summary>
    /// Starts at -1 to mark that nothing has been drawn yet.
    /// </summary>
    private int _version = -1;

    public event Action<IGameEvent>? GameEventClickEvent;

    public IReadOnlyList<GameEventView> Views => _views;

    public Element Root => (Element)Owner;

    public static GameEventPanel Create()
    {
        var panel = new GameEventPanel();
        panel._container = Kit.Column().Spaced(8);
        panel._container.Name = "GameEvents";
        panel._container.AddComponent(panel);
        return panel;
    }

    protected override void OnStart() => UpdateView();

    protected override void OnUpdate()
    {
        if (Core.PlayerProfile is { } profile && profile.GameEvents.Version != _version)
            UpdateView();
    }

    /// <summary>Waits for the player's registry to hold the unlock, trying again each frame until it does.</summary>
    private void UpdateView()
    {
        // Returning before _version is stored is what makes OnUpdate try again on the next frame.
        if (Core.PlayerProfile is not { } profile || !profile.Registry.Contains(UnlockKey))
            return;
        foreach (var view in _views)
        {
            // Unsubscribing before the destroy keeps a discarded view from reaching this panel.
            view.ClickEvent -= OnViewClick;
            view.Owner.Destroy();
        }

        _views.Clear();
        // Inactive events get no view; one that turns inactive later keeps its button, made
        // non-interactable by the view itself, until the version changes.
        foreach (var gameEvent in profile.GameEvents.Where(gameEvent => gameEvent.Active))
        {
            var view = GameEventView.Create();
            _container.AddChild(view.Owner);
            view.Owner.Active = true;
            view.Show(gameEvent);
            view.ClickEvent += OnViewClick;
            _views.Add(view);
        }

        // Stored last, once the column matches this version, which stops further rebuilds until
        // the next change.
        _version = profile.GameEvents.Version;
    }

    private void OnViewClick(GameEventView view)
    {
        if (view.GameEvent is { } gameEvent)
            GameEventClickEvent?.Invoke(gameEvent);
    }
}
