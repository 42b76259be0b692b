using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>A walker's view: it follows its creep along the road, flinches at hits, attacks, and falls turned a little aside.</summary>
public class CreepEntityView(EntityKey key) : EntityView(key)
{
    private float _currentMoveSpeed;
    private float _yAngle;
    private bool _fallen;

    public SceneObject? BodySocket { get; init; }
    public SceneObject? OverheadSocket { get; init; }
    public SceneObject? ResourceSocket { get; init; }
    public bool RandomRotateOnDead { get; init; } = true;

    /// <summary>Whether the creep shows its attacks.</summary>
    public bool Attack { get; init; }

    public string DeathAudioKey { get; init; } = "CreepDying";

    /// <summary>The extra turn about the vertical axis, in degrees, that a fallen creep lies at.</summary>
    public float YAngle => _yAngle;

    public override void SyncMainTransform()
    {
        base.SyncMainTransform();
        if (Entity is not null && _yAngle != 0 && MainSocket is { } main)
            main.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(_yAngle));
    }

    /// <summary>The walk keeps pace with the creep: its speed while it moves, else 0, written only when it changes.</summary>
    public void SyncMovement()
    {
        if (Entity is null || !UseAnimator)
            return;
        var speed = Entity.Modifiers.Moving ? Entity.Modifiers.MoveSpeed : 0;
        if (speed == _currentMoveSpeed)
            return;
        _currentMoveSpeed = speed;
        SetFloat(ModelClips.Speed, speed);
    }

    protected override void OnAwake()
    {
        SetSocket(EntityViewSocket.Body, OwnOrMain(BodySocket));
        SetSocket(EntityViewSocket.Overhead, OwnOrMain(OverheadSocket));
        SetSocket(EntityViewSocket.Resource, ResourceSocket ?? GetSocket(EntityViewSocket.Body));
    }

    protected override void OnInit()
    {
        Entity!.StateChangedEvent += OnStateChanged;
        Entity.HittedEvent += OnHitted;
        if (Attack)
            Entity.ShotEvent += OnShot;
    }

    protected override void OnRelease()
    {
        if (Entity is null)
            return;
        Entity.StateChangedEvent -= OnStateChanged;
        Entity.HittedEvent -= OnHitted;
        Entity.ShotEvent -= OnShot;
        _currentMoveSpeed = 0;
    }

    // Nothing else moves a bound creep, so the view follows its entity every frame.
    protected override void OnUpdate()
    {
        if (Entity is null)
            return;
        SyncMainTransform();
        SyncMovement();
    }

    private void Rise()
    {
        if (Owner.GetComponent<ModelView>() is not { } model)
            return;
        foreach (var renderer in model.Renderers)
            renderer.Alpha = 1;
    }

    private void OnShot(Entity target, EntityComponentKey sourceKey) => Trigger(ModelClips.AttackTrigger);

    private void OnHitted(bool dot)
    {
        if (!dot)
            Trigger(ModelClips.HitTrigger);
    }

    private void OnStateChanged()
    {
        var state = Entity!.State;
        // A creep raised from the dead, as a returning boss is, stands up again from its fall.
        if ((state == EntityState.Spawn || (state == EntityState.Alive && _fallen)) && UseAnimator && MainAnimator!.HasClip(ModelClips.Idle))
            MainAnimator.Play(ModelClips.Idle);
        if (state == EntityState.Alive && _fallen)
            Rise();
        _fallen = state == EntityState.Dead;
        if (state == EntityState.Dead)
        {
            SetBool("isDead", true);
            Trigger(ModelClips.DieTrigger);
            if (RandomRotateOnDead)
                _yAngle = SharedRandom.Range(-90f, 90f);
            PlaySound(DeathAudioKey);
            return;
        }
        _yAngle = 0;
        SetBool("isDead", false);
    }
}
