/*
 * Checks the ghost shown while a tower is being placed: its range ring, its movement and its two
 * markers. Awake hides both markers, and Init then ties the view to an entity. After that Glide
 * and GrowRing take explicit time steps, while a change of the entity's state switches the markers
 * by itself.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class PlaceholderViewTests : SimulationTest
{
    [Fact]
    public void Radius_never_drops_below_its_minimum_and_rescales_from_the_value_it_kept()
    {
        var ring = Scenes.Spawn(new SceneObject("Ring")).AddComponent(new RadiusProperty());

        ring.Value = 0.1f;
        Assert.Equal((0.2f, 0.2f), (ring.Value, ring.Owner.LocalScale.X), new FloatPair());
        // Rescaling must divide by the kept 0.2; dividing by the requested 0.1 would double the
        // scale to 0.4 here.
        ring.Value = 0.1f;
        Assert.Equal((0.2f, 0.2f), (ring.Value, ring.Owner.LocalScale.X), new FloatPair());
        ring.Value = 2;
        Assert.Equal(2, ring.Owner.LocalScale.Z, 4);
    }

    [Fact]
    public void Ghost_glides_after_its_entity_and_its_ring_grows_to_the_range()
    {
        var entity = Dummy(0);
        var root = Scenes.Spawn(new SceneObject("Ghost"));
        var ring = root.AddChild(new SceneObject("Ring")).AddComponent(new RadiusProperty());
        var (yes, no) = (root.AddChild(new SceneObject("Yes")), root.AddChild(new SceneObject("No")));
        var view = root.AddComponent(new PlaceholderView(EntityKey.TowerPlaceholder) { RadiusProperty = ring, Buildable = yes, Forbidden = no });
        view.Awake(root, null, useAnimator: false);
        Assert.False(yes.Active || no.Active);
        view.Init(entity);

        entity.Transform.Locate(new Vector3(10, 0, 0));
        view.Glide(0.01f);
        Assert.Equal(2, root.Position.X, 3);
        entity.Transform.Locate(new Vector3(2.05f, 0, 0));
        view.Glide(0.01f);
        // A gap of 10 closed by 2 in the same time, yet a gap of 0.05 closes by 0.02 and not by a
        // fifth, 0.01, so the ghost does not crawl at the end.
        Assert.Equal(2.02f, root.Position.X, 3);

        view.GrowRing(0.01f);
        Assert.Equal(2, ring.Value, 3);
        // A long step ends exactly on the range instead of overshooting it.
        view.GrowRing(1);
        Assert.Equal(entity.Modifiers.Range, ring.Value, 3);

        entity.State = EntityState.Dead;
        Assert.Equal((false, true), (yes.Active, no.Active));
    }

    private sealed class FloatPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// Values that are only nearly equal cannot be hashed reliably, so one constant keeps equal
        /// pairs on equal hashes.
        /// </summary>
        public int GetHashCode((float, float) pair) => 0;
    }
}
