/*
 * Checks projectiles and the attacks that reach several targets: arcing shots, bouncing bolts,
 * piercing shots, chains and cones. Most tests build a tower on node 8, place creeps at measured
 * distances from it and step until a shot or a target list appears. The Bullet, Bolt and Shooter
 * helpers make the records, which each test may adjust before adding them. Creeps have 1000 health
 * where damage is counted, so that none dies of the hits and the health lost tells how often each
 * was struck.
 */
using System.Numerics;
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public class ProjectileTests : BattleFixture
{
    private static GameEntityConfig Bullet(string key = "Bullet") => new()
    {
        Key = key,
        EntityKey = EntityKey.BulletMagusFrost,
        IsProjectile = true,
        HasTarget = true,
        CanMove = true,
        HasMoveSpeed = true,
        MoveSpeed = 10,
        TrajectoryType = TrajectoryType.Arc,
    };

    /// <summary>A bolt that homes in on its target and bounces on to the nearest creep it has not hit.</summary>
    private static GameEntityConfig Bolt(int bounces, float speed = 10)
    {
        // Starts from the arcing bullet and turns it into a homing one: no trajectory, free
        // movement and a rotation that follows the target.
        var bolt = Bullet();
        bolt.TrajectoryType = TrajectoryType.None;
        bolt.CanMoveFree = true;
        bolt.IsRotateToTarget = true;
        bolt.MoveSpeed = speed;
        bolt.BouncingCount = bounces;
        // Range, target flags and the search for targets belong to the bolt itself, because after
        // each hit it looks for the next creep from where it is.
        bolt.IsLookForTarget = true;
        bolt.HasRange = true;
        bolt.Range = 5;
        bolt.RequiredTargetFlags = EntityFlags.Creep;
        return bolt;
    }

    /// <summary>
    /// The tower finds its projectile by this key, so a record with the same key has to be added to
    /// Configs as well.
    /// </summary>
    private static GameEntityConfig Shooter(string bullet = "Bullet", float angle = 0)
    {
        var tower = Tower(range: 40, cooldown: 1);
        tower.IsShooter = true;
        tower.HasBulletKey = true;
        tower.BulletKey = bullet;
        tower.HasProjectileSpawn = true;
        tower.ProjectileSpawn = new Vector3(0, 2, 0);
        tower.ProjectileSpawnAngle = angle;
        return tower;
    }

    /// <summary>
    /// The flight covers 30 units at speed 10, which takes 3 seconds. At 45 degrees this is cut to
    /// 1.5, while at 10 and 0 degrees the speed alone decides.
    /// </summary>
    [Theory]
    [InlineData(45, 1.5f)]
    [InlineData(10, 3)]
    [InlineData(0, 3)]
    public void Steep_shots_fly_at_most_a_second_and_a_half_and_flat_ones_at_their_speed(float angle, float flightTime)
    {
        Configs.Add(Shooter(angle: angle));
        Configs.Add(Bullet());
        Configs.Add(Creep(health: 1000));
        Start();
        var tower = Build("Tower", 8);
        var target = Place("Creep", Map[8].Position + new Vector3(30, 0, 0));
        // Measured from the muzzle to the body socket, both at the same height, the target is 30 units away.
        target.ReplacePosition(target.position.value + new Vector3(0, 1.5f, 0));
        Assert.True(StepUntil(() => Contexts.game.GetGroup(GameMatcher.Projectile).Count > 0, 1));
        var shot = Contexts.game.GetGroup(GameMatcher.Projectile).Single();
        Assert.Equal(flightTime, shot.flightTrajectory.FlightTime, 2);
        // The shot carries the id of the tower that fired it.
        Assert.Equal(tower.id.value, shot.author.id);
    }

    [Fact]
    public void A_shot_flies_to_its_target_strikes_it_and_is_gone()
    {
        Configs.Add(Shooter());
        Configs.Add(Bullet());
        Configs.Add(Creep(health: 1000));
        Start();
        Build("Tower", 8);
        var creep = Place("Creep", Map[8].Position + new Vector3(6, 0, 0));
        var shots = Contexts.game.GetGroup(GameMatcher.Projectile);
        Assert.True(StepUntil(() => shots.Count > 0, 1));
        Assert.True(StepUntil(() => creep.health.value < 1000, 2));
        // Exactly one hit of 5 damage has landed.
        Assert.Equal(995, creep.health.value);
        // No step comes between the hit and this check, so the shot has to be removed in the very
        // pass in which it strikes.
        Assert.Empty(shots);
    }

    [Fact]
    public void An_arcing_shot_whose_target_is_gone_stays_where_it_was_until_it_is_cleared_away()
    {
        Configs.Add(Shooter());
        Configs.Add(Bullet());
        Configs.Add(Creep(health: 1000));
        var seen = new List<Vector3>();
        // The group is taken before Start because the probe that uses it is handed over there.
        var shots = Contexts.game.GetGroup(GameMatcher.Projectile);
        // Row 76 lies after the movement rows and before row 77 clears shots without a target, so
        // the probe still records a position in the pass that removes the shot.
        Start((76, new AttackCycleTests.Probe(() => { }, shots, () => seen.Add(shots.Single().position.value))));
        Build("Tower", 8);
        var creep = Place("Creep", Map[8].Position + new Vector3(8, 0, 0));
        // The target is 8 units away, 0.8 seconds at speed 10, so after about ten passes the shot
        // is still well on its way.
        Assert.True(StepUntil(() => seen.Count > 10, 1));
        var (inFlight, steps) = (seen[^1], seen.Count);
        creep.isAlive = false;
        creep.isDead = true;
        Step();
        Assert.Empty(shots);
        // The shot was seen exactly once more, in the pass that removed it.
        Assert.Equal(steps + 1, seen.Count);
        // One step of flight covers far less than a unit, so a larger distance would mean that the
        // shot had jumped when it lost its target.
        Assert.True(Vector3.Distance(inFlight, seen[^1]) < 1, $"{inFlight} then {seen[^1]}");
    }

    /// <summary>
    /// Offsets along x from the tower. The gaps of 2 units are well within the bolt's search range
    /// of 5.
    /// </summary>
    private static readonly int[] ThreeInLine = [4, 6, 8];

    [Fact]
    public void A_bouncing_shot_strikes_three_creeps_once_each_and_ends()
    {
        Configs.Add(Shooter());
        // Two bounces come on top of the first hit, which makes three hits in all.
        Configs.Add(Bolt(bounces: 2));
        Configs.Add(Creep(health: 1000));
        Start();
        Build("Tower", 8);
        var creeps = ThreeInLine.Select(x => Place("Creep", Map[8].Position + new Vector3(x, 0, 0))).ToArray();
        var shots = Contexts.game.GetGroup(GameMatcher.Projectile);
        Assert.True(StepUntil(() => shots.Count > 0, 1));
        var shot = shots.Single();
        Assert.True(StepUntil(() => !shot.IsEnabled, 5));
        Assert.Equal([995, 995, 995], creeps.Select(creep => creep.health.value));
    }

    /// <summary>
    /// The second creep dies while the bolt is flying to it. The only creep left has already been
    /// hit, so the search finds nothing and the bolt has to go, although it still has bounces left.
    /// </summary>
    [Fact]
    public void A_bouncing_shot_whose_next_target_dies_on_the_way_looks_again_or_is_destroyed()
    {
        Configs.Add(Shooter());
        // At speed 2 the 3 units between the creeps take 1.5 seconds, which leaves time to kill
        // the second creep before the bolt arrives.
        Configs.Add(Bolt(bounces: 3, speed: 2));
        Configs.Add(Creep(health: 1000));
        Start();
        Build("Tower", 8);
        var first = Place("Creep", Map[8].Position + new Vector3(3, 0, 0));
        var second = Place("Creep", Map[8].Position + new Vector3(6, 0, 0));
        var shots = Contexts.game.GetGroup(GameMatcher.Projectile);
        Assert.True(StepUntil(() => shots.Count > 0, 1));
        var projectile = shots.Single();
        Assert.True(StepUntil(() => first.health.value < 1000, 2));
        // Waits until the bolt has really chosen the second creep, since killing it earlier would
        // only test the search and not the loss of a target.
        Assert.True(StepUntil(() => projectile.hasTarget && projectile.target.id == second.id.value, 1));

        second.isAlive = false;
        second.isDead = true;
        Assert.True(StepUntil(() => !projectile.IsEnabled, 1));
    }

    /// <summary>
    /// One creep more than the hit limit of 3, so that the last one shows where the shot ended.
    /// </summary>
    private static readonly int[] FourInLine = [2, 4, 6, 8];

    /// <summary>
    /// At speed 6 the shot moves 0.1 units a step and so stays within its range of 0.6 of a creep
    /// for several passes. UniqueAttackPerTarget keeps this to one hit per creep: the first three
    /// lose 7 each, and the fourth is never touched.
    /// </summary>
    [Fact]
    public void A_piercing_shot_hits_each_creep_in_its_way_once_and_ends_at_its_hit_limit()
    {
        var lance = new GameEntityConfig
        {
            Key = "Lance",
            EntityKey = EntityKey.BulletMagusFrost,
            IsProjectile = true,
            CanMove = true,
            CanMoveFree = true,
            HasMoveSpeed = true,
            MoveSpeed = 6,
            HitAnyTarget = true,
            UniqueAttackPerTarget = true,
            HitLimit = 3,
            HasRange = true,
            Range = 0.6f,
            HasTargetPosition = true,
            AttackDamage = 7,
        };
        Configs.Add(lance);
        Configs.Add(Creep(health: 1000));
        Start();
        var creeps = FourInLine.Select(x => Place("Creep", new Vector3(x, -0.5f, 0))).ToArray();
        var shot = Factory.CreateGameEntity("Lance", Contexts)!;
        // The target position lies far beyond the creeps, so the shot ends by its hit limit and
        // not by arriving.
        shot.ReplaceTargetPosition(new Vector3(100, 0, 0));
        shot.ReplaceRotation(Rotations.Look(Vector3.UnitX), 0, Rotations.Look(Vector3.UnitX));
        Assert.True(StepUntil(() => !shot.IsEnabled, 3));
        Assert.Equal([993, 993, 993, 1000], creeps.Select(creep => creep.health.value));
    }

    [Fact]
    public void A_chain_hops_to_the_nearest_creeps_within_reach_of_its_first_victim()
    {
        var chain = Tower(range: 10);
        chain.IsChainAttacker = true;
        chain.ChainRange = 2;
        chain.ChainCount = 3;
        Configs.Add(chain);
        Configs.Add(Creep(health: 1000));
        Start();
        var tower = Build("Tower", 8);
        GameEntity At(float x) => Place("Creep", Map[8].Position + new Vector3(x, 0, 0));
        // The far creep is placed second, so the expected order cannot come from the order of
        // creation.
        var (first, far, second, third) = (At(1), At(5.5f), At(3), At(4.5f));
        // The priority makes the tower choose this creep as its main target, from which the chain
        // starts.
        first.AddAttackPriority(1);
        Assert.True(StepUntil(() => tower.hasTargets, 1));
        // The order of the ids matters too. The third creep stands 3.5 units from the first, more
        // than ChainRange, but only 1.5 from the second, and it is still part of the chain.
        Assert.Equal([first.id.value, second.id.value, third.id.value], tower.targets.ids);
        Assert.Equal(1000, far.health.value);
    }

    /// <summary>
    /// The cone is 90 degrees wide and so reaches 45 to either side: a bearing of 40 lies inside
    /// and one of 50 outside.
    /// </summary>
    [Theory]
    [InlineData(40, true)]
    [InlineData(50, false)]
    public void A_cone_takes_in_what_lies_within_half_its_opening_whatever_the_height(float bearing, bool inside)
    {
        var cone = Tower(range: 10);
        cone.IsConeAttacker = true;
        cone.ConeAngle = 90;
        Configs.Add(cone);
        Configs.Add(Creep(health: 1000));
        Start();
        var tower = Build("Tower", 8);
        var ahead = Place("Creep", Map[8].Position + new Vector3(0, 0, 3));
        // The creep stands as far away on the ground as the one ahead, only turned by the bearing,
        // and is raised by 2 units so that a test of the angle in three dimensions would come out
        // differently.
        var aside = Place("Creep", Map[8].Position + Rotations.Euler(0, bearing, 0).Rotate(new Vector3(0, 0, 3)) + new Vector3(0, 2, 0));
        // The priority makes the tower aim along +z, the direction from which the bearing is
        // measured.
        ahead.AddAttackPriority(1);
        Assert.True(StepUntil(() => tower.hasTargets, 1));
        Assert.Equal(inside, tower.targets.ids.Contains(aside.id.value));
        // Struck as the main target and again among the cone's.
        Assert.Equal(990, ahead.health.value);
    }
}
