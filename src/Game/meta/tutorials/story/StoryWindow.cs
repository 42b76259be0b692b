namespace RirazOvuviru;

/// <summary>
/// Plays one story frame by frame: a place built from the game's own country with the cast standing in it, or a
/// picture that glides to each frame's place; the speaker's face and name beside a text typed out letter by letter.
/// A tap goes on; the skip button asks first.
/// </summary>
public sealed partial class StoryWindow : UIWindow<StoryWindowContext>
{
    private const float GlideSeconds = 1;
    private const float FadeStep = 0.05f;

    /// <summary>Real seconds after the story opens in which a new press is still taken as meant for what lay beneath.</summary>
    public const double DeafSeconds = 0.3;

    private readonly Dictionary<string, AssetHandle<Sprite>> _spriteHandlerByKey = [];
    private bool _tap;
    private PictureSide _charSide;
    private PictureSide _cachedSide;
    private Image? _curCharacterImage;
    private string? _curCharacterKey;
    private bool _backgroundShown;
    private SceneObject? _stage;
    private string? _stageKey;
    private readonly Dictionary<Element, float> _hiddenLayers = [];
    private double _shownAt;

    public bool UseTypingSpeed { get; set; } = true;

    /// <summary>Letters per second.</summary>
    public float TypingSpeed { get; set; } = 15;

    public bool HasEnded => _continueButton.Active;

    public string Text => _text.Text;

    public Element TextLabel => _text;

    public bool IsTextShown => _textPanel.Active;

    public Button SkipButton => _skipButton;

    public Button ContinueButton => _continueButton;

    public Element TapArea => _tapArea;

    public PictureSide CharacterSide => _charSide;

    public Image? CharacterImage => _curCharacterImage;

    public Image BackgroundImage => _background;

    /// <summary>The place the story is told in now, or none.</summary>
    public SceneObject? Stage => _stage;

    public StoryStageView? StageView => _stage?.GetComponent<StoryStageView>();

    public string SpeakerName => _speakerPlate.Active ? _speakerName.Text : "";

    public string Title => _title.Text;

    protected override void OnCreated()
    {
        _continueButton.Active = false;
        _textPanel.Active = false;
    }

    protected override void OnShow()
    {
        Manager?.IsBusy = true;
        _tap = false;
        _shownAt = GameTime.RealNow;
        Show(_characterLeft, false);
        Show(_characterCenter, false);
        Show(_characterRight, false);
        SetCharacter("", PictureSide.None);
        _background.Active = _blackBg.Active = _backgroundShown = false;
        _speakerPlate.Active = false;
        _titleRibbon.Active = false;
        _continueButton.Active = false;
        _skipButton.Active = true;
        var returnLabel = Context!.Story.ReturnLabelKey;
        _returnLabel.Text = Localization.Localize(returnLabel.Length > 0 ? returnLabel : "UI/Story/Continue") ?? "";
        StartRoutine(Playing());
    }

    protected override void OnClose()
    {
        LeaveStage();
        foreach (var handle in _spriteHandlerByKey.Values.Where(handle => handle.IsValid))
            handle.Release();
        _spriteHandlerByKey.Clear();
        Manager?.IsBusy = false;
    }

    // A click that was on its way to the field when the story opened neither skips a line nor asks to skip it.
    private bool IsDeaf => Input.WasPointerReleased && Input.LastPressTime < _shownAt + DeafSeconds;

    public void OnTap() => _tap |= !IsDeaf;

    public void OnSkipClick()
    {
        if (IsDeaf)
            return;
        if (Context?.Replay == true)
            Skip();
        else
            AskToSkip();
    }

    private void AskToSkip() =>
        MessageWindowHelper.ShowDialog(Manager, Localization.Localize("UI/SkipStory/Title") ?? "",
            Localization.Localize("UI/SkipStory/Message") ?? "", Skip, null);

    // A skip is a way out: the player has said so once, and is not asked again to go on.
    private void Skip()
    {
        if (IsDestroyed || !Shown)
            return;
        StopAllRoutines();
        Close();
    }

    public void OnContinueClick() => Close();

    /// <summary>A story that ends on a picture keeps it up until the player goes on; one without closes at once.</summary>
    private void End()
    {
        // A skip can stop an effect halfway, which would leave its curtain over the end.
        foreach (var curtain in _curtains)
            curtain.Active = false;
        if (_backgroundShown)
        {
            // One way out at the end: there is nothing left to skip.
            _textPanel.Active = false;
            _skipButton.Active = false;
            _continueButton.Active = true;
        }
        else
            Close();
    }

