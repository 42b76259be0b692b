/*
 * Joins a card bio's fixed settings with its saved state, and offers both to readers through
 * ICardBio without setters.
 */
namespace RirazOvuviru;

public interface ICardBio
{
    string BioKey { get; }
    string CardKey { get; }
    IReadOnlyList<CardBioElement> Elements { get; }

    /// <summary>The last page open; -1 when none is.</summary>
    int CurProgress { get; }

    bool RequireNotification { get; }
}

public sealed class CardBio(CardBioSetting setting, CardBioState state) : ICardBio
{
    public CardBioSetting Setting { get; } = setting;
    public CardBioState State { get; } = state;

    /// <summary>Whether <see cref="State"/> is in the profile's list.</summary>
    public bool Saved { get; set; }

    /// <summary>
    /// An index into Elements: with three pages and the first two open it is 1. It lives here and
    /// not in State, so it is worked out anew for each profile load.
    /// </summary>
    public int CurProgress { get; set; } = -1;

    public string BioKey => Setting.BioKey;
    public string CardKey => Setting.CardKey;
    public IReadOnlyList<CardBioElement> Elements => Setting.Elements;
    public bool RequireNotification => State.RequireNotification;
}
