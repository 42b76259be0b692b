namespace Ui;

/// <summary>A text shown at a position in the world.</summary>
[Ui] public sealed class MessageComponent : IComponent;

[Ui] public sealed class TextComponent : IComponent { public string value; }
[Ui] public sealed class TitleComponent : IComponent { public string value; }
