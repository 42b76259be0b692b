namespace RirazOvuviru.ecs;

/// <summary>A click on a creep or a tower lasts one pass.</summary>
public sealed class s_clear_input_clicked_entities(Contexts contexts)
    : GroupCleanupSystem<InputEntity>(contexts.input, InputMatcher.PressedEntity)
{
    protected override void Cleanup(InputEntity entity) => entity.RemovePressedEntity();
}
