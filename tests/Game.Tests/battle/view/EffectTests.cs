/*
 * Checks the looks of shots, auras, spells, beams and statuses. Most tests build a look straight
 * from its EntityKey; those about timing spawn it and run the clock, then ask whether it has
 * destroyed itself. The times and sizes are therefore limits on the effects: a one-shot look that
 * lasts longer than a test waits will fail it.
 */
namespace RirazOvuviru.Tests;

public sealed class EffectTests : EngineTest
{
    /// <summary>
    /// Spells that strike once and vanish. Any other key in SpellLooks.Keys is treated as lasting,
    /// so a new one-shot spell must be added here.
    /// </summary>
    private static readonly EntityKey[] Blows =
        [EntityKey.MagicFireball, EntityKey.MagicFanOfKnifes, EntityKey.MagicThunderstrike, EntityKey.MagicPiano, EntityKey.MagicStarfall];

    [Fact]
    public void Every_shot_aura_splash_and_spell_has_a_look()
    {
        // Kinds are chosen by the start of their name, so a new one with such a prefix needs a
        // look at once. The var pattern always matches and serves only to name the string.
        var effects = Enum.GetValues<EntityKey>().Where(key => key.ToString() is var name
            && (name.StartsWith("Bullet", StringComparison.Ordinal) || name.StartsWith("Aura", StringComparison.Ordinal)
                || name.StartsWith("Effect", StringComparison.Ordinal) || name.StartsWith("Splash", StringComparison.Ordinal)
                || (name.StartsWith("Magic", StringComparison.Ordinal) && key != EntityKey.MagicPlaceholder)));

        Assert.All(effects, key => Assert.NotNull(Effects.Build(key)));
    }

    [Fact]
    public void A_landing_and_a_blow_play_once_and_take_themselves_away_while_lasting_spells_stay()
    {
        var landing = Scenes.Spawn(ProjectileLooks.Landing(EntityKey.BulletMortar)!);
        var marks = new[] { FieldMarks.Upgrade(), FieldMarks.Dust() }.Select(Scenes.Spawn).ToList();
        var blows = Blows.Select(key => Scenes.Spawn(SpellLooks.Cast(key)!)).ToList();
        var lasting = SpellLooks.Keys.Except(Blows).Select(key => Scenes.Spawn(SpellLooks.Cast(key)!)).ToList();

        // Long enough for each one-shot look to end; a blow still playing after 2.5 seconds fails.
        RunSeconds(2.5f);

        Assert.True(landing.IsDestroyed);
        Assert.All(marks, mark => Assert.True(mark.IsDestroyed, mark.Name));
        Assert.All(blows, blow => Assert.True(blow.IsDestroyed, blow.Name));
        Assert.All(lasting, spell => Assert.False(spell.IsDestroyed, spell.Name));
    }

    [Fact]
    public void An_aura_is_scaled_to_its_range_and_a_splash_spreads_to_it()
    {
        var aura = Scenes.Spawn(AuraLooks.Aura(EntityKey.AuraFrost, 3.5f)!);
        var splash = Scenes.Spawn(AuraLooks.Aura(EntityKey.EffectSlowerSplash, 2)!);
        RunSeconds(0.55f);

        Assert.Equal(3.5f, aura.LocalScale.X);
        // At 0.55 seconds the ring must have reached 80 to 100 percent of its range of 2, and
        // about half a second later the splash must be gone.
        Assert.InRange(splash.Find("Ring")!.LocalScale.X, 1.6f, 2);
        RunSeconds(0.5f);
        Assert.True(splash.IsDestroyed);
    }

    [Fact]
    public void Links_lines_and_rays_reach_one_unit_forward_to_be_stretched_to_their_target()
    {
        Assert.All(AttackLooks.BeamKeys, key =>
        {
            // A mesh running from 0 to 1 along Z can be fitted by scale alone: a target 4 units
            // away needs a Z scale of 4, and the near end stays at the shooter.
            var beam = AttackLooks.Beam(key)!.GetComponentInChildren<MeshRenderer>()!.Mesh.Bounds;
            Assert.Equal(1, beam.Max.Z, 0.01f);
            Assert.Equal(0, beam.Min.Z, 0.01f);
        });
        Assert.Null(AttackLooks.Beam(EntityKey.TowerSentry));
    }

    [Fact]
    public void The_nine_statuses_come_in_the_order_of_the_status_settings()
    {
        // The order is compared as well as the names, because the looks line up with the status
        // settings by position.
        Assert.Equal(["Slowed", "Defended", "Silence", "Buffed", "Invisible", "InvisibleBlock", "Bleed", "Curse", "SaleBlock"],
            StatusLooks.All.Select(look => look.Name));
        Assert.True(StatusLooks.Invisible.Alpha < 0.5f);
        // An alpha of 0 would not show and an alpha of 1 would cover the model's own colours, so a
        // tint must lie strictly between.
        Assert.All(StatusLooks.All.Where(look => look.ModifyColor), look => Assert.True(look.Color.A is > 0 and < 1, look.Name));
        Assert.All(StatusLooks.All.Where(look => look != StatusLooks.Invisible), look => Assert.NotNull(look.Effect?.Invoke()));
    }
}
