using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// Makes the older engine's entity views from the game's models. While a battle is bound every view and effect goes
/// under one "GameRoot", so ending the battle clears them all at once.
/// </summary>
public sealed class LegacyViewLibrary
{
    private readonly Dictionary<ModifierType, VfxModifier> _creepVfxsDict;
    private readonly Dictionary<ModifierType, VfxModifier> _towerVfxsDict;
    private readonly Dictionary<ModifierType, VfxModifier> _totemVfxsDict;

    /// <param name="creepVfxs">How modifiers show on creeps; empty slots are dropped, and no type repeats within one list.</param>
    public LegacyViewLibrary(VfxModifier?[]? creepVfxs = null, VfxModifier?[]? towerVfxs = null, VfxModifier?[]? totemVfxs = null)
    {
        (_creepVfxsDict, VfxCreepModifierTypes) = Table(creepVfxs ?? LegacyStatusLooks.Creeps);
        (_towerVfxsDict, VfxTowerModifierTypes) = Table(towerVfxs ?? LegacyStatusLooks.Towers);
        (_totemVfxsDict, VfxTotemModifierTypes) = Table(totemVfxs ?? LegacyStatusLooks.Towers);
    }

    public ModifierType[] VfxCreepModifierTypes { get; }

    public ModifierType[] VfxTowerModifierTypes { get; }

    public ModifierType[] VfxTotemModifierTypes { get; }

    public SceneObject? Root { get; private set; }

    /// <summary>The modifier types that show on the entity's kind: a tower's, else a totem's, else a creep's, else none.</summary>
    public ModifierType[] GetVfxModifierTypes(Entity target) => target.Modifiers.Flags switch
    {
        var flags when flags.Is(EntityFlags.Tower) => VfxTowerModifierTypes,
        var flags when flags.Is(EntityFlags.Totem) => VfxTotemModifierTypes,
        var flags when flags.Is(EntityFlags.Creep) => VfxCreepModifierTypes,
        _ => [],
    };

    /// <summary>The modifier's effect on the view, following its socket and as wide as the view's effects; empty when the kind has none.</summary>
    public Vfx SpawnVfx(ModifierType modifierType, EntityView target)
    {
        var flags = target.Entity?.Modifiers.Flags ?? EntityFlags.None;
        var table = flags.Is(EntityFlags.Tower) ? _towerVfxsDict : flags.Is(EntityFlags.Totem) ? _totemVfxsDict : _creepVfxsDict;
        if (!table.TryGetValue(modifierType, out var entry))
            return default;
        Projectile? effect = null;
        if (entry.Projectile is { } template && target.Entity is { } entity)
        {
            var follow = new PositionRef(entity, target, entry.Socket);
            var instance = Create(template());
            instance.Active = true;
            instance.Position = follow.GetPosition();
            effect = instance.GetComponent<Projectile>();
            if (effect?.PositionProperty is { } position)
                position.Ref = follow;
            if (effect?.RadiusProperty is { } radius)
                radius.Value = target.FxRadius;
        }
        return new Vfx(effect, entry.Color, entry.Shader);
    }

    public void Init() => Root ??= Scenes.Spawn(new SceneObject("GameRoot"));

    public void Release()
    {
        Root?.Destroy();
        Root = null;
    }

    /// <summary>Chains, rays and beams join the tower to its targets; each listener wakes only for the component it follows.</summary>
    private static void AttachAttacks(SceneObject root, EntityView view, EntityKey key, ModelView model)
    {
        if (key == EntityKey.TowerFlamethrower)
        {
            root.AddComponent(new ConeController(view, () =>
            {
                var flame = AttackLooks.Flame();
                flame.AddComponent(new Projectile { Duration = 0.4f, RadiusProperty = flame.AddComponent(new RadiusProperty()) });
                return flame;
            }, model.Muzzle)).Listen();
        }
        if (AttackLooks.Beam(key) is null)
            return;
        var beam = Effect(() => AttackLooks.Beam(key)!, 0.25f);
        root.AddComponent(new ChainsController(view, beam)).Listen();
        root.AddComponent(new VoidRayController(view, Effect(() => AttackLooks.Beam(key)!, -1), model.Muzzle)).Listen();
        if (key is EntityKey.TowerMagicalSniper or EntityKey.TowerSuperSniper)
            root.AddComponent(new ShotController(view, beam, model.Muzzle)).Listen();
    }

    /// <summary>A look made into an effect that follows one point and stretches to another; below 0 it lives until ended.</summary>
    private static Func<SceneObject> Effect(Func<SceneObject> look, float duration) => () =>
    {
        var root = look();
        root.AddComponent(new Projectile
        {
            Duration = duration,
            PositionProperty = root.AddComponent(new PositionProperty()),
            TargetProperty = root.AddComponent(new TargetProperty()),
        });
        return root;
    };

