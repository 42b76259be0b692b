/*
 * Tracks price, uses and cooldown for one card, based on modifiers computed once in the
 * constructor. Play and SellBack move the upkeep count, which sets the price anew. The cooldown is
 * separate: Play does not start it, so the owner calls StartCooldown and then Update until it has
 * run out.
 */
namespace RirazOvuviru.Entities;

/// <summary>What one card of the hand costs now, how often it can still be played and how long it has to rest.</summary>
internal sealed class HandCard
{
    private readonly EntityModifiers _modifiers;
    private readonly ConfigFloat[] _upkeeps;
    private readonly BattleSessionProfile _profile;

    // Plays that have not been sold back.
    private int _upkeepCount;
    private float _cooldown;
    private float _elapsed;

    public HandCard(ICard card, BattleSessionProfile profile)
    {
        _modifiers = EntitiesBuilder.BuildEntityModifiers(card, profile.Talents);
        _upkeeps = card.EntitySetting?.UseUpkeeps ?? [];
        _profile = profile;
        Price = _modifiers.UsePrice;
        UsesLeft = _modifiers.UseCount;
    }

    public int Price { get; private set; }
    public int UsesLeft { get; private set; }
    public bool IsTower => _modifiers.Flags.Is(EntityFlags.Tower);
    public bool HasUseLimit => _modifiers.UseCount > 0;
    public bool HasCooldown => _modifiers.UseCooldown > 0;
    public bool IsReady => !IsUsedUp && !IsCoolingDown;
    /// <summary>
    /// A cooldown of 10 with 4 elapsed gives 0.6. The test also avoids dividing zero by zero on a
    /// rested card.
    /// </summary>
    public float CooldownLeftFraction => IsCoolingDown ? (_cooldown - _elapsed) / _cooldown : 0;

    private bool IsUsedUp => HasUseLimit && UsesLeft <= 0;
    private bool IsCoolingDown => _elapsed < _cooldown;

    public void Play()
    {
        if (UsesLeft > 0)
            UsesLeft--;
        SetUpkeepCount(_upkeepCount + 1);
    }

    public void SellBack(bool returnUse)
    {
        if (returnUse && HasUseLimit)
            UsesLeft++;
        SetUpkeepCount(Math.Max(0, _upkeepCount - 1));
    }

    public void StartCooldown(float coef)
    {
        _cooldown = _modifiers.UseCooldown * coef;
        _elapsed = 0;
    }

    /// <summary>
    /// On a rested card this starts a new rest of the given length.
    /// </summary>
    public void ExtendCooldown(float seconds) => _cooldown += seconds;

    public void MakeReady()
    {
        // A used-up card gets one use back, since ending the cooldown alone would not make it
        // playable.
        if (IsUsedUp)
            UsesLeft = 1;
        _elapsed = _cooldown;
    }

    public void Refill()
    {
        UsesLeft = _modifiers.UseCount;
        _cooldown = _elapsed;
    }

    public void Update(float deltaTime)
    {
        // The update after the cooldown ends resets both values to zero.
        if (IsCoolingDown)
            _elapsed = Math.Min(_elapsed + deltaTime, _cooldown);
        else
            _elapsed = _cooldown = 0;
    }

    private void SetUpkeepCount(int count)
    {
        _upkeepCount = count;
        // Plays beyond the table keep its last step. At a base price of 100, upkeeps of 25 and 50
        // and a coefficient of 1, the price is 125 after one play and 150 after two or more.
        var step = Math.Min(count, _upkeeps.Length);
        var percent = step > 0 ? _upkeeps[step - 1].GetValue() * _profile.UpkeepCoef : 0;
        Price = (int)(_modifiers.UsePrice * (1 + percent / 100));
    }
}
