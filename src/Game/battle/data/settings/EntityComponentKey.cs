namespace RirazOvuviru.Entities;

/// <summary>
/// Labels that tie an entity's components into chains. The numbered twins serve where one entity needs two
/// components of a kind in different places of its chain.
/// </summary>
[Flags]
public enum EntityComponentKey
{
    None = 0,
    Bullet = 1,
    Aura = 2,
    Shooter = 4,
    Splash = 8,
    Caster = 16,
    Death = 32,
    Spawner = 64,
    Delay = 128,
    Healer = 256,
    Action = 512,
    Modifiers = 1024,
    Damager = 2048,
    Caster2 = 4096,
    Damager2 = 8192,
    Dispell = 16384,
    Bounce = 32768,
    Splash2 = 65536,
    Chain = 131072,
}
