namespace RirazOvuviru;

/// <summary>Fills a grid with copies of a template when the scene starts, in rows of four at most.</summary>
public sealed class TestContainerFiller(Func<Element> prefab, Element container, GridLayout grid, int count) : SceneComponent
{
    private const int MaxColumns = 4;

    protected override void OnStart()
    {
        grid.Columns = Math.Min(count, MaxColumns);
        for (var i = 0; i < count; i++)
            container.AddChild(prefab());
    }
}
