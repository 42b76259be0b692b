using System.Text.Json;

namespace RirazOvuviru;

/// <summary>What the chapter-map lessons share: the grind points of the map, and the message that names new kinds of mission.</summary>
public static class MapLessons
{
    /// <summary>The grind points of the loaded map that show a grind of one of the types, in map order.</summary>
    public static List<SceneObject> GrindPoints(params MapLevelType[] types) =>
        [.. Scenes.Roots.SelectMany(root => root.Tree()).Select(node => node.GetComponent<GrindLevelPointView>())
            .Where(point => point is { IsRunning: true, MapLevel: { } level } && types.Contains(level.Type)).Select(point => point!.Owner)];

    /// <summary>Opens the message with the block's own title and text and the cards it names, and waits until it has closed.</summary>
    public static IEnumerator UnlockMessage(UIWindowsManager? hud, string key, IReadOnlyList<string> cardKeys)
    {
        var closed = false;
        var window = MissionTypeUnlockMessageWindowHelper.ShowMessageWithCards(hud, Localization.Localize($"Tutorial/{key}/WindowTitle") ?? "",
            Localization.Localize($"Tutorial/{key}/WindowMessage") ?? "", [.. cardKeys], () => closed = true);
        while (!closed && window is { IsDestroyed: false })
            yield return null;
    }

    /// <summary>A member by its exact name or its number; anything else is none.</summary>
    public static T? Member<T>(string text) where T : struct, Enum =>
        text.Length > 0 && Enum.TryParse<T>(text, ignoreCase: false, out var value) && Enum.IsDefined(value) ? value : null;
}

/// <summary>After the fifth level: the medium and the hard grind of the map, pointed at in turn.</summary>
public sealed class TutorialMetaFive_1 : TutorialBlock
{
    private static readonly Vector2 ButtonSize = new(350, 200);

    public override void Start(TutorialManager manager, Action<bool>? callback) => Manager = manager;

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        CreatePopup();
        if (Popup is not { } popup)
            yield break;
        popup.ResetWindowParameters();
        popup.UpdateContent("Story/MetaLevel1_5/Line7", TutorialAnchor.Bottom, null);
        Analytics.RecordTutorialStepAndWriteToRegistry("ts5_m_GrindsPointer");
        var medium = MapLessons.GrindPoints(MapLevelType.GrindMedium).FirstOrDefault();
        if (medium is null)
        {
            popup.Close();
            yield break;
        }

        var hard = MapLessons.GrindPoints(MapLevelType.GrindHard).FirstOrDefault();
        popup.ShadowBackground(true);
        HighlightNode(popup, medium);
        popup.UpdateContent("Story/MetaLevel1_5/Line7", TutorialAnchor.Bottom, null);
        yield return TutorialManager.WaitForAnyTap(popup);
        // Without a hard grind on the map the second line is told over the whole map.
        if (hard is not null)
            HighlightNode(popup, hard);
        else
        {
            popup.HideTarget();
            popup.HideArrows();
        }

        popup.UpdateContent("Story/MetaLevel1_5/Line9", TutorialAnchor.Top, null);
        yield return TutorialManager.WaitForAnyTap(popup);
        Analytics.RecordTutorialStepAndWriteToRegistry("ts5_m_GrindsPointer_tap");
        popup.Close();
        Analytics.RecordTutorialStepAndWriteToRegistry("ts5_m_MetaDialog1");
    }

    private void HighlightNode(TutorialWindow popup, SceneObject point)
    {
        var camera = Manager.Cam ?? ChapterWindowHelper.GetChapter(Manager.Hud)?.CameraController;
        if (camera?.Camera is not { } lens)
            return;
        camera.MoveTo(point.Position);
        var at = lens.WorldToScreenPoint(point.Position);
        popup.TargetSize = ButtonSize;
        // A light frame, so that the grind's own marker shows through it.
        popup.TargetImage.Alpha = 0.25f;
        popup.ShowTarget(new Rect(at - ButtonSize / 2, ButtonSize));
        popup.TargetButton.IgnoresInput = true;
        popup.PlaceArrow(popup.StaticArrow, at - new Vector2(0, 30 + (ButtonSize.Y + TutorialWindow.ArrowSize) / 2), 180);
    }
}

