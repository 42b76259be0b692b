/*
 * Draws the row of strengthened cards in the briefing. The list controller makes views with
 * Create, and Show then fills each from the rows that LevelBuffs finds in its start entity. A
 * click on the view's button is raised as the view's own click event.
 */
using System.Globalization;
using RirazOvuviru.Entities;

namespace RirazOvuviru;

/// <summary>One card that a level strengthens: its picture in the frame of its rarity and the buff, as "Damage x1.5".</summary>
public sealed class StartEntityDataView(Button button, Label paramNameTitle, Image icon, Image border) : ItemView<SpawnEntitySetting>
{
    private SpawnEntitySetting? _item;
    private bool _selected;

    public override SpawnEntitySetting? Item => _item;

    public override bool Selected
    {
        get => _selected;
        set => _selected = value;
    }

    public Label ParamNameTitle { get; } = paramNameTitle;

    public Image Icon { get; } = icon;

    /// <summary>
    /// The value is a percentage added to the base: 50 gives 50 / 100 + 1, shown as "x1.5", and -20
    /// gives "x0.8".
    /// </summary>
    public static string BuffText(ComponentCustomData modifier) =>
        Localization.Localize("Buff/" + modifier.StringParam + "/ShortName") + " x"
        + (modifier.FloatParam / 100 + 1).ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>
    /// The item is stored before the checks, so Item reports it even when its card is unknown. In
    /// that case the error is logged and the earlier picture and text stay.
    /// </summary>
    public override void Show(SpawnEntitySetting item)
    {
        _item = item;
        if (LevelBuffs.Row(item, CustomDataKey.CardKey) is not { } cardRow)
        {
            Log.Error(" No card data for start entity " + item.EntityKey);
            return;
        }

        if (Cards.GetCardSetting(cardRow.StringParam) is not { } setting)
        {
            Log.Error(" No card settings for card " + cardRow.StringParam);
            return;
        }

        Icon.Sprite = GameArt.Cards[setting.Icon];
        border.Sprite = Theme.CardFrame(setting.Rarity);
        if (LevelBuffs.Row(item, CustomDataKey.ModifierType) is { } modifier)
            ParamNameTitle.Text = BuffText(modifier);
    }

    protected override void OnCreated() => button.Clicked += RaiseClickEvent;

    public static StartEntityDataView Create()
    {
        // The pictures ignore input so that a press on them reaches the button around them.
        var border = new Image(Theme.CardFrame(Rarity.Common)) { IgnoresInput = true }.Sized(84, 84);
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Icon" }.Fill().Margined(8);
        border.Holding(new Image(Theme.Well) { IgnoresInput = true }.Fill().Margined(5), icon);
        var title = Kit.Text("", Theme.SmallSize + 1, FontWeight.Heavy);
        title.Name = "Buff";
        var button = new Button { Name = "BuffedCard" }.Holding(Kit.Column(border, title).Spaced(4));
        button.AddComponent(new ButtonFeel());
        // The view is a component of the very button it listens to, so both belong to one element.
        return button.AddComponent(new StartEntityDataView(button, title, icon, border));
    }
}

/// <summary>The cards a level strengthens, in scenario order.</summary>
public sealed class BuffedCardsListController(Element container)
    : ItemListController<StartEntityDataView, SpawnEntitySetting>(container, StartEntityDataView.Create)
{
    public Element Container { get; } = container;
}