    private IEnumerator Playing()
    {
        var items = Context!.Story.Items;
        foreach (var key in items.SelectMany(item => new[] { item.Background, item.Picture }))
        {
            // A place is built, not loaded.
            if (key.Length == 0 || _spriteHandlerByKey.ContainsKey(key) || StoryStage.IsStage(key))
                continue;
            var handle = Catalogue.Load<Sprite>(key);
            _spriteHandlerByKey[key] = handle;
            while (!handle.IsDone)
                yield return null;
        }

        yield return MetaScenes.HideLoadingScreen();
        _textPanel.Active = true;
        for (var index = 0; index < items.Count; index++)
        {
            var item = items[index];
            _blackBg.Active = true;
            _blackBg.Alpha = item.Background.Length == 0 ? 0.75f : StoryStage.IsStage(item.Background) && _stageKey == item.Background ? 0 : 1;
            _textPanel.Active = item.TextKey.Length > 0;
            if (NeedFadeCharacterIn(item.Picture, item.Side) && _curCharacterImage is { } leaving)
                yield return FadeImageIn(leaving);
            yield return SetBackgroundPicture(item.Background, item.PictureSize, item.Offset, index == 0);
            var fadeIn = NeedFadeCharacterOut(item.Picture, item.Side);
            SetCharacter(item.Picture, item.Side);
            if (fadeIn && _curCharacterImage is { IsActiveInScene: true } coming)
                yield return FadeImageOut(coming);
            if (item.EnterEffect.Length > 0)
                yield return _effectController.PlayEffect(item.EnterEffect);

            // Watched again, a scene goes by the name that the gallery gave it.
            _title.Text = (Context!.Replay ? Localization.Get($"Story/{Context.Story.Key}/LongName", null) : null)
                ?? Localization.Localize(item.TitleKey) ?? "";
            _titleRibbon.Active = _title.Text.Length > 0;
            ShowSpeaker(item.Picture);
            var text = item.TextKey.Length > 0 ? Localization.Localize(item.TextKey) ?? "" : "";
            _text.Text = "";
            if (UseTypingSpeed)
            {
                for (var letter = 1; letter <= text.Length; letter++)
                {
                    _text.Text = text[..letter];
                    yield return Wait.Seconds(1 / TypingSpeed);
                    if (_tap)
                    {
                        _tap = false;
                        break;
                    }
                }
            }

            _text.Text = text;
            if (item.TextKey.Length == 0)
                _tap = true;
            while (!_tap)
                yield return null;
            _tap = false;
            if (item.ExitEffect.Length > 0)
                yield return _effectController.PlayEffect(item.ExitEffect);
        }

        End();
    }

    private Sprite? SpriteOf(string key) =>
        _spriteHandlerByKey.GetValueOrDefault(key) is { IsValid: true, IsDone: true } handle ? handle.Result : null;

    private Image PlaceOf(PictureSide side) => side switch
    {
        PictureSide.Left => _characterLeft,
        PictureSide.Right => _characterRight,
        _ => _characterCenter,
    };

    private void SetCharacter(string imageKey, PictureSide side)
    {
        var effective = imageKey.Length == 0 ? PictureSide.None : side;
        _charSide = _cachedSide = effective;
        Show(_characterLeft, effective == PictureSide.Left);
        Show(_characterCenter, effective == PictureSide.Center);
        Show(_characterRight, effective == PictureSide.Right);
        var place = effective == PictureSide.None ? null : PlaceOf(effective);
        if (_curCharacterImage is { } previous && previous != place)
        {
            previous.Sprite = null;
            _curCharacterKey = null;
        }

        if (place is null)
            return;
        Show(place, true);
        place.Alpha = 1;
        place.Sprite = SpriteOf(imageKey);
        (_curCharacterImage, _curCharacterKey) = (place, imageKey);
    }

    /// <summary>A face comes and goes with its frame.</summary>
    private static void Show(Image face, bool state)
    {
        face.Active = state;
        face.Parent?.Active = state;
    }

    private bool NeedFadeCharacterIn(string path, PictureSide side) =>
        _curCharacterImage is not null && !string.IsNullOrEmpty(_curCharacterKey) && path != _curCharacterKey && side != _cachedSide;

    private bool NeedFadeCharacterOut(string path, PictureSide side) =>
        _curCharacterImage is null ? side != _cachedSide : side != _cachedSide && path != _curCharacterKey;

    /// <summary>Takes the picture away.</summary>
    private static IEnumerator FadeImageIn(Image image)
    {
        Show(image, true);
        image.Alpha = 1;
        while (image.Alpha > 0)
        {
            image.Alpha -= FadeStep;
            yield return null;
        }
        Show(image, false);
    }

    /// <summary>Brings the picture in.</summary>
    private static IEnumerator FadeImageOut(Image image)
    {
        Show(image, true);
        image.Alpha = 0;
        while (image.Alpha < 1)
        {
            image.Alpha += FadeStep;
            yield return null;
        }
    }

