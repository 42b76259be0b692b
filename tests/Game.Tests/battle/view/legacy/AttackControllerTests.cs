/*
 * Checks the views that listen to simulation entities: chains, rays, auras, status effects and ray
 * bullets. Listener builds a tower view by hand and attaches the controller under test, whose
 * event methods are then called directly. Other tests let the view manager create views for
 * walkers and towers after Init. Effects are found as live projectiles under the library's root,
 * and frames are run wherever they have to update or be destroyed.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class AttackControllerTests : SimulationTest
{
    private readonly LegacyViewLibrary _library = new();
    private EntityViewsManager? _manager;

    /// <summary>
    /// Created on first use and then shared within the test. Tests call Init on it before placing
    /// the entities whose views they look up.
    /// </summary>
    private EntityViewsManager Manager => _manager ??= Scenes.Spawn(new SceneObject("Session")).AddComponent(new EntityViewsManager(_library));

    /// <summary>A stretched effect that follows one point and aims at another.</summary>
    private static SceneObject Beam()
    {
        var root = new SceneObject("Beam");
        root.AddComponent(new Projectile
        {
            PositionProperty = root.AddComponent(new PositionProperty()),
            TargetProperty = root.AddComponent(new TargetProperty()),
        });
        return root;
    }

    /// <summary>
    /// Builds the view, attaches the listener and has it listen before the view is given its tower,
    /// so the listener is in place when Init runs. The view is not made by the manager, though it
    /// is initialised with it.
    /// </summary>
    private T Listener<T>(Func<EntityView, T> make) where T : EntityViewListener
    {
        Manager.Init(Game);
        var tower = Place(Kind(EntityFlags.Tower), 0, 2);
        var root = _library.Create(new SceneObject("Tower"));
        var view = root.AddComponent(new EntityView(EntityKey.TowerSentry)).Awake(root, null, useAnimator: false);
        var listener = root.AddComponent(make(view));
        listener.Listen();
        view.Init(tower, Manager);
        return listener;
    }

    private List<Projectile> Effects() => [.. _library.Root!.GetComponentsInChildren<Projectile>().Where(effect => !effect.Owner.IsDestroyed)];

    [Fact]
    public void A_chain_links_each_pair_of_neighbours_in_order()
    {
        var chains = Listener(view => new ChainsController(view, Beam));
        var (a, b, c) = (Dummy(2), Dummy(4), Dummy(6));

        // One target has no neighbour, so there is nothing to link. Three targets give two links,
        // a to b and b to c.
        chains.OnChain([a]);
        Assert.Empty(Effects());

        chains.OnChain([a, b, c]);
        var links = Effects();
        Assert.Equal(2, links.Count);
        Assert.Equal([a.Id, b.Id], links.Select(link => link.PositionProperty!.Ref!.TargetId));
        Assert.Equal([b.Id, c.Id], links.Select(link => link.TargetProperty!.Ref!.TargetId));
        // The end of one link and the start of the next are the same reference object, so both
        // follow b together.
        Assert.Same(links[0].TargetProperty!.Ref, links[1].PositionProperty!.Ref);
    }

    [Fact]
    public void A_void_ray_keeps_one_ray_re_aims_it_only_at_a_new_target_and_ends_on_timeout()
    {
        var rays = Listener(view => new VoidRayController(view, Beam, view.MainSocket!));
        var (a, b) = (Dummy(2), Dummy(4));

        rays.OnRayShot(a, 1);
        var ray = rays.Ray!;
        // Compared by reference: a second shot at the same target must leave the aim object alone,
        // while a shot at b changes the aim but keeps the ray.
        var aim = ray.TargetProperty!.Ref;
        rays.OnRayShot(a, 2);
        Assert.Same(ray, rays.Ray);
        Assert.Same(aim, ray.TargetProperty!.Ref);

        rays.OnRayShot(b, 1);
        Assert.Same(ray, rays.Ray);
        Assert.Equal(b.Id, ray.TargetProperty!.Ref!.TargetId);

        rays.EndRay();
        RunFrames();
        Assert.Null(rays.Ray);
        Assert.True(ray.IsDestroyed);
    }

    [Fact]
    public void The_last_status_in_the_list_tints_the_creep_and_its_own_tint_comes_back()
    {
        Manager.Init(Game);
        var goblin = Walker(EntityKey.CreepGoblin);
        var view = Manager[goblin]!;
        var model = view.Owner.GetComponent<ModelView>()!;
        // Read before a status is added, so the creep's natural tint can be compared at the end.
        var own = model.Renderers[0].Tint;
        RunFrames();

        // Order matters: slowed is added after cursed and so decides the tint. Removing it brings
        // back the colour of cursed, the last one left.
        var cursed = goblin.Modifiers.Add(new Modifier(ModifierType.Cursed, 1));
        var slowed = goblin.Modifiers.Add(new Modifier(ModifierType.Slowed, 1));
        RunFrames();
        Assert.Equal(Color.Hex(0x9CCBFF), model.Renderers[0].Tint);

        goblin.Modifiers.Remove(slowed);
        RunFrames();
        Assert.Equal(Color.Hex(0xB68CFF), model.Renderers[0].Tint);

        goblin.Modifiers.Remove(cursed);
        RunFrames();
        Assert.Equal(own, model.Renderers[0].Tint);
    }

    [Fact]
    public void A_status_effect_follows_its_socket_and_ends_with_the_status()
    {
        Manager.Init(Game);
        var goblin = Walker(EntityKey.CreepGoblin);
        RunFrames();
        var burn = goblin.Modifiers.Add(new Modifier(ModifierType.Burn, 1));
        RunFrames();
        var effect = Assert.Single(Effects());
        // The effect's position reference carries the goblin's id, which ties it to that creep.
        Assert.Equal(goblin.Id, effect.PositionProperty!.Ref!.TargetId);

        goblin.Modifiers.Remove(burn);
        RunFrames(2);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void Each_kind_takes_its_own_table_and_a_type_without_an_entry_makes_nothing()
    {
        // The null entry shows that gaps in a table are skipped. A distinct type in each table
        // reveals which one was used.
        var library = new LegacyViewLibrary(
            creepVfxs: [new VfxModifier(ModifierType.Slowed, Color: Color.White), null],
            towerVfxs: [new VfxModifier(ModifierType.Rage, Color: Color.Black)],
            totemVfxs: [new VfxModifier(ModifierType.Cursed, Color: Color.Clear)]);

        Assert.Equal([ModifierType.Slowed], library.GetVfxModifierTypes(Dummy(2)));
        // Flags overlap on purpose: a tower that is also a totem and a creep uses the tower table,
        // and a totem that is also a creep uses the totem table. An obstacle matches none and gets
        // an empty result.
        Assert.Equal([ModifierType.Rage], library.GetVfxModifierTypes(Place(Kind(EntityFlags.Tower | EntityFlags.Totem | EntityFlags.Creep))));
        Assert.Equal([ModifierType.Cursed], library.GetVfxModifierTypes(Place(Kind(EntityFlags.Totem | EntityFlags.Creep))));
        Assert.Empty(library.GetVfxModifierTypes(Place(Kind(EntityFlags.Obstacle))));

        var root = new SceneObject("View");
        var view = root.AddComponent(new EntityView(EntityKey.CreepGoblin)).Awake(root, null, useAnimator: false);
        view.Init(Dummy(4));
        Assert.Equal(Color.White, library.SpawnVfx(ModifierType.Slowed, view).Color);
        // Rage is listed for towers but not for creeps, so this view gets the default value.
        Assert.Equal(default, library.SpawnVfx(ModifierType.Rage, view));
    }

    [Fact]
    public void An_effect_with_an_ending_starts_it_once_and_goes_after_its_delay()
    {
        var root = Scenes.Spawn(new SceneObject("Splash"));
        var part = root.AddChild(new SceneObject("Ring"));
        var ending = root.AddComponent(new DestroyProperty { DisableTargets = [part], Delay = 0.5f });
        var effect = root.AddComponent(new Projectile { DestroyProperty = ending, Duration = 0.1f });

        // The effect's 0.1 seconds are over, so its ending has begun: the part is hidden while the
        // root waits out the delay.
        RunSeconds(0.2f);
        Assert.True(ending.Destring);
        Assert.False(part.Active);
        Assert.False(root.IsDestroyed);
        // A repeated call must not restart the delay. Begun at about 0.1, the ending is due at
        // 0.6, before the total of 0.65; restarted at 0.2, it would last until 0.7 and fail the
        // check below.
        effect.StartDestroy();
        RunSeconds(0.45f);
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void A_chain_tower_in_battle_shows_its_links()
    {
        // Starts the battle before Init, so the manager is given the game in play; the tower and
        // walkers come afterwards.
        StartBattle(towers: [new BattleCard(EntityKey.TowerChain)]);
        Manager.Init(Game);
        Assert.NotNull(Game.BuildTower(Game.Deck.TowerDeck[0], Game.Map.GetNode("Pad3")!.Index));
        foreach (var _ in Enumerable.Range(0, 3))
            Walker(EntityKey.CreepGoblin);

        // Steps the simulation and then the scene, one frame each, until a chain beam appears. The
        // bound of 900 frames turns a chain that never fires into a failure instead of an endless
        // loop.
        for (var frame = 0; !Effects().Any(effect => effect.Owner.Name == "TowerChainBeam"); frame++)
        {
            Assert.True(frame < 900, "no chain was shown");
            Game.Update(FrameSeconds);
            RunFrames();
        }
    }

    [Fact]
    public void An_aura_ring_shows_while_its_entity_is_active_and_keeps_its_radius()
    {
        var ring = () =>
        {
            var root = new SceneObject("Ring");
            root.AddComponent(new Projectile { PositionProperty = root.AddComponent(new PositionProperty()), RadiusProperty = root.AddComponent(new RadiusProperty()) });
            return root;
        };
        var aura = Listener(view => new AuraController(view, ring));
        // Uses contexts of its own, so the entity is fed to the controller by hand through
        // UpdateEntity.
        var entity = new Contexts().game.CreateEntity();
        entity.isAura = true;
        entity.AddRadius(3);

        aura.UpdateEntity(entity);
        Assert.Null(aura.Aura);

        entity.isActive = true;
        aura.UpdateEntity(entity);
        var shown = aura.Aura!;
        Assert.Equal(3, shown.RadiusProperty!.Value);
        // A changed radius must reach the ring already shown, not make a new one.
        entity.ReplaceRadius(4);
        aura.UpdateEntity(entity);
        Assert.Same(shown, aura.Aura);
        Assert.Equal(4, shown.RadiusProperty.Value);

        entity.isActive = false;
        aura.UpdateEntity(entity);
        RunFrames();
        Assert.Null(aura.Aura);
        Assert.True(shown.IsDestroyed);
    }

    [Fact]
    public void A_ray_bullet_draws_its_line_from_the_muzzle_only_while_in_flight()
    {
        var root = Scenes.Spawn(new SceneObject("Ray"));
        var bullet = root.AddComponent(new BulletView { ExplosionDuration = 0.1f });
        var line = root.AddChild(new SceneObject("Line")).AddComponent(new Line());
        root.AddComponent(new RayBulletView(bullet, line));
        var muzzle = new Vector3(0, 1, 0);
        bullet.StartRef = new PositionRef(muzzle, 0);
        bullet.TargetRef = new PositionRef(new Vector3(4, 1, 0), 0);
        bullet.FlyTime = 0.5f;
        // Set last, so the start, the target and the flight time are in place when the flight
        // begins.
        bullet.State = BulletState.Spawn;

        RunSeconds(0.25f);
        // Halfway through the 0.5 second flight the line runs from the fixed muzzle to the
        // bullet's current position.
        Assert.Equal([muzzle, root.Position], line.Points);
        Assert.True(root.Position.X > 0.5f);

        bullet.State = BulletState.Destroing;
        // Copies the points, so the later check compares with a snapshot and not with a list that
        // may have changed.
        var last = line.Points.ToList();
        RunSeconds(0.2f);
        Assert.Equal(last, line.Points);
    }
}
