namespace RirazOvuviru.Client;

/// <summary>The player's standing on the portal. Guests may not pay real money or go past the guests' story limit.</summary>
public enum UserGrade
{
    None = 0,
    Guest = 1,
    RegisteredUser = 2,
    ValidatedUser = 3,
}
