namespace RirazOvuviru.Dev;

/// <summary>
/// The season's hand on the main menu's windows: it notes every window that shows, and takes each pop-up as a person
/// would, by pressing its button; offers and sale alerts it closes with Escape, as it buys nothing for real money.
/// </summary>
public sealed class Hand(Season season, Ledger ledger)
{
    // Frames without a pop-up that mean the menu has settled; seconds a pop-up is given to show itself before each
    // press, and the longest it may stay.
    private const int SettleFrames = 12;
    private const double SettleSeconds = 0.5;
    private const double LongestPopupSeconds = 10;
    private const double LongestStorySeconds = 300;

    private static readonly UIWindowsLayerType[] NotPopups = [UIWindowsLayerType.Tutorial, UIWindowsLayerType.Debug, UIWindowsLayerType.Block];

    private static readonly UIWindowsLayerType[] Layers = [.. Enum.GetValues<UIWindowsLayerType>().Where(layer => layer < UIWindowsLayerType._Count)];

    private readonly HashSet<IUIWindow> _seen = [];

    /// <summary>Plays a battle that a lesson entered on the menu, if one waits; true when one was played.</summary>
    public Func<bool>? Entered { get; init; }

    /// <summary>A pop-up that the player closes rather than takes.</summary>
    public Func<IUIWindow, bool>? Declines { get; init; }

    /// <summary>The stories watched to their end and closed by Continue.</summary>
    public HashSet<string> Watched { get; } = [];

    // Looked for once while it lives: the hand asks for it several times a frame, and a search walks every scene.
    private MetagameManager? _metagame;

    public MetagameManager? Metagame =>
        _metagame is { IsDestroyed: false, Owner.IsActiveInScene: true } known ? known : _metagame = Scenes.FindComponent<MetagameManager>();

    public UIWindowsManager? Hud => Metagame?.HUD;

    /// <summary>Runs frames until the menu has nothing more to show: no pop-up up, none queued, no move under way.</summary>
    public void Settle() => Settle(under: null);

    /// <summary>As <see cref="Settle()"/>, with <paramref name="under"/> left open: what shows over it is taken first.</summary>
    public void Settle(IUIWindow? under)
    {
        var quiet = 0;
        var frames = 0;
        IUIWindow? current = null;
        var since = season.Clock.UtcNow;
        var pressed = 0;
        while (quiet < SettleFrames)
        {
            season.RunFrames();
            frames++;
            Note();
            // A lesson leads: what it points at is pressed before anything else, unless it waits for the screen below.
            var leading = season.Attendant.Follow(Hud, idleEnds: true) && !season.Attendant.Idle;
            if (Entered?.Invoke() == true)
            {
                quiet = 0;
                continue;
            }
            if (leading)
            {
                quiet = 0;
                if (frames > 60 * 600)
                    throw new TimeoutException("A lesson held the main menu for ten minutes of game time.");
                continue;
            }
            var popup = TopPopup(under);
            if (popup is null && !Busy() && !season.Attendant.Idle)
            {
                quiet++;
                continue;
            }
            quiet = 0;
            if (frames > 60 * 600)
                throw new TimeoutException("The main menu stayed busy for ten minutes of game time" + (popup is null ? " (" + BusyWith() + ")." : ", under " + popup.GetType().Name + "."));
            if (popup is null)
                continue;
            if (popup != current)
                (current, since, pressed) = (popup, season.Clock.UtcNow, 0);
            var shown = (season.Clock.UtcNow - since).TotalSeconds;
            if (shown > (popup is StoryWindow ? LongestStorySeconds : LongestPopupSeconds))
                popup.Close();
            else if (shown > SettleSeconds * (pressed + 1))
            {
                Take(popup, pressed);
                pressed++;
            }
        }
    }

    /// <summary>Runs frames while a lesson shows on the menu, pressing what it asks for.</summary>
    public void FollowLesson()
    {
        if (_following)
            return;
        _following = true;
        try
        {
            for (var frames = 0; season.Attendant.Follow(Hud, idleEnds: true) && !season.Attendant.Idle; frames++)
            {
                if (frames > 60 * 600)
                    throw new TimeoutException("A lesson held the main menu for ten minutes of game time.");
                season.RunFrames();
                Note();
                Entered?.Invoke();
            }
        }
        finally
        {
            _following = false;
        }
    }

    private bool _following;

    /// <summary>
    /// Notes the windows on show; a window counts once for each time it opens. A lesson that a window started is
    /// followed first, as a person does what it asks before their own business.
    /// </summary>
    public void Look()
    {
        Note();
        // A lesson that the window starts shows a moment after it, once its story or window has loaded.
        for (var frame = 0; frame < Attendant.LookFrames && !season.Attendant.Follow(Hud, idleEnds: true); frame++)
        {
            season.RunFrames();
            Note();
        }
        FollowLesson();
    }

    private void Note()
    {
        NoteBadges();
        if (Hud is not { IsBuilt: true } hud)
            return;
        foreach (var layer in Layers)
        {
            if (hud.GetLayer(layer).Current is { Shown: true } window && _seen.Add(window))
            {
                window.Closed += closed => _seen.Remove(closed);
                Noticed(window);
            }
        }
    }

