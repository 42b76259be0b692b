namespace RirazOvuviru;

/// <summary>
/// Plays one story frame by frame: a background that glides to each frame's place, a character on one of three
/// places, and a text typed out letter by letter. A tap goes on; the skip button asks first.
/// </summary>
public sealed partial class StoryWindow : UIWindow<StoryWindowContext>
{
    private const float GlideSeconds = 1;
    private const float FadeStep = 0.05f;

    private readonly Dictionary<string, AssetHandle<Sprite>> _spriteHandlerByKey = [];
    private bool _tap;
    private PictureSide _charSide;
    private PictureSide _cachedSide;
    private Image? _curCharacterImage;
    private string? _curCharacterKey;
    private bool _backgroundShown;

    public bool UseTypingSpeed { get; set; } = true;

    /// <summary>Letters per second.</summary>
    public float TypingSpeed { get; set; } = 15;

    public bool HasEnded => _continueButton.Active;

    public string Text => _text.Text;

    public bool IsTextShown => _textPanel.Active;

    public Button SkipButton => _skipButton;

    public Button ContinueButton => _continueButton;

    public Element TapArea => _tapArea;

    public PictureSide CharacterSide => _charSide;

    public Image? CharacterImage => _curCharacterImage;

    public Image BackgroundImage => _background;

    protected override void OnCreated()
    {
        _continueButton.Active = false;
        _textPanel.Active = false;
    }

    protected override void OnShow()
    {
        Manager?.IsBusy = true;
        _tap = false;
        _characterLeft.Active = _characterCenter.Active = _characterRight.Active = false;
        SetCharacter("", PictureSide.None);
        _background.Active = _blackBg.Active = _backgroundShown = false;
        _continueButton.Active = false;
        _skipButton.Active = true;
        var returnLabel = Context!.Story.ReturnLabelKey;
        _returnLabel.Text = Localization.Localize(returnLabel.Length > 0 ? returnLabel : "UI/Story/Continue") ?? "";
        StartRoutine(Playing());
    }

    protected override void OnClose()
    {
        foreach (var handle in _spriteHandlerByKey.Values.Where(handle => handle.IsValid))
            handle.Release();
        _spriteHandlerByKey.Clear();
        Manager?.IsBusy = false;
    }

    public void OnTap() => _tap = true;

    public void OnSkipClick() =>
        MessageWindowHelper.ShowDialog(Manager, Localization.Localize("UI/SkipStory/Title") ?? "",
            Localization.Localize("UI/SkipStory/Message") ?? "", Skip, null);

    private void Skip()
    {
        if (IsDestroyed || !Shown)
            return;
        StopAllRoutines();
        End();
    }

    public void OnContinueClick() => Close();

    /// <summary>A story that ends on a picture keeps it up until the player goes on; one without closes at once.</summary>
    private void End()
    {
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
            if (key.Length == 0 || _spriteHandlerByKey.ContainsKey(key))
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
            _blackBg.Alpha = item.Background.Length == 0 ? 0.75f : 1;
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

            _title.Text = Localization.Localize(item.TitleKey) ?? "";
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
        _characterLeft.Active = effective == PictureSide.Left;
        _characterCenter.Active = effective == PictureSide.Center;
        _characterRight.Active = effective == PictureSide.Right;
        var place = effective == PictureSide.None ? null : PlaceOf(effective);
        if (_curCharacterImage is { } previous && previous != place)
        {
            previous.Sprite = null;
            _curCharacterKey = null;
        }

        if (place is null)
            return;
        place.Active = true;
        place.Alpha = 1;
        place.Sprite = SpriteOf(imageKey);
        (_curCharacterImage, _curCharacterKey) = (place, imageKey);
    }

    private bool NeedFadeCharacterIn(string path, PictureSide side) =>
        _curCharacterImage is not null && !string.IsNullOrEmpty(_curCharacterKey) && path != _curCharacterKey && side != _cachedSide;

    private bool NeedFadeCharacterOut(string path, PictureSide side) =>
        _curCharacterImage is null ? side != _cachedSide : side != _cachedSide && path != _curCharacterKey;

    /// <summary>Takes the picture away.</summary>
    private static IEnumerator FadeImageIn(Image image)
    {
        image.Active = true;
        image.Alpha = 1;
        while (image.Alpha > 0)
        {
            image.Alpha -= FadeStep;
            yield return null;
        }
        image.Active = false;
    }

    /// <summary>Brings the picture in.</summary>
    private static IEnumerator FadeImageOut(Image image)
    {
        image.Active = true;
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

    /// <summary>Slow at both ends.</summary>
    private static float Ease(float t)
    {
        t = MathEx.Clamp01(t);
        return t * t * (3 - 2 * t);
    }
}
