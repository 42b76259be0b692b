using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// The component engine's battle with one developer's switch: creeps walk their roads in a loop instead of reaching the
/// keep, so a tower can be watched against them for as long as one likes.
/// </summary>
public sealed class TestSessionLogic(OlderSessionTestBootstrap? host) : DefaultSessionLogic
{
    private bool _lastLoop;

    public OlderSessionTestBootstrap? TestSessionManager => host;

    protected override void OnStartEntity(Entity entity)
    {
        if (host is not null && entity.PathMover is { } mover)
            mover.Loop = host.Loop;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (host is null || host.Loop == _lastLoop || Game is null)
            return;
        _lastLoop = host.Loop;
        foreach (var entity in Game.Entities)
            entity.PathMover?.Loop = _lastLoop;
    }
}
