/*
 * Gives battle tests a small world without a host or windows: a straight road, scenario builders,
 * and helpers to place entities, deal damage and move time. A test may start its own battle, or
 * the first use of Game starts a default one. Time moves only when Simulate or SimulateUntil steps
 * the game, apart from one zero-length update at the start. Starting again replaces the current
 * battle, so entities kept from the earlier one no longer belong to Game.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>A battle on a straight road of ten nodes along x, with a build pad beside each.</summary>
public abstract class SimulationTest : EngineTest
{
    /// <summary>
    /// Pads are listed after the ten road tiles, so Pad3 has index 13. Changing the tile order in
    /// StraightRoad breaks this.
    /// </summary>
    protected const int FirstPad = RoadLength;
    private const int RoadLength = 10;

    private Game? _game;

    protected Game Game => _game ??= StartBattle();

    /// <summary>
    /// The default goblin is due after 1000 seconds, so a test that names no scenario has the road
    /// to itself without the battle being won for lack of waves.
    /// </summary>
    protected Game StartBattle(GameScenario? scenario = null, ICard[]? towers = null, ICard[]? spells = null, int lives = 20)
    {
        _game = new Game(new BattleSessionProfile
        {
            Map = StraightRoad(),
            Scenario = scenario ?? Waves(Wave(1000, EntityKey.CreepGoblin, 1)),
            StartLives = lives,
            StartCoins = 1000,
            DifficultyLevel = 1,
        });
        _game.Start(towers ?? [], spells ?? [], [], cleanStart: true);
        // Runs one update without moving the clock, so start-up work is done before the test looks
        // at the game.
        _game.Update(0);
        return _game;
    }

    protected static GameScenario Waves(params WaveSetting[] waves) => new() { Waves = waves };

    protected static WaveSetting Wave(float delay, EntityKey key, int count, float gap = 1) => new()
    {
        Delay = delay,
        Items = [.. Enumerable.Range(0, count).Select(i => Spawn(key, i == 0 ? 0 : gap))],
    };

    protected static WaveEntitySetting Spawn(EntityKey key, float delay = 0, string? node = null) =>
        new() { EntityKey = key, Delay = delay, NodeName = node, PathwayName = TilePath.Primary };

    /// <summary>A record with 100 health, 10 damage, range 5 and one shot a second.</summary>
    protected static EntitySetting Kind(EntityFlags flags, params EntityComponentSetting[] components) => new()
    {
        Flags = flags,
        MainModifiers = new MainModifiers { MaxHp = 100f, AttackDamage = 10f, Range = 5f, FireRate = 1f },
        Health = new HealthComponentSetting(),
        Effects = EffectsComponentSetting.Default,
        Components = components,
    };

    /// <summary>
    /// Set alive by hand, so the entity can be used at once without simulating its appearance.
    /// </summary>
    protected Entity Place(EntitySetting setting, float x = 0, float z = 0)
    {
        var entity = Game.ScenarioManager.SpawnEntity(setting, 0, new Vector3(x, 0, z), 0, null, null);
        entity.State = EntityState.Alive;
        return entity;
    }

    /// <summary>
    /// A plain creep with the 100 health of Kind and no components beyond health and effects, so a
    /// test adds just the defence it needs.
    /// </summary>
    protected Entity Dummy(float x, float z = 0) => Place(Kind(EntityFlags.Creep), x, z);

    protected Entity Walker(EntityKey key, string? node = null) =>
        Assert.IsType<Entity>(Game.ScenarioManager.SpawnEntity(Spawn(key, node: node), level: 1));

    protected List<Entity> All(EntityKey key) => [.. Game.Entities.Where(entity => entity.Modifiers.Key == key)];

    /// <summary>
    /// Rounded, so small float errors in health don't upset comparisons with whole numbers.
    /// </summary>
    protected static int HealthLost(Entity entity) => (int)MathF.Round(entity.Modifiers.MaxHp - entity.Health!.Value);

    /// <summary>
    /// Hands over a finished damage result, so DamageCalculator and the target's resistances play
    /// no part here.
    /// </summary>
    protected static void Hit(Entity target, float damage, Entity? source = null) =>
        target.Health!.DealDamage(new DamageResult { HealthDamage = damage }, source, dot: false);

    protected void Simulate(float seconds)
    {
        // The frame count is rounded, as a division that came out just above a whole number would
        // otherwise add a frame.
        for (var frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
            Game.Update(FrameSeconds);
    }

    protected void SimulateUntil(Func<bool> condition)
    {
        // The condition is tested before each update, so one that already holds costs no battle
        // time. After 300 simulated seconds the test fails instead of hanging.
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame * FrameSeconds < 300, $"Still waiting, in state {Game.State}.");
            Game.Update(FrameSeconds);
        }
    }

    /// <summary>
    /// Nodes stand two units apart and link to those one step away: Road0 to Road1, Road5 to Road4
    /// and Road6. Pads have no links and lie two units to the side.
    /// </summary>
    internal static TileMap StraightRoad()
    {
        var steps = Enumerable.Range(0, RoadLength).ToList();
        var road = steps.Select(i => new Tile
        {
            Name = $"Road{i}",
            Type = TileType.Path,
            Position = new Vector3(2 * i, 0, 0),
            Neihgbords = [.. steps.Where(other => Math.Abs(other - i) == 1).Select(other => $"Road{other}")],
        });
        var pads = steps.Select(i => new Tile { Name = $"Pad{i}", Type = TileType.Build, Position = new Vector3(2 * i, 0, 2), Visible = true });
        return new TileMap
        {
            Tiles = [.. road, .. pads],
            Pathways = [new TilePath { Name = TilePath.Primary, Checkpoints = ["Road0", $"Road{RoadLength - 1}"] }],
        };
    }
}
