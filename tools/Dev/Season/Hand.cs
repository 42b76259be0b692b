namespace RirazOvuviru.Dev;

/// <summary>
/// The season's hand on the main menu's windows: it notes every window that shows, and takes each pop-up as a person
/// would, by pressing its button; offers and sale alerts it closes with Escape, as it buys nothing for real money.
/// </summary>
public sealed class Hand(Season season, Ledger ledger)
{
    // Frames a pop-up is given to show itself before it is pressed, and the longest it may stay.
    private const int SettleFrames = 12;
    private const float LongestPopupSeconds = 20;

    private static readonly UIWindowsLayerType[] NotPopups = [UIWindowsLayerType.Tutorial, UIWindowsLayerType.Debug, UIWindowsLayerType.Block];

    private static readonly UIWindowsLayerType[] Layers = [.. Enum.GetValues<UIWindowsLayerType>().Where(layer => layer < UIWindowsLayerType._Count)];

    private readonly HashSet<IUIWindow> _seen = [];

    public MetagameManager? Metagame => Scenes.FindComponent<MetagameManager>();

    public UIWindowsManager? Hud => Metagame?.HUD;

    /// <summary>Runs frames until the menu has nothing more to show: no pop-up up, none queued, no move under way.</summary>
    public void Settle()
    {
        var quiet = 0;
        var frames = 0;
        IUIWindow? current = null;
        var currentFrames = 0;
        while (quiet < SettleFrames)
        {
            season.RunFrames();
            frames++;
            Look();
            var popup = TopPopup();
            if (popup is null && !Busy())
            {
                quiet++;
                continue;
            }
            quiet = 0;
            if (popup is null)
            {
                if (frames > 60 * 120)
                    throw new TimeoutException("The main menu stayed busy for two minutes of game time.");
                continue;
            }
            (current, currentFrames) = popup == current ? (current, currentFrames + 1) : (popup, 0);
            if (currentFrames > 0 && currentFrames % SettleFrames == 0)
                Take(popup, currentFrames * Season.FrameSeconds > LongestPopupSeconds / 2);
            if (currentFrames * Season.FrameSeconds > LongestPopupSeconds)
                popup.Close();
        }
    }

    /// <summary>Notes the windows on show; a window counts once for each time it opens.</summary>
    public void Look()
    {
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
            case LootWindow { Context.Reward: { } reward }:
                ledger.Meet(SeasonTable.Reward, reward.Type switch
                {
                    RewardType.NewCardBonus => "new card bonus",
                    RewardType.MysteryBox => "mystery box",
                    _ => "level loot",
                });
                break;
        }
    }

    private bool Busy() =>
        Metagame is not { IsInited: true } metagame || metagame.ChapterStarting || metagame.PlayingCoroutines || Hud is { IsBusy: true }
        || Core.PlayerProfile is { } profile && (profile.RewardsManager.HasRewards() || profile.Progress.CanLevelUp)
        || MetaScenes.Loading is { Owner.Active: true } || SceneAssistant.Instance?.Loading is { Owner.Active: true };

    private IUIWindow? TopPopup()
    {
        if (Hud is not { IsBuilt: true } hud)
            return null;
        IUIWindow? top = null;
        foreach (var layer in Layers)
        {
            if (layer >= UIWindowsLayerType.OverMain && !NotPopups.Contains(layer) && hud.GetLayer(layer).Current is { Shown: true } window)
                top = window;
        }
        return top;
    }

    // What a person presses: the button that takes what the window shows, the last one on show; an offer is declined.
    private void Take(IUIWindow popup, bool stuck)
    {
        var name = popup.GetType().Name;
        if (stuck || name.Contains("Offer", StringComparison.Ordinal) || name.Contains("Sale", StringComparison.Ordinal))
        {
            Key(RirazOvuviru.Engine.Key.Escape);
            return;
        }
        var buttons = popup.RectTransform.Tree().OfType<Button>().Where(button => button.IsActiveInScene && button.Interactable).ToList();
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            if (Press(buttons[i]))
                return;
        }
    }
}
