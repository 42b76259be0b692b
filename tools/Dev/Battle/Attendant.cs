namespace RirazOvuviru.Dev;

/// <summary>
/// Someone in front of the screen while a lesson or a story plays on a window manager: what a lesson lays its press
/// area over is pressed, a bubble that waits for a tap is tapped, and a story is read line by line to its Continue.
/// Each press comes a moment after the step showed, as a person's would. A lesson step that still stands after many
/// presses, or a bubble that asks for nothing and never goes, cannot be followed: it is noted as stuck with its step
/// and its window closed, so that the game goes on without it.
/// </summary>
public sealed class Attendant
{
    // Frames a step is looked at before each press; presses on one step before it counts as stuck; and frames that a
    // step asking for no press may stand where nothing else can move it on.
    public const int LookFrames = 30;
    private const int PressesBeforeStuck = 20;
    private const int IdleFramesBeforeStuck = 60 * 60;
    private const int LongestStoryFrames = 60 * 300;

    private object? _step;
    private int _frames;
    private int _presses;

    private static readonly UIWindowsLayerType[] Layers = [.. Enum.GetValues<UIWindowsLayerType>().Where(layer => layer < UIWindowsLayerType._Count)];

    /// <summary>The kinds of window seen on the managers followed, until the caller empties it.</summary>
    public HashSet<string> Windows { get; } = [];

    /// <summary>Stories watched to their end and closed by Continue.</summary>
    public HashSet<string> Watched { get; } = [];

    /// <summary>Lessons whose window was seen.</summary>
    public HashSet<string> Started { get; } = [];

    /// <summary>A lesson's bubble shows that asks for no press: the player is meant to do something on the screen below.</summary>
    public bool Idle { get; private set; }

    /// <summary>Lessons given up, each with the step where it stood.</summary>
    public List<(string Lesson, string Step)> Stuck { get; } = [];

    /// <summary>
    /// Looks at the manager's lesson and story layers once a frame and presses what they ask for. True while either
    /// shows; with <paramref name="idleEnds"/>, a lesson bubble that asks for nothing ends after a while, since nothing
    /// but the person could move it on.
    /// </summary>
    public bool Follow(UIWindowsManager? hud, bool idleEnds)
    {
        Idle = false;
        if (hud is not { IsBuilt: true })
            return Forget();
        foreach (var layer in Layers)
        {
            if (hud.GetLayer(layer).Current is { Shown: true, Context: IUIWindowContext context })
                Windows.Add(context.WindowType.ToString());
        }
        if (hud.GetLayer(UIWindowsLayerType.Scenario).Current is StoryWindow { Shown: true } story)
            return Read(story);
        if (hud.GetLayer(UIWindowsLayerType.Tutorial).Current is TutorialWindow { Shown: true, IsDestroyed: false } lesson)
            return Attend(hud, lesson, idleEnds);
        return Forget();
    }

    private bool Forget()
    {
        (_step, _frames, _presses) = (null, 0, 0);
        return false;
    }

    private bool Look(object step)
    {
        if (!Equals(step, _step))
            (_step, _frames, _presses) = (step, 0, 0);
        _frames++;
        return _frames >= LookFrames * (_presses + 1);
    }

    // Each tap shows the next line, and Continue closes the story once it has ended.
    private bool Read(StoryWindow story)
    {
        if (!Look(story) && _frames < LongestStoryFrames)
            return true;
        if (_frames >= LongestStoryFrames)
        {
            story.Close();
            return true;
        }
        _presses++;
        if (story.HasEnded && story.Context is { } context)
            Watched.Add(context.Story.Key);
        if (!UIHotKeysManager.TryClickTo(story.HasEnded ? story.ContinueButton : story.TapArea))
        {
            if (story.HasEnded)
                story.OnContinueClick();
            else
                story.OnTap();
        }
        return true;
    }

    private bool Attend(UIWindowsManager hud, TutorialWindow lesson, bool idleEnds)
    {
        var key = lesson.Context?.Block.Key ?? "";
        Started.Add(key);
        // A press area that lets presses through is only a frame around what the bubble speaks of.
        var target = lesson.TargetButton is { Active: true, IgnoresInput: false } button && lesson.TargetCatchesInput ? button : null;
        var copy = target is null ? lesson.Owner.Children.OfType<Element>().FirstOrDefault(child => child.Name == "TargetCopy" && child.Active) : null;
        // On the older battle a lesson that blocks all cards but one asks for that card, as its words say.
        target ??= copy is null ? OnlyCardLeft(hud) : null;
        var asks = target is not null || copy is not null || lesson.IsBlocking;
        Idle = !asks;
        if (!Look((lesson, lesson.Text, target?.CanvasRect, copy, lesson.IsBlocking)))
        {
            if (!asks && idleEnds && _frames > IdleFramesBeforeStuck)
                GiveUp(lesson, key, "waits for nothing on the screen");
            return true;
        }
        if (!asks)
        {
            _presses = 0;
            return true;
        }
        if (++_presses > PressesBeforeStuck)
        {
            GiveUp(lesson, key, target is not null || copy is not null ? "its highlighted control does not move it on" : "a tap does not move it on");
            return true;
        }
        if (target is not null)
        {
            if (!UIHotKeysManager.TryClickTo(target))
                lesson.OnTargetButtonClick();
        }
        else if (copy is not null)
        {
            if (!UIHotKeysManager.TryClickTo(copy))
                lesson.OnTargetButtonClick();
        }
        else if (!UIHotKeysManager.TryClickTo(lesson.BackgroundBlock))
        {
            lesson.OnTap();
        }
        return true;
    }

    private static Element? OnlyCardLeft(UIWindowsManager hud)
    {
        if (GameControlsWindowHelper.GetGameControls(hud) is not { Shown: true } controls || !controls.DeckPanel.Deck.Any(view => view.Blocked))
            return null;
        var open = controls.DeckPanel.Deck.Where(view => !view.Blocked && view.Usable).ToList();
        return open is [{ Selected: false } only] ? only.Tile : null;
    }

    private void GiveUp(TutorialWindow lesson, string key, string why)
    {
        var text = lesson.Text.ReplaceLineEndings(" ");
        Stuck.Add((key, (text.Length > 60 ? text[..60] + "…" : text) + ": " + why));
        lesson.Close();
        Forget();
    }
}
