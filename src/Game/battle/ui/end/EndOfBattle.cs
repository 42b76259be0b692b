using RirazOvuviru.ecs;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>What the windows that end a battle share: the way out, and the loot as tiles.</summary>
public static class EndOfBattle
{
    public const string OverrideStartWindow = "OverrideStartWindow";

    /// <summary>Leaves the battle; after an endless-tower battle the menu opens on the tower again.</summary>
    public static void Exit(BattleSessionManager session, bool markEndlessTower = true)
    {
        if (markEndlessTower && session.BattleSessionProfile?.MapLevelType == MapLevelType.EndlessTower)
            Prefs.SetInt(OverrideStartWindow, (int)UIWindowType.EndlessTower);
        session.Exit();
    }

    /// <summary>A tile per card, in order.</summary>
    public static void ShowCards(Element container, IEnumerable<ICard> cards)
    {
        foreach (var card in cards)
        {
            var view = CardView.Create();
            view.RectTransform.Name = card.Key;
            // Won cards are only shown here: the tile neither reacts nor pretends to be pressable.
            view.RectTransform.IgnoresInput = true;
            view.ShowsName = true;
            container.AddChild(view.Owner);
            view.Show(card);
        }
    }

    public static Element Stars(int count, out Image[] stars)
    {
        stars = new Image[count];
        var row = Kit.Row().Spaced(6);
        for (var i = 0; i < count; i++)
        {
            stars[i] = Kit.Icon("Star", i == 1 ? 92 : 72);
            stars[i].Name = "Star" + i;
            row.AddChild(stars[i]);
        }

        return row;
    }
}
