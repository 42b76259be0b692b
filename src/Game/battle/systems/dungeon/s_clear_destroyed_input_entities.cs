namespace RirazOvuviru.ecs;

/// <summary>Spent commands and answered requests go at the end of each step.</summary>
public sealed class s_clear_destroyed_input_entities(Contexts contexts) : ICleanupSystem
{
    private readonly Group<InputEntity> _spent = contexts.input.GetGroup(InputMatcher.ForDestroy);
    private readonly List<InputEntity> _buffer = [];

    public void Cleanup()
    {
        _buffer.AddRange(_spent);
        foreach (var entity in _buffer)
            entity.Destroy();
        _buffer.Clear();
    }
}
