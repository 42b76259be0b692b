namespace RirazOvuviru.ecs;

/// <summary>The local player, whose id is always 1.</summary>
[Input] public sealed class ClientSideComponent : IComponent;

[Input] public sealed class ServerSideComponent : IComponent;

/// <summary>The progress of a command that takes several passes.</summary>
[Input] public sealed class StageComponent : IComponent { public int value; }
