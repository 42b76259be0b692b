using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// The scene view of one battle entity. It only shows: the model turns, walks, strikes and flinches as the battle model
/// says, and nothing here feeds back into the battle.
/// </summary>
public class GameEntityView : SceneComponent
{
    /// <summary>Below this the walk keeps its pace, so a steady creep leaves its animator alone frame after frame.</summary>
    public const float SpeedThreshold = 0.01f;

    private float _cachedSpeed;

    public EntityKey Key { get; init; }

    /// <summary>The entity's id, once the view is bound to a Game entity.</summary>
    public int Id { get; set; } = -1;

    /// <summary>What turns toward a target; the view's own object when the model has no turret.</summary>
    public SceneObject? Body { get; set; }

    public Animator? EntityAnimator { get; init; }

    /// <summary>What a tower shows as it is placed.</summary>
    public TowerSpawnView? SpawnView { get; init; }

    /// <summary>Freezes the view while the battle stands still.</summary>
    public PauseController? PauseController { get; init; }

    /// <summary>When set, places the view in place of the plain placement at the entity's position and rotation.</summary>
    public PositionViewComponent? positionView { get; init; }

    /// <summary>What shows this entity's attacks, when they show.</summary>
    public EcsAttackViewComponent? ecsAttackStartView { get; init; }

    /// <summary>The statuses on the model; views without a model have none.</summary>
    public ModifiedParamsStateView? ModifiedParamsStateView { get; init; }

    public SceneObject? BodySocket { get; init; }

    public SceneObject? HeadSocket { get; init; }

    public SceneObject? OverHeadSocket { get; init; }

    public SceneObject? ResourceSocket { get; init; }

    /// <summary>The crystal this entity carries; it goes with the view.</summary>
    public SceneObject? ResourceView { get; set; }

    /// <summary>Whether the body also takes the pitch of the entity's rotation: shots fly nose first, walkers stay upright.</summary>
    public bool XRotation { get; init; }

    public Func<SceneObject>? RangeViewPrefab { get; init; }

    public SceneObject? RangeView { get; private set; }

    /// <summary>Raised with a new range; an aura's look grows to it.</summary>
    public event Action<float>? RangeEvent;

    public float CachedSpeed => _cachedSpeed;

    public string UpgradeAudioKey { get; init; } = "TowerUpgrade";

    protected override void OnCreated() => Body ??= Owner;

    /// <summary>Publishes the points that bars and shots follow to the entity.</summary>
    public virtual void Init(GameEntity entity, Contexts contexts)
    {
        if (BodySocket is not null)
            entity.ReplaceBodySocket(BodySocket);
        if (OverHeadSocket is not null)
            entity.ReplaceOverHeadSocket(OverHeadSocket);
    }

    public void Release()
    {
        if (ResourceView is { IsDestroyed: false } crystal)
            crystal.Destroy();
        ResourceView = null;
        if (!Owner.IsDestroyed)
            Owner.Destroy();
    }

    public void SetSpeed(float value)
    {
        if (MathF.Abs(value - _cachedSpeed) < SpeedThreshold)
            return;
        _cachedSpeed = value;
        EntityAnimator?.SetFloat(ModelClips.Speed, value);
    }

    public void SetAttack(bool state)
    {
        if (state)
            EntityAnimator?.SetTrigger(ModelClips.AttackTrigger);
    }

    public void SetRotation(float yRot)
    {
        var body = Body ?? Owner;
        body.EulerAngles = new Vector3(body.EulerAngles.X, yRot, 0);
    }

    public void SetXRotation(float value)
    {
        var body = Body ?? Owner;
        body.EulerAngles = new Vector3(value, body.EulerAngles.Y, 0);
    }

    public void SetRotation(Quaternion rotationValue)
    {
        var euler = rotationValue.ToEuler();
        SetRotation(euler.Y);
        if (XRotation)
            SetXRotation(euler.X);
    }

    public void RaiseRange(float range) => RangeEvent?.Invoke(range);

    /// <summary>The pulse of a gained grade: its sound, the gold rising, and the range circle growing to the new reach.</summary>
    public void OnUpgradeEvent(Contexts contexts, GameEntity entity)
    {
        Audio.Play(UpgradeAudioKey, Owner.Position);
        var range = entity.hasRange ? entity.range.value : 1;
        if (Owner.Scene is not { } scene)
            return;
        scene.Add(FieldMarks.Upgrade()).Position = Owner.Position;
        if (RangeView is not null)
            Tween.Scale(RangeView, new Vector3(range, RangeView.LocalScale.Y, range), 0.5f);
        if (RangeViewPrefab is null)
            return;
        var pulse = scene.Add(RangeViewPrefab());
        pulse.Position = Owner.Position;
        Tween.Scale(pulse, new Vector3(range, pulse.LocalScale.Y, range), 0.5f).OnComplete(() => pulse.Destroy());
    }

    public void CreateRangeView()
    {
        if (RangeView is not null || RangeViewPrefab is null)
            return;
        RangeView = Owner.AddChild(RangeViewPrefab());
        RangeView.LocalPosition = Vector3.Zero;
    }
}
