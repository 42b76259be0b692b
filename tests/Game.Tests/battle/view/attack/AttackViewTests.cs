/*
 * Drives the attack views of towers and shots by hand, calling StartAttack and CompleteAttack on
 * entities made in the shared contexts, with no battle running. Targets are passed by entity id,
 * and a target counts as seen when it carries a view instance. Effects are then looked for among
 * the roots of the active scene, or on the view itself for the ray. Frames are run where an effect
 * needs time to stretch, fade or be destroyed.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public sealed class AttackViewTests : EngineTest
{
    private static Contexts Contexts => Contexts.sharedInstance;

    /// <summary>
    /// Must run before entities are created, since the tests read id.value from them to name
    /// targets.
    /// </summary>
    public AttackViewTests() => Contexts.SubscribeId();

    private static GameEntityView Spawn(EntityKey key, Vector3 at)
    {
        var view = Scenes.Spawn(Models.Has(key) ? EntityViewBuilder.Model(key) : EntityViewBuilder.Effect(key)).GetComponent<GameEntityView>()!;
        view.Owner.Position = at;
        return view;
    }

    /// <summary>
    /// An unseen walker is an entity with an id but no view, so its position is dropped: nothing in
    /// the scene marks where it stands.
    /// </summary>
    private static GameEntity Walker(Vector3 at, bool seen)
    {
        var walker = Contexts.game.CreateEntity();
        if (seen)
            walker.ReplaceViewInstance(Spawn(EntityKey.CreepGoblin, at));
        return walker;
    }

    /// <summary>
    /// Skips links already marked destroyed, which may still be listed among the roots until a
    /// frame has run.
    /// </summary>
    private static AttackLink[] Links() => [.. Scenes.Active.Roots.Select(root => root.GetComponent<AttackLink>()).OfType<AttackLink>().Where(link => !link.Owner.IsDestroyed)];

    [Fact]
    public void A_ray_burns_on_a_seen_target_for_the_attack_and_goes_with_the_target_or_the_attack()
    {
        var tower = Contexts.game.CreateEntity();
        var ray = Assert.IsType<MultiStageAttackEcsView>(Spawn(EntityKey.TowerRay, Vector3.Zero).ecsAttackStartView);

        // Aiming at a walker without a view must leave the ray unmade rather than fail.
        tower.ReplaceTarget(Walker(new Vector3(4, 0, 0), seen: false).id.value);
        ray.StartAttack(tower, Contexts);
        Assert.Null(ray.Ray);

        var target = Walker(new Vector3(4, 0, 0), seen: true);
        tower.ReplaceTarget(target.id.value);
        ray.StartAttack(tower, Contexts);
        RunFrames(1);
        // The walker is 4 units off; the range leaves room for sockets that sit away from the two
        // origins.
        Assert.InRange(ray.Ray!.Length, 3, 5);
        ray.CompleteAttack(tower, Contexts);
        Assert.Null(ray.Ray);

        ray.StartAttack(tower, Contexts);
        // Kept in a local because the view's Ray becomes null once the target is gone, and the
        // object's own destruction is checked as well.
        var held = ray.Ray!;
        ((GameEntityView)target.viewInstance.value).Release();
        RunFrames(2);
        Assert.Null(ray.Ray);
        Assert.True(held.Owner.IsDestroyed);
    }

    [Fact]
    public void Lightning_leaps_from_the_tower_through_each_seen_target_in_turn_as_the_attack_ends()
    {
        var tower = Contexts.game.CreateEntity();
        var chain = Assert.IsType<ChainAttackEcsView>(Spawn(EntityKey.TowerChain, Vector3.Zero).ecsAttackStartView);
        var first = Walker(new Vector3(3, 0, 0), seen: true);
        var unseen = Walker(new Vector3(5, 0, 0), seen: false);
        var last = Walker(new Vector3(3, 0, 4), seen: true);
        // Mixes two seen targets with an unseen one and with 999, an id that no entity here has.
        // The expected lengths are 3 from (0,0,0) to (3,0,0), then 4 from there to (3,0,4);
        // stopping at the unseen walker would add a link of 2.
        tower.ReplaceTargets([first.id.value, unseen.id.value, 999, last.id.value]);

        chain.StartAttack(tower, Contexts);
        Assert.Empty(Links());
        chain.CompleteAttack(tower, Contexts);
        RunFrames(1);
        // Tower to the first, then the first to the last: the unseen and the missing are leapt over.
        Assert.Equal([3, 4], Links().Select(link => MathF.Round(link.Length)).Order());

        // A link stays where it struck when its target falls, and fades out by itself.
        ((GameEntityView)last.viewInstance.value).Release();
        RunFrames(2);
        Assert.Equal(2, Links().Length);
        RunSeconds(ChainAttackEcsView.LinkSeconds + 0.1f);
        Assert.Empty(Links());
    }

    /// <summary>
    /// The numbers count live links after each call. The sniper has 0 and then 1; the line shooter
    /// has 1 from the start and still 1 at the end, so completing adds no second streak. No frame
    /// runs in between, so nothing has time to fade.
    /// </summary>
    [Theory]
    [InlineData(EntityKey.TowerMagicalSniper, 0, 1)]
    [InlineData(EntityKey.TowerLineShooter, 1, 1)]
    public void A_line_streaks_at_the_start_of_the_attack_or_at_its_end_when_it_holds_for_a_time_of_its_own(EntityKey key, int atStart, int atEnd)
    {
        var tower = Contexts.game.CreateEntity();
        var line = Assert.IsType<LineAttackEcsView>(Spawn(key, Vector3.Zero).ecsAttackStartView);
        var target = Walker(new Vector3(0, 0, 6), seen: true);
        tower.ReplaceTarget(target.id.value);

        line.StartAttack(tower, Contexts);
        Assert.Equal(atStart, Links().Length);
        // The target fell in the step that ended the attack; the streak still goes where the attack was aimed.
        tower.RemoveTarget();
        line.CompleteAttack(tower, Contexts);
        Assert.Equal(atEnd, Links().Length);
    }

    [Fact]
    public void A_landing_shot_flashes_on_each_seen_target_and_skips_the_unseen()
    {
        var shot = Contexts.game.CreateEntity();
        var view = Spawn(EntityKey.BulletSentry, Vector3.Zero);
        var seen = Walker(new Vector3(2, 0, 0), seen: true);
        shot.ReplaceTargets([Walker(new Vector3(5, 0, 0), seen: false).id.value, seen.id.value, 999]);
        // Counted after the shot and the walkers have put their own views in the scene, so that
        // whatever comes after this index was made by the attack.
        var before = Scenes.Active.Roots.Count;

        view.ecsAttackStartView!.StartAttack(shot, Contexts);

        var flash = Assert.Single(Scenes.Active.Roots.Skip(before));
        Assert.Equal(((GameEntityView)seen.viewInstance.value).BodySocket!.Position, flash.Position);
    }
}
