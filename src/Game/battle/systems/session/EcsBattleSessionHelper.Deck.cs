/*
 * Fills a battle with the player's cards and with the entities the scenario starts with. The deck
 * methods pass their cards to CardToGameEntity, which creates the card's entity and copies its
 * numbers from the configuration. ConvertStartEntities then sends each scenario entry either to
 * CreateTrialBuff or to CreateStartEntity. Both look up cards with GetDeckCard, so the decks have
 * to be converted first: a buff whose card is missing is dropped, and a start entity without a
 * card gets no source card or level from it.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.ecs;

public static partial class EcsBattleSessionHelper
{
    private const string TrialBuffPrefix = "trial_buff_";
    private const string AttackDamageBonus = "AttackDamagePercentBonus";

    /// <summary>The level's event cards first, then the tower deck and the magic deck in slot order.</summary>
    public static void ConvertUserDeckCardsToEntities(Contexts contexts, GameEntity user)
    {
        var collection = Core.PlayerProfile?.Collection;
        // Without a profile or a collection the deck is empty, and only the event cards remain.
        var towers = collection?.GetCardsInTowerDeck().ToArray() ?? [];
        var magic = collection?.GetCardsInMagicDeck().ToArray() ?? [];
        var profile = contexts.battleSession.gameProfile.value;
        // Only two kinds of event card have an effect here: a tower block joins the user's cards,
        // and a magic sale blocker becomes a spell named after its key. Others are created and
        // then ignored.
        foreach (var key in profile.Scenario?.EventDeck ?? [])
        {
            if (Cards.CreateEntityCard(key, profile.DifficultyLevel) is not { } card)
                continue;
            if (card.EntityKey == EntityKey.TowerBlock)
                CardToGameEntity(contexts, user, card);
            else if (card.EntityKey == EntityKey.MagicSaleBlocker)
                contexts.game.GetEntityFactory()!.CreateSpell(card.EntityKey + "_spell", contexts);
        }
        foreach (var card in towers)
            CardToGameEntity(contexts, user, card);
        foreach (var card in magic)
            CardToGameEntity(contexts, user, card);
    }

    public static void CardToGameEntity(Contexts contexts, GameEntity user, ICard card)
    {
        var entity = card.ToGameEntity(contexts);
        entity.ReplaceController(user.id.value);
        entity.ReplaceAmount(0);
        // The link to the blueprint is optional, and a card whose key has no blueprint goes
        // without it.
        if (FindBlueprint(contexts, entity.entityKey.value) is { } blueprint)
            entity.ReplaceBlueprintData(blueprint.id.value);
        // Attack damage, use limit and cooldown are written only when above zero, so a 0 in the
        // configuration leaves the entity's components as they were. The price is written even
        // when it is 0. Each value and its base start out equal.
        if (contexts.game.GetEntityFactory()!.GetGameEntityConfig(card.Key) is { } config)
        {
            if (config.AttackDamage > 0)
            {
                entity.ReplaceAttackDamage(config.AttackDamage);
                entity.ReplaceAttackDamageBase(config.AttackDamage);
            }
            if (config.UseLimit > 0)
            {
                entity.ReplaceUseLimitBase(config.UseLimit);
                entity.ReplaceUseLimit(config.UseLimit);
            }
            if (config.UseCooldown > 0)
            {
                entity.ReplaceUseCooldownDuration(config.UseCooldown);
                entity.ReplaceUseCooldownDurationBase(config.UseCooldown);
            }
            entity.ReplacePrice(config.Coins);
            entity.ReplacePriceBase(config.Coins);
        }
        entity.isActive = true;
    }

    /// <summary>The ordeal fights with a copy of every assembled card the player owns.</summary>
    public static void ConvertAllUserCardsToEntities(Contexts contexts, GameEntity user)
    {
        foreach (var card in (IEnumerable<ICard>?)Core.PlayerProfile?.Collection ?? [])
        {
            // The entity is built from a clone, so the card in the player's collection is not the
            // one handed over.
            if (card.Assembled)
                CardToGameEntity(contexts, user, card.Clone());
        }
    }

    public static void ConvertStartEntities(Contexts contexts)
    {
        if (contexts.battleSession.gameScenario.value.StartEntities is not { } entries)
            return;
        foreach (var entry in entries)
        {
            if (entry.EntityKey == EntityKey.GameCardBuff)
                CreateTrialBuff(contexts, entry);
            else
                CreateStartEntity(contexts, entry);
        }
    }

    /// <summary>
    /// Reads the scenario entries alone and creates nothing, so it does not depend on the decks.
    /// Keys that are missing or do not parse are left out, and a card buffed by two entries is
    /// listed twice.
    /// </summary>
    public static List<EntityKey> GetBuffedCardKeys(Contexts contexts)
    {
        var keys = new List<EntityKey>();
        foreach (var entry in contexts.battleSession.gameScenario.value.StartEntities ?? [])
        {
            if (entry.EntityKey == EntityKey.GameCardBuff && BuffedCardKey(entry) is { } key
                && Enum.TryParse<EntityKey>(key, out var entityKey))
            {
                keys.Add(entityKey);
            }
        }
        return keys;
    }

    /// <summary>
    /// Returns the first card entity with the key, or null; with duplicates the group's order
    /// decides which one.
    /// </summary>
    public static GameEntity? GetDeckCard(GameContext context, EntityKey key)
    {
        foreach (var card in context.GetGroup(GameMatcher.AllOf(GameMatcher.Card, GameMatcher.EntityKey)))
        {
            if (card.entityKey.value == key)
                return card;
        }
        return null;
    }

    private static BlueprintEntity? FindBlueprint(Contexts contexts, EntityKey key)
    {
        foreach (var blueprint in contexts.blueprint.GetGroup(BlueprintMatcher.EntityKey))
        {
            if (blueprint.entityKey.value == key)
                return blueprint;
        }
        return null;
    }

    /// <summary>
    /// Null means that the entry is not a card buff, which the first data item alone decides. The
    /// item with the card key may stand anywhere in the list. A buff that lacks it gets a fallback
    /// instead of null, so that CreateTrialBuff can report it.
    /// </summary>
    private static string? BuffedCardKey(SpawnEntitySetting entry)
    {
        if (entry.ComponentsCustomData is not { Length: > 0 } data || data[0].ComponentKey != CustomizableComponentKey.GameOnSpawnBuff)
            return null;
        return data.FirstOrDefault(item => item.DataKey == CustomDataKey.CardKey)?.StringParam ?? "";
    }

    private static void CreateTrialBuff(Contexts contexts, SpawnEntitySetting entry)
    {
        if (BuffedCardKey(entry) is not { } key)
            return;
        if (key == "")
        {
            Log.Error("Missing card key component for " + entry.EntityKey);
            return;
        }
        // A key that does not parse, or a card that is not in the battle, drops the buff without a
        // log entry.
        if (!Enum.TryParse<EntityKey>(key, out var cardKey) || GetDeckCard(contexts.game, cardKey) is not { } card)
            return;
        // The Buff parameter is there even when no attack bonus follows, so the effect is never
        // without parameters.
        var parameters = new List<EffectParam> { new(StatKey.Buff, 1, CalcMode.Bool, ModifierGroup.None) };
        foreach (var item in entry.ComponentsCustomData!)
        {
            // The bonus is given in percent and stored as a fraction: 25 becomes 0.25. Each
            // matching item adds a parameter of its own.
            if (item.DataKey == CustomDataKey.ModifierType && item.StringParam == AttackDamageBonus)
                parameters.Add(new(StatKey.AttackDamage, item.FloatParam / 100, CalcMode.Sum, ModifierGroup.PercentageSum));
        }
        var buff = contexts.effect.CreateEntity();
        buff.AddKey(TrialBuffPrefix + cardKey);
        buff.isSpell = true;
        buff.isActive = true;
        // The buff is bound to the card's entity, not to a tower on the map.
        buff.AddTarget(card.id.value);
        buff.AddEffectParams(parameters);
    }

    private static void CreateStartEntity(Contexts contexts, SpawnEntitySetting entry)
    {
        var map = contexts.game.mapManager.value;
        var node = map.GetNode(entry.NodeName);
        // Only an enemy base may do without a valid node name: it gets a random node that is
        // buildable and off the path. Any other entry without a node is skipped.
        if (node is null && entry.EntityKey == EntityKey.EnemyBase)
        {
            var free = map.Nodes.Where(candidate => candidate.IsBuildable && !candidate.IsPathable).ToArray();
            node = free.Length > 0 ? free[SharedRandom.Range(0, free.Length)] : null;
        }
        // The node is tested before the entity is created, so an entry without a place leaves
        // nothing behind.
        if (node is null || contexts.game.GetEntityFactory()!.CreateGameEntity(entry.EntityKey.ToString(), contexts) is not { } entity)
            return;
        var card = entity.hasEntityKey ? GetDeckCard(contexts.game, entity.entityKey.value) : null;
        // The lock is a count, raised by one for each entity placed on the node; a rune leaves it
        // unchanged.
        if (!entity.isRune)
            node.LockBuild++;
        entity.ReplaceEntityState(EntityState.Alive);
        entity.isAlive = true;
        entity.isInitialize = true;
        entity.ReplaceMapNode(node.Index);
        entity.ReplacePosition(node.Position);
        entity.ReplaceAiTime(0, 0.5f);
        // An entity whose key matches one of the cards takes over that card's level and fuse
        // level, with 0 when the card has no fuse level.
        if (card is not null)
        {
            entity.ReplaceSourceCard(card.id.value);
            entity.ReplaceLevel(card.level.value);
            entity.ReplaceFuseLevel(card.hasFuseLevel ? card.fuseLevel.value : 0);
        }
        if (entity.isCreep)
            entity.ReplaceTickTime(0, false);
        // A mine takes the maximum from its blueprint for both values, so with a maximum of 50 it
        // starts with 50 of 50. Without a blueprint or a maximum its resources are not touched.
        if (entity.entityKey.value == EntityKey.Mine && entity.hasBlueprintData
            && contexts.blueprint.GetEntityWithId(entity.blueprintData.id) is { hasCarriedResourcesMax: true } mine)
        {
            var amount = mine.carriedResourcesMax.amount;
            entity.ReplaceCarriedResources(amount, amount);
        }
    }
}
