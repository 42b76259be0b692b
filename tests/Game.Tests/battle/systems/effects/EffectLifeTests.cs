/*
 * Traces spells through their whole life: they land, put one effect per parameter on their
 * targets, change the targets' stats, and end by time, by mark or with an entity they depend on. A
 * spell lists its effects as children and the target lists the same ids as applied effects, so an
 * ending has to clear both sides. Tests book parameters under a name, cast that name and Step; the
 * changes are checked after the Step. Further tests cover strength scaling, level-wide spells,
 * effects inherited from a card and timed tags.
 */
using RirazOvuviru.ecs;
using static RirazOvuviru.CalcMode;
using static RirazOvuviru.ModifierGroup;
using static RirazOvuviru.StatKey;

namespace RirazOvuviru.Tests;

public class EffectLifeTests : SpellsFixture
{
    public EffectLifeTests()
    {
        // Two parameters, a number and a flag, so one cast yields two effects and can be told from
        // the single one of curse.
        BookEffects("slow", Param(Speed, -0.5f, Min, PercentageMin), Param(Slowed, 1, CalcMode.Bool, ModifierGroup.None));
        BookEffects("curse", Param(Cursed, 1, CalcMode.Bool, ModifierGroup.None));
        Use(EffectRows());
    }

    [Fact]
    public void A_spell_applies_one_effect_per_parameter_in_order()
    {
        var creep = Creep();
        var spell = Cast("slow", creep);
        Step();
        Assert.Equal(2, spell.children.ids.Count);
        // The two lists are compared as sequences, so the target must hold the effects in the
        // order in which the parameters were booked.
        Assert.Equal(spell.children.ids, creep.appliedEffects.ids);
        Assert.Equal([Speed, Slowed], creep.appliedEffects.ids.Select(id => Effects.GetEntityWithId(id)!.effectParam.value.Key));
    }

    [Fact]
    public void Spells_ending_together_mark_only_their_own_targets_stats()
    {
        var first = Creep();
        var second = Creep();
        var spells = new[] { Cast("slow", first), Cast("curse", first), Cast("curse", second) };
        Step();
        var masks = new Dictionary<GameEntity, StatKey>();
        // Subscribed after the first Step, so that the masks set when the spells landed are not
        // recorded. The handler notes the value when the mask is added, with no need for it to
        // last until the end of the pass.
        Game.GetGroup(GameMatcher.EffectsUpdateMask).OnEntityAdded += (entity, _) => masks[entity] = entity.effectsUpdateMask.value;
        foreach (var spell in spells)
            spell.isForDestroy = true;
        Step();
        // The first creep loses slow and curse together and needs the bits of both; the second had
        // the curse alone and must not pick up the others.
        Assert.Equal(Speed | Slowed | Cursed, masks[first]);
        Assert.Equal(Cursed, masks[second]);
        Assert.False(first.isSlowed || first.isCursed || second.isCursed);
    }

