using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>The table-driven steps of a battle on the older engine, whose host exposes its game.</summary>
public abstract class OlderBattleBlock : TutorialBlock
{
    protected Game? Game => Manager.Session?.Game;

    /// <summary>A step with words runs the battle at normal speed, so the waves wait for the reader.</summary>
    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        base.Start(manager, callback);
        if (Description.Length > 0)
            Manager.Session?.HoldNormalSpeed();
    }

    /// <summary>A parameter that does not parse fails the tutorial before it starts, as a table fault should.</summary>
    protected static int Integer(string text) =>
        int.TryParse(text.Trim(), out var value) ? value : throw new FormatException("Not a whole number: " + text);
}

/// <summary>Waits until the battle counts this many towers built, of any kind.</summary>
public sealed class PlaceTowerBlock : OlderBattleBlock
{
    private int _totTowers;
    private string _towerKey = "";

    public override void ParseParameters(string s)
    {
        var parts = s.Split(',');
        _totTowers = Integer(parts[0]);
        _towerKey = parts.Length > 1 ? parts[1].Trim() : "";
    }

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        base.Start(manager, callback);
        CreatePopup();
    }

    public override bool IsDone() => Game is null || Game.Statistics.GetTowersBuilds(null) >= _totTowers;
}

/// <summary>Points at part of the battle screen until the player taps.</summary>
public sealed class HighlightElementBlock : OlderBattleBlock
{
    private static readonly string[] Panels = ["LivesPanel", "DeckPanel", "CoinsPanel"];

    public string HighlightTarget = "";

    public override void ParseParameters(string s) => HighlightTarget = s;

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        base.Start(manager, callback);
        if (HighlightTarget == "EnemyPath")
            Manager.Session?.MapView?.PathHintsVisible = true;
        if (HighlightTarget == "PathFinish")
            PointAtPathEnd();
        else if (Panels.Contains(HighlightTarget) && Manager.GetElement(HighlightTarget) is { } panel)
        {
            CreatePopup();
            Popup?.ShadowBackground(true);
            Popup?.Raise(panel, TutorialManager.HighlightOrder);
            return;
        }

        CreatePopup();
    }

    public override void Complete()
    {
        if (HighlightTarget == "EnemyPath")
            Manager.Session?.MapView?.PathHintsVisible = false;
        if (Popup is not { IsDestroyed: false } popup)
            return;
        if (HighlightTarget == "PathFinish")
            popup.StaticArrow.Active = false;
        else if (Panels.Contains(HighlightTarget) && Manager.GetElement(HighlightTarget) is { } panel)
        {
            popup.Lower(panel);
            popup.ShadowBackground(false);
            popup.StaticArrow.Active = false;
        }
    }

    // The fourth node from the end of the first route: just before the keep.
    private void PointAtPathEnd()
    {
        CreatePopup();
        if (Game?.Map is not { } map || map.ScenarioPathNames.FirstOrDefault() is not { } path || map.GetPathNodes(path, preview: false) is not { Length: >= 4 } nodes)
            return;
        var node = nodes[^4];
        Manager.Session?.CameraRig?.MoveTo(node.Position);
        if (Popup is not null && Manager.Session?.CameraRig?.Camera is { } camera)
            Popup.PlaceArrowAt(Popup.StaticArrow, new Rect(camera.WorldToScreenPoint(node.Position), Vector2.Zero), 0);
    }
}

/// <summary>Waits, without a window, until a card of the hand (or the named one) can be played.</summary>
public sealed class WaitMoneyForTowerBlock : OlderBattleBlock
{
    private string _cardkey = "";

    public override void ParseParameters(string s) => _cardkey = s;

    public override bool IsDone()
    {
        if (Game?.Deck is not { } deck)
            return false;
        for (var i = 0; i < deck.Cards.Length; i++)
        {
            if (deck.CanUseCard(i) && (_cardkey.Length == 0 || deck.Cards[i].Key == _cardkey))
                return true;
        }
        return false;
    }
}

/// <summary>Pauses or resumes the battle, and waits for a tap or for the window to close.</summary>
public sealed class PauseSessionBlock : OlderBattleBlock
{
    private bool _state;

    public override void ParseParameters(string s) =>
        _state = bool.TryParse(s.Trim(), out var state) ? state : throw new FormatException("Not True or False: " + s);

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        base.Start(manager, callback);
        Game?.State = _state ? GameState.Paused : GameState.Play;
        CreatePopup();
    }

    public override bool IsDone() => _isDone || Popup is null || Popup.IsDestroyed || !Popup.Shown;
}

