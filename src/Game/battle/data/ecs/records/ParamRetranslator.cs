namespace RirazOvuviru.ecs;

/// <summary>
/// Copies one stat of a spell's target into another every frame, scaled. Speed, PhysicalResistance and ReceivedDamage
/// are the stats it knows.
/// </summary>
public class ParamRetranslator
{
    public StatKey Source;
    public StatKey Target;
    public float Coef;
}
