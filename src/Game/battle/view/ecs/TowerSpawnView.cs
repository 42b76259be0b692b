using RirazOvuviru.Entities;
using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>
/// A tower just placed sends a ring out to its reach, so the player sees what it will cover, and sounds as it is set
/// down. The towers that a level stands on its pads before the battle starts are there already, and make no sound.
/// </summary>
public sealed class TowerSpawnView : SceneComponent
{
    public const float PulseSeconds = 0.5f;

    public GameEntityView? View { get; set; }

    public void Run(GameEntity entity, Contexts contexts)
    {
        if (contexts.battleSession is { hasGameState: true, gameState.value: GameState.Play })
            Audio.Play(SoundKeys.TowerSetup, Owner.Position);
        var view = View ?? Owner.GetComponent<GameEntityView>();
        if (view?.RangeViewPrefab is not { } prefab)
            return;
        var range = entity.hasRange ? entity.range.value : 1;
        var pulse = Owner.AddChild(prefab());
        pulse.LocalPosition = Vector3.Zero;
        Tween.Scale(pulse, new Vector3(range, pulse.LocalScale.Y, range), PulseSeconds).OnComplete(() => pulse.Destroy());
    }
}
