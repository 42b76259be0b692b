namespace RirazOvuviru.Dev;

// What a returning player checks each session: does the place still offer something to do? Three sessions in a row
// with nothing (three visits for the dungeon, which is walked once a day) make a "dead end" row, once a streak.
public sealed partial class SeasonPlayer
{
    private void LookForDeadEnds()
    {
        Offers("Heroes", Opens(CityBuildingKey.Heroes), Profile.OneStageChallenge?.GetActiveOrCompletedChallenge(ChallengeCategory.Hero) is not null);
        Offers("Trader", Opens(CityBuildingKey.Trader), Profile.Shop.OfType<ShopItem>().Any(item => item.ShopKey == "Trader" && Buyable(item)
            && Profile.Shop.CanPayPrice(item.Key, false, 1)));
        Offers("battle pass", Unlocked("UnlockQuests"), Profile.QuestManager.Any(quest => quest.Category == QuestCategory.BattlePass
            && QuestView.Plain(quest.Status) is QuestStatus.Active or QuestStatus.Completed));
    }

    private void Offers(string place, bool open, bool something)
    {
        if (!open)
            return;
        var mark = "nothing at " + place;
        var streak = something ? 0 : _ledger.Mark(mark) + 1;
        _ledger.SetMark(mark, streak);
        if (streak == 3)
            _ledger.Meet(SeasonTable.DeadEnd, place);
    }
}
