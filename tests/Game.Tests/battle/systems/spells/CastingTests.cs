/*
 * Checks how spells leave a caster: from an attack, a schedule, a hit, a queue or an attack's end,
 * and then how they become active. The constructor books simple target spells and sets up the
 * casting systems; a test books further spells, puts the input components on an entity and calls
 * Step. Results are read from the effect context's Spell group, which keeps the spells because
 * none of the systems that apply or exhaust effects run here. Tests that need other systems call
 * Use again, which replaces the whole list.
 */
using RirazOvuviru.ecs;
using RirazOvuviru.Entities;
using static RirazOvuviru.CalcMode;
using static RirazOvuviru.ModifierGroup;
using static RirazOvuviru.StatKey;

namespace RirazOvuviru.Tests;

public class CastingTests : SpellsFixture
{
    public CastingTests()
    {
        foreach (var key in new[] { "a", "b", "x" })
            BookEffects(key, Param(Cursed, 1, CalcMode.Bool, ModifierGroup.None));
        // Creeps from the fixture carry the Ground flag and not Fly by default, so this spell does
        // not fit them.
        Book(new SpellConfig { Key = "fliers only", IsSpell = true, HasTarget = true, RequiredTargetFlags = EntityFlags.Fly });
        Use(
            new s_add_scheduled_attack_spells(Contexts),
            new s_cast_attack_spells_at_targets(Contexts),
            new s_cast_spells_at_position(Contexts),
            new s_cast_on_hit_spells(Contexts),
            new s_cast_queued_spells(Contexts),
            new s_cast_spells_at_attack_end(Contexts));
    }

    /// <summary>
    /// The rows cover the full case, a second target destroyed before the cast, and a caster
    /// without secondary spells. In the last row the other targets fall back to the attack spells,
    /// so each of the three takes both a and b.
    /// </summary>
    [Theory]
    [InlineData(false, false, "T1:a T1:b T2:x T3:x")]
    [InlineData(true, false, "T1:a T1:b T3:x")]
    [InlineData(false, true, "T1:a T1:b T2:a T2:b T3:a T3:b")]
    public void The_first_target_takes_the_attack_spells_and_the_others_the_secondary_ones(
        bool secondGone, bool noSecondary, string expected)
    {
        var targets = new[] { Creep(), Creep(), Creep() };
        var attacker = Attacker();
        attacker.AddTarget(targets[0].id.value);
        attacker.AddTargets([targets[1].id.value, targets[2].id.value]);
        attacker.AddAttackSpells(["a", "b"]);
        if (!noSecondary)
            attacker.AddSecondaryTargetsSpells(["x"]);
        if (secondGone)
            targets[1].Destroy();
        Step();
        Assert.Equal(expected, Casts(targets));
    }

    [Fact]
    public void A_spell_that_does_not_fit_its_target_ends_unused_and_the_caster_is_credited_with_the_rest()
    {
        var creep = Creep();
        var attacker = Attacker();
        attacker.AddTarget(creep.id.value);
        attacker.AddAttackSpells(["fliers only", "a", "unknown"]);
        attacker.AddAbilityLevel(4);
        attacker.AddAttackSpellDuration(3);
        var cast = new List<EffectEntity>();
        Effects.GetGroup(EffectMatcher.Spell).OnEntityAdded += (spell, _) => cast.Add(spell);
        // Leaves a single system running, so what is cast and what is marked for destruction can
        // only come from it.
        Use(new s_cast_attack_spells_at_targets(Contexts));
        // Runs while the pass is under way, since Step destroys marked spells before the test
        // could look at them. The assertion fails if a spell other than the misfit is marked.
        Contexts.effect.GetGroup(EffectMatcher.ForDestroy).OnEntityAdded += (spell, _) => Assert.Equal("fliers only", spell.key.value);
        Step();
        // Of the three keys only "a" remains: the misfit was destroyed at the end of the pass, and
        // the unknown key made no spell but logged a warning. The caster's ability level and spell
        // duration are carried over to it.
        var landed = Assert.Single(Effects.GetGroup(EffectMatcher.Spell).GetEntities());
        Assert.Equal((attacker.id.value, 4, 3f), (landed.author.id, landed.abilityLevel.value, landed.lifeTime.sec));
        ExpectWarning("No spell config unknown found");
    }

