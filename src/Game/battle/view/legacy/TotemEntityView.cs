/*
 * Entity events are turned into animator triggers and sounds. OnAwake registers the sockets that
 * other code asks for by EntityViewSocket, OnInit subscribes to shots, state changes and hits, and
 * OnRelease takes the same three handlers off again.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>A totem's view: it shows its casts and hits and crumbles with a sound when destroyed.</summary>
public sealed class TotemEntityView(EntityKey key) : EntityView(key)
{
    public SceneObject? OverheadSocket { get; init; }
    public SceneObject? BodySocket { get; init; }
    /// <summary>
    /// When false, shots give neither sound nor animation.
    /// </summary>
    public bool Attack { get; init; }
    public string? ShotAudioKey { get; init; }
    public string DestroyAudioKey { get; init; } = "TotemDestroy";

    protected override void OnAwake()
    {
        SetSocket(EntityViewSocket.Overhead, OwnOrMain(OverheadSocket));
        SetSocket(EntityViewSocket.Body, OwnOrMain(BodySocket));
    }

    protected override void OnInit()
    {
        Entity!.ShotEvent += OnShot;
        Entity.StateChangedEvent += OnStateChanged;
        Entity.HittedEvent += OnHitted;
    }

    protected override void OnRelease()
    {
        // With no entity bound there is nothing to unsubscribe from.
        if (Entity is null)
            return;
        Entity.ShotEvent -= OnShot;
        Entity.StateChangedEvent -= OnStateChanged;
        Entity.HittedEvent -= OnHitted;
    }

    private void OnShot(Entity target, EntityComponentKey sourceKey)
    {
        if (!Attack)
            return;
        PlaySound(ShotAudioKey);
        Trigger(ModelClips.AttackTrigger);
    }

    private void OnHitted(bool dot)
    {
        // Damage over time is left out, so its ticks do not set off the hit animation.
        if (!dot)
            Trigger(ModelClips.HitTrigger);
    }

    private void OnStateChanged()
    {
        // Reacts to Dead alone; a totem that goes to Despawn gets no sound or animation from here.
        if (Entity!.State != EntityState.Dead)
            return;
        PlaySound(DestroyAudioKey);
        SetBool("isDead", true);
        Trigger(ModelClips.DieTrigger);
    }
}
