namespace RirazOvuviru.Dev;

// Once a week a player looks around instead of spending: a deck card's page, a gem's page, the settings, the story
// gallery, the open challenge and what a daily chest holds, each opened and closed again as its button would.
public sealed partial class SeasonPlayer
{
    private const int LookAroundEvery = 7;

    private void LookAround(CityWindow town)
    {
        if (_day % LookAroundEvery != 3 || _ledger.Mark("looked around") == _day || _hand.Hud is not { } hud)
            return;
        _ledger.SetMark("looked around", _day);
        if (DeckCards().FirstOrDefault() is { } card)
            Visit(() => CardInfoWindowHelper.ShowCardInfo(hud, card), () => { });
        if (Profile.GemCards.GemCards.FirstOrDefault() is { } gem)
            Visit(() => GemInfoWindowHelper.ShowGemInfo(hud, gem), () => { });
        Visit(() => SettingWindowHelper.ShowSetting(hud), () => { });
        Visit(town.OnStoriesClick, () => { });
        if (Profile.OneStageChallenge?.GetActiveOrCompletedChallenge(ChallengeCategory.Basic) is { } challenge)
            Visit(() => ChallengeWindowHelper.ShowChallenge(hud, _hand.Metagame, challenge), () => { });
        if (Profile.QuestManager.FirstOrDefault(quest => quest.Category == QuestCategory.DailyActivity && quest.RewardKey is { Length: > 0 }) is { } chest)
            Visit(() => CardPreviewWindowHelper.ShowRewardPreview(hud, [chest.RewardKey!], null, null, null, chest.RewardAmountCoef), () => { });
    }
}
