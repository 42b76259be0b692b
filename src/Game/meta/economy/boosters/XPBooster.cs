/*
 * Grants bonus experience on top of a base amount until a budget runs out. The constructor parses
 * multiplier and budget from the setting's comma-separated text. GetAdditionalExperience works out
 * the bonus and, if asked, books it through ConsumeBooster, which stores the used share.
 */
using System.Globalization;

namespace RirazOvuviru;

public sealed class XPBooster : Booster, IXpBooster
{
    private readonly PlayerProfile _profile;

    public XPBooster(PlayerProfile profile, BoosterSetting setting, BoosterState state) : base(setting, state)
    {
        _profile = profile;
        var parts = setting.Params.Split(',');
        Coefficient = float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var coefficient) ? coefficient : 1;
        MaxXp = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var max) ? max : 0;
        // The state holds only a fraction, so the count is rebuilt, rounding up: 0.25 of 50 gives
        // 13.
        UsedXp = (int)MathF.Ceiling(state.Progress * MaxXp);
    }

    public int MaxXp { get; }
    public int UsedXp { get; private set; }
    public float Coefficient { get; }

    public int GetAdditionalExperience(int baseXp, bool consume)
    {
        // Coefficient 1.5 on 5 gives 8 - 5 = 3, cut to what the budget has left.
        var extra = (int)MathF.Ceiling(Coefficient * baseXp) - baseXp;
        if (UsedXp + extra > MaxXp)
            extra = MaxXp - UsedXp;
        if (consume)
            ConsumeBooster(extra);
        return extra;
    }

    public void ConsumeBooster(int amount)
    {
        UsedXp += amount;
        // A booster without a budget is spent at once rather than dividing by nothing.
        State.Progress = MaxXp > 0 ? UsedXp / (float)MaxXp : 1;
        _profile.UpVersion();
    }
}
