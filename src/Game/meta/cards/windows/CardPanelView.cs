namespace RirazOvuviru;

/// <summary>
/// What the panels about a battle entity and about an enemy share: the name over the description, the card's picture
/// left of the values, and a close button that a lesson can point at once the panel knows its window manager.
/// </summary>
public abstract class CardPanelView : SceneComponent
{
    private UIGraphicElement[] _elements = [];
    private UIWindowsManager? _manager;

    public event Action? CloseEvent;

    // Made by BuildCommon, laid out by each panel.
    protected Label _name = null!;
    protected Label _description = null!;
    protected Image _frame = null!;
    protected Image _art = null!;
    protected Button _closeButton = null!;

    public void SetupWindowsManager(UIWindowsManager? manager)
    {
        if (manager is null || manager == _manager)
            return;
        _manager = manager;
        CardInfoParts.Register(manager, _elements);
    }

    public void Close() => CloseEvent?.Invoke();

    protected static TView Create<TView>() where TView : CardPanelView, new()
    {
        var view = new TView();
        view.Build().AddComponent(view);
        return view;
    }

    protected override void OnDestroyed() => CardInfoParts.Unregister(_manager, _elements);

    protected abstract Element Build();

    /// <summary>The close button, the name, the description and the picture, for <see cref="Build"/> to arrange.</summary>
    protected void BuildCommon()
    {
        var closeKey = new UIGraphicElement("CardInfoCloseButton");
        _closeButton = Kit.CloseButton(Close).HotKey(Key.Escape);
        _closeButton.AddComponent(closeKey);
        _elements = [closeKey];
        _name = Kit.Title();
        _name.Name = "Name";
        _description = Kit.Paragraph();
        _description.Name = "Description";
        _frame = CardInfoParts.Art(out _art);
    }

    /// <summary>The card's level, as large as the values.</summary>
    protected static Label LevelText()
    {
        var level = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        level.Name = "Level";
        return level;
    }

    /// <summary>The picture left of the values, in a panel of this width with the close button at its corner.</summary>
    protected Element Panel(Element values, float width)
    {
        var panel = Kit.Panel(Kit.Row(_frame, values).Spaced(24).Wide()).Sized(width, null);
        panel.AddChild(_closeButton);
        return panel;
    }
}
