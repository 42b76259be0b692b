/*
 * Pins the balance registries and the currency conversion to known results. The record order is
 * compared key by key with a fixed table, gem records are looked up by their text keys, and prices
 * are converted first on the code defaults and then on a configured store.
 */
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

public class BalanceRecordsTests : EngineTest
{
    // Others, creeps and bosses, towers, spell cards, runes, totems.
    private static readonly int[] RegistryOrder =
    [
        500, 510, 4200, 4150,
        2000, 2030, 3905, 2040, 3904, 2050, 2060, 3000, 3001, 3010, 3901, 3030, 3020, 3040, 3045, 3902, 3050, 3055, 3100, 3110, 3150,
        3903, 3170, 3180, 3181, 3500, 3501, 3510, 3511, 3520, 3521, 3522, 3160, 3907, 3523, 3906, 3524, 3525, 3182, 3183, 3700, 3701,
        3702, 3703, 3704, 3705, 3706, 3707, 3708, 3800, 3801, 3802, 3803, 3804, 3805, 3806, 3807, 3810, 3811, 3812, 3184, 3186, 3185,
        3187, 3188, 3189, 3190, 3709,
        999, 1001, 1002, 1003, 1004, 1050, 1010, 1011, 1030, 1031, 1035, 1020, 1060, 1065, 1070, 1080, 1090, 1100, 1110, 1120, 1130,
        1140, 1150,
        1620, 1500, 1510, 1520, 1530, 1540, 1550, 1560, 1570, 1580, 1590, 1600, 1610,
        4000, 4010, 4020,
        401, 400, 4100, 4110, 4120, 4130, 4140, 4160,
    ];

    /// <summary>
    /// Compares whole sequences, so a record that is added, removed or moved fails here until
    /// RegistryOrder is changed in the same place.
    /// </summary>
    [Fact]
    public void The_registry_holds_its_records_in_the_order_of_the_tables() =>
        Assert.Equal(RegistryOrder, SettingsStorage.All.Select(record => (int)record.Key));

    [Fact]
    public void Every_gem_kind_rarity_and_grade_has_a_record()
    {
        Assert.Equal(150, ConfigKeyAudit.GemKeys().Count(key => GemEntitiesSettingsStorage.Get(key) is not null));
        // The last digit of a gem key is its grade, counted from 0. Thirty gems with five grades
        // make the 150 keys, so 5 is one past the end and yields null, as a null key does.
        Assert.Null(GemEntitiesSettingsStorage.Get("GemDamageGold5"));
        Assert.Null(GemEntitiesSettingsStorage.Get(null));
    }

    [Theory]
    [InlineData(PlayerResourceType.SoftCurrency, PlayerResourceType.HardCurrency, 45, 0, 2)]
    [InlineData(PlayerResourceType.HardCurrency, PlayerResourceType.SoftCurrency, 3, 0, 60)]
    [InlineData(PlayerResourceType.RealCurrency, PlayerResourceType.SoftCurrency, 3, 0, 30)]
    [InlineData(PlayerResourceType.SoftCurrency, PlayerResourceType.RealCurrency, 45, 0, 4)]
    [InlineData(PlayerResourceType.RealCurrency, PlayerResourceType.HardCurrency, 5, 0, 2)]
    [InlineData(PlayerResourceType.SoftCurrency, PlayerResourceType.HardCurrency, 45, 3, 2)]
    [InlineData(PlayerResourceType.SoftCurrency, PlayerResourceType.RealCurrency, 45, 3, 7)]
    public void Prices_convert_between_currencies_and_a_configured_zero_rate_gives_way_to_the_default(
        PlayerResourceType from, PlayerResourceType to, int price, int hardToReal, int converted)
    {
        // Zero leaves the store alone, so those rows use the defaults: 20 soft for one hard, 2
        // real for one hard. In the last row the zero soft rate falls back to 20 and 45 / 20 * 3 =
        // 6.75 becomes 7; on the defaults 4.5 becomes 4.
        if (hardToReal != 0)
        {
            Configuration.Init(new ConfigurationSetting
            {
                Ints = [new("Monetization/HardToRealCoef", hardToReal), new("Monetization/HardToSorfCoef", 0)],
            });
        }

        Assert.Equal(converted, GameConstants.ConvertCurrency(price, from, to));
    }
}
