namespace RirazOvuviru.Entities;

public interface IEffect
{
    long Id { get; }
    EffectSetting Setting { get; }

    /// <summary>Null once the caster has left the battle.</summary>
    Entity? Caster { get; }

    /// <summary>Null before the effect is applied and after it is removed.</summary>
    EffectsComponent? Container { get; }

    float LeftTime { get; }

    void Apply(EffectsComponent target);
    void Update(float deltaTime);
    void OnDeadOrDespawn();
    void Refresh();
    void OnRemove();
    Hot GetHot();
    Dot GetDot();
}
