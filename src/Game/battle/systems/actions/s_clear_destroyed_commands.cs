namespace RirazOvuviru.ecs;

/// <summary>Commands that were carried out, or refused for good, go at the end of the pass.</summary>
public sealed class s_clear_destroyed_commands(Contexts contexts)
    : GroupCleanupSystem<InputEntity>(contexts.input, InputMatcher.ForDestroy)
{
    protected override void Cleanup(InputEntity entity) => entity.Destroy();
}
