using RirazOvuviru.ecs;

namespace RirazOvuviru.Tests;

public sealed class AttackViewTests : EngineTest
{
    private static Contexts Contexts => Contexts.sharedInstance;

    public AttackViewTests() => Contexts.SubscribeId();

    private static GameEntityView Spawn(EntityKey key, Vector3 at)
    {
        var view = Scenes.Spawn(Models.Has(key) ? EntityViewBuilder.Model(key) : EntityViewBuilder.Effect(key)).GetComponent<GameEntityView>()!;
        view.Owner.Position = at;
        return view;
    }

    private static GameEntity Walker(Vector3 at, bool seen)
    {
        var walker = Contexts.game.CreateEntity();
        if (seen)
            walker.ReplaceViewInstance(Spawn(EntityKey.CreepGoblin, at));
        return walker;
    }

    [Fact]
    public void A_linking_tower_holds_its_beam_on_a_seen_target_and_drops_it_when_the_target_goes()
    {
        var tower = Contexts.game.CreateEntity();
        var attack = Spawn(EntityKey.TowerChain, Vector3.Zero).ecsAttackStartView!;

        tower.ReplaceTarget(Walker(new Vector3(4, 0, 0), seen: false).id.value);
        attack.StartAttack(tower, Contexts);
        Assert.Null(attack.Beam);

        var target = Walker(new Vector3(4, 0, 0), seen: true);
        tower.ReplaceTarget(target.id.value);
        attack.StartAttack(tower, Contexts);
        var beam = attack.Beam!;
        RunFrames(1);
        Assert.InRange(beam.LocalScale.Z, 3, 5);

        ((GameEntityView)target.viewInstance.value).Release();
        RunFrames(2);
        Assert.Null(attack.Beam);
        Assert.True(beam.IsDestroyed);
    }

    [Fact]
    public void A_landing_shot_flashes_on_each_seen_target_and_skips_the_unseen()
    {
        var shot = Contexts.game.CreateEntity();
        var view = Spawn(EntityKey.BulletSentry, Vector3.Zero);
        var seen = Walker(new Vector3(2, 0, 0), seen: true);
        shot.ReplaceTargets([Walker(new Vector3(5, 0, 0), seen: false).id.value, seen.id.value, 999]);
        var before = Scenes.Active.Roots.Count;

        view.ecsAttackStartView!.StartAttack(shot, Contexts);

        var flash = Assert.Single(Scenes.Active.Roots.Skip(before));
        Assert.Equal(((GameEntityView)seen.viewInstance.value).BodySocket!.Position, flash.Position);
    }
}
