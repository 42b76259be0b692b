/*
 * Chooses whether a bullet flies straight or in an arc.
 */
namespace RirazOvuviru;

public enum FlightType
{
    Linearly = 0,
    Parabolic = 1,
}
