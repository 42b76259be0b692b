/*
 * Leads the player into the city and presents its buildings, as tutorial blocks whose PlayBlock is
 * stepped over many frames. TutorialCity marks the keep on the map and opens the city;
 * TutorialCityExplanation waits for the city window, frames four buildings, readies the mine's
 * reward and wins the first chapter. TutorialOpenBuilding presents buildings listed in JSON, so
 * ParseParameters has to run before Start, and Start before PlayBlock, which needs the stored
 * manager. Both building blocks switch the town's UI off and its shadow on, and have to undo both
 * at the end.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace RirazOvuviru;

/// <summary>Has the player tap the city's keep on the chapter map, and moves there.</summary>
public sealed class TutorialCity : TutorialBlock
{
    public const string CityPointKey = "City";
    public const string EnterText = "Tutorial/City/Enter";
    private const float ArrowGap = 25;

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        // Success is reported at once, before PlayBlock has run, so the result says nothing about
        // whether the keep was found.
        callback?.Invoke(true);
    }

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        var chapter = ChapterWindowHelper.GetChapter(Manager.Hud);
        CreatePopup();
        // The whole scene tree is searched. Nodes without a map point give null, which the pattern
        // drops along with points of another key.
        var point = Scenes.Active?.Roots.SelectMany(root => root.Tree()).Select(node => node.GetComponent<MapPointView>())
            .FirstOrDefault(found => found is { Key: CityPointKey });
        var mapCamera = Manager.Cam ?? chapter?.CameraController;
        // The popup is made before the keep and the camera are known, so it has to be closed here
        // when either is missing.
        if (Popup is not { } popup || point is null || mapCamera?.Camera is not { } camera)
        {
            Popup?.Close();
            yield break;
        }

        mapCamera.MoveTo(point.Owner.Position);
        popup.UpdateContent(EnterText, TutorialAnchor.Bottom, null);
        popup.TargetImage.Sprite = popup.NodeSelectionSprite;
        popup.TargetImage.Alpha = 0.75f;
        popup.TargetSize = new Vector2(TutorialManager.NodeButtonSize, TutorialManager.NodeButtonSize);
        popup.ShadowBackground(true);
        Analytics.RecordTutorialStepAndWriteToRegistry("ts6_city_highlighted");
        while (!popup.TargetClick && !popup.IsDestroyed)
        {
            // Placed each frame: the map may still glide under the marker.
            var at = camera.WorldToScreenPoint(point.Owner.Position);
            // The rectangle is given by its corner, so half the size is taken off to centre it: a
            // target of 100 by 100 at (400, 300) starts at (350, 250).
            popup.ShowTarget(new Rect(at - popup.TargetSize / 2, popup.TargetSize));
            // The distance is the gap plus half the target and half the arrow, which leaves 25
            // between their edges. With a target of 100 and an arrow of 50 it is 25 + 75, so the
            // arrow's middle stands 100 above the keep.
            popup.PlaceArrow(popup.AnimatedArrow, at - new Vector2(0, ArrowGap + (popup.TargetSize.Y + TutorialWindow.ArrowSize) / 2), 180);
            yield return null;
        }

        Analytics.RecordTutorialStepAndWriteToRegistry("ts6_city_selected");
        popup.ShadowBackground(false);
        popup.Close();
        if (Manager.Hud is { } hud)
            hud.IsBusy = true;
        chapter?.ShowCity();
        Manager.Hud?.IsBusy = false;
    }
}

/// <summary>The city's welcome: four buildings pointed at in turn, the main mine's first reward, and the first chapter won.</summary>
public sealed class TutorialCityExplanation : TutorialBlock
{
    public const string StoryKey = "EnteringTheCity";
    public const string FirstChapter = "Chapter1";
    public const string MineRewardConfig = "City/Mine/Reward";
    // The frame holds a building as the town's camera shows it: a little wider than tall, and risen from its foot.
    private static readonly Vector2 SelectionSize = new(180, 190);
    /// <summary>
    /// Taken off the Y of the building's foot on screen. Y grows downwards there, so this lifts the
    /// frame.
    /// </summary>
    private const float Rise = 60;

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        callback?.Invoke(true);
    }

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        Log.Message("Start city explanation tutorial");
        Analytics.RecordTutorialStepAndWriteToRegistry("ts_city_tutorial_started");
        CityWindow? city;
        // The city window may not be there yet when the block starts, so it is looked for every
        // frame, with no time limit.
        while ((city = CityWindowHelper.GetCity(Manager.Hud)) is null)
            yield return null;

        var story = StoryWindowHelper.ShowStory(Manager.Hud, StoryKey);
        // If no story could be shown the pattern fails on null, and the lesson goes straight on.
        while (story is { Shown: true })
            yield return null;
        Analytics.RecordTutorialStepAndWriteToRegistry("ts_city_tutorial_ended");
        Analytics.RecordTutorialStepAndWriteToRegistry("t_city_1_general");
        CreatePopup();
        if (Popup is not { } popup)
            yield break;
        popup.ResetWindowParameters();
        popup.UpdateBlock(true);
        city.SetUiState(false);
        city.SceneController?.ShadowOverlay?.Active = true;
        yield return null;

        // Each building's steps are a nested iterator, finished before the next begins. A building
        // without a view logs an error and ends its own part, and the others still follow.
        yield return ShowBuildingExplanation(city, CityBuildingKey.Talents, "TutorialCity2/Description", TutorialAnchor.Top, SelectionSize);
        yield return ShowBuildingExplanation(city, CityBuildingKey.MediumGrind, "TutorialCity3/Description", TutorialAnchor.Top, SelectionSize);
        yield return ShowBuildingExplanation(city, CityBuildingKey.HardGrind, "TutorialCity4/Description", TutorialAnchor.Top, SelectionSize);
        yield return ShowBuildingExplanation(city, CityBuildingKey.Mine, "TutorialCity6/Description", TutorialAnchor.Top, SelectionSize);

        // Done while the town's UI is still off, so the reward is ready by the time the player has
        // the town back.
        FillMainMine();
        popup.UpdateBlock(false);
        if (!city.IsDestroyed)
        {
            city.SetUiState(true);
            city.SceneController?.ShadowOverlay?.Active = false;
        }
        popup.Close();
        Manager.Hud?.IsBusy = false;
        // Stands outside the check on the city, so the chapter is won even if the town was closed
        // during the lesson.
        Core.PlayerProfile?.Map.WinChapter(FirstChapter);
    }

    /// <summary>Makes the main mine's first reward ready at once, with loot drawn from the configured key.</summary>
    private static void FillMainMine()
    {
        if (Core.PlayerProfile is not { } profile || profile.Mines.GetMine(CityWindow.MineKey) is not { } mine)
            return;
        // Moves the deadline back by a whole lifetime, given in hours: 4 hours are 144,000,000,000
        // ticks. This has to precede UpdateRewardProgress, which would otherwise work from the old
        // deadline.
        mine.State.Deadline -= (long)(mine.Setting.Lifetime * TimeSpan.TicksPerHour);
        profile.Mines.UpdateRewardProgress(mine);
        var cards = new List<Card>();
        profile.LootManager.GenerateLoot(1, Configuration.GetString(MineRewardConfig, ""), cards, 1, null);
        profile.Mines.SetCustomReward(cards);
        // The spread makes a new collection, so the pending reward does not share its list with
        // the custom reward set above.
        mine.PendingRewards.Add([.. cards]);
        profile.Mines.UpdateMines();
    }

    /// <summary>Real seconds the town's view takes to glide to a building, about.</summary>
    private const float GlideSeconds = 0.7f;

    /// <summary>The strip along the top that the player's level and the purse hold, and the room kept from the sides.</summary>
    private const float TopBars = 84;
    private const float RimRoom = 16;

    /// <summary>
    /// Tells whether the whole frame fits between the bars and the rims. For a frame of 180 by 190,
    /// the building's foot must be at least 106 from the left (90 + 16) and 255 from the top (84 +
    /// 16 + 95 + 60). A point behind the camera is refused before its screen position is used.
    /// </summary>
    private static bool InPlainView(Camera camera, Vector3 building, Vector2 selectionSize)
    {
        if (!camera.IsInFront(building))
            return false;
        var at = camera.WorldToScreenPoint(building) - new Vector2(0, Rise);
        var frame = new Rect(at - selectionSize / 2, selectionSize);
        var screen = Screen.Size;
        return frame.Min.X >= RimRoom && frame.Min.Y >= TopBars + RimRoom && frame.Max.X <= screen.X - RimRoom && frame.Max.Y <= screen.Y - RimRoom;
    }

    public IEnumerator ShowBuildingExplanation(CityWindow cityWin, CityBuildingKey cityBuildingKey, string textKey, TutorialAnchor textPos, Vector2 selectionSize)
    {
        if (cityWin.GetBuildingView(cityBuildingKey) is not { } view)
        {
            Log.Error("No building view for " + cityBuildingKey);
            yield break;
        }

        if (Popup is not { } popup)
            yield break;
        // A building near the rim, under the bars along the top or off the screen, is brought into plain view first.
        if (cityWin.SceneController is { Camera: { } seen, CameraController: { } rig } && !InPlainView(seen, view.Owner.Position, selectionSize))
        {
            rig.MovingTo(view.Owner.Position);
            // The frame below is placed once and does not follow the camera, so the glide has to
            // be over first, or the frame would end up beside the building.
            yield return TutorialManager.WaitRealSeconds(GlideSeconds);
        }

        // Kept so that the building returns to whatever state it had before being selected.
        var state = view.CurrentState;
        view.CurrentState = CityBuildingView.SelectedState;
        Manager.HighlightWorldPositionOn(popup, view.Owner.Position, selectionSize, Rise, false);
        popup.UpdateContent(textKey, textPos, null);
        if (cityWin.SceneController?.Camera is { } camera)
        {
            popup.TargetImage.Sprite = popup.NodeSelectionSprite;
            var at = camera.WorldToScreenPoint(view.Owner.Position) - new Vector2(0, Rise);
            popup.ShowTarget(new Rect(at - selectionSize / 2, selectionSize));
        }

        // The building is only shown: a click on it, anywhere else or Enter goes on, and the words say so.
        popup.TargetCatchesInput = false;
        popup.ResetWindowParameters();
        while (!popup.Tap && !popup.TargetClick && !popup.IsDestroyed)
            yield return null;
        popup.TargetCatchesInput = true;
        popup.UpdateTextVisivility(false);
        popup.ResetWindowParameters();
        view.CurrentState = state;
    }
}

/// <summary>Presents buildings that have just opened in the city, one after another, with an optional greeting first.</summary>
public sealed class TutorialOpenBuilding : TutorialBlock
{
    /// <summary>
    /// The parameter classes hold public fields, which System.Text.Json skips unless IncludeFields
    /// is set. The enum converter lets a building's key be written by name.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private OpenBuildingParams? _params;
    /// <summary>
    /// Kept because success is not known until PlayBlock reaches the closing message; Start itself
    /// reports just the failure of missing parameters.
    /// </summary>
    private Action<bool>? _resultCallback;

    public sealed class OpenBuildingParams
    {
        public string? Title;
        public string? StartMessage;
        public bool ShowGreetingMessage;
        public BuildingParams[]? Buildings;
        public string? EndMessage;
    }

    /// <summary>
    /// One building to present. A key of Mine with a selection size of 180 by 190 and an offset of
    /// 60 asks for the same frame as the city's welcome. Card may be left out; the greeting then
    /// shows no card for it.
    /// </summary>
    public sealed class BuildingParams
    {
        public CityBuildingKey Key;
        public string? Card;
        public JsonVector SelectionSize = new();
        public float Offset;
    }

    public sealed class JsonVector
    {
        [JsonPropertyName("x")] public float X;
        [JsonPropertyName("y")] public float Y;
    }

    public OpenBuildingParams? Params => _params;

    /// <summary>
    /// Empty or malformed text is logged and not thrown, and leaves the parameters unset. Start
    /// then reports failure and PlayBlock ends at once.
    /// </summary>
    public override void ParseParameters(string s)
    {
        if (string.IsNullOrWhiteSpace(s))
        {
            Log.Error("No parameter provided for the open building tutorial");
            return;
        }

        try
        {
            _params = JsonSerializer.Deserialize<OpenBuildingParams>(s, JsonOptions);
        }
        catch (JsonException e)
        {
            Log.Error("Wrong parameter of the open building tutorial " + Key + ": " + e.Message);
        }
    }

    /// <summary>
    /// The city has to be open already, whereas the welcome waits for it.
    /// </summary>
    public override bool CanStart(TutorialManager manager, PlayerProfile profile) => CityWindowHelper.GetCity(manager.Hud) is not null;

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        Manager = manager;
        _resultCallback = callback;
        if (_params is null)
            callback?.Invoke(false);
    }

    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        if (_params is null)
            yield break;
        if (_params.ShowGreetingMessage)
        {
            var closed = false;
            var cards = (_params.Buildings ?? []).Select(building => building.Card).OfType<string>().ToArray();
            var window = MissionTypeUnlockMessageWindowHelper.ShowMessageWithCards(Manager.Hud, Localization.Localize(_params.Title ?? "") ?? "",
                Localization.Localize(_params.StartMessage ?? "") ?? "", cards, () => closed = true);
            // Ends when the message calls back or its window is destroyed, so a window removed
            // without the callback does not hang the lesson. No window at all means no wait.
            while (!closed && window is { IsDestroyed: false })
                yield return null;
        }

        CreatePopup();
        if (Popup is not { } popup || CityWindowHelper.GetCity(Manager.Hud) is not { } city)
        {
            Popup?.Close();
            _resultCallback?.Invoke(false);
            yield break;
        }

        popup.UpdateBlock(true);
        city.SetUiState(false);
        city.SceneController?.ShadowOverlay?.Active = true;
        // The text key is built from the block's own key and set once, before the loop, as the
        // line for all the buildings.
        popup.UpdateContent("Tutorial/" + Key + "/Line1", TutorialAnchor.TopRight, null);
        foreach (var building in _params.Buildings ?? [])
        {
            if (city.GetBuildingView(building.Key) is not { } view)
            {
                Log.Error("No building view for " + building.Key);
                continue;
            }

            var state = view.CurrentState;
            view.CurrentState = CityBuildingView.SelectedState;
            Manager.HighlightWorldPositionOn(popup, view.Owner.Position, new Vector2(building.SelectionSize.X, building.SelectionSize.Y), building.Offset, false);
            yield return TutorialManager.WaitForAnyTap(popup);
            TutorialManager.HighlightWorldPositionOff(popup);
            view.CurrentState = state;
        }

        popup.UpdateContent(_params.EndMessage ?? "", popup.TextAnchor, null);
        // Reported once the closing message is up, before the last tap, so the listener hears of
        // success while the town's UI is still off.
        _resultCallback?.Invoke(true);
        yield return TutorialManager.WaitForAnyTap(popup);
        popup.UpdateBlock(false);
        if (!city.IsDestroyed)
        {
            city.SetUiState(true);
            city.SceneController?.ShadowOverlay?.Active = false;
        }
        popup.Close();
    }
}