/// <summary>Blocks exactly the listed cards of the battle's deck; the window stays open for the next step.</summary>
public sealed class LockCards : OlderBattleBlock
{
    private List<string> _keys = [];

    public LockCards() => IsInstant = true;

    // The keys are taken as written, blanks and all.
    public override void ParseParameters(string s) => _keys = [.. s.Split(',')];

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        base.Start(manager, callback);
        if (GameControlsWindowHelper.GetGameControls(Manager.Hud) is { } controls)
        {
            foreach (var view in controls.DeckPanel.Deck)
                view.Blocked = view.Card is { } card && _keys.Contains(card.Key);
        }
        CreatePopup();
        _isDone = true;
    }
}

/// <summary>Waits until the battle has launched more waves than the number.</summary>
public sealed class WaitForWave : OlderBattleBlock
{
    private int _targetWave;

    public override void ParseParameters(string s) => _targetWave = Integer(s);

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        base.Start(manager, callback);
        CreatePopup();
    }

    public override bool IsDone() => Game is null || Game.ScenarioManager.NextWaveIndex > _targetWave;
}

/// <summary>Waits until an entity of the card's kind leaves the battle.</summary>
public sealed class WaitCardRelease : OlderBattleBlock
{
    private EntityKey _cardKey;
    private bool _isUsed;
    private Game? _listened;

    public override void ParseParameters(string s) =>
        _cardKey = Enum.TryParse<EntityKey>(s.Trim(), out var key) ? key : throw new FormatException("Not an entity key: " + s);

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        base.Start(manager, callback);
        _listened = Game;
        _listened?.Entities.ReleaseEntityEvent += OnRelease;
        CreatePopup();
    }

    public override bool IsDone() => _isUsed;

    public override void Complete() => _listened?.Entities.ReleaseEntityEvent -= OnRelease;

    private void OnRelease(Entity entity) => _isUsed = entity.Modifiers.Key == _cardKey;
}

/// <summary>The player taps one card, then one node, and the card is played there.</summary>
public sealed class UseCardAtNode : OlderBattleBlock
{
    private string _cardKey = "";
    private int _nodeIndex;
    private bool _isCardClicked;
    private Game? _listened;

    public override void ParseParameters(string s)
    {
        var parts = s.Split(',');
        _cardKey = parts[0].Trim();
        _nodeIndex = Integer(parts.Length > 1 ? parts[1] : "");
    }

    public override void Start(TutorialManager manager, Action<bool>? callback)
    {
        base.Start(manager, callback);
        _listened = Game;
        _listened?.SelectedCardChanged += OnSelectedCardChanged;
        CreatePopup();
    }

    /// <summary>A tap beside the card or the node does nothing.</summary>
    protected override void PopupOnTapped() { }

    public override IEnumerator PlayBlock()
    {
        if (Game is not { } game)
            yield break;
        game.State = GameState.Paused;
        Manager.LockAllCardsExcept([_cardKey]);
        Popup = TutorialWindowHelper.ShowTutorial(Manager.Hud, this, newPopup: false);
        if (Popup is not { } popup)
            yield break;
        popup.UpdateBlock(false);
        popup.BackgroundBlock.Active = false;
        var node = game.Map.GetNode(_nodeIndex);
        if (node is not null)
            Manager.Session?.CameraRig?.MoveTo(node.Position);
        while (!_isCardClicked)
            yield return null;

        if (node is not null && Manager.Session?.CameraRig?.Camera is { } camera)
        {
            popup.TargetSize = new Vector2(TutorialManager.NodeButtonSize, TutorialManager.NodeButtonSize);
            var at = camera.WorldToScreenPoint(node.Position);
            popup.ShowTarget(new Rect(at - popup.TargetSize / 2, popup.TargetSize));
        }
        popup.BackgroundBlock.Active = true;
        popup.UpdateBlock(true);
        while (!popup.TargetClick && !popup.IsDestroyed)
            yield return null;

        popup.HideTarget();
        if (game.SelectedCard is { } card)
        {
            if (card.CardType == CardType.Tower)
                game.BuildTower(card, _nodeIndex);
            else if (card.CardType == CardType.Magic)
                game.CastMagic(card, _nodeIndex);
        }
        game.SelectedCard = null;
        game.State = GameState.Play;
        Manager.UnlockAllCardsExcept([]);
        popup.Close();
    }

    private void OnSelectedCardChanged()
    {
        if (_listened?.SelectedCard?.Key != _cardKey)
            return;
        _isCardClicked = true;
        _listened.SelectedCardChanged -= OnSelectedCardChanged;
    }
}
