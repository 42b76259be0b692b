namespace RirazOvuviru.ecs;

/// <summary>What a session command asks of the battle.</summary>
public enum CommandKey
{
    None = 0,
    Prepare = 1,
    Start = 2,
    Pause = 3,
    Resume = 4,
    Restart = 5,
    StartHarder = 6,
}
