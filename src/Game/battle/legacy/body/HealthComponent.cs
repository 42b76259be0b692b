namespace RirazOvuviru.Entities;

/// <summary>Health, kept as a fraction so that a change of the maximum rescales it. Only a living entity is hurt or healed.</summary>
public class HealthComponent(HealthComponentSetting setting) : EntityComponent<HealthComponentSetting>(setting)
{
    private const float NearlyFull = 0.99f;

    private float _healthBarHideTimer;

    public bool ShowHealthBar { get; private set; }
    public float Progress { get; private set; }
    public ArmoreType Armor { get; } = setting.Armor;
    public bool FullHealth => Value >= MaxHp;
    public bool CanBeResurrected => Owner.State == EntityState.Dead;

    public float Value
    {
        get => Progress * MaxHp;
        set => Progress = MaxHp > 0 ? Math.Clamp(value / MaxHp, 0, 1) : 0;
    }

    private float MaxHp => Owner.Modifiers.MaxHp;
    private bool IsAlive => Owner.State == EntityState.Alive;

    /// <summary>Applies one hit and returns the health that it removed.</summary>
    public float DealDamage(DamageResult damageResult, Entity? source, bool dot)
    {
        if (!IsAlive)
            return 0;
        var removed = TakeHit(damageResult, source, dot);
        ReportHit(source, removed, dot);
        return removed;
    }

    /// <summary>Applies one tick of damage over time, which counts as a single hit.</summary>
    public float DealDots(IList<Dot> dots)
    {
        var removed = 0f;
        Entity? source = null;
        for (var i = 0; i < dots.Count && IsAlive; i++)
        {
            source = dots[i].Source;
            removed += TakeHit(DamageCalculator.CalcDamageResult(dots[i].DamageToTarget, Owner), source, dot: true);
        }
        ReportHit(source, removed, dot: true);
        return removed;
    }

    public float DoHots(IList<Hot> hots)
    {
        var gained = 0f;
        for (var i = 0; i < hots.Count; i++)
        {
            gained += DoHeal(hots[i].Value);
            if (Progress >= 1)
                break;
        }
        return gained;
    }

    public float DoHeal(float hp)
    {
        if (!IsAlive)
            return 0;
        var gained = Change(hp);
        if (gained > 0)
            UpdateHealthBar();
        return gained;
    }

    /// <summary>Sets the health outright, reviving or killing the owner to match. Such a death is nobody's kill.</summary>
    public void SetHealth(float value)
    {
        Value = value;
        if (Value > 0 && CanBeResurrected)
            Owner.State = EntityState.Alive;
        else if (Value == 0 && IsAlive)
            Owner.State = EntityState.Dead;
    }

    public bool Resurrect()
    {
        if (!CanBeResurrected)
            return false;
        SetHealth(MaxHp);
        UpdateHealthBar();
        return true;
    }

    public void UpdateHealthBar() => _healthBarHideTimer = Setting.HealthBarDuration;

    /// <summary>The last adjustment of a hit, after shields, resistances and armour.</summary>
    public virtual float ProcessDamage(float damageValue, Entity? damager, bool dot) => damageValue;

    protected override void OnStart() => Value = MaxHp * Setting.StartHPCoef;

    protected override void OnUpdate(float deltaTime)
    {
        ShowHealthBar = Setting.HealthBarMode switch
        {
            HealthBarDisplayMode.Temporally => !Timers.RunsOut(ref _healthBarHideTimer, deltaTime),
            HealthBarDisplayMode.AllwaysWhenHpLessMax => Progress < NearlyFull,
            HealthBarDisplayMode.Allways => true,
            _ => false,
        };
    }

    private float TakeHit(DamageResult hit, Entity? source, bool dot)
    {
        DrainShield(ModifierType.MagicalShield, hit.MagicalShieldValue);
        DrainShield(ModifierType.PhysicalShield, hit.PhysicalShieldDamage);
        var removed = -Change(-ProcessDamage(hit.HealthDamage, source, dot));
        if (Value == 0 && IsAlive)
        {
            Owner.Game.BeforKill(Owner, source);
            Owner.State = EntityState.Dead;
        }
        return removed;
    }

    private void DrainShield(ModifierType shield, float amount)
    {
        if (amount <= 0)
            return;
        ModifierCalculator.DealShieldDamage(Owner.Modifiers, shield, amount);
        UpdateHealthBar();
    }

    private void ReportHit(Entity? source, float removed, bool dot)
    {
        if (removed <= 0)
            return;
        Owner.OnHitted(source, removed, dot);
        UpdateHealthBar();
    }

    private float Change(float amount)
    {
        // The round trip through the fraction is not exact, and a blocked hit must not register as a scratch.
        if (amount == 0)
            return 0;
        var before = Value;
        Value = before + amount;
        return Value - before;
    }
}
