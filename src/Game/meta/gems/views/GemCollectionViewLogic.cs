/*
 * Turns the stacks and single gems of a gem manager into records, lets the owner's filters and
 * ordering thin and sort them, and shows each record in a reusable cell. UpdateGemCardViews
 * rebuilds the whole list, while UpdateGemCardView and UpdateGemGroupView redraw one cell in
 * place. A click on a cell only raises an event, and the owner decides what it means. The
 * selection is kept in two places: the chosen cells in SelectedGroupViews, and the SelectedCount
 * that each stack carries itself.
 */
namespace RirazOvuviru;

/// <summary>
/// The player's gems as a grid: a cell per stack of identical free gems and one per gem that cannot be stacked. It
/// keeps which cells are selected, and how many of a stack, and tells its owner of clicks and of every cell it redraws.
/// </summary>
public sealed class GemCollectionViewLogic(Element container, Func<GemGroupDecorator> cellPrefab) : SceneComponent
{
    private readonly CollectionView<GemGroupDecorator> _gemGroupViews = new(container, cellPrefab);
    private readonly List<GemViewData> _cellData = [];

    public event Action<GemGroupDecorator>? OnGemCardClicked;

    public event Action<GemGroupDecorator>? OnGemGroupClicked;

    public event Action<IGemCard>? OnGemCardInfoClickEvent;

    public event Action<GemGroup>? OnGemGroupInfoClickEvent;

    /// <summary>
    /// Raised at the end of each redraw of a single gem's cell. Cells are reused and the grid does
    /// not reset Greyscale or Locked, so a handler that turns them on must also turn them off.
    /// </summary>
    public event Action<GemGroupDecorator, IGemCard>? OnGemCardUpdated;

    public event Action<GemGroupDecorator, GemGroup>? OnGemGroupUpdated;

    /// <summary>
    /// Raised only by DecreaseGroupSelection, after the redraw; SelectGem and
    /// ClearGemCardSelections change the count without it.
    /// </summary>
    public event Action<GemGroupDecorator, GemGroup>? OnGemGroupSelectionCountChanged;

    /// <summary>The gems shown; the player's when not set.</summary>
    public GemCardsManager? Gems { get; set; }

    /// <summary>
    /// Holds cells, not gems: a redraw sets each cell's selection mark by looking for the cell in
    /// this list.
    /// </summary>
    public List<GemGroupDecorator> SelectedGroupViews { get; } = [];

    /// <summary>
    /// Asked only about gems outside stacks; stacks go through GemGroupFilter. Null lets everything
    /// in.
    /// </summary>
    public Func<GemCard, bool>? GemCardFilter { get; set; }

    public Func<GemGroup, bool>? GemGroupFilter { get; set; }

    /// <summary>Filters and orders the cells; the forge sets one for each of its states.</summary>
    public Func<List<GemViewData>, List<GemViewData>>? ViewOrdering { get; set; }

    /// <summary>The cells in use, in their order.</summary>
    public IEnumerable<GemGroupDecorator> Views => _gemGroupViews.Views.Where(view => view.Owner.Active);

    /// <summary>
    /// Looked up again at each use, so the grid follows a change of profile when Gems is not set.
    /// </summary>
    private GemCardsManager? Manager => Gems ?? Core.PlayerProfile?.GemCards;

    /// <summary>A scrolling grid of cells in rows of <paramref name="columns"/>.</summary>
    public static Element Create(int columns, out GemCollectionViewLogic grid)
    {
        var cells = new GridLayout { Columns = columns, CellSize = GemGroupDecorator.Size, Spacing = new Vector2(8, 10), Name = "GemGrid", Padding = new Insets(10, 10) }.Wide();
        var scroll = new ScrollView(cells) { Name = "Gems" }.Fill();
        grid = scroll.AddComponent(new GemCollectionViewLogic(cells, GemGroupDecorator.Create));
        return scroll;
    }

