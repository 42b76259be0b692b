/*
 * Drives the list controller, the pooled collection, the long grid and the fill helper inside one
 * spawned stack, and checks which views get created, reused, switched off or destroyed. The nested
 * Controller reports creations and destructions into the test's two lists, while the nested Row
 * just remembers the item it was last shown, so a test can check both the log and the views. Tests
 * of the controller get it from List() and then call Show with changing data.
 */
namespace RirazOvuviru.Tests;

public sealed class ListTests : EngineTest
{
    private readonly Element _container = Scenes.Spawn(new StackLayout(vertical: true).Fill());
    private readonly Element _second = new StackLayout(vertical: true);
    /// <summary>
    /// Holds a fixed word for each creation, so only its count tells anything; _destroyed holds the
    /// items themselves, in order.
    /// </summary>
    private readonly List<string> _created = [];
    private readonly List<string> _destroyed = [];

    /// <summary>
    /// The second stack is itself a child of the first, so tests tell the groups apart by a view's
    /// direct parent and not by its ancestors.
    /// </summary>
    public ListTests() => _container.AddChild(_second);

    private static readonly string[] Five = ["a", "b", "c", "d", "e"];

    private Controller List(bool unselect = false)
    {
        var list = _container.AddComponent(new Controller(_container, _second, this) { Unselect = unselect });
        return list;
    }

    [Fact]
    public void Views_are_reused_by_position_and_the_surplus_destroyed()
    {
        var list = List();
        list.Show(Five[..3]);
        var first = list.Views.ToList();
        // Growing from three items to five adds two views to the three in place, which makes five
        // creations in all and not eight.
        list.Show(Five);
        Assert.Equal(first, list.Views.Take(3));
        Assert.Equal(5, _created.Count);

        // The destroy callbacks are checked straight after Show, but IsDestroyed only once a frame
        // has run.
        list.Show(Five[..2]);
        Assert.Equal(["c", "d", "e"], _destroyed);
        RunFrames();
        Assert.True(first[2].IsDestroyed);
        Assert.Equal(["a", "b"], list.Views.Select(view => view.Item));
    }

    [Fact]
    public void Groups_go_to_their_containers_and_past_the_last_to_the_default()
    {
        var list = List();
        // There are three groups but two containers: the third group has none of its own and lands
        // in the default, which here is also the first container.
        list.Show(["a"], ["b"], ["c"]);
        Assert.Equal([_container, _second, _container], list.Views.Select(view => view.Owner.Parent));
    }

    [Fact]
    public void The_selection_stays_on_its_item_or_falls_back_to_the_first()
    {
        var list = List();
        var changes = new List<string?>();
        list.SelectedItemChanged += changes.Add;
        list.Show(Five);
        list.SelectedItem = "c";
        // Reversed, "c" is still at index 2 and still selected, so no third change is heard.
        list.Show(Five.Reverse());
        Assert.Equal(["a", "c"], changes);
        Assert.True(list.Views[2].Selected);

        // "c" is gone now, so the selection drops to the first item and raises a change. Selecting
        // an item that is not in the list, as below, alters nothing.
        list.Show(["x", "y"]);
        Assert.Equal("x", list.SelectedItem);
        Assert.Equal(["a", "c", "x"], changes);
        list.SelectedItem = "nowhere";
        Assert.Equal("x", list.SelectedItem);
    }

    [Theory]
    [InlineData(false, "b", "clicked b, clicked b")]
    [InlineData(true, null, "clicked b, clicked b")]
    public void Clicking_the_selected_view_again_deselects_only_when_asked(bool unselect, string? selected, string clicks)
    {
        var list = List(unselect);
        var heard = new List<string?>();
        list.ItemClickEvent += item => heard.Add("clicked " + item);
        list.Show(Five);
        list.Views[1].RaiseClickEvent();
        list.Views[1].RaiseClickEvent();
        Assert.Equal(selected, list.SelectedItem);
        Assert.Equal(clicks, string.Join(", ", heard));
    }

