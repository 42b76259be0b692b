namespace RirazOvuviru;

/// <summary>Lets a click on a full-screen overlay reach the control beneath it, passing over the overlay's own parts.</summary>
public sealed class ClickTransfer(params SceneObject[] skipObjects) : SceneComponent
{
    public void OnPointerClick(PointerEvent pointer)
    {
        foreach (var hit in Canvas.HitsAt(pointer.Position))
        {
            if (hit == Owner || Array.Exists(skipObjects, skip => skip == hit))
                continue;
            Input.SendClick(hit, pointer);
            return;
        }
    }

    protected override void OnCreated()
    {
        var overlay = (Element)Owner;
        overlay.CatchesInput = true;
        overlay.PointerClick = OnPointerClick;
    }
}
