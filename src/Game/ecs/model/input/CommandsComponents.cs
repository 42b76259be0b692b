namespace RirazOvuviru.ecs.input;

// Every request is an entity of its own. Whoever carries it out marks it for destruction.

[Input] public sealed class CommandKeyComponent : IComponent { public CommandKey value; }

/// <summary>Casts the selected card on the node.</summary>
[Input] public sealed class CreateCommandComponent : IComponent;

[Input] public sealed class SellCommandComponent : IComponent;
[Input] public sealed class UpgradeCommandComponent : IComponent;
[Input] public sealed class CallWaveCommandComponent : IComponent;
[Input] public sealed class SuccessComponent : IComponent;

/// <summary>Refused; no system takes the command up again.</summary>
[Input] public sealed class FailedComponent : IComponent;

/// <summary>Why the command was refused.</summary>
[Input] public sealed class ErrorCodeComponent : IComponent { public int value; }

[Input] public sealed class InputRequestComponent : IComponent;
[Input] public sealed class CancelComponent : IComponent;

/// <summary>Walks the dungeon's avatar to the tile.</summary>
[Input] public sealed class MoveToTargetComponent : IComponent;

/// <summary>Asks the player whether to enter a battle tile.</summary>
[Input] public sealed class MoveToTargetRequestComponent : IComponent;

/// <summary>The question is still open.</summary>
[Input] public sealed class WaitingComponent : IComponent;

[Input] public sealed class ConfirmComponent : IComponent;

/// <summary>The move follows a won battle.</summary>
[Input] public sealed class WinComponent : IComponent;
