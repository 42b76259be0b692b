using RirazOvuviru.Entities;

namespace RirazOvuviru;

public sealed partial class PlayerProfile
{
    /// <summary>
    /// Wins a generated level without playing it, for one unit of its category's win key, which is taken after the win
    /// has been granted.
    /// </summary>
    /// <returns>False, with nothing changed, for an unknown or story level, a category without a key, or no key held.</returns>
    public bool AutoWin(string levelKey, out GameReward? reward)
    {
        reward = null;
        if (Map.GetLevel(levelKey) is not GrindLevel level)
            return false;
        if (GrindsSetting.GetGrindSetting(level.Type) is not { WinKeyType.Length: > 0 } category
            || Cards.GetCardSetting(category.WinKeyType) is not { } keyCard)
            return false;
        var key = new PlayerResource(keyCard.ResourceType, 1);
        if (!Resources.IsEnough([key]))
            return false;
        reward = Map.WinLevel(new GameResult { LevelKey = levelKey, IsVictory = true, Auto = true, HardnessLevel = -1 });
        Resources[key.Type] -= 1;
        return true;
    }
}