    public void UpdateGemCardViews()
    {
        if (Manager is not { } manager)
            return;
        var records = new List<GemViewData>();
        // Stacks are recorded before single gems, which is the order handed on when no
        // ViewOrdering is set.
        foreach (var group in manager.GroupsByKey.Values.Where(group => GemGroupFilter?.Invoke(group) ?? true))
            records.Add(Record(data => data.SetGroup(group)));
        // Stacked gems are skipped because the record of their stack already stands for them.
        foreach (var gem in manager.GemById.Values.Where(gem => !gem.IsInGroup && (GemCardFilter?.Invoke(gem) ?? true)))
            records.Add(Record(data => data.SetCard(gem)));
        if (ViewOrdering is { } ordering)
            records = ordering(records);
        _gemGroupViews.ShowCollection(records, (_, data, cell) => ShowCell(data, cell));
        // Cells that show nothing now cannot stay selected.
        SelectedGroupViews.RemoveAll(view => !view.Owner.Active);
    }

    /// <summary>
    /// Filters and ordering are not run again, and a gem without a visible cell is passed over.
    /// </summary>
    public void UpdateGemCardView(IGemCard gemCard)
    {
        if (GetGemCardView(gemCard) is { } cell)
            UpdateGemCard(cell, gemCard);
    }

    /// <summary>
    /// Searches only the active single-gem cells, so a gem that is filtered out gives null, as a
    /// null gem does.
    /// </summary>
    public GemGroupDecorator? GetGemCardView(IGemCard? gemCard) =>
        gemCard is null ? null : Views.FirstOrDefault(view => !view.IsGroup && view.GemCardId == gemCard.Id);

    /// <summary>As the automatic choice of donors picks a gem: a stacked gem adds one to its stack's chosen count.</summary>
    public void SelectGem(IGemCard gemCard)
    {
        GemGroupDecorator? cell;
        if (gemCard.IsInGroup)
        {
            // Key and grade must both match, so a gem of grade 1 is not counted in a grade 0 stack
            // of the same key.
            cell = Views.FirstOrDefault(view => view.IsGroup && view.Group?.Key == gemCard.Key && view.Group.Grade == gemCard.Grade);
            if (cell is null)
                return;
            // The count is raised on the stack itself; the cell's label follows only at the next
            // UpdateGemGroupView.
            cell.Group!.SelectedCount++;
        }
        else
        {
            cell = GetGemCardView(gemCard);
            if (cell is null)
                return;
        }

        cell.Selection = true;
        // A stack picked repeatedly is listed once: three picks from zero give a SelectedCount of
        // 3 and one entry here.
        if (!SelectedGroupViews.Contains(cell))
            SelectedGroupViews.Add(cell);
    }

    public void ClearGemCardSelections()
    {
        foreach (var cell in SelectedGroupViews)
        {
            cell.Selection = false;
            cell.Info.Active = false;
            // The count belongs to the stack, not the cell, so without this the next picks would
            // add to the old number.
            if (cell.IsGroup && cell.Group is { } group)
                group.SelectedCount = 0;
        }

        SelectedGroupViews.Clear();
    }

    public void DecreaseGroupSelection(GemGroupDecorator view)
    {
        if (view.Group is not { } group)
            return;
        // Stops at 0. Going from 1 to 0 brings back the plain total and hides the minus button,
        // but the cell stays in SelectedGroupViews.
        group.SelectedCount = Math.Max(0, group.SelectedCount - 1);
        UpdateGemGroupView(view, group);
        OnGemGroupSelectionCountChanged?.Invoke(view, group);
    }

    public void UpdateGemGroupView(GemGroupDecorator view, GemGroup gemGroup)
    {
        view.Group = gemGroup;
        // An emptied stack hides its cell, which also takes it out of Views.
        view.Owner.Active = gemGroup.Count > 0;
        // With 5 gems and none chosen the cell shows the total alone; with 2 chosen it shows "2/5"
        // and offers the minus button.
        if (gemGroup.SelectedCount <= 0)
        {
            view.Amount.Amount = gemGroup.Count;
            view.CountDecrease.Active = false;
        }
        else
        {
            view.CountDecrease.Active = true;
            view.Amount.AmountLabel.Text = $"{gemGroup.SelectedCount}/{gemGroup.Count}";
        }

        view.Frame.Active = true;
        view.GroupFrame.Active = gemGroup.Count >= 2;
        view.Selection = SelectedGroupViews.Contains(view);
        OnGemGroupUpdated?.Invoke(view, gemGroup);
    }

