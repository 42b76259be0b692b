using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>A tower's view: it rises with a sound, swings its head toward the entity's aim, fires, and sinks when sold.</summary>
public class TowerEntityView(EntityKey key) : EntityView(key)
{
    private EntityViewSocket _aimingToSocket = EntityViewSocket.Head;

    public SceneObject? HeadSocket { get; init; }
    public SceneObject? OverheadSocket { get; init; }
    public SceneObject? BodySocket { get; init; }

    /// <summary>The head takes the aim at once rather than swinging to it.</summary>
    public bool InstantRotation { get; init; }

    /// <summary>Anything but None turns head aiming on; a tower without a head never aims.</summary>
    public EntityViewSocket AimingToSocket
    {
        get => _aimingToSocket;
        init => _aimingToSocket = value;
    }

    public string SetupAudioKey { get; init; } = "TowerSetup";
    public string UpgradeAudioKey { get; init; } = "TowerUpgrade";
    public string SellAudioKey { get; init; } = "TowerSell";
    public string? ShotAudioKey { get; init; }

    /// <summary>
    /// Larger gaps close faster: above a degree off, the head covers 1 - 0.5^(2 x angle x frame time) of the gap;
    /// within a degree it snaps. The aim is a world turn, so it is taken into the head's parent's space first.
    /// </summary>
    public void Aim(float deltaTime)
    {
        if (Entity is null || _aimingToSocket == EntityViewSocket.None || GetSocket(EntityViewSocket.Head) is not { } head)
            return;
        var target = Entity.Transform.HeadRotation;
        if (head.Parent is { } parent)
            target = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * target);
        if (InstantRotation)
        {
            head.LocalRotation = target;
            return;
        }
        var angle = AngleBetween(head.LocalRotation, target);
        head.LocalRotation = angle > 1
            ? Quaternion.Slerp(head.LocalRotation, target, 1 - MathF.Pow(0.5f, 2 * angle * deltaTime))
            : target;
    }

    protected override void OnAwake()
    {
        SetSocket(EntityViewSocket.Head, HeadSocket);
        SetSocket(EntityViewSocket.Overhead, OwnOrMain(OverheadSocket));
        SetSocket(EntityViewSocket.Body, OwnOrMain(BodySocket));
        if (HeadSocket is null)
            _aimingToSocket = EntityViewSocket.None;
    }

    protected override void OnInit()
    {
        Entity!.ShotEvent += OnShot;
        Entity.StateChangedEvent += OnStateChanged;
        if (Entity.TowerComponent is { } tower)
            tower.UpgradeEvent += OnUpgrade;
        PlaySound(SetupAudioKey);
    }

    protected override void OnRelease()
    {
        if (Entity is null)
            return;
        Entity.ShotEvent -= OnShot;
        Entity.StateChangedEvent -= OnStateChanged;
        if (Entity.TowerComponent is { } tower)
            tower.UpgradeEvent -= OnUpgrade;
    }

    protected override void OnUpdate() => Aim(GameTime.Delta);

    private void OnShot(Entity target, EntityComponentKey sourceKey)
    {
        PlaySound(ShotAudioKey);
        Trigger(ModelClips.AttackTrigger);
    }

    private void OnUpgrade() => PlaySound(UpgradeAudioKey);

    private void OnStateChanged()
    {
        if (Entity!.State != EntityState.Despawn)
            return;
        PlaySound(SellAudioKey);
        SetBool("isDespawn", true);
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        var dot = Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0, 1);
        return float.RadiansToDegrees(2 * MathF.Acos(dot));
    }
}
