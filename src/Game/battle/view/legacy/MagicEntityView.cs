using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>A spell's view: its running sound stops and it sinks away as the spell ends.</summary>
public sealed class MagicEntityView(EntityKey key) : EntityView(key)
{
    public AudioRef? LiveSfx { get; set; }

    protected override void OnInit() => Entity!.StateChangedEvent += OnStateChanged;

    protected override void OnRelease()
    {
        if (Entity is not null)
            Entity.StateChangedEvent -= OnStateChanged;
    }

    private void OnStateChanged()
    {
        if (Entity!.State != EntityState.Despawn)
            return;
        if (LiveSfx is { } sound)
            Audio.StopPlay(sound);
        SetBool("isDespawn", true);
    }
}
