/*
 * Checks that standing spells find their targets without an attack: talents by entity flags, gem
 * spells through the card that holds the gem, and runes through a tower on their map node. The
 * constructor places three targeting systems ahead of the effect rows, so a target found in a pass
 * can have its stats changed in that same pass. Talent books a spell under its key and then
 * creates it.
 */
using RirazOvuviru.ecs;
using static RirazOvuviru.CalcMode;
using static RirazOvuviru.ModifierGroup;
using static RirazOvuviru.StatKey;

namespace RirazOvuviru.Tests;

public class TalentTests : SpellsFixture
{
    public TalentTests() =>
        Use([new sr_activate_talents_for_new_entities(Contexts), new sr_collect_targets_for_new_talents(Contexts),
            new sr_target_gems_on_their_card(Contexts), .. EffectRows()]);

    [Fact]
    public void A_talent_reaches_what_is_alive_of_its_kinds_now_and_later()
    {
        var flier = Creep(flags: EntityFlags.Creep | EntityFlags.Fly);
        var walker = Creep();
        var dead = Creep(flags: EntityFlags.Creep | EntityFlags.Fly);
        foreach (var creep in new[] { flier, walker })
            creep.isAlive = true;
        // Lets the systems see the three creeps as new before a talent exists, so the talent must
        // find them as entities already there.
        Step();
        var talent = Talent("TalentFlyingDmg_1", EntityFlags.Creep | EntityFlags.Fly, Param(ReceivedDamage, 0.1f, Max, TalentPercentageMax));
        Step();
        // Never marked alive, unlike the first two, yet it is reached: it appears after the talent
        // and is picked up as a new entity. The dead flier was there before and is passed over.
        var later = Creep(flags: EntityFlags.Creep | EntityFlags.Fly);
        Step();
        Assert.Equal([1.1f, 1.1f], new[] { flier, later }.Select(creep => creep.receivedDamageCoefficient.value));
        Assert.False(walker.hasReceivedDamageCoefficient || dead.hasReceivedDamageCoefficient);
        Assert.True(talent.IsEnabled);
    }

    [Fact]
    public void Magic_cards_and_loose_crystals_are_offered_to_talents_too()
    {
        Talent("TalentMagicCooldown_1", EntityFlags.Magic | EntityFlags.Card, Param(UseCooldownDuration, -0.5f, Min, TalentPercentageMin));
        Talent("TalentResourceSpeed_1", EntityFlags.Resource, Param(Speed, 0.5f, Max, TalentPercentageMax));
        Step();
        var card = Game.CreateEntity();
        card.AddEntityFlag(EntityFlags.Magic | EntityFlags.Card);
        card.AddUseCooldownDurationBase(10);
        card.AddUseCooldownDuration(10);
        card.isCard = true;
        card.isMagic = true;
        var crystal = Creep(speed: 2, flags: EntityFlags.Resource);
        // The Creep helper is used only for its movement stats; the entity is then turned into a
        // resource.
        crystal.isCreep = false;
        crystal.isMineResource = true;
        Step();
        // The cooldown of 10 is halved to 5, and the speed of 2 grows by half to 3.
        Assert.Equal((5f, 3f), (card.useCooldownDuration.sec, crystal.moveSpeedMax.value));
    }

    [Fact]
    public void Gem_spells_act_on_their_card_once_whatever_the_empty_slots()
    {
        BookEffects("gem spell", Param(AttackDamage, 0.2f, Sum, GemSum));
        var card = Tower(attackDamage: 10);
        var gem = Game.CreateEntity();
        var spell = CreateSpell("gem spell")!;
        gem.AddOwnedSpells([spell.id.value]);
        // The slots 0 and -1 hold no gem, and the real gem is listed twice. Its 20 percent counts
        // once: 10 becomes 12, not 14.
        card.AddGems([0, gem.id.value, -1, gem.id.value]);
        Step();
        Assert.Equal(12, card.attackDamage.value, 0.001f);
    }

    [Fact]
    public void A_tower_built_on_a_rune_becomes_its_target_and_one_elsewhere_does_not()
    {
        // Replaces the constructor's systems, so only the rune system runs.
        Use(new sr_activate_rune_when_tower_placed(Contexts));
        var rune = Game.CreateEntity();
        rune.isRune = true;
        rune.AddMapNode(7);
        // Stands on node 8 while the rune is on 7, so the rune must stay idle until the second
        // tower comes.
        var elsewhere = Tower();
        elsewhere.AddMapNode(8);
        elsewhere.AddSourceCard(0);
        Step();
        Assert.False(rune.isAttackingState);

        var tower = Tower();
        tower.AddMapNode(7);
        tower.AddSourceCard(0);
        Step();
        Assert.Equal((true, tower.id.value), (rune.isAttackingState, rune.target.id));
    }

    private EffectEntity Talent(string key, EntityFlags kinds, EffectParam effect)
    {
        Book(new SpellConfig { Key = key, IsSpell = true, IsTalent = true, RequiredTargetFlags = kinds, Effects = [effect] });
        return CreateSpell(key)!;
    }
}
