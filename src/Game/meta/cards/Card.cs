using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>
/// A catalogue row joined with a saved card row. A card of the collection shares its state with the profile's row, so
/// every change made through it is a change of the document.
/// </summary>
public sealed class Card(CardState state, CardSetting setting) : ICard
{
    private EntitySetting? _entitySetting;
    private EntityModifiers? _modifiers;
    private int _talentState;

    public CardSetting Setting { get; set; } = setting;
    public CardState State { get; set; } = state;

    /// <summary>The gems of the slots, beside the saved ids; null where a slot is empty or its gem is unknown.</summary>
    public IGemCard?[]? Gems { get; private set; }

    public string Key => Setting.Key;
    public CardType CardType => Setting.CardType;
    public Rarity Rarity => Setting.Rarity;
    public EntityKey EntityKey => Setting.EntityKey;
    public PlayerResourceType ResourceType => Setting.ResourceType;
    public GemType GemType => Setting.GemType;
    public bool Collectable => Setting.Collectable;
    public bool Stackable => Setting.Stackable;
    public bool Assembled => Level > 0;
    public string Icon => Setting.Icon;
    public string ShopIcon => Setting.ShopIcon;
    public string SmallIcon => Setting.SmallIcon;

    /// <summary>The art of the evolution level; evolution 0 shows the first, and one past the list the last.</summary>
    public string? Art => Setting.Arts is { Length: > 0 } arts ? arts[Math.Clamp(EvolutionLevel - 1, 0, arts.Length - 1)] : null;

    public string FX => Setting.FX;

    public int Amount
    {
        get => State.Amount;
        set => State.Amount = value;
    }

    public int Progress
    {
        get => State.Params?.Progress ?? 0;
        set => EnsureParams().Progress = value;
    }

    public int Level
    {
        get => State.Params?.Level ?? 0;
        set => EnsureParams().Level = value;
    }

    public int EvolutionLevel
    {
        get => State.Params?.EvolvLevel ?? 0;
        set => EnsureParams().EvolvLevel = value;
    }

    public int SlotIndex
    {
        get => State.Params?.SlotIndex ?? -1;
        set => EnsureParams().SlotIndex = value;
    }

    /// <summary>Progress first; among cards with none the rarer ranks higher.</summary>
    public int Priority => EvolutionLevel * 1000 + Level * 100 + Progress is > 0 and var value ? value : (int)Rarity;

    /// <summary>The worth of all units held.</summary>
    public int Price => Setting.Price * State.Amount;

    public EntitySetting? EntitySetting => _entitySetting ??= EntityKey == EntityKey.None ? null : SettingsStorage.GetEntitySetting(EntityKey);

    public CardStatus CardStatus => State.Status;

    /// <summary>Built once per talents version, and again after <see cref="ClearCache"/>.</summary>
    public EntityModifiers? GetModifiers(PlayerTalents playerTalents)
    {
        if (EntityKey != EntityKey.None && (_modifiers is null || _talentState != playerTalents.Version) && EntitySetting is { } setting)
        {
            _talentState = playerTalents.Version;
            _modifiers = EntitiesBuilder.BuildEntityModifiers(setting, playerTalents.Params, Level, EvolutionLevel, Gems);
        }
        return _modifiers;
    }

    public void ClearCache() => _modifiers = null;

    public int GetGemId(int slotIndex) => State.Params?.Gems is { } ids && slotIndex >= 0 && slotIndex < ids.Length ? ids[slotIndex] : -1;

    public IGemCard? GetGem(int slotIndex) => Gems is { } gems && slotIndex >= 0 && slotIndex < gems.Length ? gems[slotIndex] : null;

    public int[]? GetGemIds() => State.Params?.Gems;

    public IGemCard?[]? GetGems() => Gems;

    public GemSlotSetting[]? GetGemSlots() => Setting.GemSlots;

    /// <summary>Stores the gem's id in the slot, or -1 for none. The arrays grow to reach the slot and never shrink.</summary>
    public void SetGem(int slotIndex, IGemCard? gemCard)
    {
        var parameters = EnsureParams();
        var ids = parameters.Gems ?? [];
        if (ids.Length <= slotIndex)
            Array.Resize(ref ids, slotIndex + 1);
        var gems = Gems ?? [];
        if (gems.Length <= slotIndex)
            Array.Resize(ref gems, slotIndex + 1);
        ids[slotIndex] = gemCard?.Id ?? -1;
        gems[slotIndex] = gemCard;
        (parameters.Gems, Gems) = (ids, gems);
    }

    /// <summary>Gives the card the gem objects of its saved ids, as the collection finds them.</summary>
    internal void SetGems(IGemCard?[] gems) => Gems = gems;

    /// <summary>A card of its own, over the same catalogue row, with copies of the gems; it belongs to no profile.</summary>
    public ICard Clone()
    {
        var clone = new Card(State.Clone(), Setting);
        if (Gems is { } gems)
            clone.Gems = Array.ConvertAll(gems, gem => gem?.Clone());
        return clone;
    }

    private CardParams EnsureParams() => State.Params ??= new CardParams { SlotIndex = -1 };
}
