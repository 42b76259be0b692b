namespace RirazOvuviru.ecs.input;

/// <summary>Its removal is the release of the pointer.</summary>
[Input] public sealed class PointerPressComponent : IComponent;

[Input] public sealed class DraggingComponent : IComponent;

/// <summary>In pixels.</summary>
[Input] public sealed class ScreenPositionComponent : IComponent { public Vector2 value; }

/// <summary>The Game entity under the pointer at its release, or a tower command's tower. Lasts one pass.</summary>
[Input] public sealed class PressedEntityComponent : IComponent { public int id; }

/// <summary>The Game entity of the chosen deck card.</summary>
[Input] public sealed class SelectedCardComponent : IComponent { public int id; }

/// <summary>The id of the Game entity that follows a dragged card.</summary>
[Input] public sealed class ControlledPlaceholderComponent : IComponent { public int value; }

[Input] public sealed class TargetPlaceholderComponent : IComponent;
[Input] public sealed class WindowComponent : IComponent { public UIWindowType windowType; }
