namespace RirazOvuviru.ecs;

/// <summary>Is to be shown in the scene.</summary>
[Game, Blueprint, Effect, Map, ReadAsHas] public sealed class ViewComponent : IComponent;

[Game, Effect] public sealed class ViewInstanceComponent : IComponent { public GameEntityView value; }
[Game, Effect] public sealed class OldViewInstanceComponent : IComponent { public EntityView value; }
[Game] public sealed class EntityViewComponent : IComponent { public EntityView value; }
[Game, Blueprint] public sealed class ViewKeyComponent : IComponent { public string value; }

/// <summary>The point that others aim at.</summary>
[Game] public sealed class BodySocketComponent : IComponent { public SceneObject transform; }

[Game] public sealed class OverHeadSocketComponent : IComponent { public SceneObject transform; }

/// <summary>The tower whose menu is open.</summary>
[Game] public sealed class SelectedComponent : IComponent;
