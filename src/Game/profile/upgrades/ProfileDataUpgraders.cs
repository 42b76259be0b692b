namespace RirazOvuviru;

// One upgrader per step of the document's format. Each treats an absent list as empty and leaves alone a row
// whose setting cannot be found.

public abstract class ProfileDataUpgrader(int input, int output) : IDataUpgrader<PlayerProfileData>
{
    public bool IsRelevant(PlayerProfileData data) => data.LastSavedDataFormatVersion == input;

    public DataUpgradeResult Upgrade(PlayerProfileData data)
    {
        Change(data);
        data.LastSavedDataFormatVersion = output;
        return new DataUpgradeResult(true, null);
    }

    protected virtual void Change(PlayerProfileData data)
    {
    }
}

/// <summary>Offers that recharge start waiting for their recharge, their item put away.</summary>
public sealed class ProfileDataUpgrader_0_to_1(ProfileUpgradeCatalogue catalogue) : ProfileDataUpgrader(0, 1)
{
    protected override void Change(PlayerProfileData data)
    {
        Log.Message("Offers upgrade started");
        var added = new List<OfferState>();
        foreach (var offer in catalogue.Offers)
        {
            if (offer.RechargeDuration <= 0 || data.Offers?.Exists(state => state.Key == offer.Key) == true)
                continue;
            var item = data.Shop?.Find(state => state.Key == offer.TargetKey);
            if (item is not { Status: ShopItemStatus.NotActive or ShopItemStatus.Bought } || data.Registry?.Contains(offer.TargetKey) != true)
                continue;
            item.Status = ShopItemStatus.NotActive;
            var end = GameTime.UtcNow.AddHours(catalogue.RandomHours() - offer.RechargeDuration);
            added.Add(new OfferState { Key = offer.Key, WaitingRecharge = true, EndTime = BinaryDate.FromUtc(end) });
        }

        (data.Offers ??= []).AddRange(added);
        Log.Message("Offers upgrade completed");
    }
}

public sealed class ProfileDataUpgrader_1_to_2() : ProfileDataUpgrader(1, 2);

public sealed class ProfileDataUpgrader_2_to_3() : ProfileDataUpgrader(2, 3);

/// <summary>The sixth chapter opens after the open world; the generated levels stay where they are.</summary>
public sealed class ProfileDataUpgrader_3_to_4(ProfileUpgradeCatalogue catalogue) : ProfileDataUpgrader(3, 4)
{
    protected override void Change(PlayerProfileData data)
    {
        Log.Message("Chapter 6 insert started");
        ProfileUpgraderExtensions.InsertNewChapter(data, catalogue, "ChapterOpenWorld", "Chapter6", "Level6_1", "Level5_5", moveGrinds: false, log: false);
        Log.Message("Chapter 6 insert completed");
    }
}

/// <summary>Timers and generated levels are made anew when the profile opens.</summary>
public sealed class ProfileDataUpgrader_4_to_5() : ProfileDataUpgrader(4, 5)
{
    protected override void Change(PlayerProfileData data) => (data.Timers, data.Grinds) = (null, null);
}

/// <summary>The endless tower starts ten levels below the difficulty reached.</summary>
public sealed class ProfileDataUpgrader_5_to_6() : ProfileDataUpgrader(5, 6)
{
    protected override void Change(PlayerProfileData data)
    {
        data.Timers = null;
        var level = data.DifficultyLevel > 10 ? data.DifficultyLevel - 10 : 1;
        var variables = data.DynamicFloats ??= [];
        var tower = variables.Find(variable => variable.Key == DynamicVariablesManager.EndlessTowerLevel);
        if (tower is null)
            variables.Add(tower = new DynamicFloat { Key = DynamicVariablesManager.EndlessTowerLevel });
        tower.Value = level;
    }
}

public sealed class ProfileDataUpgrader_6_to_7(ProfileUpgradeCatalogue catalogue) : ProfileDataUpgrader(6, 7)
{
    protected override void Change(PlayerProfileData data) =>
        ProfileUpgraderExtensions.InsertNewChapter(data, catalogue, "ChapterOpenWorld", "Chapter7", "Level7_1", "Level6_5");
}

public sealed class ProfileDataUpgrader_7_to_8(ProfileUpgradeCatalogue catalogue) : ProfileDataUpgrader(7, 8)
{
    protected override void Change(PlayerProfileData data) =>
        ProfileUpgraderExtensions.InsertNewChapter(data, catalogue, "ChapterOpenWorld", "Chapter8", "Level8_1", "Level7_5");
}

