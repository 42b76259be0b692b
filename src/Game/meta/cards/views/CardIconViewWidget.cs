/*
 * Shows a card by key alone: setting Key looks up the card's setting and redraws, and an unknown
 * key clears both pictures.
 */
namespace RirazOvuviru;

/// <summary>The bare picture of a card key, with a gem's kind beside it.</summary>
public sealed class CardIconViewWidget(Image? mainIcon, Image? additionalIcon = null) : SceneComponent
{
    private string? _key;

    public string? Key
    {
        get => _key;
        set
        {
            // Setting the same key again costs nothing; the new key is stored first because Redraw
            // reads the field.
            if (_key == value)
                return;
            _key = value;
            Redraw();
        }
    }

    private void Redraw()
    {
        if (Cards.GetCardSetting(_key) is not { } setting)
        {
            mainIcon?.Sprite = null;
            additionalIcon?.Sprite = null;
            return;
        }

        mainIcon?.Sprite = GameArt.Cards[setting.Icon];
        if (setting.GemType != GemType.None)
            additionalIcon?.Sprite = CardView.GemTypeIcon(setting.GemType);
    }
}
