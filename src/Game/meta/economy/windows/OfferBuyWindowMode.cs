namespace RirazOvuviru;

/// <summary>Whether the offer dialog buys by itself or only tells the shop window the player's choice.</summary>
public enum OfferBuyWindowMode
{
    None = 0,
    Shop = 1,
    Independent = 2,
}
