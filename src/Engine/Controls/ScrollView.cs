namespace RirazOvuviru.Engine;

/// <summary>A window onto content that is longer than it, moved by the wheel or by dragging.</summary>
public class ScrollView : Element
{
    private const float WheelStep = 90;
    private const float GlideRate = 14;
    private const float FlingSeconds = 0.12f;

    private readonly int _axis;
    private float _position;
    private float _target;
    private float _dragSpeed;

    public ScrollView(Element content, bool vertical = true)
    {
        _axis = vertical ? 1 : 0;
        Body = AddChild(content);
        CatchesInput = ClipsChildren = true;
        Scrolled = pointer => _target -= (pointer.Delta.Y - pointer.Delta.X) * WheelStep;
        Dragged = Drag;
        DragEnded = _ => _target -= _dragSpeed * FlingSeconds;
        AddComponent(new Glider(this));
    }

    public Element Body { get; }

    /// <summary>How far the content has scrolled from its start. Setting it jumps there.</summary>
    public float ScrollPosition
    {
        get => _position;
        set => _position = _target = value;
    }

    /// <summary>How far it can scroll, as of the last layout.</summary>
    public float ScrollRange { get; private set; }

    public float ScrollFraction
    {
        get => MathEx.InverseLerp(0, ScrollRange, _position);
        set => ScrollPosition = value * ScrollRange;
    }

    // Along its axis it asks for no room: give it a size, or let it stretch or grow.
    protected override Vector2 MeasureContent(float availableWidth)
    {
        var size = Body.DesiredSize(_axis == 1 ? availableWidth : float.PositiveInfinity);
        size[_axis] = 0;
        return size;
    }

    protected override void ArrangeContent(Rect area)
    {
        var size = area.Size;
        size[_axis] = Body.DesiredSize(_axis == 1 ? area.Size.X : float.PositiveInfinity)[_axis];
        ScrollRange = MathF.Max(size[_axis] - area.Size[_axis], 0);
        _position = Math.Clamp(_position, 0, ScrollRange);
        _target = Math.Clamp(_target, 0, ScrollRange);

        var corner = area.Min;
        corner[_axis] -= _position;
        Body.Place(new Rect(corner, size));
    }

    private void Drag(PointerEvent pointer)
    {
        ScrollPosition -= pointer.Delta[_axis];
        _dragSpeed = pointer.Delta[_axis] / MathF.Max(GameTime.RealDelta, 0.001f);
    }

    private sealed class Glider(ScrollView view) : SceneComponent
    {
        protected override void OnUpdate()
        {
            var share = 1 - MathF.Exp(-GlideRate * GameTime.RealDelta);
            view._position = MathF.Abs(view._target - view._position) < 0.5f ? view._target : MathEx.Lerp(view._position, view._target, share);
            view._dragSpeed *= 1 - share;
        }
    }
}
