namespace RirazOvuviru;

// These numbers are saved in the profile and written in the tables: never renumber them.

public enum CardType
{
    Unknown = 0,
    Currency = 1,
    Dust = 2,
    Key = 3,
    Essence = 4,
    Creep = 5,
    Tower = 6,
    Magic = 7,
    Rune = 8,
    Gem = 9,
    LootBox = 10,
    LootPack = 11,
    Exp = 12,
    Totem = 13,
    Booster = 14,
    Misc = 15,
    MysteryBox = 16,
}

/// <summary>Also the index into every per-rarity table.</summary>
public enum Rarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
    Gold = 4,
    _Count = 5,
}

[Flags]
public enum CardStatus
{
    None = 0,
    Active = 1,
    CanBeUpgraded = 2,

    /// <summary>The card shows a badge.</summary>
    RequireNotification = 0x10000,

    /// <summary>The card's badge must be worked out again.</summary>
    IsDirty = 0x20000,

    /// <summary>The card was just received or assembled.</summary>
    IsNew = 0x40000,

    /// <summary>The player has not looked at the card since it changed.</summary>
    NotSeen = 0x80000,
}

[Flags]
public enum CardVisibility : byte
{
    Everywhere = 0,
    Collection = 1,
    Reward = 2,
    None = 128,
}

public enum DeckType
{
    Unknown = 0,
    Towers = 1,
    Magic = 2,
}