    /// <summary>
    /// With 0 left the spell is gone after the first Step, while the smallest remainder carries it
    /// through that Step.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0.001f, false)]
    public void A_spell_ends_when_its_life_time_is_up(float left, bool ends)
    {
        var spell = Cast("curse", Creep());
        spell.AddLifeTime(left);
        Step();
        Assert.Equal(ends, !spell.IsEnabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_entity_that_dies_or_just_goes_takes_its_effects_and_own_spells_with_it(bool dies)
    {
        var creep = Creep();
        Cast("curse", creep);
        var owned = CreateSpell("slow")!;
        // Aimed at another creep, so that it can end only through its owner and not through its
        // target.
        owned.ReplaceTarget(Creep().id.value);
        creep.AddOwnedSpells([owned.id.value]);
        Step();
        if (dies)
            creep.isDead = true;
        else
            creep.isForDestroy = true;
        Step();
        Assert.False(owned.IsEnabled);
        // Zero covers the spells and their effects alike, since both live in this context.
        Assert.Equal(0, Effects.Count);
    }

    [Fact]
    public void A_spell_cast_on_a_creep_alone_ends_with_it_unless_it_has_a_time_of_its_own()
    {
        var creep = Creep();
        var endless = Cast("curse", creep);
        var timed = Cast("slow", creep);
        timed.AddLifeTime(5);
        Step();
        creep.isDead = true;
        Step();
        Assert.Equal((false, true), (endless.IsEnabled, timed.IsEnabled));
        // The timed spell outlives the creep, but its effects on that creep do not.
        Assert.Empty(timed.children.ids);
    }

    [Fact]
    public void A_spell_whose_target_went_before_it_landed_ends_unless_it_has_a_time_of_its_own()
    {
        var creep = Creep();
        var endless = Cast("curse", creep);
        var timed = Cast("slow", creep);
        timed.AddLifeTime(5);
        // Destroyed outright before any Step, so the spells find no target when they first run.
        // The endless one has nothing left to wait for and ends.
        creep.Destroy();
        Step();
        Assert.Equal((false, true), (endless.IsEnabled, timed.IsEnabled));
    }

    [Fact]
    public void An_aura_that_ends_ends_the_spells_it_cast_and_their_effects()
    {
        var creep = Creep();
        var aura = Effects.CreateEntity();
        aura.isAura = true;
        var zone = Cast("slow", creep);
        // The bond is set on both sides: the zone names the aura as its controller and the aura
        // lists the zone as its child.
        zone.AddController(aura.id.value);
        aura.AddChildren([zone.id.value]);
        Step();
        Assert.True(creep.isSlowed);

        aura.isForDestroy = true;
        Step();
        Assert.Equal(0, Effects.Count);
        Assert.Empty(creep.appliedEffects.ids);
        // The effects are gone already, and the creep gets one more Step for its flag to follow.
        Step();
        Assert.False(creep.isSlowed);
    }

    /// <summary>
    /// The ability is of level 5. Each level the target is above it takes off a tenth: level 8
    /// leaves 0.7, so 10 damage becomes 7. The share stops at 0.3, as level 20 shows, and a target
    /// at or below level 5 gets the full effect.
    /// </summary>
    [Theory]
    [InlineData(6, 0.9f)]
    [InlineData(8, 0.7f)]
    [InlineData(20, 0.3f)]
    [InlineData(5, 1)]
    [InlineData(2, 1)]
    public void An_ability_weakens_against_targets_of_a_higher_level(int targetLevel, float share)
    {
        BookEffects("weak", Param(AttackDamage, 10, Sum, AbsoluteSum));
        var tower = Tower(attackDamage: 0);
        tower.AddLevel(targetLevel);
        var spell = Cast("weak", tower);
        spell.isUseDiminution = true;
        spell.AddAbilityLevel(5);
        Step();
        Assert.Equal(10 * share, tower.attackDamage.value, 0.001f);
    }

    [Fact]
    public void Strength_scales_an_own_target_by_itself_and_an_added_target_by_one_more()
    {
        BookEffects("strong", Param(AttackDamage, 10, Sum, AbsoluteSum));
        var own = Tower(attackDamage: 0);
        var added = Tower(attackDamage: 0);
        var spell = Cast("strong", own);
        spell.isUseAbilityEffectiveness = true;
        spell.AddAbilityEffectiveness(1.2f);
        spell.AddAddedTargets([added.id.value]);
        Step();
        // The own target gets 10 * 1.2 = 12, the added one 10 * (1.2 + 1) = 22. The comparer
        // allows for float rounding.
        Assert.Equal((12f, 22f), (own.attackDamage.value, added.attackDamage.value), new FloatPairComparer());
    }

    [Fact]
    public void Level_wide_spells_reach_new_entities_of_their_kinds()
    {
        // No target is set on this spell; the required flag decides whom it reaches.
        var hardMode = Effects.CreateEntity();
        hardMode.isSpell = true;
        hardMode.isLevelRange = true;
        hardMode.AddRequiredTargetFlag(EntityFlags.Creep);
        hardMode.AddEffectParams([Param(Health, 0.25f, Sum, PercentageSum)]);
        var creep = Creep(health: 100);
        creep.AddEntityKey(EntityKey.CreepGoblin);
        // Has the same entity key but not what marks a creep, so the key alone must not draw the
        // spell.
        var unflagged = Game.CreateEntity();
        unflagged.AddEntityKey(EntityKey.CreepGoblin);
        Step();
        Assert.Equal(125, creep.health.value);
        Assert.False(unflagged.hasAppliedEffects);
    }

    [Fact]
    public void What_acts_on_a_card_acts_once_on_what_is_played_from_it()
    {
        BookEffects("gem", Param(AttackDamage, 0.5f, Sum, GemSum), Param(StatKey.Range, 0.5f, Sum, GemSum));
        var card = Tower();
        Cast("gem", card);
        Step();
        // Made after the gem has landed on the card, so the bonus can come only by way of the
        // source card. Half again on top gives 15 and 6; a bonus applied twice would overshoot
        // both.
        var tower = Tower(attackDamage: 10, range: 4);
        tower.AddSourceCard(card.id.value);
        Step();
        Assert.Equal((15f, 6f), (tower.attackDamage.value, tower.range.value), new FloatPairComparer());
    }

    [Fact]
    public void A_tag_switcher_takes_its_tag_off_once_its_time_is_up_or_puts_a_flyer_in_the_air()
    {
        var creep = Creep();
        creep.isRage = true;
        var grounded = Creep();
        Switcher(creep, GameComponentsLookup.Rage);
        Switcher(grounded, GameComponentsLookup.Flyer);
        Use(new s_update_tag_switchers(Contexts));
        // The tags must hold for 110 Steps and have switched by 125. The 10 Steps after that show
        // that the flyer tag, once set, is not toggled back.
        Step(110);
        Assert.Equal((true, false), (creep.isRage, grounded.isFlyer));
        Step(15);
        Assert.Equal((false, true), (creep.isRage, grounded.isFlyer));
        Step(10);
        Assert.True(grounded.isFlyer);
    }

    /// <summary>
    /// The tag is passed as a component index from GameComponentsLookup, so one helper serves both
    /// the tag to be removed and the one to be added.
    /// </summary>
    private void Switcher(GameEntity target, int tag)
    {
        var spell = Effects.CreateEntity();
        spell.isSpell = true;
        spell.AddTarget(target.id.value);
        spell.AddTargetTagSwitcher(0, 2, tag);
    }

    private sealed class FloatPairComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 1e-4f && MathF.Abs(x.Item2 - y.Item2) < 1e-4f;

        /// <summary>
        /// Pairs within the tolerance count as equal and must share a hash; a constant is the
        /// simple way to hold that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
