using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>A rune's view: it glows while no tower stands on it.</summary>
public sealed class RuneEntityView(EntityKey key) : EntityView(key)
{
    private RuneComponent? _component;

    /// <summary>Also called by the rune systems of the other engine after a tower is built on a rune or leaves it.</summary>
    public void UpdateActivityView(bool state) => SetBool("isActive", state);

    protected override void OnInit()
    {
        _component = Entity!.GetComponent<RuneComponent>();
        if (_component is null)
            return;
        _component.IsActiveChanged += OnActiveChanged;
        OnActiveChanged();
    }

    protected override void OnRelease()
    {
        if (_component is not null)
            _component.IsActiveChanged -= OnActiveChanged;
        _component = null;
    }

    private void OnActiveChanged() => UpdateActivityView(_component!.IsFree);
}
