/*
 * Takes a won level through ever harder replays. After a victory
 * sr_update_hard_mode_option_after_win puts a HardnessLevel of -1 on the session as an offer; the
 * StartHarder command raises it by one, clears the old result and sets Start, which
 * s_auto_play_for_hard_levels turns into Play. The raised level also makes
 * sr_activate_hard_mode_modifiers swap the hard-mode spell. The systems share the session's
 * HardnessLevel and GameState, and a missing HardnessLevel means that hard mode is neither offered
 * nor running.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

/// <summary>In hard mode there is nothing to build first: Start becomes Play at once.</summary>
public sealed class s_auto_play_for_hard_levels(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var session = contexts.battleSession;
        if (session.hasGameState && session.gameState.value == GameState.Start && session.hasHardnessLevel)
            session.ReplaceGameState(GameState.Play);
    }
}

/// <summary>Playing harder starts the waves again one hardness up, with the towers, coins and lives of the victory.</summary>
public sealed class s_execute_play_harder_command(Contexts contexts) : IExecuteSystem
{
    private readonly Group<InputEntity> _commands = SessionCommands.Of(contexts);
    private readonly Group<GameEntity> _magicCards = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Magic, GameMatcher.Card));
    private readonly List<InputEntity> _buffer = [];

    public void Execute()
    {
        var session = contexts.battleSession;
        foreach (var command in SessionCommands.Waiting(_commands, _buffer, CommandKey.StartHarder))
        {
            command.isForDestroy = true;
            if (!session.hasHardnessLevel)
                continue;
            Log.Message("try play harder");
            var profile = session.gameProfile.value;
            // BattleEnd.WavesExhausted returns false while a current wave exists, so setting one
            // here keeps the emptied map from counting as won once Play returns.
            session.ReplaceCurrentWave(-1, 0);
            session.ReplaceSessionTime(0);
            var hardness = session.hardnessLevel;
            // The flag, set here and carried into the new HardnessLevel below, keeps the next
            // replay from setting the timer again.
            if (!hardness.hasCooldownTimer)
            {
                EcsBattleSessionHelper.SetHardModeTimer(contexts);
                hardness.hasCooldownTimer = true;
            }
            foreach (var card in _magicCards.GetEntities())
            {
                card.ReplaceAmount(0);
                if (card.hasUseCooldown)
                    card.RemoveUseCooldown();
            }
            // BattleEnd.Settle returns at once while a result is present, so the replay's outcome
            // would not be settled if the old one stayed.
            session.RemoveGameResult();
            // An offer's -1 becomes 0 on the first replay, then 1 on the next.
            session.ReplaceHardnessLevel(true, hardness.level + 1, hardness.hasCooldownTimer);
            profile.HardnessLevel = session.hardnessLevel.level;
            session.ReplaceGameState(GameState.Start);
            Audio.PlaySessionMusic();
            Core.PlayerProfile?.Map.StartGame(profile, false);
        }
    }
}

/// <summary>A new hardness withdraws the previous one's spell and makes one whose bonus reaches every entity made from now on.</summary>
public sealed class sr_activate_hard_mode_modifiers(Contexts contexts)
    : ReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.HardnessLevel)
{
    public const string SpellKey = "hard_mode_effect";

    protected override void Execute(BattleSessionEntity entity)
    {
        foreach (var spell in contexts.effect.GetGroup(EffectMatcher.AllOf(EffectMatcher.LevelRange, EffectMatcher.Spell, EffectMatcher.Key)))
        {
            // The match is by part of the key, so SpellKey has to keep containing this text. The
            // loop runs before the new spell is made, which would otherwise be marked too.
            if (spell.key.value.Contains("hard_mode"))
                spell.isForDestroy = true;
        }
        // A level of -1 is only an offer: the old spell is marked by now and no new one is made.
        if (!entity.hasHardnessLevel || entity.hardnessLevel.level < 0)
            return;
        var level = entity.hardnessLevel.level;
        if (GrindsSetting.GetHardMode(contexts.battleSession.gameProfile.value.MapLevelType, level) is not { } row)
        {
            Log.Error("No " + level + " is available");
            return;
        }
        if (contexts.game.GetEntityFactory()!.CreateSpell(SpellKey, contexts) is not { hasEffectParams: true } created
            || created.effectParams.value.Count == 0)
        {
            return;
        }
        created.isLevelRange = true;
        var parameters = created.effectParams.value;
        var first = parameters[0];
        // HpBonus counts the base as 100: a bonus of 200 gives 1 and one of 100 gives 0. Only the
        // first effect is changed.
        first.Value = row.HpBonus / 100 - 1;
        parameters[0] = first;
        created.ReplaceEffectParams(parameters);
    }
}

/// <summary>A three-star victory on a level with hard mode offers the next hardness; any other victory withdraws the offer.</summary>
public sealed class sr_update_hard_mode_option_after_win(Contexts contexts)
    : BatchReactiveSystem<BattleSessionEntity>(contexts.battleSession, BattleSessionMatcher.GameState)
{
    protected override bool Filter(BattleSessionEntity entity) => entity.hasGameState && entity.gameState.value == GameState.Win;

    /// <summary>
    /// Needs the GameReward that BattleEnd.Settle stores, so on a first victory
    /// sr_process_battle_victory has to run before this; otherwise there are no stars to count and
    /// no offer.
    /// </summary>
    protected override void Execute(List<BattleSessionEntity> entities)
    {
        var session = contexts.battleSession;
        var profile = session.gameProfile.value;
        Log.Message("Victory at the level " + profile.LevelKey);
        var type = session.hasBattleType ? session.battleType.value : profile.MapLevelType;
        var offer = false;
        var timer = false;
        if (GrindsSetting.GetGrindSetting(type) is { HasHardMode: true } category
            && (Core.PlayerProfile is not { } player || player.ConditionsManager.IsConditionFulfilled(category.HardModeCondition)))
        {
            var next = session.hasHardnessLevel ? session.hardnessLevel.level + 1 : 0;
            if (session.hasGameReward && session.gameReward.value.CurrentStars > 2 && GrindsSetting.GetHardMode(type, next) is not null)
            {
                if (Core.PlayerProfile is { } owner)
                {
                    if (owner.Map.GetGrind(profile.LevelKey) is not { } grind)
                        return;
                    timer = grind.State.HardModeResetTimerId >= 0 && owner.Timers.GetTimerById(grind.State.HardModeResetTimerId) is not null;
                }
                offer = true;
            }
        }
        // A hardness already present stays untouched, since the command adds 1 to it: after a win
        // at level 0 the next replay is at 1.
        if (offer && !session.hasHardnessLevel)
            session.SetHardnessLevel(false, -1, timer);
        else if (!offer && session.hasHardnessLevel)
            session.RemoveHardnessLevel();
    }
}
