using System.Globalization;

namespace RirazOvuviru;

/// <summary>What the challenge windows and panels show alike: the time left, the reward's claim and the pictures.</summary>
public static class ChallengeViews
{
    /// <summary>A challenge's end at the largest tick has no end to count down to.</summary>
    public const long NoEnd = long.MaxValue;

    /// <summary>The table's "no date" is the calendar's last day, which counts as no end too.</summary>
    public static bool HasEnd(long endTick) => endTick != NoEnd && endTick < DateTime.MaxValue.Ticks;

    public static string TimeLeft(long endTick) => TimeSpan.FromTicks(endTick - GameTime.UtcNow.Ticks).ToTimerString(false);

    /// <summary>Shows the timer row only for a challenge that ends, with the time left.</summary>
    public static void ShowTimer(Element timer, Label text, long endTick)
    {
        timer.Active = HasEnd(endTick);
        if (timer.Active)
            text.Text = TimeLeft(endTick);
    }

    /// <summary>
    /// The granted cards in the chest they were bought as, when the reward is a shop chest, else as a plain list.
    /// </summary>
    public static void ShowGranted(UIWindowsManager? manager, string rewardKey, ICard[] cards)
    {
        if (ShopSettings.GetShopItemSetting(rewardKey) is { } item)
        {
            var name = Localization.Localize(rewardKey, "Name") ?? "";
            if (BlockWindowHelper.ShowBlock(manager) is { } block)
                block.FadeIn(() => LootWindowHelper.ShowChestLoot(manager, cards, item.PrefabName, name));
            else
                LootWindowHelper.ShowChestLoot(manager, cards, item.PrefabName, name);
        }
        else
            LootWindowHelper.ShowLoot(manager, cards, "");
    }

    /// <summary>A challenge's own picture, or a star where it has none.</summary>
    public static Sprite? IconOf(string icon) => GameArt.Cards[icon] ?? GameArt.Icons["Star"];

    /// <summary>A card as a small framed picture with a line below it.</summary>
    public static Image Tile(ICard card, string caption, float size = 84)
    {
        var frame = new Image(Theme.CardFrame(card.Rarity)) { IgnoresInput = true }.Sized(size, size);
        var art = new Image(GameArt.Cards[card.Icon] ?? GameArt.Icons["Chest"]) { Fit = ImageFit.Contain, IgnoresInput = true }.Fill().Margined(8);
        frame.Holding(new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(5), art);
        if (caption.Length > 0)
        {
            // On a pill of its own, since a round picture fills the tile down to its edge.
            var label = Kit.Text(caption, Theme.SmallSize + 1, FontWeight.Heavy);
            var pill = new Image(Theme.PricePill) { Padding = new Insets(8, 0), IgnoresInput = true, Name = "Caption" }.Holding(label);
            frame.AddChild(pill.At(Anchor.Bottom, 0, -4));
        }

        return frame;
    }

    /// <summary>A reward's tile: a chest shows on a tap what it may hold at the player's difficulty, another card its page.</summary>
    public static Button ChestTile(UIWindowsManager? manager, ICard card, float size = 84)
    {
        var button = new Button { Name = card.Key }.Holding(Tile(card, "", size));
        button.Clicked += () =>
        {
            if (CardTypeHelper.IsLoot(card.CardType))
                BuyChestWindowHelper.ShowChestContent(manager, card, null, Core.PlayerProfile?.Progress.DifficultyLevel ?? 1);
            else
                CardInfoWindowHelper.ShowCardInfo(manager, card);
        };
        button.AddComponent(new ButtonFeel());
        button.AddComponent(new ClickSound());
        return button;
    }

    public static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}