/// <summary>Announces newly opened kinds of grind with their cards.</summary>
public sealed class TutorialOpenGrind : TutorialBlock
{
    private MapLevelType[]? _missionTypes;

    public IReadOnlyList<MapLevelType> MissionTypes => _missionTypes ?? [];

    public override void ParseParameters(string s)
    {
        if (string.IsNullOrEmpty(s))
            Log.Error("No parameter provided for the open grind tutorial");
        _missionTypes = [.. Keys(s ?? "").Select(part => MapLessons.Member<MapLevelType>(part)).OfType<MapLevelType>()];
    }

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        if (_missionTypes is null)
            callback?.Invoke(false);
    }

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock() =>
        MapLessons.UnlockMessage(Manager.Hud, Key, [.. MissionTypes.Select(type => type.ToString())]);
}

/// <summary>The two lists that the hard-mode and menu-tab lessons read from their parameter, as JSON.</summary>
public sealed class OpenModeParams
{
    public string[] MapLevelTypes { get; set; } = [];

    public string[] CardKeys { get; set; } = [];

    public static OpenModeParams? Read(string s, string missing)
    {
        if (string.IsNullOrEmpty(s))
        {
            Log.Error(missing);
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<OpenModeParams>(s);
        }
        catch (JsonException error)
        {
            Log.Error($"{missing}: {error.Message}");
            return null;
        }
    }
}

/// <summary>Announces the hard modes, then points at their places on the map.</summary>
public sealed class TutorialOpenHardMode : TutorialBlock
{
    private OpenModeParams? _tutorialParameters;

    public override void ParseParameters(string s) =>
        _tutorialParameters = OpenModeParams.Read(s, "No parameter provided for the open hard mode tutorial");

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        if (_tutorialParameters is null)
            callback?.Invoke(false);
    }

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        // Without its record there is nothing to announce or point at.
        if (_tutorialParameters is not { } parameters)
            yield break;
        yield return MapLessons.UnlockMessage(Manager.Hud, Key, parameters.CardKeys);
        CreatePopup();
        if (Popup is not { } popup)
            yield break;
        popup.ResetWindowParameters();
        popup.UpdateContent($"Tutorial/{Key}/Line1", TutorialAnchor.TopRight, null);
        var types = parameters.MapLevelTypes.Select(name => MapLessons.Member<MapLevelType>(name)).OfType<MapLevelType>().ToArray();
        var points = MapLessons.GrindPoints(types);
        if (points.Count == 0)
        {
            popup.Close();
            yield break;
        }

        var arrows = Manager.HighlightChapterMapElement(popup, points);
        yield return TutorialManager.WaitForAnyTap(popup);
        popup.UpdateContent($"Tutorial/{Key}/Line2", TutorialAnchor.TopRight, null);
        yield return TutorialManager.WaitForAnyTap(popup);
        foreach (var arrow in arrows)
            arrow.Destroy();
        popup.Close();
    }
}

/// <summary>Announces a newly opened tab of the menu with its cards.</summary>
public sealed class TutorialOpenMenuTab : TutorialBlock
{
    private OpenModeParams? _tutorialParameters;

    public override void ParseParameters(string s) =>
        _tutorialParameters = OpenModeParams.Read(s, "No parameter provided for the open menu tab tutorial");

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        if (_tutorialParameters is null)
            callback?.Invoke(false);
    }

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        if (_tutorialParameters is not { } parameters)
            yield break;
        yield return MapLessons.UnlockMessage(Manager.Hud, Key, parameters.CardKeys);
    }
}
