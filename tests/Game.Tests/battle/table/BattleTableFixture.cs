using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru.Tests;

/// <summary>
/// Real battles on the host with the shipped tables, on a long straight road. The player's deck is chosen per battle, so
/// one battle can be played with a card and again without it and the two compared.
/// </summary>
public abstract class BattleTableFixture(Action? tables = null) : SessionFixture(tables)
{
    // Nodes run in reading order: the pads 0 and 1 above the road, the road 2 (S) to 13 (F), the pad 14 below it and
    // the pad 15 far out of every tower's reach.
    protected const string LongRoad =
        "[Grid]\n....o.o.....\nS++++++++++F\n.....o......\n" +
        "............\n............\n............\n............\n............\n............\n............\n" +
        "............\n............\n............\n............\n............\n............\n............\n" +
        "............\n............\n............\n............\n............\n............\n............\n" +
        ".....o......\n[Pathways]\nPrimary: S F";

    protected const int AboveLeft = 0;
    protected const int AboveRight = 1;
    protected const int Below = 14;
    protected const int Far = 15;

    protected static readonly EcsEntitiesStaticConfigs Configs = Shipped();

    /// <summary>Gives the player a new profile that owns exactly these cards, in this order.</summary>
    protected static void UseDeck(params string[] cards) => UseDeck(cards, []);

    /// <summary>As above, with these talents bought at their first rank.</summary>
    protected static void UseDeck(string[] cards, string[] talents)
    {
        var profile = new PlayerProfile(new PlayerProfileData
        {
            LastSavedDataFormatVersion = PlayerProfileData.DataFormatVersion,
            Cards = [.. cards.Select((key, slot) => new CardState { Key = key, Params = new() { Level = 1, EvolvLevel = 1, SlotIndex = slot } })],
            Talents = [.. talents.Select(key => new TalentState { Key = key, Rank = 1, Status = TalentStatus.Opened })],
        });
        Core.PlayerProfile = profile;
        profile.Init();
        profile.Start();
    }

    protected static GameScenario Waves(EntityKey creep, int count, float gap = 0.5f) =>
        new() { Waves = [Wave(0, [.. Enumerable.Repeat((creep, gap), count)])] };

    protected static bool Flies(string creep) => Configs.GameEntityConfigs[Enum.Parse<EntityKey>(creep)].Flags.Is(EntityFlags.Fly);

    protected static bool HitsOnlyFliers(string tower)
    {
        var config = Configs.GameEntityConfigs[Enum.Parse<EntityKey>(tower)];
        return config.RequiredTargetFlags.Is(EntityFlags.Fly) || config.AnyTargetFlags == EntityFlags.Fly;
    }

    /// <summary>
    /// What the battle did to its creeps, summed over every frame until the battle ends or the time runs out: health
    /// lost as last seen, creep-frames spent slowed, stunned or under effects, and the kills.
    /// </summary>
    protected Harm Measure(float seconds)
    {
        var lost = new Dictionary<int, float>();
        var hindered = 0;
        for (var frame = 0; frame * FrameSeconds < seconds && !BattleEnd.IsOver(Session); frame++)
        {
            Frames();
            foreach (var creep in Creeps())
            {
                if (BattleEnd.IsEnemyBase(creep) || !creep.hasHealth || !creep.hasHealthMax)
                    continue;
                lost[creep.id.value] = Math.Max(0, creep.healthMax.value - creep.health.value);
                if (creep.hasAppliedEffects && creep.appliedEffects.ids.Count > 0
                    || creep.hasMoveSpeed && creep.hasMoveSpeedMax && creep.moveSpeed.value < creep.moveSpeedMax.value * 0.99f)
                    hindered++;
            }
        }
        var kills = Session.hasStatistics ? Session.statistics.value.GetCreepsDeaths(null) : 0;
        return new Harm(lost.Values.Sum(), hindered, kills, PlayerBase.health.value);
    }

    protected readonly record struct Harm(float Damage, int HinderedFrames, int Kills, float Lives)
    {
        public bool Exceeds(Harm other) => Damage > other.Damage + 0.01f || HinderedFrames > other.HinderedFrames || Kills > other.Kills;
    }

    private static EcsEntitiesStaticConfigs Shipped()
    {
        var configs = new EcsEntitiesStaticConfigs();
        configs.PopulateEcsConfigsFromLegacySettings();
        return configs;
    }
}
