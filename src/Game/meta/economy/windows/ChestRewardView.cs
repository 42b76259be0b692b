namespace RirazOvuviru;

/// <summary>
/// A chest that opens in its own small room and hands out its cards one by one, then lists them all. Every way out,
/// the last card's summary or the claim and close buttons, puts the map back and unloads the room.
/// </summary>
public sealed partial class ChestRewardView : SceneComponent, IRewardView
{
    public const float DefaultDelayBeforeAutoOpen = 5;

    private UIWindowsManager? _manager;
    private LootWindowContext? _context;
    private ChestOpeningEffectController? _effectController;

    // Absent when the chest room did not load, so the controller never got an object.
    private SceneObject? _effectObject;
    private SceneHandle? _room;
    private bool _showNextCard;
    private bool _cleanedUp;
    private Routine? _fill;

    public enum ChestEffectState
    {
        None = 0,
        Closed = 1,
        Opening = 2,
        Opened = 3,
    }

    public event Action? OnClose;

    public ChestEffectState State { get; private set; }

    /// <summary>Seconds that the closed chest waits for a tap before it opens by itself.</summary>
    public float DelayBeforeAutoOpen { get; set; } = DefaultDelayBeforeAutoOpen;

    /// <summary>Seconds that each card stays before the next one comes.</summary>
    public float AppearDuration { get; set; } = 2.5f;

    public Routine? PlayCoroutine { get; private set; }

    public RewardView? Summary => _rewardPanel;

    public void Show(UIWindowsManager? manager, LootWindowContext context)
    {
        (_manager, _context) = (manager, context);
        SetTitle(context.RewardName);
        PlayCoroutine = StartRoutine(PlayShowLoot());
    }

    private IEnumerator PlayShowLoot()
    {
        var context = _context!;
        var handle = _room = Scenes.Load(ChestRoom.SceneName, additive: true);
        yield return handle;
        if (handle.Scene is { } room)
            Scenes.Active = room;
        SetMapsRendering(false);
        ShowWhatIsBelow(false);
        _effectController = new ChestOpeningEffectController();
        _effectObject = handle.Scene?.Add(new SceneObject("ChestEffect").With(_effectController));
        _effectController.InitializeScene(context.ChestPrefab);
        while (!_effectController.IsInited)
            yield return null;
        yield return _effectController.PlaySpawn();
        State = ChestEffectState.Closed;
        if (_effectController.IsChestAvailable)
        {
            _openHint.Active = true;
            // Frame time, not a fixed step per frame, so that the wait lasts as long on every machine.
            var countdown = DelayBeforeAutoOpen;
            while (State == ChestEffectState.Closed && countdown >= 0)
            {
                countdown -= GameTime.RealDelta;
                yield return null;
            }

            State = ChestEffectState.Opening;
            _openHint.Active = false;
            Audio.Play(SoundKeys.LootboxOpening);
            yield return _effectController.PlayOpen();
        }
        else
        {
            State = ChestEffectState.Opening;
        }

        var loot = context.Loot;
        for (var i = 0; i < loot.Length; i++)
        {
            var card = loot[i];
            _leftCardsLabel.Text = (loot.Length - i - 1).ToString();
            _leftCardsPanel.Active = true;
            _cardPivot.Active = false;
            _showNextCard = false;
            Log.Message("SHOW CARD: " + card.CardType);
            Audio.Play(SoundKeys.CardDropFromLootbox);
            _effectController.OnChestClick();
            _cardView.Show(card);
            _cardPivot.Active = true;
            _fill?.Stop();
            _cardFillInfoView.Owner.Active = CardTypeHelper.HasShards(card.CardType);
            if (_cardFillInfoView.Owner.Active)
                _fill = StartRoutine(_cardFillInfoView.PlayFill([card], 1.5f, 0));

            for (var shown = 0f; shown < AppearDuration && !_showNextCard; shown += GameTime.RealDelta)
                yield return null;
        }

        State = ChestEffectState.Opened;
        _fill?.Stop();
        _cardFillInfoView.Owner.Active = false;
        _leftCardsPanel.Active = false;
        _cardPivot.Active = false;
        _openButton.Active = false;
        _rewardPanel = RewardView.Create();
        _summaryHolder.AddChild((Element)_rewardPanel.Owner);
        var closed = false;
        _rewardPanel.OnClose += () => closed = true;
        _rewardPanel.Show(_manager, context);
        while (!closed)
            yield return null;
        yield return CleaningUp();
        OnClose?.Invoke();
    }

    /// <summary>The map comes back, the room goes and the chapter's scene is in front again.</summary>
    private IEnumerator CleaningUp()
    {
        if (_cleanedUp)
            yield break;
        _cleanedUp = true;
        SetMapsRendering(true);
        ShowWhatIsBelow(true);
        if (_room is { } room)
            yield return Scenes.Unload(room);
        _room = null;
        if (MetaScenes.Chapter is { } chapter)
            Scenes.Active = chapter;
    }

    /// <summary>The chest stands in its room behind every window: the page it was bought on must not hide it.</summary>
    private void ShowWhatIsBelow(bool shown)
    {
        if (_manager is { IsDestroyed: false } manager && manager.IsBuilt)
            manager.ShowLayersBelow(_context?.LayerType ?? UIWindowsLayerType.Modal, shown);
    }

    private void SetMapsRendering(bool on)
    {
        ChapterWindowHelper.GetChapter(_manager)?.SetRenderingMapStatus(on);
        CityWindowHelper.GetCity(_manager)?.SetRenderingMapStatus(on);
    }

    /// <summary>Opens the closed chest; once it is open, asks for the next card.</summary>
    public void OnOpenClick()
    {
        if (State == ChestEffectState.Closed)
            State = ChestEffectState.Opening;
        else if (State == ChestEffectState.Opening)
            _showNextCard = true;
    }

    /// <summary>Claim and close leave at once, and still tidy up after the chest.</summary>
    public void OnClaimClick()
    {
        if (_cleanedUp)
            return;
        PlayCoroutine?.Stop();
        (Core.CoroutineStarter ?? this).StartRoutine(LeavingNow());
    }

    private IEnumerator LeavingNow()
    {
        yield return CleaningUp();
        OnClose?.Invoke();
    }

    protected override void OnDisabled() => PlayCoroutine?.Stop();

    protected override void OnDestroyed()
    {
        if (_effectController is { IsDestroyed: false } && _effectObject is { IsDestroyed: false } effect)
            effect.Destroy();
        if (!_cleanedUp)
        {
            // Torn down without a way out (the whole menu went): the map must not stay dark nor the room stay loaded.
            _cleanedUp = true;
            SetMapsRendering(true);
            ShowWhatIsBelow(true);
            if (_room is { } room)
                Scenes.Unload(room);
        }
    }
}