    private static GemViewData Record(Action<GemViewData> fill)
    {
        var data = new GemViewData();
        fill(data);
        return data;
    }

    private void ShowCell(GemViewData data, GemGroupDecorator cell)
    {
        if (data.IsGroup && data.Group is { } group)
        {
            SetUpGroup(cell, group);
            UpdateGemGroupView(cell, group);
        }
        else if (data.Card is { } gem)
        {
            // The fixed parts and listeners are redone only when the cell held a stack or another
            // gem. UpdateGemCard stores the id that this test compares, so it has to run after it.
            if (cell.IsGroup || cell.GemCardId != gem.Id)
                SetUpGem(cell, gem);
            UpdateGemCard(cell, gem);
        }
    }

    /// <summary>
    /// Fills what stays the same for a stack; UpdateGemGroupView must follow, as it settles the
    /// count and the minus button.
    /// </summary>
    private void SetUpGroup(GemGroupDecorator cell, GemGroup group)
    {
        (cell.Group, cell.GemCardId, cell.IsGroup) = (group, -1, true);
        var setting = group.CardSetting;
        // A stack without a card setting still gets a cell, with a common frame and no drawing.
        var rarity = setting?.Rarity ?? Rarity.Common;
        cell.GemIcon.Sprite = setting is null ? null : GameArt.Cards[setting.Icon];
        cell.Frame.Sprite = cell.GroupFrame.Sprite = Theme.CardFrame(rarity);
        cell.Frame.Active = true;
        cell.GroupFrame.Active = group.Count > 1;
        cell.GemTypeIcon.Sprite = GemLooks.KindSymbol(setting?.GemType ?? GemType.None);
        GemLooks.ShowStars(cell.Stars, group.Grade);
        cell.ProgressBar.Active = false;
        cell.CurrentProgress.Text = "";
        cell.Amount.Amount = 0;
        cell.CountDecrease.Active = true;
        // The handlers read the cell's group at the time of the click, so they follow a group that
        // UpdateGemGroupView has put in since.
        cell.SetListeners(() => OnGemGroupClicked?.Invoke(cell), () => DecreaseGroupSelection(cell), () => OnGemGroupInfoClickEvent?.Invoke(cell.Group!));
    }

    private void SetUpGem(GemGroupDecorator cell, IGemCard gem)
    {
        (cell.IsGroup, cell.Group) = (false, null);
        cell.GemIcon.Sprite = GameArt.Cards[gem.Icon];
        cell.Frame.Active = true;
        cell.GroupFrame.Active = false;
        cell.Frame.Sprite = Theme.CardFrame(gem.Rarity);
        cell.GemTypeIcon.Sprite = GemLooks.KindSymbol(gem.GemType);
        cell.Amount.Amount = 0;
        var belowTop = gem.Grade < gem.GradeMax;
        cell.ProgressBar.Active = belowTop;
        cell.CurrentProgress.Active = belowTop;
        cell.CountDecrease.Active = false;
        // Only the id is captured: the click looks up the manager's present gem, and raises
        // nothing if that gem is gone.
        var id = gem.Id;
        cell.SetListeners(() => OnGemCardClicked?.Invoke(cell), null, () =>
        {
            if (Manager?.GemById.GetValueOrDefault(id) is { } own)
                OnGemCardInfoClickEvent?.Invoke(own);
        });
    }

    private void UpdateGemCard(GemGroupDecorator cell, IGemCard gem)
    {
        cell.GemCardId = gem.Id;
        GemLooks.ShowStars(cell.Stars, gem.Grade);
        var inside = gem.UpgradeSetting.GetGradeProgress(gem);
        var width = gem.UpgradeSetting.GetRelGradeProgressMax(gem.Grade);
        cell.CurrentProgress.Text = $"{inside}/{width}";
        // The cast keeps the fraction: 30 of 120 fills a quarter, where integer division would
        // give 0. A width of 0 leaves the bar empty instead of dividing by zero.
        cell.ProgressBar.Value = width > 0 ? MathEx.Clamp01(inside / (float)width) : 0;
        cell.Selection = SelectedGroupViews.Contains(cell);
        OnGemCardUpdated?.Invoke(cell, gem);
    }
}
