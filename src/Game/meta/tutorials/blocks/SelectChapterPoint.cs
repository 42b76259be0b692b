using RirazOvuviru.Entities;
using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>Has the player tap one level point on the chapter map, and enters its battle.</summary>
public sealed class SelectChapterPoint : TutorialBlock
{
    private const float ArrowGap = 15;

    private string _chapterPointKey = "";
    private bool _skipDeckSelection;
    private Contexts _contexts = null!;

    public override void ParseParameters(string s)
    {
        var parts = s.Split(',');
        _chapterPointKey = parts[0].Trim();
        if (parts.Length > 1)
            _skipDeckSelection = bool.Parse(parts[1].Trim());
    }

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        base.Start(manager, callback);
        _contexts = Contexts.sharedInstance;
        CreatePopup();
        Popup?.ShadowBackground(true);
    }

    /// <summary>A tap beside the point does nothing.</summary>
    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        Log.Message("Play tutorial SelectChapter " + _chapterPointKey);
        if (Manager.GetElement("ChapterCityButton") is { } city)
            city.Active = false;
        var chapter = ChapterWindowHelper.GetChapter(Manager.Hud);
        // A point that names no level is known by the level's place on the map.
        var place = Core.PlayerProfile?.Map.GetLevel(_chapterPointKey)?.ChapterPoint ?? _chapterPointKey;
        var point = chapter?.ChapterPoints?.Points.FirstOrDefault(candidate =>
            candidate.LevelKey == _chapterPointKey || candidate.LevelKey.Length == 0 && candidate.PointName == place);
        if (Popup is not { } popup || point is null || chapter?.CameraController is not { Camera: { } camera } mapCamera)
        {
            Log.Error("No level point " + _chapterPointKey + " on the chapter map");
            // Its shadow would hold the map with nothing left to press.
            Popup?.Close();
            yield break;
        }

        mapCamera.MoveTo(point.Owner.Position);
        popup.TargetImage.Sprite = popup.NodeSelectionSprite;
        popup.TargetImage.Alpha = 0.75f;
        popup.TargetSize = new Vector2(TutorialManager.NodeButtonSize, TutorialManager.NodeButtonSize);
        popup.ShadowBackground(true);
        while (!popup.TargetClick && !popup.IsDestroyed)
        {
            // The map may still glide.
            var at = camera.WorldToScreenPoint(point.Owner.Position);
            popup.ShowTarget(new Rect(at - popup.TargetSize / 2, popup.TargetSize));
            var arrow = at - new Vector2(0, ArrowGap + (popup.TargetSize.Y + TutorialWindow.ArrowSize) / 2);
            // The level's name floats just above its point: the arrow stands over the name, not across it.
            if (chapter.Markers.TryGetValue(_chapterPointKey, out var marker) && marker.Owner is Element { IsActiveInScene: true } sign)
                arrow.Y = MathF.Min(arrow.Y, sign.CanvasRect.Min.Y - ArrowGap - TutorialWindow.ArrowSize / 2);
            popup.PlaceArrow(popup.AnimatedArrow, arrow, 180);
            yield return null;
        }

        popup.ShadowBackground(false);
        popup.HideTarget();
        popup.HideArrows();
        if (Core.PlayerProfile?.Map.GetLevel(_chapterPointKey) is { } level && Scenes.FindComponent<MetagameManager>() is { } metagame)
            metagame.EnterBattle(level, canSelectDeck: !_skipDeckSelection);
        // The battle's own host, whichever tutorial knows it: this one was started on the map and keeps the map's.
        while (Manager.Session is null && Scenes.FindComponent<BattleSessionManager>() is null
            || !(_contexts.battleSession is { hasGameState: true } session && session.gameState.value == GameState.Ready))
            yield return null;
        popup.Close();
    }
}
