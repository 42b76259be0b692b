namespace RirazOvuviru;

/// <summary>Scrolls a list so that an item is in view.</summary>
public abstract class ItemListPositioner : SceneComponent
{
    public abstract void MoveToItem(int position);
}

/// <summary>For a column of slots of one height: the n-th slot comes to the top.</summary>
public sealed class VerticalListItemPositioner(ScrollView scroll, StackLayout verticalGroup, float slotHeight) : ItemListPositioner
{
    public override void MoveToItem(int position) => scroll.ScrollPosition = position * (verticalGroup.Spacing + slotHeight);
}
