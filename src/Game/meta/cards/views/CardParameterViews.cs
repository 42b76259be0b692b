namespace RirazOvuviru;

public abstract class CardParameterView : SceneComponent, IItemParameterView<ICard>
{
    public abstract bool RequireUpdate(ICard item);

    public abstract void UpdateView(ICard item);
}

/// <summary>The card's picture and, for a gem, its kind.</summary>
public sealed class CardIconView(Image icon, Image? iconType = null) : CardParameterView
{
    private string? _cachedEntityKey;

    public override bool RequireUpdate(ICard item) => item.Key != _cachedEntityKey;

    public override void UpdateView(ICard item)
    {
        var sprite = GameArt.Cards[item.Icon];
        icon.Sprite = sprite;
        icon.Active = sprite is not null;
        if (iconType is not null)
        {
            var badge = item.CardType == CardType.Gem ? CardView.GemTypeIcon(item.GemType) : null;
            iconType.Sprite = badge;
            iconType.Active = badge is not null;
        }

        _cachedEntityKey = item.Key;
    }
}

/// <summary>"x" and the amount, shown only for more than one.</summary>
public sealed class CardAmountView(Element amountPanel, Label amountText) : CardParameterView
{
    private int _cachedAmount = -1;

    public override bool RequireUpdate(ICard item) => item.Amount != _cachedAmount;

    public override void UpdateView(ICard item)
    {
        var shown = item.Amount > 1;
        if (amountPanel.Active != shown)
            amountPanel.Active = shown;
        if (shown)
            amountText.Text = "x" + item.Amount;
        _cachedAmount = item.Amount;
    }
}

/// <summary>A picture by the card's rarity.</summary>
public sealed class CardRarityView(Sprite?[] spritesStorage, Image image) : CardParameterView
{
    private Rarity _cachedRarity = Rarity._Count;

    public override bool RequireUpdate(ICard item) => item.Rarity != _cachedRarity;

    public override void UpdateView(ICard item)
    {
        image.Sprite = CardView.GetSpriteForRarity(item.Rarity, spritesStorage);
        _cachedRarity = item.Rarity;
    }
}

/// <summary>A light card item built from parameter views instead of a whole tile.</summary>
public abstract class CardItemView : ItemView<ICard>;

/// <summary>A view that can ask its list for information about its item.</summary>
public interface IInfoEventHolder<out T>
{
    event Action<T>? InfoClickEvent;
}

/// <summary>The card's whole tile, drawn again only for another card.</summary>
public sealed class CardTileView(CardView tile) : CardParameterView
{
    public override bool RequireUpdate(ICard item) => !ReferenceEquals(tile.Item, item);

    public override void UpdateView(ICard item) => tile.Show(item);
}