    [Fact]
    public void A_pooled_collection_only_switches_views_off()
    {
        var collection = new CollectionView<Row>(_container, () => new Element().AddComponent(new Row()));
        collection.ShowCollection(Five, (_, item, row) => row.Show(item));
        var views = collection.Views.ToList();
        collection.ShowCollection(Five[..3], (_, item, row) => row.Show(item));
        Assert.Equal(views, collection.Views);
        Assert.Equal([true, true, true, false, false], views.Select(view => view.Owner.Active));
        // Null data counts as an empty collection; the type argument is spelled out because null
        // gives the compiler nothing to infer it from.
        collection.ShowCollection<string>(null, (_, _, _) => { });
        Assert.All(views, view => Assert.False(view.Owner.Active));
    }

    [Fact]
    public void The_long_grid_keeps_sixteen_views_and_remaps_them_as_it_scrolls()
    {
        // Rows repeat every 60 units, a cell of 50 and a gap of 10. A viewport of 150 can touch
        // four of them: scrolled by 40 it covers 40 to 190, meeting the rows that start at 0, 60,
        // 120 and 180. Four rows of four columns make the sixteen views.
        var grid = new GridLayout { Columns = 4, CellSize = new Vector2(100, 50), Spacing = new Vector2(10, 10) };
        var viewport = new Element { Height = 150, ClipsChildren = true }.Holding(grid);
        _container.AddChild(viewport);
        var view = new OptimizedCollectionView<Row, string>(grid, viewport, () => new Element().AddComponent(new Row()));
        var data = Enumerable.Range(0, 500).Select(i => i.ToString()).ToList();
        view.SetupCollection(data, (_, item, row) => row.Show(item ?? ""));
        Assert.Equal(125, view.TotalDataRows);
        Assert.Equal(16, view.Views.Count);

        // Positions are shares of the whole scroll and are held between 0 and 1, so 2 means the
        // end and -1 the start.
        view.UpdateCollectionPosition(2);
        Assert.Equal(1, view.relativeProgress);
        Assert.Equal("499", view.Views.Last(row => row.Item != "").Item);
        view.UpdateCollectionPosition(-1);
        Assert.Equal("0", view.Views[0].Item);
        // Scrolling by 120 passes two rows of 60. One is taken up by remapping, so the first view
        // shows item 4, and the other by moving the grid to -60.
        view.ScrollCollection(new Vector2(0, -120));
        Assert.Equal("4", view.Views[0].Item);
        Assert.Equal(-60, grid.LocalPosition.Y, 3);
        Assert.Equal(OptimizedCollectionView<Row, string>.ViewCount, _container.Tree().Count(node => node.GetComponent<Row>() is not null));
    }

    [Fact]
    public void A_fill_grows_views_from_the_template_and_hides_the_surplus()
    {
        var views = new List<Row>();
        var (activated, created) = (new List<string>(), new List<string>());
        // The same views list goes into each fill, which is how later fills find the rows built
        // earlier. Activation is heard for every item shown, creation only for rows newly built.
        void Fill(string[] data) => UIHelper.FillAndFit(views, data, _container, () => new Element().AddComponent(new Row()),
            (_, item) => activated.Add(item), (_, item) => created.Add(item));

        Fill(Five[..2]);
        Fill(Five[..4]);
        Assert.Equal(["a", "b", "c", "d"], created);
        Assert.Equal(["a", "b", "a", "b", "c", "d"], activated);
        Fill(Five[..1]);
        Assert.Equal([true, false, false, false], views.Select(view => view.Owner.Active));
    }

    private sealed class Row : ItemView<string>
    {
        public override bool Selected { get; set; }

        public override string? Item => _item;

        private string? _item;

        public override void Show(string item) => _item = item;
    }

    /// <summary>
    /// The container is passed twice, as the default and as the first group's own; the test
    /// instance comes along so that the overrides can write to its lists.
    /// </summary>
    private sealed class Controller(Element rect, Element second, ListTests test) : ItemListController<Row, string>(
        rect, () => new Element().AddComponent(new Row()), rect, second)
    {
        protected override void OnCreateItem(Row view) => test._created.Add("new");

        /// <summary>
        /// Reads the item from the view, so the callback has to come while the view still holds it.
        /// </summary>
        protected override void OnDestroyItem(Row view) => test._destroyed.Add(view.Item!);
    }
}