/// <summary>
/// Gems stop being cards: each gem in a slot and each gem card in stock becomes a numbered gem, the most valuable
/// first, and what goes beyond the limit is paid in hard currency by rarity.
/// </summary>
public sealed class ProfileDataUpgrader_8_to_9(ProfileUpgradeCatalogue catalogue) : ProfileDataUpgrader(8, 9)
{
    private const int GemLimit = 200;

    protected override void Change(PlayerProfileData data)
    {
        var gems = data.Gems ??= [];
        var cards = data.Cards ??= [];
        var counter = 0;
        foreach (var card in cards)
        {
            if (card.Params?.Slots is not { } slots)
                continue;
            card.Params.Gems = new int[slots.Length];
            for (var k = 0; k < slots.Length; k++)
            {
                if (string.IsNullOrEmpty(slots[k]))
                    continue;
                gems.Add(new GemCardState { Id = ++counter, Key = slots[k] });
                card.Params.Gems[k] = counter;
            }

            card.Params.Slots = null;
        }

        var gemCards = cards.Select(card => (card, setting: catalogue.Card(card.Key))).Where(pair => pair.setting?.CardType == CardType.Gem).ToList();
        var hard = data.Resources ??= [];
        var hardRow = hard.Find(resource => resource.Type == PlayerResourceType.HardCurrency);
        if (hardRow is null)
            hard.Add(hardRow = new PlayerResource(PlayerResourceType.HardCurrency, 0));

        foreach (var (card, setting) in gemCards.OrderByDescending(pair => pair.setting!.Rarity))
        {
            for (var unit = 0; unit < card.Amount; unit++)
            {
                if (counter <= GemLimit)
                    gems.Add(new GemCardState { Id = ++counter, Key = card.Key });
                else
                    hardRow.Value += Compensation(setting!.Rarity);
            }

            card.Amount = 0;
        }

        cards.RemoveAll(card => catalogue.Card(card.Key)?.CardType == CardType.Gem);
    }

    private static int Compensation(Rarity rarity) => rarity switch
    {
        Rarity.Rare => 20,
        Rarity.Epic => 40,
        Rarity.Legendary => 80,
        _ => 10,
    };
}

/// <summary>The single random box goes: its won and unclaimed slots wait as a reward, and spins are paid in gems.</summary>
public sealed class ProfileDataUpgrader_9_to_10() : ProfileDataUpgrader(9, 10)
{
    private const int HardCurrencyPerSpin = 50;

    protected override void Change(PlayerProfileData data)
    {
        var won = data.GachaItems?.Where(item => item.IsWon && !item.IsClaimed).Select(item => new CardState { Key = item.CardKey, Amount = item.Amount });
        (data.Rewards ??= []).Add(new RewardState { Status = RewardStatus.Waiting, Cards = [.. won ?? []] });

        if (data.Resources?.Find(resource => resource.Type == PlayerResourceType.RandomCardSpin) is not { } spins)
            return;
        var hard = data.Resources.Find(resource => resource.Type == PlayerResourceType.HardCurrency);
        if (hard is null)
            data.Resources.Add(new PlayerResource(PlayerResourceType.HardCurrency, HardCurrencyPerSpin * spins.Value));
        else
            hard.Value += HardCurrencyPerSpin * spins.Value;
        spins.Value = 0;
    }
}

/// <summary>A player who has won the first chapter has seen the city's tutorial.</summary>
public sealed class ProfileDataUpgrader_10_to_11() : ProfileDataUpgrader(10, 11)
{
    protected override void Change(PlayerProfileData data)
    {
        if (data.Chapters is [var first, ..] && first.Status.HasFlag(StoryChapterStatus.Won))
            (data.Registry ??= []).Add("TutorialCity");
    }
}

/// <summary>Every mine waits to be collected and visited.</summary>
public sealed class ProfileDataUpgrader_11_to_12() : ProfileDataUpgrader(11, 12)
{
    protected override void Change(PlayerProfileData data)
    {
        foreach (var mine in data.Mines ?? [])
            (mine.Deadline, mine.Status) = (0, MineStatus.WaitCollection | MineStatus.VisitNotification);
    }
}

/// <summary>Not in the chain: a step that only moves the format number.</summary>
public sealed class ProfileDataUpgrader_32_to_33() : ProfileDataUpgrader(32, 33);