    private static (Dictionary<ModifierType, VfxModifier>, ModifierType[]) Table(VfxModifier?[] entries)
    {
        var table = new Dictionary<ModifierType, VfxModifier>();
        foreach (var entry in entries)
        {
            if (entry is not null)
                table.TryAdd(entry.ModifierType, entry);
        }
        return (table, [.. table.Keys]);
    }

    /// <summary>A fresh, inactive view of the kind its model moves as; none for a key without a model.</summary>
    public EntityView? GetEntityView(EntityKey key)
    {
        if (Models.Recipe(key) is not { } recipe)
            return null;
        var root = recipe.Build();
        root.Active = false;
        var model = root.GetComponent<ModelView>()!;
        var view = root.AddComponent(ViewFor(key, recipe, model));
        view.Awake(root, model.Animator, useAnimator: true);
        root.AddComponent(new PauseController { Animator = model.Animator });
        if (recipe.Kind == ModelKind.Tower)
            root.AddComponent(new BulletsController(view, BulletOf(key), model.Muzzle) { FlightType = FlightType.Parabolic, StartYAngle = 20 }).Listen();
        if (recipe.Kind == ModelKind.Tower)
            AttachAttacks(root, view, key, model);
        if (recipe.Kind is ModelKind.Tower or ModelKind.Walker)
            root.AddComponent(new VfxController(view, [.. model.Renderers])).Listen();
        return Create(root).GetComponent<EntityView>();
    }

    /// <summary>Puts an instance under the battle's root, or at the top of the scene while none is bound.</summary>
    public SceneObject Create(SceneObject instance)
    {
        if (Root is { IsDestroyed: false } root)
            root.AddChild(instance);
        else
            Scenes.Spawn(instance);
        return instance;
    }

    private static EntityView ViewFor(EntityKey key, ModelRecipe recipe, ModelView model) => (recipe.Kind, key.ToString()) switch
    {
        (_, "TowerPlaceholder" or "MagicPlaceholder") => Placeholder(key, model),
        (_, var name) when name.StartsWith("Totem", StringComparison.Ordinal) => new TotemEntityView(key)
        {
            OverheadSocket = model.OverHead,
            BodySocket = model.Hit,
            FxRadius = recipe.Sockets.Radius,
        },
        (_, "MineResource") => new ResourceEntityView(key) { FxRadius = recipe.Sockets.Radius },
        (_, "Mine") => new MineEntityView(key) { OverheadSocket = model.OverHead, FxRadius = recipe.Sockets.Radius },
        (_, var name) when name.StartsWith("Rune", StringComparison.Ordinal) => new RuneEntityView(key) { FxRadius = recipe.Sockets.Radius },
        (ModelKind.Walker, _) => new CreepEntityView(key)
        {
            BodySocket = model.Hit,
            OverheadSocket = model.OverHead,
            ResourceSocket = model.Carry,
            Attack = true,
            FxRadius = recipe.Sockets.Radius,
        },
        (ModelKind.Tower, _) => new TowerEntityView(key)
        {
            HeadSocket = model.Body == model.Owner ? null : model.Body,
            OverheadSocket = model.OverHead,
            BodySocket = model.Hit,
            ShotAudioKey = ShotSound(key),
            FxRadius = recipe.Sockets.Radius,
        },
        _ => new EntityView(key) { FxRadius = recipe.Sockets.Radius },
    };

    /// <summary>The ghost of a card being placed: its base where the card may go, the crossed one where not, and its reach.</summary>
    private static PlaceholderView Placeholder(EntityKey key, ModelView model)
    {
        var ring = model.Owner.AddChild(FieldMarks.Range()).AddComponent(new RadiusProperty { ScaleFactor = new Vector3(1, 0, 1) });
        return new PlaceholderView(key) { RadiusProperty = ring, Buildable = model.Owner.Find("Base"), Forbidden = model.Owner.Find("Blocked") };
    }

    /// <summary>A tower fires the bullet of its own name, and an arrow when it has none.</summary>
    private static EntityKey BulletOf(EntityKey tower) =>
        Enum.TryParse<EntityKey>(tower.ToString().Replace("Tower", "Bullet", StringComparison.Ordinal), out var bullet) && ProjectileLooks.Has(bullet)
            ? bullet
            : EntityKey.BulletSentry;

    /// <summary>Each family of tower sounds like what it fires.</summary>
    private static string ShotSound(EntityKey key)
    {
        var name = key.ToString();
        string[][] families =
        [
            ["CannonShot", "Mortar", "Cannon", "Bomb"],
            ["FrostShot", "Frost", "Ice"],
            ["LightningShot", "Chain", "Lightning", "Storm"],
            ["MagicShot", "Astral", "Magic", "Poison", "Void", "Arcane"],
        ];
        foreach (var family in families)
        {
            if (family.Skip(1).Any(name.Contains))
                return family[0];
        }
        return "BowShot";
    }
}
