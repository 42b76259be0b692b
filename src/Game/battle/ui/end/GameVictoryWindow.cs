using System.Globalization;
using System.Collections;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// A level won: the stars, the loot, and the ways on. Levels with hard modes offer to play on harder, which from a normal
/// victory waits for the level's cooldown.
/// </summary>
public sealed partial class GameVictoryWindow : UIWindow<GameVictoryWindowContext>
{
    public const string AssembledText = "UI/Battle/Assembled";
    public const string HardModeWaitTitle = "UI/Battle/PlayHarder";
    public const string HardModeWaitText = "UI/Battle/PlayHarderWait";

    private IGameTimer? _hardModeTimer;
    private int _cachedTimersVersion;
    private Routine? _rechargeCoroutine;
    private bool _offered;
    private CardFillWindow? _fill;

    public bool HardModeAvailable { get; private set; }

    public Element LootContainer => _lootContainer;

    public ScrollView LootScroll => _lootRow.Scroll;

    private const float MaxPanelWidth = 1240;

    // The panel's padding and the well's on both sides, with a little air.
    private const float PanelMargin = 120;

    public void OnRestart()
    {
        if (Context?.Session is { } session)
            session.RestartGame();
        // The restart rebuilds the battle under this window, which must not stay over it.
        Close();
    }

    public void OnHard()
    {
        var contexts = Context?.Contexts;
        var older = OlderEngine;
        var player = BattlePlayer.Input(contexts);
        if (!_offered || (older is null && player is null))
            return;
        // A cooldown that runs is bought off first, when the shop sells it; then the battle goes on harder.
        if (Context!.Session is not null && !IsHardModeActive && _hardModeTimer is { } timer)
        {
            if (Core.PlayerProfile?.Shop.GetItem(timer.Key) is null)
            {
                // Nothing sells the wait off, so the window says how long it is rather than ignore the press.
                var left = TimeSpan.FromTicks(Math.Max(timer.Deadline - GameTime.UtcNow.Ticks, 0)).ToTimerString();
                MessageWindowHelper.ShowMessage(Manager, HardModeWaitTitle, Localization.LocalizeFormat(HardModeWaitText, left) ?? HardModeWaitText);
                return;
            }

            BuyTimerWindowHelper.ShowBuyTimer(Manager, timer, bought =>
            {
                if (!bought)
                    return;
                if (contexts is { battleSession.hasHardnessLevel: true })
                    contexts.battleSession.hardnessLevel.hasCooldownTimer = false;
                PlayHarder(contexts, player, older);
            });
            return;
        }

        PlayHarder(contexts, player, older);
    }

    /// <summary>The older engine's battle, which plays harder through its own session rather than a command.</summary>
    private DefaultSessionLogic? OlderEngine => Context?.Contexts is null ? Context?.Session?.SessionLogic as DefaultSessionLogic : null;

    private bool IsHardModeActive => OlderEngine is { } older
        ? older.BattleSessionProfile?.HardnessLevel >= 0
        : Context?.Contexts is { battleSession.hasHardnessLevel: true } contexts && contexts.battleSession.hardnessLevel.isActive;

    private void PlayHarder(Contexts? contexts, InputEntity? player, DefaultSessionLogic? older)
    {
        if (older is not null)
        {
            Close();
            older.PlayHardenedScenario();
            return;
        }

        var command = contexts!.input.CreateEntity();
        command.AddController(player!.id.value);
        command.AddCommandKey(CommandKey.StartHarder);
        Close();
    }

    public void OnExit()
    {
        if (Context?.Session is { } session)
            EndOfBattle.Exit(session);
        else
            Close();
    }