    [Fact]
    public void A_schedule_releases_its_spells_as_the_attack_reaches_them_each_for_one_pass()
    {
        var creep = Creep();
        var attacker = Attacker();
        attacker.AddTarget(creep.id.value);
        attacker.AddAttackDurationBase(1);
        attacker.AddAttackDurationTime(0);
        // The entries are deliberately out of time order: b at 0.2 stands behind two at 0.5.
        // Entries are released in list order, so it waits for those before it and comes out with
        // them at 0.5.
        attacker.AddAttackSpellsSchedule([new("a", 0), new("b", 0.5f), new("x", 0.5f), new("b", 0.2f), new("a", 0.9f)], 0);
        var released = new List<string>();
        for (var pass = 0; pass < 60; pass++)
        {
            // The test moves the attack clock itself, at 60 passes to a second: pass 30 is 0.5 and
            // pass 54 is 0.9.
            attacker.attackDurationTime.sec = pass / 60f;
            Step();
            released.Add(string.Join(",", Effects.GetGroup(EffectMatcher.Spell).GetEntities().Select(spell => spell.key.value)));
            // Clears the pass's spells so that the next entry in the list holds only what that
            // pass released.
            foreach (var spell in Effects.GetGroup(EffectMatcher.Spell).GetEntities())
                spell.Destroy();
            // Released spells must not linger as attack spells, or a later pass would cast them
            // again.
            Assert.False(attacker.hasAttackSpells);
        }
        Assert.Equal("a", released[0]);
        Assert.Equal("b,x,b", released[30]);
        Assert.Equal("a", released[54]);
        Assert.Equal(3, released.Count(keys => keys.Length > 0));
    }

    /// <summary>
    /// The cooldown is 6, counted from 0 at the start. A hit at 5 is too early; 6.5 reacts, 10
    /// comes only 3.5 later, and 12.5 is exactly 6 after the last reaction and counts. Hits at 6
    /// and 12 both land on the limit and both react.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f }, 0)]
    [InlineData(new[] { 6.5f, 10, 12.5f }, 2)]
    [InlineData(new[] { 6f, 12f }, 2)]
    public void Reactions_to_hits_wait_for_their_cooldown(float[] hitTimes, int reactions)
    {
        Book(new SpellConfig { Key = "thorns", IsSpell = true, HasTarget = true, ControllerIsTarget = true });
        var creep = Creep();
        creep.isAlive = true;
        creep.AddOnHitSpells(0, 6, ["thorns"]);
        var cast = 0;
        Effects.GetGroup(EffectMatcher.Spell).OnEntityAdded += (spell, _) =>
        {
            // The key is read as the spell joins the group, so it has to be set on the spell
            // before that.
            if (spell.key.value == "thorns")
                cast++;
        };
        foreach (var time in hitTimes)
        {
            Contexts.battleSession.sessionTime.sec = time;
            creep.isHit = true;
            Step();
            // The hit mark is lowered by hand because the systems in use here are not relied on to
            // do it; each time in the list stands for one separate hit.
            creep.isHit = false;
        }
        Assert.Equal(reactions, cast);
        Assert.False(creep.hasSpellsToActivate);
    }

    [Fact]
    public void A_queued_reaction_acts_on_the_hit_entity_itself()
    {
        Book(new SpellConfig { Key = "thorns", IsSpell = true, HasTarget = true, ControllerIsTarget = true });
        var creep = Creep();
        creep.isAlive = true;
        creep.AddSpellsToActivate(["thorns"]);
        Step();
        var spell = Assert.Single(Effects.GetGroup(EffectMatcher.Spell).GetEntities());
        Assert.Equal((creep.id.value, creep.id.value, creep.id.value), (spell.target.id, spell.controller.id, spell.author.id));
    }