    private IEnumerator SetBackgroundPicture(string imageKey, Vector2 pictureSize, Vector2 offset, bool instant)
    {
        if (imageKey == BackgroundArtKey)
            yield break;
        if (StoryStage.IsStage(imageKey))
        {
            yield return EnterStage(imageKey);
            yield break;
        }

        LeaveStage();
        _backgroundShown = imageKey.Length > 0;
        _background.Active = _backgroundShown;
        _background.Sprite = SpriteOf(imageKey);
        // A frame that gives no size shows its picture over the whole screen.
        var size = pictureSize == Vector2.Zero ? ((Element)Owner).Size : pictureSize;
        var (startSize, startOffset) = (new Vector2(_background.Width ?? size.X, _background.Height ?? size.Y), _background.Offset);
        var elapsed = instant || (Vector2.Distance(startOffset, offset) <= 0.01f && Vector2.Distance(startSize, size) <= 0.01f) ? GlideSeconds : 0;
        while (elapsed <= GlideSeconds)
        {
            var k = Ease(elapsed / GlideSeconds);
            var now = Vector2.Lerp(startSize, size, k);
            (_background.Width, _background.Height) = (now.X, now.Y);
            _background.Offset = Vector2.Lerp(startOffset, offset, k);
            elapsed += GameTime.Delta;
            yield return null;
        }

        (_background.Width, _background.Height) = (size.X, size.Y);
        _background.Offset = offset;
    }

    /// <summary>
    /// Builds the place once for a run of frames that share it, with every speaker of the story on their marks, and
    /// fades it in from black. The windows under the story are hidden while it shows, as a picture would cover them.
    /// </summary>
    private IEnumerator EnterStage(string key)
    {
        _backgroundShown = true;
        _background.Active = false;
        if (_stageKey == key && _stage is { IsDestroyed: false })
        {
            _blackBg.Alpha = 0;
            yield break;
        }

        _blackBg.Active = true;
        for (var black = _blackBg.Alpha; black < 1 && _stage is not null; black += FadeStep * 4)
        {
            _blackBg.Alpha = black;
            yield return null;
        }

        _blackBg.Alpha = 1;
        LeaveStage();
        if (StoryStage.Build(key, Cast()) is { } stage)
        {
            _stage = ((SceneObject)Owner).Scene?.Add(stage) ?? Scenes.Spawn(stage);
            _stageKey = key;
            HideWindowsBelow();
        }

        yield return null;
        for (var black = 1f; black > 0; black -= FadeStep * 2)
        {
            _blackBg.Alpha = black;
            yield return null;
        }

        _blackBg.Alpha = 0;
    }

    private void LeaveStage()
    {
        _stage?.Destroy();
        (_stage, _stageKey) = (null, null);
        foreach (var (layer, alpha) in _hiddenLayers)
            layer.Alpha = alpha;
        _hiddenLayers.Clear();
    }

    /// <summary>Every member of the cast who speaks in the story, on the side where they first speak.</summary>
    private List<(StoryCast.Member, PictureSide)> Cast() =>
        [.. Context!.Story.Items.Where(item => StoryCast.Get(item.Picture) is not null).DistinctBy(item => item.Picture)
            .Select(item => (StoryCast.Get(item.Picture)!, item.Side))];

    private void HideWindowsBelow()
    {
        if (Manager is null)
            return;
        var own = ((Element)Owner).Parent;
        while (own is not null && own.Parent != Manager.Root)
            own = own.Parent;
        foreach (var layer in Manager.Root.Children.OfType<Element>())
        {
            if (layer == own || (layer.SiblingIndex > (own?.SiblingIndex ?? 0) && layer.Name != nameof(UIWindowsLayerType.Tutorial)))
                continue;
            _hiddenLayers[layer] = layer.Alpha;
            layer.Alpha = 0;
        }
    }

    /// <summary>The speaker's name on the panel, and their figure leaning in; a frame without one only tells.</summary>
    private void ShowSpeaker(string picture)
    {
        var member = StoryCast.Get(picture);
        _speakerPlate.Active = member is not null;
        // Over the face, on the speaker's side of the panel.
        var right = _charSide == PictureSide.Right;
        _speakerPlate.Straddling(right ? Anchor.TopRight : Anchor.TopLeft, right ? -200 : 200, 0);
        // The text keeps clear of the face on its own side only, so a speaker on the right reads from the left edge.
        _textPanel.Padding = _charSide switch
        {
            PictureSide.Left or PictureSide.Center => new Insets(FaceRoom, 34, TextMargin, 20),
            PictureSide.Right => new Insets(TextMargin, 34, FaceRoom, 20),
            _ => new Insets(TextMargin, 34, TextMargin, 20),
        };
        _speakerName.Text = member is null ? "" : Localization.Localize(member.NameKey) ?? member.Key;
        StageView?.Speak(member?.Key);
    }

    /// <summary>Slow at both ends.</summary>
    private static float Ease(float t)
    {
        t = MathEx.Clamp01(t);
        return t * t * (3 - 2 * t);
    }
}
