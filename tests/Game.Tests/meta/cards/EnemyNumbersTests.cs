using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests.Meta;

/// <summary>
/// What the briefing's row of enemies shows of a creep is what a campaign battle sends: every creep of the catalogue at
/// every level that its card can show walks out of a wave of that level, and its numbers are read back from the battle.
/// </summary>
public sealed class EnemyNumbersTests() : SessionFixture(LoadTunables)
{
    public static TheoryData<string, int> Enemies()
    {
        var settings = Content.Load<CardsSettings>(CardsSettings.DefaultPath)!;
        Cards.Init(settings);
        var cases = new TheoryData<string, int>();
        foreach (var setting in settings.Cards.Where(card => card.CardType == CardType.Creep))
        {
            for (var level = 1; level <= Math.Max(1, Cards.MaxTotalLevel(setting.Rarity)); level++)
                cases.Add(setting.Key, level);
        }
        // Read while the tests are found, before any engine runs: the catalogue is put away again.
        ProcessState.Reset();
        return cases;
    }

    [Theory]
    [MemberData(nameof(Enemies))]
    public void A_creeps_card_shows_what_the_creep_of_its_level_brings_into_a_campaign_battle(string key, int level)
    {
        // The briefing makes the card of each kind at the level that its wave item gives it.
        var shown = Cards.CreateEntityCard(key, level)!.GetModifiers(Profile.Talents)!;
        var kind = Enum.Parse<EntityKey>(key);
        var wave = Wave(0, (kind, 0));
        wave.Items![0].LevelCoef = level;
        Begin(new GameScenario { Waves = [wave] }, coins: 1000);
        Cast("TowerFrost", 7);
        Assert.True(FramesUntil(() => Creep(kind) is not null, 5));
        Frames();
        var creep = Creep(kind)!;

        Assert.Equal(level, creep.level.value);
        Assert.Equal(shown.MaxHp, creep.healthMax.value, 0.01f);
        Assert.Equal(shown.MoveSpeed, creep.hasMoveSpeedMax ? creep.moveSpeedMax.value : 0, 0.01f);
        Assert.Equal(shown.PlayerDamage, creep.hasAttackDamage ? creep.attackDamage.value : 1, 0.01f);
        Assert.Equal(shown.Reward, creep.hasCoins ? creep.coins.value : 0);
        // Armour shows only above nothing: the ice giant's weakness to magic is read as no armour on both screens.
        var resistance = creep.hasDamageResistance ? creep.damageResistance : null;
        Assert.Equal(Math.Max(0, shown[ModifierType.PhysicalResistance]), Math.Max(0, (resistance?.physical ?? 0) * 100), 0.01f);
        Assert.Equal(Math.Max(0, shown[ModifierType.MagicalResistance]), Math.Max(0, (resistance?.magical ?? 0) * 100), 0.01f);
    }

    private static void LoadTunables() => Configuration.Init(Content.Load<ConfigurationSetting>(ConfigurationSetting.DefaultPath)!);

    private static GameEntity? Creep(EntityKey kind) =>
        Contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Creep, GameMatcher.EntityKey).NoneOf(GameMatcher.Card)).GetEntities()
            .FirstOrDefault(creep => creep.entityKey.value == kind);
}
