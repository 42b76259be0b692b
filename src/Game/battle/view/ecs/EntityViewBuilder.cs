namespace RirazOvuviru;

/// <summary>Dresses the art library's models and effects as entity views.</summary>
public static class EntityViewBuilder
{
    public static SceneObject Model(EntityKey key)
    {
        var root = GameArt.Model(key)!;
        var model = root.GetComponent<ModelView>()!;
        if (key == EntityKey.TowerPlaceholder)
        {
            root.AddComponent(new PlaceholderEntityView
            {
                Key = key,
                Body = model.Body,
                EntityAnimator = model.Animator,
                PauseController = root.AddComponent(new PauseController { Animator = model.Animator }),
                OverHeadSocket = model.OverHead,
            });
            return root;
        }
        root.AddComponent(new GameEntityView
        {
            Key = key,
            Body = model.Body,
            EntityAnimator = model.Animator,
            PauseController = root.AddComponent(new PauseController { Animator = model.Animator }),
            BodySocket = model.Hit,
            HeadSocket = model.Head,
            OverHeadSocket = model.OverHead,
            ResourceSocket = model.Carry,
            RangeViewPrefab = model.Recipe.Kind == ModelKind.Tower ? FieldMarks.Range : null,
            ecsAttackStartView = root.AddComponent(AttackView(key, AttackSound(key, model.Recipe.Kind), model.Muzzle)),
            ModifiedParamsStateView = root.AddComponent(new ModifiedParamsStateView()),
            SpawnView = model.Recipe.Kind == ModelKind.Tower ? root.AddComponent(new TowerSpawnView()) : null,
        });
        if (key is EntityKey.RuneDamage or EntityKey.RuneRange or EntityKey.RuneSpeed)
            root.AddComponent(new RuneActivityView());
        return root;
    }

    /// <summary>Shots fly nose first; an aura or a spell lies on the ground and grows with its range.</summary>
    public static SceneObject Effect(EntityKey key)
    {
        var root = Effects.Build(key)!;
        var shot = ProjectileLooks.Has(key);
        var view = root.AddComponent(new GameEntityView
        {
            Key = key,
            XRotation = shot,
            ecsAttackStartView = shot ? root.AddComponent(new EcsAttackViewComponent { HitLook = key }) : null,
            positionView = shot ? root.AddComponent(new PositionViewComponent()) : null,
            PauseController = root.AddComponent(new PauseController { Animator = root.GetComponent<Animator>() }),
        });
        if (!shot)
            view.RangeEvent += range => root.LocalScale = new Vector3(range, 1, range);
        if (SpellSound(key) is { } sound)
            root.AddComponent(new Sfx(sound, stopOnDestroy: false));
        return root;
    }

    /// <summary>
    /// How each attack shows: lightning leaps from target to target, a sniper's shot streaks to its mark as it lands, the
    /// ray burns for the whole attack, the line shooter flashes its aim as it fires; anything else only sounds.
    /// </summary>
    private static EcsAttackViewComponent AttackView(EntityKey key, string? sound, SceneObject muzzle) => key switch
    {
        EntityKey.TowerChain => new ChainAttackEcsView { Look = key, AudioKey = sound, AttackSocket = muzzle },
        EntityKey.TowerRay => new MultiStageAttackEcsView { Look = key, AudioKey = sound, AttackSocket = muzzle },
        EntityKey.TowerMagicalSniper or EntityKey.TowerSuperSniper =>
            new LineAttackEcsView { Look = key, AudioKey = sound, AttackSocket = muzzle, OverrideDuration = 0.3f },
        EntityKey.TowerLineShooter => new LineAttackEcsView { Look = key, AudioKey = sound, AttackSocket = muzzle },
        _ => new EcsAttackViewComponent { AudioKey = sound, AttackSocket = muzzle },
    };

    /// <summary>A spell sounds as it falls: the blows that burst with a bang, the rest with the chime of a cast.</summary>
    private static string? SpellSound(EntityKey key) => !SpellLooks.Has(key) ? null : key switch
    {
        EntityKey.MagicFireball or EntityKey.MagicThunderstrike or EntityKey.MagicStarfall or EntityKey.MagicEarthquake => SoundKeys.Explosion,
        _ => SoundKeys.SpellCast,
    };

    /// <summary>A tower sounds like what it shoots; a walker's blow is a plain strike.</summary>
    private static string? AttackSound(EntityKey key, ModelKind kind)
    {
        if (kind != ModelKind.Tower)
            return kind == ModelKind.Walker ? "Attack" : null;
        var name = key.ToString();
        return name switch
        {
            _ when name.Contains("Frost") || name.Contains("Slower") => "FrostShot",
            _ when name.Contains("Chain") || name.Contains("Line") || name.Contains("Sonar") => "LightningShot",
            _ when name.Contains("Mortar") || name.Contains("Zone") => "CannonShot",
            _ when name.Contains("Astral") || name.Contains("Ray") || name.Contains("Magical") || name.Contains("Curse") || name.Contains("Poison") => "MagicShot",
            _ when name.Contains("Flame") => "Attack",
            _ => "BowShot",
        };
    }
}
