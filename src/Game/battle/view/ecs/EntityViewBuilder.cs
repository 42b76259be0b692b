namespace RirazOvuviru;

/// <summary>Dresses the art library's models and effects as entity views.</summary>
public static class EntityViewBuilder
{
    public static SceneObject Model(EntityKey key)
    {
        var root = Models.Build(key)!;
        var model = root.GetComponent<ModelView>()!;
        root.AddComponent(new GameEntityView
        {
            Key = key,
            Body = model.Body,
            EntityAnimator = model.Animator,
            BodySocket = model.Hit,
            HeadSocket = model.Head,
            OverHeadSocket = model.OverHead,
            ResourceSocket = model.Carry,
            RangeViewPrefab = model.Recipe.Kind == ModelKind.Tower ? FieldMarks.Range : null,
            ModifiedParamsStateView = root.AddComponent(new ModifiedParamsStateView()),
        });
        return root;
    }

    /// <summary>Shots fly nose first; an aura or a spell lies on the ground and grows with its range.</summary>
    public static SceneObject Effect(EntityKey key)
    {
        var root = Effects.Build(key)!;
        var shot = ProjectileLooks.Has(key);
        var view = root.AddComponent(new GameEntityView { Key = key, XRotation = shot });
        if (!shot)
            view.RangeEvent += range => root.LocalScale = new Vector3(range, 1, range);
        return root;
    }
}
