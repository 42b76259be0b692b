/*
 * Checks the helpers that place and time battle effects: a beam stretched to a target, a position
 * reference, a pooled effect with a lifetime and an arced bullet. Each test spawns scene objects
 * through Scenes, moves them or lets frames run, and reads back position, scale or state.
 * PositionRef links several of them: it can follow a scene object, follow an entity's socket, or
 * hold a fixed point with a radius.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class EffectPropertyTests : SimulationTest
{
    [Fact]
    public void Beam_reaches_its_target_and_still_stretches_after_standing_on_it()
    {
        var beam = Scenes.Spawn(new SceneObject("Beam") { LocalScale = new Vector3(1, 1, 2) }).AddComponent(new TargetProperty { StartLength = 1 });
        var target = Scenes.Spawn(new SceneObject("Target") { Position = new Vector3(4, 0, 0) });
        beam.Ref = new PositionRef(target, 0);

        beam.Step();
        // Scale follows starting scale times distance over StartLength: 2 * 4 / 1 = 8.
        Assert.Equal((4f, 8f), (beam.Length, beam.Owner.LocalScale.Z));
        target.Position = Vector3.Zero;
        beam.Step();
        Assert.Equal(0, beam.Owner.LocalScale.Z);
        target.Position = new Vector3(0, 0, 3);
        beam.Step();
        // The result is 2 * 3 / 1 = 6, so the stretch must come from the remembered starting
        // scale; multiplying the current scale would stay stuck at 0.
        Assert.Equal(6, beam.Owner.LocalScale.Z, 4);
    }

    [Fact]
    public void Reference_to_a_socket_keeps_the_last_position_once_its_entity_is_gone()
    {
        var creep = Dummy(3);
        var socket = Scenes.Spawn(new SceneObject("Socket") { Position = new Vector3(3, 1, 0) });
        var view = socket.AddComponent(new EntityView(EntityKey.CreepGoblin)).Awake(socket, null, false);
        var reference = new PositionRef(creep, view, EntityViewSocket.Main);

        Assert.Equal(new Vector3(3, 1, 0), reference.GetPosition());
        creep.State = EntityState.PendingDestroy;
        socket.Position = new Vector3(9, 9, 9);

        Assert.Equal(new Vector3(3, 1, 0), reference.GetPosition());
        // Losing the entity turns the reference into a plain point with target id -1, so the
        // socket's later move cannot reach it.
        Assert.Equal((PositionRef.Kind.Point, -1L), (reference.Current, reference.TargetId));
    }

    [Theory]
    [InlineData(3f, 0.5f)]
    [InlineData(0.3f, 0.3f)]
    public void Aim_with_a_radius_stops_at_the_near_surface_of_the_target(float from, float expected)
    {
        var reference = new PositionRef(Vector3.Zero, 0.5f);

        Assert.Equal(new Vector3(expected, 0, 0), reference.GetPositionInSphere(new Vector3(from, 0, 0), useRadius: true));
        Assert.Equal(Vector3.Zero, reference.GetPositionInSphere(new Vector3(from, 0, 0), useRadius: false));
    }

    [Fact]
    public void Effect_taken_again_from_a_pool_lives_its_full_time()
    {
        var pooled = new List<Projectile>();
        var mark = Scenes.Spawn(new SceneObject("Mark")).AddComponent(new Projectile { Duration = 0.5f });
        mark.Pool = projectile => { projectile.Owner.Active = false; pooled.Add(projectile); };

        RunSeconds(0.6f);
        Assert.Single(pooled);
        mark.Owner.Active = true;
        RunFrames(1);

        Assert.True(mark.Owner.Active);
        // One frame after being switched on again nearly all of the 0.5 seconds is left, so
        // activation must restart the countdown that ran out before pooling.
        Assert.True(mark.TimeLeft > 0.4f);
    }

    [Fact]
    public void Arced_bullet_rises_and_lands_on_its_target()
    {
        var bullet = Scenes.Spawn(new SceneObject("Bullet")).AddComponent(new BulletView());
        bullet.TargetRef = new PositionRef(new Vector3(4, 0, 0), 0);
        (bullet.FlyTime, bullet.FlightType, bullet.StartYAngle, bullet.DestroyAfterExplosion) = (1, FlightType.Parabolic, 45, true);
        bullet.State = BulletState.Spawn;

        RunSeconds(0.5f);
        // A 45 degree parabola over 4 units peaks at 4 * tan(45) / 4 = 1 halfway, well above this
        // limit.
        Assert.True(bullet.Owner.Position.Y > 0.5f);
        RunSeconds(0.6f);
        Assert.True(bullet.Owner.IsDestroyed);
        Assert.Equal(new Vector3(4, 0, 0), bullet.Owner.Position);
    }
}
