namespace RirazOvuviru;

/// <summary>
/// A window that lays press areas of its own over other windows' controls and answers for them: a key that would press
/// the control presses the area over it instead.
/// </summary>
public interface IPressStandIn
{
    bool StandsFor(Element area, Element control);
}
