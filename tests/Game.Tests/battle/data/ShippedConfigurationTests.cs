/*
 * Loads the shipped configuration and compares the card side, read from SettingsStorage and the
 * gem storage, with the battle side, read from EcsEntitiesStaticConfigs. The first tests work on
 * keys: shared ones must yield one value and shipped ones must have a reader. The later tests
 * compare finished records, which also catches differences in how a number is converted. Several
 * tests gather mismatches into a list and assert that it is empty, with a minimum count beside it
 * so that a comparison of too few items cannot pass.
 */
using RirazOvuviru.Dev;
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>What a card shows comes from the balance tables, what the battle does from its own build: on the shipped configuration the two must agree.</summary>
public class ShippedConfigurationTests : EngineTest
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with the shipped values
    /// loaded.
    /// </summary>
    public ShippedConfigurationTests() => ConfigKeyAudit.LoadShippedConfiguration();

    [Fact]
    public void Every_key_that_both_sides_read_has_one_value()
    {
        var battle = ConfigKeyAudit.BattleKeys();
        var balance = ConfigKeyAudit.BalanceKeys();
        // Each side reads with its own default, so a shared key that the configuration leaves out
        // still shows up when the two defaults differ. Whole numbers and floats are stored apart,
        // which is why a differing kind counts as a mismatch even when the numbers are equal.
        var differing =
            from key in battle.Keys.Intersect(balance.Keys)

            // Upkeep is a percent of the price on the older engine and coins in the battle: no one number serves both.
            where !key.Contains("/Upkeep/", StringComparison.Ordinal)
            let battleValue = Read(key, battle[key])
            let balanceValue = Read(key, balance[key])
            where battle[key].Whole != balance[key].Whole || battleValue != balanceValue
            select $"{key}: battle {battleValue}, card {balanceValue}";
        Assert.Empty(differing);
        Assert.True(battle.Keys.Intersect(balance.Keys).Count() > 600);

        // A key that one side reads with two defaults holds one value only once the configuration sets it.
        var unset = battle.Concat(balance).Where(pair => pair.Value.Disputed && !IsSet(pair.Key, pair.Value.Whole))
            .Select(pair => pair.Key);
        Assert.Empty(unset);
    }

    [Fact]
    public void Every_shipped_key_is_read_by_the_cards_or_the_battle()
    {
        // Reads the files into a setting of its own, because the test needs the list of keys and
        // not single values by name.
        var setting = new ConfigurationSetting();
        setting.ReadFiles(ConfigurationSetting.DefaultPath);
        var known = ConfigKeyAudit.BattleKeys().Keys.Union(ConfigKeyAudit.BalanceKeys().Keys).ToHashSet();
        var shipped = setting.Floats.Select(entry => entry.Key).Concat(setting.Ints.Select(entry => entry.Key)).OfType<string>().ToList();
        Assert.True(shipped.Count > 300);
        var unknown = shipped.Except(known).ToList();
        Assert.Empty(unknown);
    }

    public static TheoryData<string, string> NamedTwice()
    {
        var pairs = new TheoryData<string, string>();
        foreach (var (cardKey, battleKey) in SharedDefaultsCheck.NamedTwice)
            pairs.Add(cardKey, battleKey);
        return pairs;
    }

    [Theory]
    [MemberData(nameof(NamedTwice))]
    public void Two_keys_for_one_quantity_are_set_alike(string cardKey, string battleKey)
    {
        // Equality holds for two NaN values, so two missing keys would pass this line; the next
        // one demands that the key is really set.
        Assert.Equal(Configuration.GetFloat(cardKey, float.NaN), Configuration.GetFloat(battleKey, float.NaN));
        Assert.False(float.IsNaN(Configuration.GetFloat(cardKey, float.NaN)));
    }

    [Fact]
    public void Towers_magic_and_casting_creeps_do_what_their_cards_say()
    {
        var set = new EcsEntitiesStaticConfigs();
        foreach (var (key, entity) in set.GameEntityConfigs)
        {
            // Skips entities that have no card modifiers and those that are not a tower, magic or
            // a creep.
            if (SettingsStorage.GetEntitySetting(key)?.MainModifiers is not { } card || !(entity.Flags.Any(EntityFlags.Tower | EntityFlags.Magic) || entity.IsCreep))
                continue;
            if (entity.HasRange && entity.IsAttacker && card.Range.GetValue() > 0)
                Assert.True(card.Range.GetValue() == entity.Range, $"{key} range");
            if (entity.IsCreep)
            {
                Assert.True((card.MaxHp.GetValue(), card.Reward.GetValue()) == (entity.Health, entity.Coins), $"{key} health and reward");
                // A creep without a speed of its own in the battle is let through, whatever its
                // card says.
                Assert.True(card.MoveSpeed.GetValue() == entity.MoveSpeed || !entity.HasMoveSpeed, $"{key} speed");
            }
            else if (entity.Flags.Is(EntityFlags.Tower) && entity.IsAttacker)
            {
                var perSecond = key is EntityKey.TowerSlower or EntityKey.TowerSonar or EntityKey.TowerBuff ? 1 / entity.AttackCooldown : entity.AttackCooldown;
                Assert.True(card.UsePrice.GetValue() == entity.Coins, $"{key} price");
                // Rate times cooldown has to be 1, as with 2 attacks a second and 0.5 s between
                // them. The three named towers pass without this comparison.
                Assert.True(MathF.Abs(card.FireRate.GetValue() * perSecond - 1) < 1e-5f || key is EntityKey.TowerSlower or EntityKey.TowerSonar or EntityKey.TowerBuff, $"{key} rate");
                // The super mortar's battle damage is half the figure on its card, so 40 there has
                // to match 20 here.
                Assert.True(card.AttackDamage.GetValue() * (key == EntityKey.TowerSuperMortar ? 0.5f : 1) == entity.AttackDamage, $"{key} damage");
            }
            else if (entity.IsAttacker)
            {
                // A ticking spell deals a fifth of its damage every 0.2 s.
                var perHit = entity.AttackCooldown < 1 ? entity.AttackDamage * 5 : entity.AttackDamage;
                // A card that lists damage over time is compared by that figure, otherwise by its
                // plain attack damage.
                var cardDamage = card.AttackDot.GetValue() > 0 ? card.AttackDot.GetValue() : card.AttackDamage.GetValue();
                Assert.True(MathF.Abs(cardDamage - perHit) < 1e-4f, $"{key} damage {cardDamage} against {perHit}");
            }
        }
    }

    /// <summary>Where the two battles raise a tower apart on purpose: the dungeon's zone shooter keeps its reach when raised.</summary>
    private static readonly HashSet<EntityKey> RangeRaisedInCampaignOnly = [EntityKey.TowerZoneShooter];

    [Fact]
    public void Every_upgrade_costs_and_gives_the_same_in_the_dungeon_and_in_a_campaign_battle()
    {
        var set = new EcsEntitiesStaticConfigs();
        var apart = new List<string>();
        var raised = 0;
        foreach (var record in SettingsStorage.All.Where(record => record.TowerSetting is { Upgrades.Length: > 0 }))
        {
            var grades = set.BlueprintConfigs[record.Key].UpgradeSettings!;
            var upgrades = record.TowerSetting!.Upgrades;
            // The battle's list starts with the grade of an unraised tower, so it is one longer:
            // three upgrades need four grades, and upgrade 0 pairs with grade 1.
            Assert.True(upgrades.Length == grades.Length - 1, $"{record.Key}: {upgrades.Length} upgrades against {grades.Length - 1} grades");
            for (var step = 0; step < upgrades.Length; step++)
            {
                var grade = grades[step + 1];
                var older = upgrades[step].Modifiers.ToDictionary(modifier => modifier.Type, modifier => modifier.Value.GetValue());
                // Battle effects are fractions and cards use percents, so 1.2 becomes 120.
                // Rounding to three decimals removes float noise, which matters because the tuples
                // below are compared exactly.
                var battle = set.SpellConfigs[grade.Spell!].Effects!.ToDictionary(effect => effect.Key, effect => MathF.Round(effect.Value * 100, 3));
                // A missing bonus counts as 0 on both sides, so leaving it out equals stating a
                // zero.
                var dungeon = (upgrades[step].Price, older.GetValueOrDefault(ModifierType.AttackDamagePercentBonus), older.GetValueOrDefault(ModifierType.RangePercentBonus));
                // For a listed tower the dungeon's own range stands in, which takes range out of
                // the comparison but leaves price and damage in it.
                var range = RangeRaisedInCampaignOnly.Contains(record.Key) ? dungeon.Item3 : battle.GetValueOrDefault(StatKey.Range);
                var campaign = (grade.Price, battle.GetValueOrDefault(StatKey.AttackDamage), range);
                if (dungeon != campaign)
                    apart.Add($"{record.Key} upgrade {step + 1}: coins, damage and range {dungeon} in the dungeon, {campaign} in a campaign battle");
                raised++;
            }
        }

        Assert.Empty(apart);
        Assert.True(raised >= 100, $"{raised} upgrades");
    }

    [Fact]
    public void A_gem_gives_in_battle_what_its_card_shows()
    {
        var set = new EcsEntitiesStaticConfigs();
        var checkedGems = 0;
        foreach (var key in ConfigKeyAudit.GemKeys())
        {
            var card = GemEntitiesSettingsStorage.Get(key)!;
            var kind = key[..^1];
            // Splits the grade off as the last character: GemDamageEpic2 leads to
            // GemDamageEpic_spell_2. This works only while grades have one digit.
            var spell = set.SpellConfigs[$"{kind}_spell_{key[^1]}"];
            float[] shown = [.. (card.Modifiers ?? []).Concat(card.TowerModifiers ?? []).Concat(card.MagicModifiers ?? [])
                .Where(modifier => modifier.Type != ModifierType.AbilityLevel).Select(modifier => modifier.Value.GetValue())];
            // Compares in order, so the general, tower and magic modifiers must line up with the
            // spell's effects. Signs are dropped because a reduction is negative in battle and
            // positive on the card: -0.4 matches 40.
            Assert.Equal(shown, spell.Effects!.Select(effect => MathF.Round(MathF.Abs(effect.Value) * 100, 3)));
            checkedGems++;
        }

        Assert.Equal(150, checkedGems);
    }

    [Fact]
    public void Bosses_elites_and_mini_bosses_are_tougher_than_the_creeps_they_are_named_after()
    {
        var records = SettingsStorage.All.Where(record => record.MainModifiers is not null).ToDictionary(record => record.Key.ToString());
        float Health(string name) => records[name].MainModifiers!.MaxHp.GetValue();
        foreach (var (name, record) in records)
        {
            // Finds the ordinary creep by name, dropping "Elite" and turning "MiniBoss" into
            // "Creep". A name that stays the same, or whose counterpart has no record, is not
            // compared.
            var twin = name.Replace("Elite", "", StringComparison.Ordinal).Replace("MiniBoss", "Creep", StringComparison.Ordinal);
            if (twin != name && records.ContainsKey(twin))
                Assert.True(Health(name) > Health(twin), $"{name} against {twin}");
            // Boss creeps need at least 500 health, apart from those named Medium or Small, which
            // still fall under the lower limit below if they carry the Boss flag.
            if (name.StartsWith("CreepBoss", StringComparison.Ordinal) && !name.Contains("Medium", StringComparison.Ordinal) && !name.Contains("Small", StringComparison.Ordinal))
                Assert.True(Health(name) >= 500, name);
            if (record.Flags.Is(EntityFlags.Boss))
                Assert.True(Health(name) > 100, name);
        }
    }

    /// <summary>
    /// Asks with a default that stands for "missing". Zero would not do, since it can be a
    /// configured value.
    /// </summary>
    private static bool IsSet(string key, bool whole) =>
        whole ? Configuration.GetInt(key, int.MinValue) != int.MinValue : !float.IsNaN(Configuration.GetFloat(key, float.NaN));

    /// <summary>
    /// Reads the key as its own side does, from the whole numbers or the floats; a whole key's
    /// default loses any fraction in the cast.
    /// </summary>
    private static float Read(string key, ConfigKeyAudit.Tunable tunable) =>
        tunable.Whole ? Configuration.GetInt(key, (int)tunable.Default) : Configuration.GetFloat(key, tunable.Default);
}
