/// <summary>
/// Carries one session step; unqualified, the field's type would mean this component itself.
/// </summary>
[DungeonSession, NumberedFirst]
public sealed class SessionTickComponent : IComponent { public RirazOvuviru.ecs.SessionTickComponent value; }