    protected override void OnShow()
    {
        Audio.Play(SoundKeys.Victory);
        // The last creep falls while the player is still building: that click is not meant for the loot.
        FirstMomentGuard.Over(RectTransform);
        if (Context?.Reward is not { } reward)
            return;
        _restartButton.Active = false;
        UpdateEnterButton();
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].IsGrey = i >= reward.CurrentStars;
        // A grind's loot can name a kind twice (its own drop and its stars' drop): one tile a kind, with the amounts summed.
        var tiles = (reward.Loot ?? []).GroupBy(card => card.Key).Select(kind => kind.Count() == 1 ? kind.First() : Cards.GroupCards([.. kind])[0]).ToArray();
        EndOfBattle.ShowCards(_lootContainer, tiles, Manager);
        ShowAssembled(reward);
        _lootRow.Active = tiles.Length > 0;
        // A first win brings up to seven cards in one row: the panel widens to hold them, up to the screen's width, and
        // more than seven stand closer together. A row longer still scrolls under the wheel, a drag or its edge arrows.
        var gap = tiles.Length > 7 ? 4 : 14;
        _lootContainer.Spacing = gap;
        var row = MathF.Max(tiles.Length * (Kit.CardSize.X + gap) - gap, 0);
        var shown = MathF.Min(row, MaxPanelWidth - PanelMargin - 2 * ScrollRow.BadgeRoom);
        _lootRow.Sized(shown + 2 * ScrollRow.BadgeRoom, Kit.CardSize.Y + 2 * ScrollRow.BadgeRoom);
        _lootRow.Scroll.ScrollPosition = 0;
        (RectTransform.Find("Panel") as Element)?.Sized(Math.Clamp(shown + 2 * ScrollRow.BadgeRoom + PanelMargin, 760, MaxPanelWidth), null);
        _fill = CardFillWindowHelper.ShowCardsFill(Manager, reward.Loot ?? [], 1, selfDestroy: true);
        _fill?.FillView.RectTransform.At(Anchor.Center);
        KeepFillClearOfLoot();
    }

    // The fill of the cards just won stands over the panel's top edge, on the title, where it hides neither the
    // loot it comes from nor the buttons under it.
    private void KeepFillClearOfLoot()
    {
        if (_fill is not { Shown: true, IsDestroyed: false } fill || fill.FillView.RectTransform is not { Parent: Element screen } banner)
            return;
        if (RectTransform.Find("Panel") is not Element { IsActiveInScene: true } panel)
        {
            banner.Offset = Vector2.Zero;
            return;
        }

        var top = MathF.Max(banner.Size.Y / 2 + 6, panel.CanvasRect.Min.Y);
        banner.Offset = new Vector2(0, top - screen.CanvasRect.Center.Y);
    }

    /// <summary>The coins a card's assembly took came out of the loot's own: the window says where they went.</summary>
    private void ShowAssembled(GameReward reward)
    {
        _assembled.Text = string.Join("\n", reward.Assembled.Select(entry => Localization.LocalizeFormat(
            AssembledText, Localization.Localize(entry.Key, "Name") ?? entry.Key, entry.Coins.ToString(CultureInfo.InvariantCulture))));
        _assembled.Active = reward.Assembled.Count > 0;
    }

    protected override void OnUpdate()
    {
        KeepFillClearOfLoot();
        if (!Shown || Context is null || Core.PlayerProfile?.Timers is not { } timers || timers.Version == _cachedTimersVersion)
            return;
        _cachedTimersVersion = timers.Version;
        UpdateEnterButton();
    }

    private void UpdateEnterButton()
    {
        var available = false;
        var level = 1;
        var contexts = Context!.Contexts;
        var hardness = contexts is { battleSession.hasHardnessLevel: true } ? contexts.battleSession.hardnessLevel : null;
        if (hardness is not null)
            available = !hardness.hasCooldownTimer || hardness.isActive;
        // The older engine keeps its hardness on the battle's profile; without either there is nothing to raise.
        var older = OlderEngine is not null;
        if (older)
            available = true;
        var offered = Context.HasHardModeOption && (hardness is not null || older);
        _hardModeTimer = null;
        if (offered && Core.PlayerProfile?.Map.GetLevel(Context.Session?.BattleSessionProfile?.LevelKey) is { } found)
        {
            if (found is GrindLevel grind && !IsHardModeActive)
            {
                _hardModeTimer = Core.PlayerProfile.Timers.GetTimerById(grind.HardModeResetTimerId);
                available = _hardModeTimer is null;
            }

            level = (Context.Session?.BattleSessionProfile?.HardnessLevel ?? -1) + 2;
        }
        else if (offered && older)
        {
            // A dungeon's battle is a level of the run, not of the map's offer, and its hardness is on the battle alone.
            level = (Context.Session?.BattleSessionProfile?.HardnessLevel ?? -1) + 2;
        }

        _offered = offered;
        HardModeAvailable = offered && available;
        _hardModeButton.Active = offered;
        _hardModeDescription.Active = offered;
        _hardModeLevelLabel.Text = level.ToString();
        _hardModeButtonTitle.Active = available;
        _hardModeTimerGo.Active = !available;
        _rechargeCoroutine?.Stop();
        _rechargeCoroutine = !available && _hardModeTimer is { } timer ? StartRoutine(Countdown(timer)) : null;
    }

    private IEnumerator Countdown(IGameTimer timer)
    {
        var id = timer.Id;
        while (true)
        {
            if (Core.PlayerProfile?.Timers is not { } timers || !timers.IsTimerActive(timers.GetTimerById(id)))
            {
                UpdateEnterButton();
                yield break;
            }

            var now = GameTime.UtcNow.Ticks;
            if (now >= timer.Deadline)
                yield break;
            _hardModeTimerLabel.Text = TimeSpan.FromTicks(timer.Deadline - now).ToTimerString();
            yield return Wait.RealSeconds(0.5f);
        }
    }
}
