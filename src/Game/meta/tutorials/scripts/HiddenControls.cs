namespace RirazOvuviru;

/// <summary>
/// Keeps controls of the battle's interface out of sight for a lesson, even when their window would show them again
/// (the next-wave button comes back with every pause). It lives on the window manager, so it goes with the battle.
/// </summary>
public sealed class HiddenControls : SceneComponent
{
    private readonly HashSet<Element> _hidden = [];

    public static HiddenControls Of(UIWindowsManager manager) =>
        manager.Owner.GetComponent<HiddenControls>() ?? manager.Owner.AddComponent(new HiddenControls());

    public bool IsHidden(Element element) => _hidden.Contains(element);

    public void Hide(Element element)
    {
        _hidden.Add(element);
        element.Active = false;
    }

    public void Show(Element element)
    {
        if (_hidden.Remove(element))
            element.Active = true;
    }

    protected override void OnLateUpdate()
    {
        foreach (var element in _hidden)
        {
            if (!element.IsDestroyed)
                element.Active = false;
        }
    }
}
