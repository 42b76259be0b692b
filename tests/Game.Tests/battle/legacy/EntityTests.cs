/*
 * Checks how single entities live, are found, sorted, moved and buffed in a simulated battle. The
 * tests place entities on a small map, advance time and read state, position or modifiers.
 * RoadWalker supplies creeps already walking the primary path, and StartTowerRangeBuff spawns the
 * buff that must exist before the entities it is to reach.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class EntityTests : SimulationTest
{
    /// <summary>
    /// The half second of spawning passes during the pause, but the one second of life does not, or
    /// the creep would be dead after five. In play, 1.5 seconds end its life, and one more
    /// completes the second it lies dead.
    /// </summary>
    [Fact]
    public void Pause_holds_the_living_but_lets_entities_appear_and_vanish()
    {
        var kind = Kind(EntityFlags.Creep);
        kind.StateSwitcher = new StateComponentSetting { SpawnDuration = 0.5f, AliveDuration = 1f, DeadDuration = 1 };
        var entity = Game.ScenarioManager.SpawnEntity(kind, 0, Game.Map[0]);

        Game.State = GameState.Paused;
        Simulate(5);
        Assert.Equal(EntityState.Alive, entity.State);

        Game.State = GameState.Play;
        Simulate(1.5f);
        Assert.Equal(EntityState.Dead, entity.State);
        Simulate(1);
        Assert.Equal(-1, entity.Index);
        Assert.Empty(Game.Entities);
    }

    /// <summary>
    /// With a body radius of 0.4 the border lies between 3.02 and 3.05, so the radius is not simply
    /// added to the range of 3.
    /// </summary>
    [Fact]
    public void Range_query_counts_the_body_radius_and_a_filter_leaves_out_the_asker()
    {
        var wide = Kind(EntityFlags.Creep);
        wide.Transform = new TransformComponentSetting { Radius = 0.4f };
        var (asker, inside, _) = (Dummy(0), Place(wide, 3.02f), Place(wide, 3.05f));
        List<Entity>? found = null;

        Assert.Equal(2, Game.Entities.GetEntitiesInRange(asker, 3, null, ref found));
        Assert.Equal(1, Game.Entities.GetEntitiesInRange(asker, 3, EntityFilter.Alive, ref found));
        // The first call creates the list and the second appends to it, while each returns only
        // its own count. That is why the inside entity appears twice.
        Assert.Equal([asker, inside, inside], found);
    }

    [Fact]
    public void Towers_prefer_priority_then_their_speciality_then_the_creep_furthest_along()
    {
        var (tower, totem) = (Dummy(0), Place(Kind(EntityFlags.Totem)));
        var (last, leader) = (RoadWalker(0), RoadWalker(5));
        List<Entity> candidates = [totem, last, leader];
        Assert.Same(leader, EntitySorter.DefaultSorter.First(tower, candidates));

        // Immunity makes the leader a poor choice for a stunning tower, so the one behind it wins.
        leader.Modifiers.Add(new Modifier(ModifierType.StunImmune, 1));
        Assert.Same(last, EntitySorter.StunSorter.First(tower, candidates));

        totem.Modifiers.Add(new Modifier(ModifierType.AttackPriority, 1));
        EntitySorter.DefaultSorter.Sort(tower, candidates);
        Assert.Equal([totem, leader, last], candidates);
    }

    /// <summary>
    /// Two seconds at speed 2 give X = 4, and the stunned seconds add nothing. An offset of 0.5
    /// lies on the negative Z side for a walker heading along X.
    /// </summary>
    [Fact]
    public void Walker_keeps_to_its_side_of_the_road_and_stands_while_stunned()
    {
        var walker = RoadWalker(0);
        walker.Transform.Offset = 0.5f;
        Simulate(2);
        walker.Modifiers.Add(new Modifier(ModifierType.Stunned, 1));
        Simulate(2);

        Assert.Equal(4, walker.Transform.Position.X, 0.1f);
        Assert.Equal(-0.5f, walker.Transform.Position.Z, 0.01f);
    }

    /// <summary>
    /// The pathway belongs to the map and is shared, so the walker must turn round without changing
    /// its start node.
    /// </summary>
    [Fact]
    public void Looping_walker_turns_back_without_reversing_the_pathway_for_others()
    {
        var walker = RoadWalker(7);
        walker.PathMover!.Loop = true;

        SimulateUntil(() => walker.Transform.CurrentNode == Game.Map[2]);
        Assert.Same(Game.Map[0], Game.Map.GetStartNode(TilePath.Primary));
    }

    /// <summary>
    /// The buff adds 1 to a range of 5. The card "None" sets no limit, while the flag and a named
    /// card each rule out entities that do not match.
    /// </summary>
    [Theory]
    [InlineData("None", EntityFlags.Tower, 6)]
    [InlineData("None", EntityFlags.Creep, 5)]
    [InlineData("TowerAstral", EntityFlags.Tower, 5)]
    public void Spawn_buff_reaches_only_matching_entities(string card, EntityFlags flags, float range)
    {
        StartTowerRangeBuff(card);
        Assert.Equal(range, Place(Kind(flags)).Modifiers.Range);
    }

    /// <summary>
    /// An unknown card must not fall back to "None", which would give this tower a range of 6.
    /// </summary>
    [Fact]
    public void Spawn_buff_for_a_misspelt_card_buffs_nobody()
    {
        StartTowerRangeBuff("TowerSentri");

        Assert.Equal(5, Place(Kind(EntityFlags.Tower)).Modifiers.Range);
        ExpectError("TowerSentri");
    }

    /// <summary>
    /// The buff is an entity itself and reads its conditions from custom data rows, one value to a
    /// row.
    /// </summary>
    private void StartTowerRangeBuff(string card)
    {
        static ComponentCustomData Row(CustomDataKey key, string text) =>
            new() { ComponentKey = CustomizableComponentKey.GameOnSpawnBuff, DataKey = key, StringParam = text, FloatParam = 1 };

        ComponentCustomData[] rows =
            [Row(CustomDataKey.CardKey, card), Row(CustomDataKey.EntityFlag, "Tower"), Row(CustomDataKey.ModifierType, "Range")];
        var buff = Kind(EntityFlags.GameBuff, new GameOnSpawnBuffComponentSetting());
        Game.ScenarioManager.SpawnEntity(buff, 0, Vector3.Zero, 0, null, null, rows);
    }

    /// <summary>
    /// The node after nodeIndex must exist, as the walker is turned towards it. Setting the state
    /// to Alive skips the spawn phase, so it walks from the first step.
    /// </summary>
    private Entity RoadWalker(int nodeIndex)
    {
        var kind = Kind(EntityFlags.Creep);
        kind.MainModifiers!.MoveSpeed = 2f;
        kind.PathMover = PathMoverSetting.Default;
        var walker = Game.ScenarioManager.SpawnEntity(kind, 0, Game.Map[nodeIndex]);
        walker.PathMover!.SetCheckpoints(Game.Map.GetCheckpoints(TilePath.Primary), 1);
        walker.Transform.LookAt(Game.Map[nodeIndex + 1].Position);
        walker.State = EntityState.Alive;
        return walker;
    }
}
