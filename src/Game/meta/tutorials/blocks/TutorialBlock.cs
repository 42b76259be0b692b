namespace RirazOvuviru;

/// <summary>
/// One step of a tutorial, made from one row of the tutorial table. By default a step opens nothing, starts with
/// success and waits until it is done; a tap on the window that it opened marks it done and closes the window.
/// </summary>
public abstract class TutorialBlock
{
    public string Key = "";

    /// <summary>The row's text, already localized.</summary>
    public string Description = "";

    public TutorialAnchor Anchor;

    /// <summary>An instant step does all its work in <see cref="Start"/> and is never run as a routine.</summary>
    public bool IsInstant;

    protected bool _isDone;

    public TutorialManager Manager = null!;

    public TutorialWindow? Popup;

    public virtual void ParseParameters(string s) { }

    public virtual bool CanStart(TutorialManager manager, PlayerProfile profile) => true;

    /// <summary>The callback is the tutorial's result: false marks the tutorial as not finished.</summary>
    public virtual void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        callback?.Invoke(true);
    }

    public virtual bool IsDone() => _isDone;

    /// <summary>Undoes what the step set up.</summary>
    public virtual void Complete() { }

    public virtual IEnumerator PlayBlock()
    {
        while (!IsDone())
            yield return null;
    }

    /// <summary>Shows the tutorial window, or takes the one already open, and listens to its taps.</summary>
    protected void CreatePopup()
    {
        Popup = TutorialWindowHelper.ShowTutorial(Manager.Hud, this, newPopup: false);
        if (Popup is not null)
            Popup.OnTapped += PopupOnTapped;
    }

    protected virtual void PopupOnTapped()
    {
        _isDone = true;
        if (Popup is null)
            return;
        Popup.OnTapped -= PopupOnTapped;
        Popup.Close();
    }

    /// <summary>Splits a parameter at its commas, every blank removed.</summary>
    protected static List<string> Keys(string s) =>
        [.. string.Concat(s.Where(c => !char.IsWhiteSpace(c))).Split(',', StringSplitOptions.RemoveEmptyEntries)];
}