    // Two lessons only put a badge on the collection's button and keep no record of having played: the badge is what
    // the player sees of them, so it counts them. The gem lesson's badge goes once its gem is set, so it is looked for
    // on every frame.
    private void NoteBadges()
    {
        if (Core.PlayerProfile?.VisualNotifications is not { } badges)
            return;
        foreach (var (lesson, badge) in SeasonTable.BadgeLessons)
        {
            if (!ledger.Met(SeasonTable.Lesson, lesson) && badges.HasCustomNotification(NotificationHolderTag.MainCollectionButton, badge))
            {
                ledger.Meet(SeasonTable.Lesson, lesson);
                ledger.Note(SeasonTable.Lesson, lesson, "counted by its badge on the collection's button");
            }
        }
    }

    /// <summary>Clicks the control as a tap on it would, if nothing covers it.</summary>
    public bool Press(Element? control)
    {
        if (!UIHotKeysManager.TryClickTo(control))
            return false;
        season.RunFrames();
        return true;
    }

    /// <summary>A key pressed and released, as the keyboard sends it.</summary>
    public void Key(Key key)
    {
        Input.ReportKey(key, true);
        season.RunFrames();
        Input.ReportKey(key, false);
        season.RunFrames(2);
    }

    private void Noticed(IUIWindow window)
    {
        if (window.Context is IUIWindowContext context)
            ledger.Meet(SeasonTable.Window, context.WindowType.ToString());
        switch (window)
        {
            case LevelUpWindow:
                ledger.Meet(SeasonTable.Reward, "player level");
                break;
            case LootWindow { Context.Reward.Type: RewardType.MysteryBox }:
                ledger.Meet(SeasonTable.Reward, "mystery box");
                break;
            case LootWindow { Context.Reward.Type: RewardType.NewCardBonus }:
                ledger.Meet(SeasonTable.Reward, "new card bonus");
                break;
        }
    }

    private bool Busy() =>
        Metagame is not { IsInited: true } metagame || metagame.ChapterStarting || metagame.PlayingCoroutines || HudBusy()
        || Core.PlayerProfile is { } profile && (profile.RewardsManager.HasRewards() || profile.Progress.CanLevelUp)
        || MetaScenes.Loading is { Owner.Active: true } || SceneAssistant.Instance?.Loading is { Owner.Active: true };

    // A building that opens while a full page (the shop, the collection) covers the town holds the manager busy until
    // the player is back on the town's main window: inside the page that wait is no pop-up's, so it is not waited on.
    private bool HudBusy() => Hud is { IsBusy: true } hud && (MainWindowHelper.GetMain(hud) is not null || hud.GetLayer(UIWindowsLayerType.Main).Current is null);

    // What Busy found, for the fault's text.
    private string BusyWith() =>
        Metagame is not { IsInited: true } metagame ? "the main menu has not started"
        : metagame.ChapterStarting ? "a chapter or the town is loading"
        : metagame.PlayingCoroutines ? "the main menu plays its queued routines"
        : HudBusy() && Hud is { } hud ? "the window manager is busy; open: " + string.Join(", ", Layers.Select(layer => hud.GetLayer(layer).Current).OfType<IUIWindow>().Select(window => window.GetType().Name + (window.Shown ? "" : " (hidden)")))
            + "; scenes: " + string.Join(", ", Scenes.Loaded.Select(scene => scene.Key))
        : Core.PlayerProfile is { } profile && profile.RewardsManager.HasRewards() ? "rewards wait to be shown"
        : Core.PlayerProfile is { Progress.CanLevelUp: true } ? "a level-up waits"
        : "a scene is loading";


    private IUIWindow? TopPopup(IUIWindow? under = null)
    {
        if (Hud is not { IsBuilt: true } hud)
            return null;
        IUIWindow? top = null;
        foreach (var layer in Layers)
        {
            if (layer >= UIWindowsLayerType.OverMain && !NotPopups.Contains(layer) && hud.GetLayer(layer).Current is { Shown: true } window)
                top = window == under ? null : window;
        }
        return top;
    }

    // What a person presses: Enter, which presses the window's main button, and Escape if that did not take it; an
    // offer or a sale is declined at once.
    private void Take(IUIWindow popup, int pressed)
    {
        // A story is watched: each tap shows the next line, and Continue closes it once it has ended.
        if (popup is StoryWindow story)
        {
            if (story.HasEnded && story.Context is { } context)
                Watched.Add(context.Story.Key);
            if (!Press(story.HasEnded ? story.ContinueButton : story.TapArea))
            {
                if (story.HasEnded)
                    story.OnContinueClick();
                else
                    story.OnTap();
            }
            return;
        }
        var name = popup.GetType().Name;
        var decline = name.Contains("Offer", StringComparison.Ordinal) || name.Contains("Sale", StringComparison.Ordinal) || Declines?.Invoke(popup) == true;
        Key(!decline && pressed == 0 && HasMainButton(popup) ? RirazOvuviru.Engine.Key.Enter : RirazOvuviru.Engine.Key.Escape);
    }

    private static bool HasMainButton(IUIWindow popup) =>
        popup.RectTransform.Tree().SelectMany(node => node.Components.OfType<UIHotKey>())
            .Any(hotKey => hotKey.KeyCode == RirazOvuviru.Engine.Key.Enter && hotKey.Target.IsActiveInScene);

}
