/*
 * Runs the battle simulation and the older entity views side by side and checks that the views
 * follow it. EntityViewsManager takes its views from LegacyViewLibrary and, once Init has been
 * given the game, binds one to each entity that has a model; the indexer returns that view, or
 * null. Simulation and scene advance separately, so Play and PlayUntil update the game first and
 * then run one frame for the views. Release drops the views and the library's root.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class OlderEntityViewTests : SimulationTest
{
    private readonly BattleCard _sentry = new(EntityKey.TowerSentry);
    private readonly LegacyViewLibrary _library = new();
    private EntityViewsManager? _manager;

    /// <summary>
    /// Built on first use and then kept, so every call within a test reaches the same manager and
    /// library.
    /// </summary>
    private EntityViewsManager Manager => _manager ??= Scenes.Spawn(new SceneObject("Session")).AddComponent(new EntityViewsManager(_library));

    [Fact]
    public void Bound_creep_walks_with_its_entity_and_falls_turned_aside()
    {
        StartBattle(towers: [_sentry]);
        Manager.Init(Game);
        var goblin = Walker(EntityKey.CreepGoblin);
        var view = Assert.IsType<CreepEntityView>(Manager[goblin]);
        Play(1.5f);

        Assert.True(goblin.Transform.Position.X > 0.5f, "the goblin should have walked");
        Assert.Equal(goblin.Transform.Position, view.MainSocket!.Position);
        // Animator speed is the entity's own move speed, passed on unchanged.
        Assert.Equal(goblin.Modifiers.MoveSpeed, view.MainAnimator!.GetFloat(ModelClips.Speed));

        // Damage this large kills in one hit, so a single frame is enough to see the death pose.
        Hit(goblin, float.MaxValue);
        Play(FrameSeconds);
        Assert.True(view.MainAnimator.GetBool("isDead"));
        Assert.InRange(view.YAngle, -90, 90);
        Assert.NotEqual(0, view.YAngle);

        PlayUntil(() => Manager[goblin] is null);
        // The manager lets go of the view first; the scene object is checked only after further
        // frames, when its destruction has gone through.
        RunFrames(2);
        Assert.True(view.Owner.IsDestroyed);
    }

    [Fact]
    public void Entity_without_a_model_gets_no_view_and_a_warning()
    {
        Manager.Init(Game);
        // The dummy appears after Init, so the manager looks for its view at that moment, logs the
        // failure and carries on without one.
        var dummy = Dummy(3);

        Assert.Null(Manager[dummy]);
        Assert.Contains(Logged, line => line.StartsWith("Can't find view for", StringComparison.Ordinal));
    }

    [Fact]
    public void Ending_the_battle_clears_every_view_and_a_second_release_does_nothing()
    {
        StartBattle(towers: [_sentry]);
        // Releasing before any Init must also be harmless, and must leave the manager able to
        // start afterwards.
        Manager.Release();
        Manager.Init(Game);
        var tower = Game.BuildTower(_sentry, FirstPad)!;
        var views = new[] { Manager[tower]!, Manager[Walker(EntityKey.CreepGoblin)]! };
        RunFrames(1);

        Manager.Release();
        Manager.Release();
        RunFrames(2);

        Assert.All(views, view => Assert.True(view.Owner.IsDestroyed));
        Assert.Null(Manager[tower]);
        Assert.Null(_library.Root);
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(90f, -1)]
    public void Tower_head_snaps_within_a_degree_and_closes_larger_gaps_faster(float offDegrees, float expectedLeft)
    {
        StartBattle(towers: [_sentry]);
        Manager.Init(Game);
        var tower = Game.BuildTower(_sentry, FirstPad)!;
        var view = Assert.IsType<TowerEntityView>(Manager[tower]);
        var head = view.GetSocket(EntityViewSocket.Head)!;
        head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(offDegrees)) * tower.Transform.HeadRotation;

        view.Aim(0.01f);

        // The angle between two rotations is 2 * acos(|dot|). The absolute value is needed because
        // q and -q are the same rotation, and the clamp because rounding can push the dot past 1,
        // where Acos gives NaN.
        var left = float.RadiansToDegrees(2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(head.LocalRotation, tower.Transform.HeadRotation)), 0, 1)));
        // The gap halves at a rate that grows with the gap itself: 90 degrees over 0.01 s leaves
        // 90 * 0.5^1.8, about 25.8.
        var expected = expectedLeft >= 0 ? expectedLeft : offDegrees * MathF.Pow(0.5f, 2 * offDegrees * 0.01f);
        Assert.Equal(expected, left, 0.5f);
    }

    [Fact]
    public void Tower_shot_flies_from_its_muzzle_and_lands_on_the_creep()
    {
        StartBattle(towers: [_sentry]);
        Manager.Init(Game);
        var tower = Game.BuildTower(_sentry, FirstPad + 2)!;
        var goblin = Walker(EntityKey.CreepGoblin);
        // Bullets hang under the library's root, so the first shot is found by searching there.
        PlayUntil(() => _library.Root!.GetComponentInChildren<BulletView>() is not null);
        var bullet = _library.Root!.GetComponentInChildren<BulletView>()!;
        var muzzle = Manager[tower]!.Owner.GetComponent<ModelView>()!.Muzzle.Position;

        Assert.Equal(muzzle, bullet.StartRef!.GetPosition());
        Assert.Equal(goblin.Id, bullet.TargetRef!.TargetId);
        PlayUntil(() => bullet.State == BulletState.Destroing);
        Assert.True(Vector3.Distance(bullet.Owner.Position, goblin.Transform.Position) < 1.5f);
    }

    [Theory]
    [InlineData(EntityKey.CreepGoblin, typeof(CreepEntityView))]
    [InlineData(EntityKey.TowerFrost, typeof(TowerEntityView))]
    [InlineData(EntityKey.TotemHeal, typeof(TotemEntityView))]
    [InlineData(EntityKey.RuneDamage, typeof(RuneEntityView))]
    [InlineData(EntityKey.MineResource, typeof(ResourceEntityView))]
    [InlineData(EntityKey.Mine, typeof(MineEntityView))]
    public void Library_gives_each_model_the_view_of_its_kind_inactive_until_bound(EntityKey key, Type kind)
    {
        var view = _library.GetEntityView(key)!;

        Assert.IsType(kind, view);
        Assert.False(view.Owner.Active);
        // The main socket is the view's own object, which is why the creep test can compare its
        // position with the entity's.
        Assert.Same(view.Owner, view.MainSocket);
    }

    private void Play(float seconds)
    {
        // Rounding to whole frames keeps a quotient such as 90.00001 from adding an extra step.
        for (var frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
        {
            Game.Update(FrameSeconds);
            RunFrames(1);
        }
    }

    private void PlayUntil(Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds costs no time; after
        // 600 steps without success the test fails instead of hanging.
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 600, "still waiting");
            Game.Update(FrameSeconds);
            RunFrames(1);
        }
    }
}
