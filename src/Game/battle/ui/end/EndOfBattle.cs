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

    /// <summary>A tile per card, in order; a click on one shows its card's information over the window.</summary>
    public static void ShowCards(Element container, IEnumerable<ICard> cards, UIWindowsManager? manager)
    {
        foreach (var card in cards)
        {
            var view = CardView.Create();
            view.RectTransform.Name = card.Key;
            view.ShowsName = true;
            container.AddChild(view.Owner);
            view.Show(card);
            void Open(ItemView<ICard> _) => CardInfoWindowHelper.ShowCardInfo(manager, card);
            view.ClickEvent += Open;
            view.InfoClickEvent += _ => Open(view);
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
