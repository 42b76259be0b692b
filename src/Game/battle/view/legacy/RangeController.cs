namespace RirazOvuviru;

/// <summary>Sizes the view's range circles to the entity's reach when it is bound.</summary>
public sealed class RangeController(EntityView view, params RadiusProperty[] radiusProperties) : EntityViewListener(view)
{
    protected override void OnInit()
    {
        foreach (var radius in radiusProperties)
            radius.Value = View.Entity!.Modifiers.Range;
    }
}
