/*
 * Turns deck cards into entities of the component battle. ToGameEntity copies a card's state and
 * its setting's range, use count and kind flags onto a new Game entity, and calls GemIds to make
 * entities for the socketed gems. ToBlueprintEntity writes the card's descriptive data to a
 * blueprint entity instead. Both create their entity in the given contexts, so each call leaves a
 * new one there.
 */
using RirazOvuviru.ecs.gems;
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

// A deck card stands in the battle as a Game entity without a position.
public static partial class EcsAdapterExtentions
{
    public static GameEntity ToGameEntity(this ICard card, Contexts contexts)
    {
        var entity = contexts.game.CreateEntity();
        var setting = card.EntitySetting;
        // A card without a setting still gets the Card flag, but no tower, magic or creep tag
        // below.
        var flags = (setting?.Flags ?? EntityFlags.None).Add(EntityFlags.Card);
        entity.ReplaceKey(card.Key);
        entity.ReplaceEntityFlag(flags);
        entity.ReplaceRarity(card.Rarity);
        entity.ReplaceEntityKey(card.EntityKey);
        entity.isAssembled = card.Assembled;
        entity.ReplaceLevel(card.Level);
        entity.ReplaceFuseLevel(card.Level);
        entity.ReplaceAbilityLevel(card.Level);
        entity.ReplaceEvolution(card.EvolutionLevel);
        entity.ReplaceProgressInt(card.Progress);
        entity.ReplaceSlotIndex(card.SlotIndex);
        entity.ReplacePrice(card.Price);
        entity.ReplacePriceBase(entity.price.value);
        // Range is written even when there are no main modifiers, as 0, so readers find the
        // component on each card entity.
        var range = setting?.MainModifiers is { } main ? main.Range.GetValue() : 0;
        entity.ReplaceRange(range);
        entity.ReplaceRangeBase(range);
        entity.ReplaceCardStatus(card.CardStatus);
        // A count of 0 adds no limit component at all, rather than a limit of zero uses.
        if (setting?.MainModifiers?.UseCount.GetValue() is > 0 and var uses)
        {
            entity.ReplaceUseLimitBase(uses);
            entity.ReplaceUseLimit(uses);
        }
        entity.isCard = true;
        if (flags.Is(EntityFlags.Tower))
            entity.isTower = true;
        if (flags.Is(EntityFlags.Magic))
            entity.isMagic = true;
        if (flags.Is(EntityFlags.Creep))
            entity.isCreep = true;
        if (card.GetGems() is { Length: > 0 } gems)
            entity.AddGems(GemIds(gems, contexts));
        return entity;
    }

    /// <summary>Made for a card; nothing in the battle asks for it.</summary>
    public static BlueprintEntity ToBlueprintEntity(this ICard card, Contexts contexts)
    {
        var blueprint = contexts.blueprint.CreateEntity();
        blueprint.ReplaceKey(card.Key);
        blueprint.ReplaceCardType(card.CardType);
        blueprint.ReplaceRarity(card.Rarity);
        blueprint.ReplaceEntityKey(card.EntityKey);
        if (card.ResourceType != 0)
            blueprint.ReplacePlayerResourceType(card.ResourceType);
        if (card.GemType != 0)
            blueprint.ReplaceGemType(card.GemType);
        if (!string.IsNullOrEmpty(card.Setting.LootKey))
            blueprint.ReplaceLootKey(card.Setting.LootKey);
        blueprint.ReplaceIconKey(card.Icon);
        blueprint.ReplaceShopIconKey(card.ShopIcon);
        blueprint.ReplaceSmallIconKey(card.SmallIcon);
        // Missing art becomes an empty key, so ArtKey is present on the blueprint, while a missing
        // FX or loot key leaves its component off.
        blueprint.ReplaceArtKey(card.Art ?? "");
        if (!string.IsNullOrEmpty(card.FX))
            blueprint.ReplaceFxKey(card.FX);
        blueprint.ReplacePriority(card.Priority);
        blueprint.isCollectable = card.Collectable;
        blueprint.isStackable = card.Stackable;
        return blueprint;
    }

    /// <summary>One id per slot: -1 for an empty one; a gem of no known kind takes no place.</summary>
    private static int[] GemIds(IGemCard?[] gems, Contexts contexts)
    {
        var factory = contexts.game.GetEntityFactory();
        var ids = new List<int>(gems.Length);
        foreach (var gem in gems)
        {
            if (gem is null)
            {
                ids.Add(-1);
                continue;
            }
            // The enum name is built from gem type and rarity, and a pair without a defined key is
            // skipped. The result can thus be shorter than the input: an empty slot, an unknown
            // gem and a gem whose entity has id 7 give [-1, 7], so an index here isn't a slot
            // number.
            if (!Enum.TryParse<EntityKey>($"Gem{gem.GemType}{gem.Rarity}", out var key) || !Enum.IsDefined(key))
                continue;
            if (factory?.CreateGameEntity(key.ToString(), contexts) is not { } entity)
                continue;
            entity.AddNewGrade(gem.Grade);
            ids.Add(entity.id.value);
        }
        return [.. ids];
    }
}
