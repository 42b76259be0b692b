using RirazOvuviru.Entities;
using RirazOvuviru.ecs;
using static RirazOvuviru.EntityKey;

namespace RirazOvuviru;

/// <summary>The raiders' camp: the first boss fight, framed by the chief's arrival and his commander's fall.</summary>
public sealed class TutorialLevelSix : LevelTutorial
{
    private const float GreetingSeconds = 4;

    // Here the keep can fall and the player's speed stays until the lesson's first step.
    public override void Start(TutorialManager manager, Action<bool>? callback) => Take(manager);

    public override IEnumerator PlayBlock()
    {
        Session.isTutorial = true;
        Session.ReplaceTimeScale(1);
        // The waves wait for the player's first tower from the very start: a running battle would send the first
        // wave in while the greeting is still being read. A tower already standing means the battle is under way.
        Session.ReplaceGameState(AnyTowerStands() ? GameState.Play : GameState.Start);
        Open();
        Block(true);
        yield return Wait(1);

        // Unless a tower was built in the moment before: then nothing would ever start the waves again.
        if (!AnyTowerStands())
            Session.ReplaceGameState(GameState.Start);
        Block(false);
        yield return Story("TutorialLevel1_6_1");

        // The greeting sits over the top road and its pads, so it goes once read or once the first wave is under way.
        var shown = GameTime.Now;
        yield return Until(() => _curWaves.Count > 0 || GameTime.Now - shown >= GreetingSeconds || Popup is not { Shown: true });
        Close();

        yield return Waves(3);
        yield return Wait(1);

        Pause();
        yield return Story("TutorialLevel1_6_2");
        Resume();

        var raider = Boss(CreepBossOrcRaider);
        yield return Until(() => IsDown(raider, 0));
        if (IsWon())
            yield break;
        yield return Wait(2);

        var commander = Boss(CreepBossOrcCommander);
        while (commander is null)
        {
            yield return Wait(2);
            commander = Boss(CreepBossOrcCommander);
        }

        yield return Until(() => IsDown(commander, 40));
        if (IsWon())
            yield break;
        yield return Wait(2);

        Pause();
        yield return Story("FinishLevel1_6");
        Resume();
        Log.Message("Tutorial completed");
    }

    private bool AnyTowerStands() =>
        _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower, GameMatcher.MapNode)).GetEntities().Any(tower => !tower.isCard);

    private bool IsWon()
    {
        if (!Session.hasGameState || Session.gameState.value != GameState.Win)
            return false;
        Log.Message("Tutorial completed");
        return true;
    }

    /// <summary>The boss's id: a fallen entity's object is used again for later ones.</summary>
    private int? Boss(EntityKey key) =>
        _contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.EntityKey)).GetEntities()
            .FirstOrDefault(creep => creep.entityKey.value == key)?.id.value;

    private bool IsDown(int? id, float health) =>
        id is not { } known || _contexts.game.GetEntityWithId(known) is not { } boss || boss.isDead || boss.hasHealth && boss.health.value <= health;
}
