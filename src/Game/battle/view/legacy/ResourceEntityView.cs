/*
 * Two paths drive this view: OnUpdate copies the entity's transform and walking speed frame by
 * frame, while StateChangedEvent drives the idle clip and the fall. The handler is attached in
 * OnInit and detached in OnRelease.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>A mined crystal's view: it rides with its carrier every frame and falls when dropped or spent.</summary>
public sealed class ResourceEntityView(EntityKey key) : EntityView(key)
{
    private float _currentMoveSpeed;

    protected override void OnInit() => Entity!.StateChangedEvent += OnStateChanged;

    protected override void OnRelease()
    {
        if (Entity is not null)
            Entity.StateChangedEvent -= OnStateChanged;
    }

    protected override void OnUpdate()
    {
        if (Entity is null)
            return;
        SyncMainTransform();
        if (!UseAnimator)
            return;
        // A carrier that stands still counts as speed 0, whatever its MoveSpeed; the last value is
        // kept so that the animator is written to on a change alone.
        var speed = Entity.Modifiers.Moving ? Entity.Modifiers.MoveSpeed : 0;
        if (speed != _currentMoveSpeed)
            SetFloat(ModelClips.Speed, _currentMoveSpeed = speed);
    }

    private void OnStateChanged()
    {
        switch (Entity!.State)
        {
            // The guard belongs to Spawn alone; it also keeps MainAnimator from being read when no
            // animator is in use.
            case EntityState.Spawn when UseAnimator && MainAnimator!.HasClip(ModelClips.Idle):
                MainAnimator.Play(ModelClips.Idle);
                break;
            case EntityState.Dead or EntityState.Despawn:
                SetBool("isDead", true);
                break;
        }
    }
}
