namespace RirazOvuviru;

/// <summary>
/// Tells the player which gems did not fit in a full inventory and what they were turned into. It only informs: the
/// coins were paid when the gems were refused.
/// </summary>
public sealed partial class GemsTransformationMessageWindow : UIWindow<GemsTransformationMessageWindowContext>
{
    public IReadOnlyList<GemTransformationCompensationView> Lines => _lines;

    public void OnOkClick() => Close();

    protected override void OnShow()
    {
        // Lines are made afresh for every message.
        foreach (var line in _lines)
            line.Owner.Destroy();
        _lines.Clear();
        foreach (var compensation in Context!.Message.Compensations)
        {
            var view = GemTransformationCompensationView.Create();
            _container.AddChild(view.Owner);
            view.Show(compensation);
            _lines.Add(view);
        }
    }
}
