/*
 * Checks the model library and the way its models are animated. A recipe from Models describes
 * parts, sockets and scale; GameArt.Model builds an object from it with a ModelView that exposes
 * sockets, renderers and the animator. Tests of shape read recipes or unspawned models, while
 * tests of motion spawn a model, set animator parameters and run frames. Those need their steps in
 * order, since each expected clip depends on the state the step before left behind.
 */
namespace RirazOvuviru.Tests;

public sealed class ModelTests : EngineTest
{
    public static TheoryData<EntityKey> AllKinds => [.. Models.Keys];

    [Fact]
    public void The_library_has_a_model_for_every_tower_creep_boss_totem_rune_and_field_prop()
    {
        var names = Enum.GetValues<EntityKey>().Select(key => key.ToString()).ToList();
        // The counts are exact, so adding or removing a tower or creep means changing the number
        // here.
        Assert.Equal(22, TowerModels.All.Count);
        Assert.Equal(68, CreepModels.All.Count);
        Assert.All(names.Where(name => name.StartsWith("Tower", StringComparison.Ordinal) || name.StartsWith("Creep", StringComparison.Ordinal)
            || name.StartsWith("MiniBoss", StringComparison.Ordinal) || name.StartsWith("Totem", StringComparison.Ordinal)
            || name.StartsWith("Rune", StringComparison.Ordinal)), name => Assert.True(Models.Has(Enum.Parse<EntityKey>(name)), name));
        // These kinds have none of the prefixes above, so they are listed by hand.
        Assert.All([EntityKey.EnemyBase, EntityKey.Mine, EntityKey.MineResource, EntityKey.MagicPlaceholder, EntityKey.EternalBoss],
            key => Assert.True(Models.Has(key), key.ToString()));
    }

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void A_built_model_carries_its_sockets_where_the_numbers_say_and_stays_cheap(EntityKey key)
    {
        // Out of any scene the model keeps the pose it was built in, as aiming without a window sees it.
        var recipe = Models.Recipe(key)!;
        var view = GameArt.Model(key)!.GetComponent<ModelView>()!;

        var sockets = recipe.Sockets;
        // The recipe's numbers must agree with the built sockets, because code that has only the
        // recipe would otherwise aim at a different spot from the one shown.
        AssertNear(sockets.Muzzle, view.Muzzle.Position);
        AssertNear(sockets.Head, view.Head.Position);
        AssertNear(sockets.OverHead, view.OverHead.Position);
        AssertNear(sockets.Hit, view.Hit.Position);
        Assert.True(sockets.OverHead.Y > sockets.Hit.Y, "the bar floats above the body");
        Assert.NotEmpty(view.Renderers);
        // The upper limit keeps a crowd of models cheap to draw; the lower one catches a model
        // that came out almost empty.
        Assert.InRange(recipe.TriangleCount, 20, 1600);
    }

    [Fact]
    public void Models_of_one_kind_share_their_meshes()
    {
        var first = GameArt.Model(EntityKey.CreepGoblin)!.GetComponent<ModelView>()!;
        var second = GameArt.Model(EntityKey.CreepGoblin)!.GetComponent<ModelView>()!;

        // The meshes are shared but the objects are not, so a copy can move by itself, while a
        // change to a mesh would show on each copy.
        Assert.Equal(first.Renderers.Select(part => part.Mesh), second.Renderers.Select(part => part.Mesh));
        Assert.NotSame(first.Owner, second.Owner);
    }

    [Fact]
    public void No_two_creeps_or_towers_look_the_same()
    {
        // Models with equal signatures fall into one group, and a failure lists the group's keys
        // joined by an equals sign.
        var looks = CreepModels.All.Keys.Concat(TowerModels.All.Keys).GroupBy(key => Signature(Models.Recipe(key)!)).Where(same => same.Count() > 1);

        Assert.Empty(looks.Select(same => string.Join(" = ", same)));
    }

    [Fact]
    public void Bosses_stand_taller_than_their_kin_and_fliers_hover_over_a_shadow()
    {
        // The height of the overhead socket stands in for the height of the body, since the bar is
        // placed above it.
        Assert.True(Models.Sockets(EntityKey.CreepBossOrcRaider)!.Value.OverHead.Y > 1.7f * Models.Sockets(EntityKey.CreepOrcBig)!.Value.OverHead.Y);
        Assert.True(Models.Sockets(EntityKey.MiniBossSpiderQueen)!.Value.Radius > Models.Sockets(EntityKey.CreepSpider)!.Value.Radius);
        var wyvern = Models.Recipe(EntityKey.CreepWyvern)!;
        Assert.True(wyvern.Hover > 1);
        // The shadow is itself a mesh part, so it must not cast a shadow of its own.
        Assert.Contains(wyvern.Parts, part => part.Name == "Shadow" && !part.CastsShadow);
        Assert.True(wyvern.Sockets.Hit.Y > 1);
    }

    [Theory]
    [InlineData(EntityKey.TowerPlaceholder)]
    [InlineData(EntityKey.MagicPlaceholder)]
    public void A_placeholder_keeps_a_second_look_for_where_its_card_may_not_go(EntityKey key)
    {
        var placeholder = GameArt.Model(key)!;

        // Both looks are built as children and one is switched off, so changing between them needs
        // no new model.
        Assert.True(placeholder.Find("Base")!.Active);
        Assert.False(placeholder.Find("Blocked")!.Active);
    }

