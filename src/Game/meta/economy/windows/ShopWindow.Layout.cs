/*
 * Builds the shop page: a row of tabs, one page per category, the sale countdown and the container
 * for random boxes. Layout walks PageKinds, has PageList build each page and records it in the
 * page list together with its tab. The daily page also gets the reset panel, whose fields are set
 * only there. Texts, prices and items are left empty here.
 */
namespace RirazOvuviru;

public partial class ShopWindow : ITemplate
{
    private const string LootboxTabIcon = "Chest";
    private const string SaleTabIcon = "Sparkle";

    /// <summary>
    /// Filled by Layout in the order of PageKinds, which is also the order of the tabs.
    /// </summary>
    private readonly List<Page> _pages = [];
    private LocalizationText _titleText = null!;
    private Element _randomBoxContainer = null!;
    private Element _saleCountdown = null!;
    private Label _saleCountdownText = null!;
    private Label _resetCountdown = null!;
    private PriceView _resetPrice = null!;
    private Button _resetButton = null!;
    private Image _traderPicture = null!;
    private Image? _lootboxTabIcon;

    public Button ResetButton => _resetButton;

    public PriceView ResetPrice => _resetPrice;

    public Label ResetCountdown => _resetCountdown;

    public Element SaleCountdown => _saleCountdown;

    public Label SaleCountdownText => _saleCountdownText;

    public Element RandomBoxContainer => _randomBoxContainer;

    public Element Layout()
    {
        var tabs = new ToggleGroup();
        var tabRow = Kit.Row().Spaced(10);
        var pageArea = new Element("Pages").Wide().Growing();
        foreach (var (category, icon, prefab, cell) in PageKinds())
        {
            // Declared before it is assigned because the handler refers to it. Being inside the
            // loop, each tab's handler captures its own variable, and it reads the toggle only
            // when it is called.
            Toggle tab = null!;
            tab = Kit.Tab("Shop/Tab/" + category, tabs, _ => OnTabValueChanged(tab), icon);
            // Looked up by the icon's name, so the field stays null if the tab has no image called
            // "Chest".
            if (category == LootboxCategory)
                _lootboxTabIcon = tab.Find(icon) as Image;
            tabRow.AddChild(tab);
            var page = PageList(category, tab, prefab, cell);
            pageArea.AddChild(page.List);
            _pages.Add(page);
        }

        _randomBoxContainer = Kit.Row().Spaced(12).At(Anchor.TopRight, 0, -6);
        _randomBoxContainer.Name = "RandomBoxes";
        _saleCountdownText = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        _saleCountdownText.Name = "SaleTime";
        _saleCountdown = new Image(SalePill) { Padding = new Insets(12, 3, 16, 3), IgnoresInput = true, Name = "Sale" }
            .Holding(Kit.Row(Kit.Icon("Sparkle", 24), Kit.Text("Shop/SaleEnds", Theme.BodySize, FontWeight.Bold), _saleCountdownText).Spaced(8));
        _traderPicture = new Image { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Trader" }.Sized(220, 300).At(Anchor.BottomLeft, 0, 0);
        var header = new Element("Header").Wide().Sized(null, 56).Holding(tabRow.At(Anchor.Left), _randomBoxContainer);
        var body = Kit.Column(header, _saleCountdown, pageArea).Spaced(12);
        var root = Kit.Page("", BackOrClose, new Element("Shop").Fill().Holding(_traderPicture, body.Fill()));
        // Kit.Page does not hand back its title, so it is taken as the last label in the tree. A
        // label that came later in that order would be picked instead, and the forced non-null
        // result relies on the title having a LocalizationText.
        _titleText = root.Tree().OfType<Label>().Last().GetComponent<LocalizationText>()!;
        return root;
    }

    /// <summary>
    /// To add a category, add a row here: its key also forms the tab's text key, "Shop/Tab/" plus
    /// the category, and names the page element. The cell size must fit the view that the prefab
    /// makes, which is why the featured row has its own.
    /// </summary>
    private static IEnumerable<(string Category, string Icon, Func<ShopItemView> Prefab, Vector2 Cell)> PageKinds() =>
    [
        (DailyCategory, "Clock", ShopItemView.Create, ShopItemView.Size),
        (LootboxCategory, LootboxTabIcon, ShopLootboxView.Create, ShopItemView.Size),
        (FeaturedCategory, "Star", ShopFeaturedItemView.Create, ShopFeaturedItemView.FeaturedSize),
        (CurrencyCategory, "Gem", ShopCurrencyView.Create, ShopItemView.Size),
    ];

    private Page PageList(string category, Toggle tab, Func<ShopItemView> prefab, Vector2 cell)
    {
        var grid = new GridLayout { CellSize = cell, Spacing = new Vector2(16), RowAlignment = 0.5f, Name = "Items" }.Wide();
        var scroll = ScrollHints.Attach(new ScrollView(grid) { Name = "Scroll" }).Wide().Growing();
        var noContent = Kit.Caption("Shop/NoContent");
        noContent.Name = "NoContent";
        noContent.Active = false;
        var column = Kit.Column().Spaced(12).Fill();
        // The reset panel sits above the scroll view, so it stays in place while the items scroll.
        // Without a daily row in PageKinds the reset fields would remain null.
        if (category == DailyCategory)
            column.AddChild(ResetPanel());
        column.AddChild(scroll);
        var list = new Element(category).Fill().Holding(column, noContent);
        var collection = list.AddComponent(new ShopItemsController(grid, prefab) { DefaultSelect = false });
        // The pages all fill the same area, so each starts hidden until its tab is chosen.
        list.Active = false;
        return new Page(category, tab, collection, list, noContent);
    }

    /// <summary>
    /// Sets the countdown, price and button fields as it builds the row, so it is meant to run once
    /// per layout.
    /// </summary>
    private StackLayout ResetPanel()
    {
        _resetCountdown = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        _resetCountdown.Name = "ResetTime";
        var amount = Kit.Text("", Theme.BodySize, FontWeight.Heavy);
        var icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Sized(26, 26);
        var pill = new Image(Theme.PricePill) { Padding = new Insets(8, 3, 14, 3), Name = "Price" }.Holding(Kit.Row(icon, amount).Spaced(6));
        // The price view is given the label and icon inside the pill, so setting a price through
        // it updates both.
        _resetPrice = pill.AddComponent(new PriceView(amount, icon));
        _resetButton = Kit.Button("Shop/Reset", OnResetClick, Tone.Gold, "Next");
        // Puts the price inside the button, next to its text. This relies on Kit.Button naming its
        // text element "Label" and would throw if that name changed.
        _resetButton.Find("Label")!.Parent!.AddChild(pill);
        var timer = new Image(Theme.PricePill) { Padding = new Insets(10, 3, 14, 3), IgnoresInput = true }
            .Holding(Kit.Row(Kit.Icon("Clock", 24), Kit.Text("Shop/NewItemsIn", Theme.BodySize, FontWeight.Bold), _resetCountdown).Spaced(8));
        var row = Kit.Row(timer, _resetButton).Spaced(14);
        row.Name = "Reset";
        return row;
    }

    /// <summary>
    /// Shared by all shop windows; both ends of the gradient are slightly see-through at 0.9 alpha.
    /// </summary>
    private static readonly Box SalePill = new(Theme.DestroyTop.WithAlpha(0.9f), Theme.DestroyBottom.WithAlpha(0.9f)) { Radius = 100 };
}
