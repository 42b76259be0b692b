namespace RirazOvuviru;

/// <summary>
/// A card's gem slots in up to three rows, the views kept from card to card. A click on a slot raises its index.
/// </summary>
public sealed class CardGemsController(Element parking, Element[] rows, Func<GemSlotView> slotViewPrefab) : SceneComponent
{
    private readonly List<GemSlotView> _slotViews = [];

    public event Action<int>? SlotClickEvent;

    public ICard? Card { get; private set; }

    public IReadOnlyList<GemSlotView> SlotViews => _slotViews;

    public Element[] Rows { get; } = rows;

    /// <summary>The row that slot <paramref name="index"/> of <paramref name="count"/> slots stands in, so that the rows look balanced.</summary>
    public static int RowOf(int index, int count) => count switch
    {
        <= 3 => 1,
        4 => index < 2 ? 0 : 2,
        5 => index < 1 ? 0 : index < 4 ? 1 : 2,
        6 => index < 3 ? 0 : index < 5 ? 1 : 2,
        7 => index < 2 ? 0 : index < 5 ? 1 : 2,
        8 or 9 => index < 3 ? 0 : index < 6 ? 1 : 2,
        _ => index < count / 3 ? 0 : index < 2 * (count / 3) ? 1 : 2,
    };

    public void Show(ICard card)
    {
        Card = card;
        var slots = card.GetGemSlots() ?? [];
        for (var i = 0; i < slots.Length; i++)
        {
            var row = Rows[RowOf(i, slots.Length)];
            GemSlotView view;
            if (i < _slotViews.Count)
            {
                view = _slotViews[i];
                if (view.Owner.Parent != row)
                    view.RectTransform.SetParent(row);
            }
            else
            {
                view = slotViewPrefab();
                row.AddChild(view.Owner);
                // The background keeps the rarity of the card that the view was made for.
                view.UpdateBack(card.Rarity);
                view.ClickEvent += OnSlotClick;
                _slotViews.Add(view);
            }

            view.Owner.Active = true;
            view.Show(new GemSlot { Index = i, Setting = slots[i], GemCard = card.GetGem(i), Available = Cards.GemSlotIsAvailable(card, i) });
        }

        for (var i = slots.Length; i < _slotViews.Count; i++)
        {
            _slotViews[i].Owner.Active = false;
            if (_slotViews[i].Owner.Parent != parking)
                _slotViews[i].RectTransform.SetParent(parking);
        }

        foreach (var row in Rows)
            row.Active = row.Children.Any(child => child.Active);
    }

    public void ShowSelected(int slotIndex, bool value)
    {
        if (GetSlotViewByIndex(slotIndex) is { } view)
            view.Selected = value;
    }

    public void ClearSelected()
    {
        foreach (var view in _slotViews.Where(view => view.Owner.Active))
            view.Selected = false;
    }

    public GemSlotView? GetSlotViewByCard(GemType gemType) => _slotViews.Find(view => view.Item?.Setting.SlotType == gemType);

    public GemSlotView? GetSlotViewByIndex(int slotIndex) => slotIndex >= 0 && slotIndex < _slotViews.Count ? _slotViews[slotIndex] : null;

    /// <summary>A row of slots laid out in a column of three rows, with a parking place that is never shown.</summary>
    public static Element Create(out CardGemsController controller)
    {
        var rows = new Element[3];
        for (var i = 0; i < rows.Length; i++)
            rows[i] = Kit.Row().Spaced(8);
        var parking = new Element("Parked") { Active = false };
        var root = Kit.Column(rows).Spaced(6);
        root.Name = "Gems";
        root.AddChild(parking);
        controller = root.AddComponent(new CardGemsController(parking, rows, GemSlotViews.Create));
        return root;
    }

    private void OnSlotClick(ItemView<GemSlot> view)
    {
        if (view.Item is { } slot)
            SlotClickEvent?.Invoke(slot.Index);
    }
}