    [Fact]
    public void A_creep_walks_while_it_moves_strikes_flinches_and_falls_for_good()
    {
        var view = Scenes.Spawn(GameArt.Model(EntityKey.CreepOrcArmored)!).GetComponent<ModelView>()!;
        var animator = view.Animator!;
        RunFrames(2);
        Assert.Equal(ModelClips.Idle, animator.Current!.Name);

        // The speed stays at 1.5 for the rest of the test, which is why the creep goes back to
        // walking and not to idling after its attack.
        animator.SetFloat(ModelClips.Speed, 1.5f);
        RunFrames(2);
        Assert.Equal(ModelClips.Walk, animator.Current!.Name);

        animator.SetTrigger(ModelClips.AttackTrigger);
        RunFrames(2);
        Assert.Equal(ModelClips.Attack, animator.Current!.Name);
        // The attack has to end by itself within this time; no trigger is sent to stop it.
        RunSeconds(0.7f);
        Assert.Equal(ModelClips.Walk, animator.Current!.Name);

        animator.SetTrigger(ModelClips.HitTrigger);
        RunFrames(2);
        Assert.Equal(ModelClips.Flinch, animator.Current!.Name);
        Assert.True(view.Renderers[0].Overlay.A > 0, "a hit flashes");
        RunSeconds(0.5f);
        Assert.Equal(0, view.Renderers[0].Overlay.A);

        animator.SetTrigger(ModelClips.DieTrigger);
        RunSeconds(1.5f);
        // A late hit must not pull the creep out of its death. By now the body has faded too, so
        // its alpha is near 0.
        animator.SetTrigger(ModelClips.HitTrigger);
        RunFrames(2);
        Assert.Equal(ModelClips.Die, animator.Current!.Name);
        Assert.Equal(0, view.Renderers[0].Alpha, 0.01f);
    }

    [Fact]
    public void A_tower_rises_then_fires_with_a_recoil_that_comes_back_to_rest()
    {
        var view = Scenes.Spawn(GameArt.Model(EntityKey.TowerMortar)!).GetComponent<ModelView>()!;
        var animator = view.Animator!;
        // Rise is already current before any frame has run, so a new tower is not seen standing
        // finished first.
        Assert.Equal(ModelClips.Rise, animator.Current!.Name);
        RunSeconds(1);
        Assert.Equal(ModelClips.Idle, animator.Current!.Name);
        Assert.Equal("Turret", view.Body.Name);
        // Taken after the rise has ended, so that it is the resting position the recoil must
        // return to.
        var muzzle = view.Muzzle.Position;

        animator.SetTrigger(ModelClips.AttackTrigger);
        // Five frames land inside the kick, when the muzzle must be more than 0.05 behind its rest
        // along Z.
        RunFrames(5);
        Assert.Equal(ModelClips.Fire, animator.Current!.Name);
        Assert.True(view.Muzzle.Position.Z < muzzle.Z - 0.05f, "the barrel kicks back");
        RunSeconds(0.6f);
        Assert.Equal(ModelClips.Idle, animator.Current!.Name);
        AssertNear(muzzle, view.Muzzle.Position);
    }

    [Fact]
    public void A_status_tone_stays_under_a_hit_flash()
    {
        var view = Scenes.Spawn(GameArt.Model(EntityKey.CreepGoblin)!).GetComponent<ModelView>()!;
        view.Tone = StatusLooks.Slowed.Color;
        RunFrames(1);

        view.Animator!.SetTrigger(ModelClips.HitTrigger);
        RunFrames(3);
        // The flash is laid over the status tone and must be the stronger of the two while it
        // lasts.
        Assert.True(view.Renderers[0].Overlay.A > StatusLooks.Slowed.Color.A);
        RunSeconds(0.5f);
        // The overlay returns to the tone, not to clear as on a creep without a status, so the
        // flash may not wipe what it covered.
        Assert.Equal(StatusLooks.Slowed.Color, view.Renderers[0].Overlay);
    }

    /// <summary>
    /// Boils a recipe down to its triangle count, the sum of its scaled vertex positions and the
    /// sum of its vertex colours. Where a part is placed does not enter, so two models built of the
    /// same meshes and differing only in placement count as alike. Rounding hides tiny differences
    /// as well.
    /// </summary>
    private static string Signature(ModelRecipe recipe)
    {
        var sum = Vector3.Zero;
        var paint = Vector4.Zero;
        // A part may have no mesh, and such a part adds nothing to the look.
        foreach (var part in recipe.Parts.Where(part => part.Mesh is not null))
        {
            foreach (var vertex in part.Mesh!.Vertices)
                (sum, paint) = (sum + vertex.Position * recipe.Scale, paint + vertex.Color.ToVector4());
        }

        return FormattableString.Invariant($"{recipe.TriangleCount}:{sum.X:F2},{sum.Y:F2},{sum.Z:F2}:{paint.X:F1},{paint.Y:F1},{paint.Z:F1}");
    }

    /// <summary>
    /// Compares by distance, since positions worked out through nested transforms carry small
    /// rounding errors that exact equality would reject.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");
}
