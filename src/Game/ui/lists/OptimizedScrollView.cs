namespace RirazOvuviru;

/// <summary>The pointer's surface over an optimized grid: it reports drags, and wheel turns as drags of a row's height.</summary>
public sealed class OptimizedScrollView(float wheelStep = 90) : SceneComponent
{
    public event Action<Vector2>? OnDragEvent;

    protected override void OnCreated()
    {
        var surface = (Element)Owner;
        surface.CatchesInput = true;
        surface.Dragged = pointer => OnDragEvent?.Invoke(pointer.Delta);
        surface.Scrolled = pointer => OnDragEvent?.Invoke(new Vector2(0, pointer.Delta.Y * wheelStep));
    }
}