    [Fact]
    public void End_spells_that_ask_for_it_take_the_casters_attack_damage_as_their_values()
    {
        // With 40 attack damage and a coefficient of 0.5, both effect values of 1 are replaced by
        // 20.
        Book(new SpellConfig
        {
            Key = "burn",
            IsSpell = true,
            HasTarget = true,
            UseControllerAttackDamage = true,
            AttackCoef = 0.5f,
            Effects = [Param(Bleeding, 1, Sum, AbsoluteSum), Param(StatKey.Heal, 1, Sum, AbsoluteSum)],
        });
        // Sets no coefficient and takes the caster's damage whole: the spell ends with 40 in place
        // of its own 5.
        Book(new SpellConfig { Key = "blast", IsSpell = true, IsIrreversible = true, HasTarget = true, AttackValue = 5 });
        var creep = Creep();
        var projectile = Attacker();
        // The projectile has an author of its own, so its spells are credited to 77 and not to the
        // projectile's id.
        projectile.AddAuthor(77);
        projectile.AddAttackDamage(40);
        projectile.AddTarget(creep.id.value);
        projectile.AddEndSpells(["burn", "blast"]);
        Step();
        var spells = Effects.GetGroup(EffectMatcher.Spell).GetEntities();
        Assert.Equal([20f, 20f], spells[0].effectParams.value.Select(param => param.Value));
        Assert.Equal(40, spells[1].attackDamage.value);
        Assert.All(spells, spell => Assert.Equal(77, spell.author.id));
        // The values belong to the spell cast; the configuration keeps its own.
        Assert.Equal([1f, 1f], CreateSpell("burn")!.effectParams.value.Select(param => param.Value));
    }

    [Fact]
    public void A_damage_spell_keeps_its_own_damage_when_its_caster_has_none_and_one_cast_at_a_point_stays_there()
    {
        // Has no target, so the attacker below needs none; the spell appears at the attacker's
        // position (3, 0, 4), not at the target position (9, 0, 9).
        Book(new SpellConfig { Key = "quake", IsSpell = true, IsIrreversible = true, AttackValue = 5 });
        var attacker = Attacker();
        attacker.position.value = new Vector3(3, 0, 4);
        attacker.AddTargetPosition(new Vector3(9, 0, 9));
        attacker.AddAttackSpells(["quake"]);
        Step();
        var spell = Assert.Single(Effects.GetGroup(EffectMatcher.Spell).GetEntities());
        Assert.Equal((5f, new Vector3(3, 0, 4)), (spell.attackDamage.value, spell.position.value));
    }

    [Fact]
    public void Spells_become_active_without_a_delay_and_damage_spells_strike_only_when_idle()
    {
        Book(new SpellConfig { Key = "late", IsSpell = true, IsIrreversible = true, ActivationDelay = 1 });
        Book(new SpellConfig { Key = "now", IsSpell = true, IsIrreversible = true });
        var late = CreateSpell("late")!;
        var now = CreateSpell("now")!;
        var cooling = CreateSpell("now")!;
        cooling.isAttackCooldownState = true;
        // Activation comes before the trigger, and a single pass is expected to take "now" through
        // both. The cooling spell becomes active as well but does not strike, and the late one
        // does neither.
        Use(new s_activate_spells(Contexts), new s_trigger_damage_spells(Contexts));
        Step();
        Assert.Equal((false, true, true), (late.isActive, now.isActive, cooling.isActive));
        Assert.Equal((false, true, false), (late.isActionState, now.isActionState, cooling.isActionState));
    }

    /// <summary>
    /// The attacking state and a position are the common ground of the casting tests; each test
    /// adds its own spells and targets.
    /// </summary>
    private GameEntity Attacker()
    {
        var attacker = Game.CreateEntity();
        attacker.isAttackingState = true;
        attacker.AddPosition(Vector3.Zero);
        return attacker;
    }

    /// <summary>
    /// Renders the casts as "T1:a T1:b", numbering targets from 1 in array order. A destroyed
    /// target is given -1 in place of its id, so a spell still aimed at it matches nothing and
    /// First throws.
    /// </summary>
    private string Casts(GameEntity[] targets)
    {
        var ids = targets.Select((target, i) => (target.IsEnabled ? target.id.value : -1, $"T{i + 1}")).ToList();
        return string.Join(" ", Effects.GetGroup(EffectMatcher.Spell).GetEntities()
            .Select(spell => $"{ids.First(id => id.Item1 == spell.target.id).Item2}:{spell.key.value}"));
    }

    private void ExpectWarning(string text) => Assert.Contains(Logged, line => line.Contains(text));
}
