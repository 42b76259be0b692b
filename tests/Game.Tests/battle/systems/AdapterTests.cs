/*
 * Checks the passage from the settings tables and player cards to what the battle runs on.
 * AdapterTests turns stored settings into GameEntityConfig records and fills a config set from
 * them. CardEntityTests uses the battle fixture to turn a card into a game entity with its gems,
 * with GemmedCard and Gem below supplying the card's side.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class AdapterTests : EngineTest
{
    /// <summary>
    /// Fails on a key without a stored setting, since the result is taken as present.
    /// </summary>
    private static GameEntityConfig Adapt(EntityKey key) => EcsAdapterExtentions.ToGameEntityConfig(SettingsStorage.GetEntitySetting(key)!);

    [Fact]
    public void A_creep_of_the_tables_walks_turns_and_takes_lives_and_resists_in_fractions()
    {
        var orc = Adapt(EntityKey.CreepOrcBig);
        Assert.Equal(
            (true, true, true, 40f, 2f, 90f, 2, 0.25f),
            (orc.IsCreep, orc.IsOrc, orc.CanMove, orc.Health, orc.MoveSpeed, orc.RotationSpeed, orc.Coins, orc.physicalResistance));
        // What it takes from the base stands for its attack.
        Assert.Equal(1, orc.AttackDamage);
    }

    /// <summary>
    /// The spawner becomes an attacker whose cooldown is the timer. Its trigger is the attacking
    /// state, so the ordinary attack cycle opens the wave, and without a cooldown there would be
    /// nothing to pace it.
    /// </summary>
    [Theory]
    [InlineData(EntityKey.CreepSummoner, 6)]
    [InlineData(EntityKey.CreepSpiderBig, 15)]
    public void A_spawner_set_off_by_its_timer_opens_its_wave_on_each_attack(EntityKey key, float cooldown)
    {
        var spawner = Adapt(key);
        Assert.Equal(
            (true, GameComponentsLookup.AttackingState, true, cooldown),
            (spawner.IsAttacker, spawner.SpawnerTrigger, spawner.HasAttackCooldown, spawner.AttackCooldown));
        Assert.NotNull(spawner.SpawnerWavePattern);
    }

    [Fact]
    public void Every_boss_casts_the_sale_blocker_last_and_the_set_gains_the_missing_kinds_once()
    {
        var boss = Adapt(EntityKey.CreepBossWarlock);
        Assert.Equal("MagicSaleBlocker_spell", boss.OnCreateSpells![^1]);

        var configs = new EcsEntitiesStaticConfigs();
        // Both tables are emptied first, so that what they hold afterwards comes from the one
        // record added here and from the settings.
        configs.GameEntityConfigs.Clear();
        configs.BlueprintConfigs.Clear();
        configs.GameEntityConfigs[EntityKey.CreepGoblin] = new GameEntityConfig { Key = "Mine" };
        configs.PopulateEcsConfigsFromLegacySettings();
        // A kind that already has a record keeps it and gets no blueprint, since a blueprint from
        // the settings would not match that record.
        Assert.Equal("Mine", configs.GameEntityConfigs[EntityKey.CreepGoblin].Key);
        Assert.False(configs.BlueprintConfigs.ContainsKey(EntityKey.CreepGoblin));
        // A kind that was missing gets both the record, marked as having a blueprint, and the
        // blueprint itself.
        Assert.True(configs.GameEntityConfigs[EntityKey.CreepSummoner].HasBlueprint);
        Assert.True(configs.BlueprintConfigs.ContainsKey(EntityKey.CreepSummoner));
        // Towers are left out of this filling, even though the settings know them.
        Assert.DoesNotContain(EntityKey.TowerSentry, configs.GameEntityConfigs.Keys);
    }
}

public class CardEntityTests : BattleFixture
{
    [Fact]
    public void A_deck_card_stands_in_the_battle_without_a_place_and_brings_its_gems_slot_by_slot()
    {
        // The key must equal the one that Gem builds from its type and rarity, here Gem + Damage +
        // Rare. The record has to be added before Start, which copies the list into the factory.
        Configs.Add(new GameEntityConfig { Key = "GemDamageRare", EntityKey = EntityKey.GemDamageRare, IsGem = true });
        Start();
        IGemCard?[] slots = [new Gem(GemType.Damage, Rarity.Rare, 2), null, new Gem(GemType.Damage, Rarity.Rare, 1)];
        var card = new GemmedCard(new BattleCard(EntityKey.TowerSentry), slots);
        var entity = card.ToGameEntity(Contexts);

        Assert.Equal((true, true, false, false), (entity.isCard, entity.isTower, entity.isMagic, entity.hasPosition));
        Assert.True(entity.entityFlag.value.Is(EntityFlags.Card | EntityFlags.Tower));
        var gems = entity.gems.ids;
        // An empty slot keeps its place as -1, so the ids line up with the card's slots.
        Assert.Equal(-1, gems[1]);
        // The gems share type, rarity and Id, so their grades, 2 and 1, are what proves that the
        // order was kept.
        Assert.Equal([2, 1], new[] { gems[0], gems[2] }.Select(id => Find(id)!.newGrade.value));
        Assert.True(Find(gems[0])!.isGem);
    }

    /// <summary>
    /// Passes everything to the wrapped card except the gem members, which answer from the given
    /// slots. An empty slot gives -1 as an id and null as a gem.
    /// </summary>
    private sealed class GemmedCard(ICard card, IGemCard?[] gems) : ICard
    {
        public string Key => card.Key;
        public CardType CardType => card.CardType;
        public Rarity Rarity => card.Rarity;
        public EntityKey EntityKey => card.EntityKey;
        public PlayerResourceType ResourceType => card.ResourceType;
        public GemType GemType => card.GemType;
        public bool Collectable => card.Collectable;
        public bool Stackable => card.Stackable;
        public bool Assembled => card.Assembled;
        public string Icon => card.Icon;
        public string ShopIcon => card.ShopIcon;
        public string SmallIcon => card.SmallIcon;
        public string? Art => card.Art;
        public string FX => card.FX;
        public int Amount => card.Amount;
        public int Progress => card.Progress;
        public int Level => card.Level;
        public int EvolutionLevel => card.EvolutionLevel;
        public int SlotIndex => card.SlotIndex;
        public int Priority => card.Priority;
        public int Price => card.Price;
        public CardSetting Setting => card.Setting;
        public EntitySetting? EntitySetting => card.EntitySetting;
        public CardStatus CardStatus => card.CardStatus;

        public EntityModifiers? GetModifiers(PlayerTalents playerTalents) => card.GetModifiers(playerTalents);
        public int GetGemId(int slotIndex) => gems[slotIndex]?.Id ?? -1;
        public IGemCard? GetGem(int slotIndex) => gems[slotIndex];
        public int[]? GetGemIds() => [.. gems.Select(gem => gem?.Id ?? -1)];
        public IGemCard?[]? GetGems() => gems;
        public GemSlotSetting[]? GetGemSlots() => null;
        /// <summary>
        /// The clone is the card itself, so both share one slot array.
        /// </summary>
        public ICard Clone() => this;
    }

    /// <summary>
    /// A gem with just enough filled in to become an entity. Its Id is 0 in all instances and can't
    /// tell two gems apart.
    /// </summary>
    private sealed class Gem(GemType type, Rarity rarity, int grade) : IGemCard
    {
        public int Id => 0;
        public string Key => $"Gem{type}{rarity}";
        public string EntityStorageKey => Key;
        public Rarity Rarity => rarity;
        public GemType GemType => type;
        public int Progress => 0;
        public int Grade => grade;
        public int GradeMax => 5;
        /// <summary>
        /// Null despite its type, so code that reads the upgrade setting of this gem will throw.
        /// </summary>
        public GemCardUpgradeSetting UpgradeSetting => null!;
        public int FusePoints => 0;
        public string Icon => "";
        public string? Art => null;
        public bool IsInGroup => false;
        public bool IsInCard => true;
        public string? HostCardKey => null;
        public bool IsUpgrading => false;
        public int UsagePrice => 0;

        public IGemCard Clone() => this;
    }
}
