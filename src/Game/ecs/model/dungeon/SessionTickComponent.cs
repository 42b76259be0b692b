namespace RirazOvuviru.ecs;

/// <summary>One step of a dungeon session: the record carried by the component of the same name.</summary>
public sealed class SessionTickComponent;
