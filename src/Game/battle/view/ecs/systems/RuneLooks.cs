namespace RirazOvuviru.ecs;

/// <summary>Shows every rune of one pad as free or spent; a rune without a view, or whose view cannot show it, is left alone.</summary>
public static class RuneLooks
{
    public static void Show(Group<GameEntity> runes, int node, bool active)
    {
        foreach (var rune in runes)
        {
            if (!rune.hasMapNode || rune.mapNode.id != node || !rune.hasViewInstance)
                continue;
            if (active)
                Log.Message("Reactivate rune");
            if (rune.viewInstance.value is GameEntityView { IsDestroyed: false } view && view.Owner.GetComponent<RuneActivityView>() is { } look)
                look.UpdateActivityView(active);
        }
    }
}
