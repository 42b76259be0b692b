/*
 * Checks what the presentation systems add to views as components of an entity change: range
 * circles, upgrade effects, carried crystals and the heading of shots. Seen creates an entity and
 * runs the systems once so that it has a view. A test then changes a component, runs the systems
 * again and inspects the view or the scene roots. The systems run only when a test calls Execute,
 * so a change shows nothing before that.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public sealed class ShowSystemsTests : EngineTest
{
    private readonly GameEntityViewsManager _views = Scenes.Spawn("Views", new GameEntityViewsManager());
    private readonly SystemList _systems = new();

    public ShowSystemsTests()
    {
        Contexts.sharedInstance.SubscribeId();
        PresentationSystems.AddLogic(_systems, Contexts.sharedInstance, new BattleSessionManager { Views = _views }, new BattleSessionProfile());
    }

    /// <summary>
    /// The dress callback runs before hasView is set and the systems execute, so flags and
    /// components such as the range are in place when the view is made. On return the entity has
    /// its view.
    /// </summary>
    private GameEntity Seen(EntityKey key, Action<GameEntity> dress)
    {
        var entity = Contexts.sharedInstance.game.CreateEntity();
        dress(entity);
        entity.AddPosition(Vector3.Zero);
        entity.AddEntityKey(key);
        entity.hasView = true;
        _systems.Execute();
        return entity;
    }

    private static GameEntityView ViewOf(GameEntity entity) => (GameEntityView)entity.viewInstance.value;

    [Fact]
    public void A_selected_tower_shows_its_reach_flat_on_the_ground_until_deselected()
    {
        var tower = Seen(EntityKey.TowerSentry, entity => { entity.isTower = true; entity.AddRange(4); });
        tower.isSelected = true;
        _systems.Execute();
        var circle = ViewOf(tower).RangeView!;
        // A reach of 4 becomes a scale of 4 on X and Z, with zero height to keep the circle flat.
        Assert.Equal(new Vector3(4, 0, 4), circle.LocalScale);
        Assert.True(circle.Active);

        tower.isSelected = false;
        _systems.Execute();
        Assert.False(circle.Active);
    }

    [Fact]
    public void A_placed_tower_sends_a_ring_out_to_its_reach_that_then_goes()
    {
        var tower = Seen(EntityKey.TowerSentry, entity => { entity.isTower = true; entity.AddRange(3); });
        // Looked up right after placing, as the ring lives for PulseSeconds and is then destroyed.
        var ring = ViewOf(tower).Owner.Children.Single(child => child.Name == "Range");
        RunSeconds(TowerSpawnView.PulseSeconds + 0.1f);
        Assert.True(ring.IsDestroyed);
    }

    [Fact]
    public void Only_a_gained_grade_shows_the_upgrade()
    {
        var tower = Seen(EntityKey.TowerSentry, entity => entity.isTower = true);
        // Counted once the tower's own view exists, so that later roots come from the grade
        // changes.
        var before = Scenes.Active.Roots.Count;
        // Setting grade zero is a change of component but no gain, so it must add nothing to the
        // scene.
        tower.ReplaceGrade(0);
        _systems.Execute();
        Assert.Equal(before, Scenes.Active.Roots.Count);

        tower.ReplaceGrade(1);
        _systems.Execute();
        Assert.Contains(Scenes.Active.Roots.Skip(before), root => root.Name == "Upgrade");
    }

    [Fact]
    public void A_carrier_shows_one_crystal_whatever_it_carries_and_gives_it_back_when_it_has_none()
    {
        var thief = Seen(EntityKey.CreepGoblin, entity => entity.isCreep = true);
        thief.ReplaceCarriedResources(3, 10);
        _systems.Execute();
        // Held to prove identity later: 3 and then 5 carried keep this crystal, 0 detaches and
        // hides it, and 2 brings the same object back. It is reused, not destroyed and remade.
        var crystal = ViewOf(thief).ResourceView!;
        thief.ReplaceCarriedResources(5, 10);
        _systems.Execute();
        Assert.Same(crystal, ViewOf(thief).ResourceView);
        Assert.True(crystal.IsWithin(ViewOf(thief).Owner));

        thief.ReplaceCarriedResources(0, 10);
        _systems.Execute();
        Assert.Null(ViewOf(thief).ResourceView);
        Assert.False(crystal.Active);

        thief.ReplaceCarriedResources(2, 10);
        _systems.Execute();
        Assert.Same(crystal, ViewOf(thief).ResourceView);
    }

    [Fact]
    public void A_shot_in_flight_faces_the_way_it_goes_whatever_way_it_was_fired()
    {
        // Fired with an identity rotation, which differs from the flight direction, so a correct
        // heading can come only from the movement.
        var shot = Seen(EntityKey.BulletMortar, entity => entity.AddRotation(Quaternion.Identity, 0, Quaternion.Identity));
        var view = ViewOf(shot).Owner;
        shot.ReplacePosition(new Vector3(1, 1, 0));
        _systems.Execute();
        Assert.Equal(new Vector3(1, 1, 0), view.Position);
        // Moving from the origin to (1,1,0) gives a heading of about (0.71, 0.71, 0). A dot
        // product above 0.99 allows some 8 degrees of error.
        Assert.True(Vector3.Dot(view.Forward, Vector3.Normalize(new Vector3(1, 1, 0))) > 0.99f);

        // Standing still, it keeps its heading.
        _systems.Execute();
        Assert.True(Vector3.Dot(view.Forward, Vector3.Normalize(new Vector3(1, 1, 0))) > 0.99f);
    }
}
