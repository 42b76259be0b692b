namespace RirazOvuviru;

/// <summary>A quest in a list: it keeps the quest, and its claim button reports a click.</summary>
public abstract class QuestView : ItemView<IQuest>
{
    private IQuest? _quest;

    public override bool Selected { get; set; }

    public override IQuest? Item => _quest;

    /// <summary>What the row plays when it is claimed; a row without one is claimed at once.</summary>
    public Animator? Animator { get; protected set; }

    public override void Show(IQuest item) => _quest = item;

    /// <summary>
    /// The quest's reward as a picture and an amount: the quest's own icon when it names one, else the reward card's,
    /// and "x" with the whole amount unless the reward is a chest of its own.
    /// </summary>
    public static (Sprite? Icon, string? Amount) RewardOf(IQuest quest)
    {
        var setting = Cards.GetCardSetting(quest.RewardKey);
        var icon = !string.IsNullOrEmpty(quest.RewardIcon) ? GameArt.Cards[quest.RewardIcon] : null;
        icon ??= setting is not null ? GameArt.Cards[setting.Icon] : null;
        icon ??= GameArt.Icons["Chest"];
        if (setting is null)
            return (icon, null);
        if (CardTypeHelper.IsLoot(setting.CardType) && quest.RewardAmountCoef <= 1)
            return (icon, "");
        return (icon, "x" + ((int)quest.RewardAmountCoef).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The description with the target count and the first parameter's name filled in. A count of one reads from the
    /// key's "One" text where there is one, so that the quest asks for "a level" and not "1 levels".
    /// </summary>
    public static string DescriptionOf(IQuest quest, int count) => Describe(quest, quest.DescriptionKey, count);

    /// <summary>
    /// What is still to do, "Win 2 more levels", from the key's "More" and "OneMore" texts; a quest without them, or
    /// with nothing left, reads as its whole goal, since a count of what is left would not fit its words.
    /// </summary>
    public static string RemainingOf(IQuest quest)
    {
        var left = quest.MaxProgress - quest.Progress;
        var key = quest.DescriptionKey;
        if (left <= 0 || string.IsNullOrEmpty(key))
            return DescriptionOf(quest, quest.MaxProgress);
        var more = left == 1 && Localization.Get(key + "/OneMore", null) is not null ? key + "/OneMore" : key + "/More";
        return Localization.Get(more, null) is null ? DescriptionOf(quest, quest.MaxProgress) : Describe(quest, more, left);
    }

    private static string Describe(IQuest quest, string key, int count)
    {
        var parameter = quest.GetConditionParam(0);
        var name = string.IsNullOrEmpty(parameter) ? "" : Localization.Localize(parameter, "Name");
        if (count == 1 && !string.IsNullOrEmpty(key) && Localization.Get(key + "/One", null) is not null)
            key += "/One";
        return Localization.LocalizeFormat(key, count, name) ?? "";
    }

    public static string NameOf(IQuest quest) => string.IsNullOrEmpty(quest.Key) ? "" : Localization.Localize(quest.Key, "Name") ?? "";

    /// <summary>The status without its mark of being new.</summary>
    public static QuestStatus Plain(QuestStatus status) => QuestStatusHelper.SetNew(status, false);
}
