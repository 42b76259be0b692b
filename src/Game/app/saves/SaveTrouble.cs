namespace RirazOvuviru;

/// <summary>
/// Keeps the player told while the game cannot save: a notice over every screen for as long as saving fails, and a
/// question before a quit would throw away what was not saved.
/// </summary>
public sealed class SaveTrouble : SceneComponent
{
    public const string NoticeKey = "SaveFailing/Notice";
    public const string QuitTitleKey = "SaveFailing/QuitTitle";
    public const string QuitTextKey = "SaveFailing/QuitText";
    public const string KeepPlayingKey = "SaveFailing/KeepPlaying";
    public const string QuitAnywayKey = "SaveFailing/QuitAnyway";

    private static readonly Box Backing = new(Theme.DestroyTop, Theme.DestroyBottom)
    {
        Radius = 12,
        BorderWidth = 2,
        BorderTop = Theme.Gold,
        BorderBottom = Theme.GoldDeep,
    };

    private Element _notice = null!;
    private Label _text = null!;
    private string? _shownReason;
    private bool _asking;

    /// <summary>Puts the notice over every scene and asks before a quit that would lose progress.</summary>
    public static void Install()
    {
        if (Scenes.Persistent.Roots.Any(root => root.Name == "SaveTrouble"))
            return;
        var trouble = new SaveTrouble();
        Scenes.Persistent.Add(trouble.Layout().With(trouble));
        EngineHost.HoldQuit = trouble.HoldQuit;
    }

    private Element Layout()
    {
        _text = Kit.Paragraph();
        // Above the windows and the loading screen, and never in the way of a click.
        _notice = new Image(Backing) { Padding = new Insets(20, 12) }.Sized(900, null).At(Anchor.Top, 0, 10).Holding(
            Kit.Row(Kit.Icon("Info", 36), _text.Growing()).Spaced(14).Wide());
        _notice.Active = false;
        // The holder stays active, so that this component looks at the save each frame while the notice is hidden.
        return new Element("SaveTrouble") { SortingOrder = 2000, IgnoresInput = true }.Fill().Holding(_notice);
    }

    protected override void OnUpdate()
    {
        var reason = Prefs.SaveFailure;
        if (reason == _shownReason)
            return;
        _shownReason = reason;
        _notice.Active = reason is not null;
        if (reason is not null)
            _text.Text = Localization.LocalizeFormat(NoticeKey, Sentence(reason));
    }

    // The system's reason may end without a stop, and the texts go on after it.
    private static string Sentence(string reason) => reason.TrimEnd().EndsWith('.') ? reason.TrimEnd() : reason.TrimEnd() + ".";

    // True keeps the game open while the player is asked; the answer quits or plays on.
    private bool HoldQuit()
    {
        if (Prefs.SaveFailure is not { } reason || !Prefs.HasUnsavedChanges)
            return false;
        if (_asking)
            return true;
        var context = new MessageWindowContext(QuitTitleKey, Localization.LocalizeFormat(QuitTextKey, Sentence(reason)), [KeepPlayingKey, QuitAnywayKey])
        {
            Callback = answer =>
            {
                _asking = false;
                if (answer == 1)
                    EngineHost.RequestQuit(force: true);
            },
        };
        if (WindowHelper.Show<MessageWindow>(Core.ActiveWindowsManager, context) is null)
            return false;
        _asking = true;
        return true;
    }
}
