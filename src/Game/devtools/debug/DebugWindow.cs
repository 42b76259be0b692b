/*
 * Keeps named developer actions and runs them from buttons, switches or keys. AddAction files each
 * action in its category's list for drawing, under a combined key for clicks, and under a hot key
 * if it has one. OnShow registers the actions while there are none, and choosing a tab sets
 * CurrentCategory and rebuilds the grid from that category's list. Actions get the window's
 * Context when they run, and those that need a number parse the count field, which is written from
 * DebugWindowContext.CountValue.
 */
using System.Globalization;

namespace RirazOvuviru;

/// <summary>
/// The developers' cheats, by category, as buttons or on/off switches, with a number that some of them read and hot
/// keys that run them while the window is open.
/// </summary>
public partial class DebugWindow : UIWindow<DebugWindowContext>
{
    public const string Global = "Global";
    public const string Battle = "Battle";

    private readonly Dictionary<string, List<NamedAction>> _actionsByCategories = [];
    private readonly Dictionary<string, NamedAction> _actions = [];
    private readonly Dictionary<Key, List<NamedAction>> _keyCodeActions = [];
    private readonly List<string> _categoryOrder = [];

    public string? CurrentCategory { get; private set; }

    /// <summary>The number field's text.</summary>
    public string CountText => _countField.Text;

    public IReadOnlyList<string> Categories => _categoryOrder;

    public void AddAction(string category, string actionName, Action action, Key key = Key.None) =>
        AddAction(category, actionName, _ => action(), null, null, key);

    public void AddAction(string category, string actionName, Action<DebugWindowContext?> action, Key key = Key.None) =>
        AddAction(category, actionName, action, null, null, key);

    /// <summary>
    /// Names must differ within a category: clicks find actions through _actions, where a second
    /// entry with the same key replaces the first. A category's first action also creates its tab,
    /// so tabs stand in order of first registration. A null isOn makes a plain button, and a null
    /// group makes a switch that refreshes only itself.
    /// </summary>
    public void AddAction(string category, string actionName, Action<DebugWindowContext?> action, Func<DebugWindowContext?, bool>? isOn, string? group, Key key = Key.None)
    {
        if (!_actionsByCategories.TryGetValue(category, out var list))
        {
            _actionsByCategories[category] = list = [];
            _categoryOrder.Add(category);
            _categoriesContainer.AddChild(CategoryTab(category));
        }

        var named = new NamedAction(actionName, group, action, isOn);
        list.Add(named);
        _actions[ActionKey(category, actionName)] = named;
        if (key != Key.None)
        {
            if (!_keyCodeActions.TryGetValue(key, out var keyed))
                _keyCodeActions[key] = keyed = [];
            keyed.Add(named);
        }
    }

    public static string ActionKey(string category, string actionName) => category + "_" + actionName;

    /// <summary>
    /// Moving from Global to Battle can raise two changes, and either order ends the same. If
    /// Battle turns on first, Global's turning off no longer matches CurrentCategory and is
    /// ignored; if Global turns off first, the category is null until Battle sets it.
    /// </summary>
    public void OnCategoryValueChanged(Toggle toggle)
    {
        if (toggle.IsOn && toggle.Name != CurrentCategory)
            CurrentCategory = toggle.Name;
        else if (!toggle.IsOn && toggle.Name == CurrentCategory)
            CurrentCategory = null;
        else
            return;
        ShowCurrentCategory();
    }

    public void ShowCurrentCategory()
    {
        if (CurrentCategory is null || !_actionsByCategories.TryGetValue(CurrentCategory, out var list))
        {
            _categoryContent.Active = false;
            return;
        }

        _categoryContent.Active = true;
        // Destroying goes over a copy, so the removal of children cannot disturb the loop.
        foreach (var child in _categoryActions.Children.ToList())
            child.Destroy();
        _categoryName.Text = CurrentCategory;
        foreach (var action in list)
        {
            var key = ActionKey(CurrentCategory, action.Name);
            _categoryActions.AddChild(action.IsOn is { } isOn ? ActionToggle(key, action.Name, isOn(Context)) : ActionButton(key, action.Name));
        }
    }

    public void OnActionClick(Button button)
    {
        if (_actions.TryGetValue(button.Name, out var action))
            action.Action(Context);
    }

    public void OnActionToggleClick(Toggle toggle)
    {
        if (!_actions.TryGetValue(toggle.Name, out var action))
            return;
        // The action runs first and the switch then takes its state from isOn, so an action that
        // changed nothing leaves the switch showing the real state.
        action.Action(Context);
        if (action.IsOn is not { } isOn)
            return;
        if (action.Group is null)
        {
            toggle.IsOn = isOn(Context);
            return;
        }

        // One member of a group may change the others, so the group's switches on show are read
        // again; those in another category are read when their tab is drawn.
        foreach (var other in _categoryActions.Tree().OfType<Toggle>())
        {
            if (_actions.TryGetValue(other.Name, out var its) && its.Group == action.Group && its.IsOn is { } itsOn)
                other.IsOn = itsOn(Context);
        }
    }

    /// <summary>
    /// Text that is no int, such as "abc" or a number too large, leaves CountValue as it was, and
    /// the field is rewritten from it. With CountValue at 5, "abc" shows 5 again, while "007"
    /// stores and shows 7.
    /// </summary>
    public void OnCountFieldEndEdit(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            DebugWindowContext.CountValue = count;
        _countField.Text = DebugWindowContext.CountValue.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Registers the global cheats, once for the window's life.</summary>
    protected virtual void RegisterActions()
    {
        AddAction(Global, "Reset pvp", _ => Core.PlayerProfile?.PvpManager.ResetPvps());
        AddAction(Global, "Add user pvp points", _ =>
        {
            if (ReadCount() is { } points && Core.PlayerProfile?.PvpManager is { CurrentPvp: { } pvp } league && pvp.GetClientUser() is { } user)
                league.AddUserScore(user.Name, points);
        });
        AddAction(Global, "Clear player prefs", Prefs.DeleteAll);
        AddAction(Global, "Set endls tower", _ =>
        {
            if (ReadCount() is { } level)
                Core.PlayerProfile?.DynamicVariables.SetFloat(DynamicVariablesManager.EndlessTowerLevel, level);
        });
    }

    /// <summary>Switches that only a battle started by a developer's test scene has.</summary>
    protected virtual void RegisterBattleActions()
    {
        if (Context?.Session?.SessionLogic is not TestSessionLogic { TestSessionManager: { } host })
            return;
        // Only host.Loop is flipped here; TestSessionLogic compares it in its own update and
        // passes a change on to the entities' movers.
        AddAction(Battle, "Creeps walk in a loop", _ => host.Loop = !host.Loop, _ => host.Loop, null);
    }

    protected override void OnShow()
    {
        if (_actions.Count == 0)
        {
            RegisterActions();
            RegisterBattleActions();
        }
        OnCountFieldEndEdit(DebugWindowContext.CountValue.ToString(CultureInfo.InvariantCulture));
        // Turning the first tab on draws the grid through OnCategoryValueChanged, so the direct
        // call is for a category that is already chosen, or for no tabs at all.
        if (CurrentCategory is null && _categoriesContainer.Children.OfType<Toggle>().FirstOrDefault() is { } first)
            first.IsOn = true;
        else
            ShowCurrentCategory();
    }

    protected override void OnUpdate()
    {
        if (!Shown || _keyCodeActions.Count == 0)
            return;
        // Actions sharing a key run in the order they were added. They must not register hot keys
        // themselves, as that can change a collection being walked here.
        foreach (var (key, actions) in _keyCodeActions)
        {
            if (!Input.WasPressed(key))
                continue;
            foreach (var action in actions)
                action.Action(Context);
        }
    }

    private int? ReadCount() =>
        int.TryParse(CountText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count : null;

    private void Step(int by) => OnCountFieldEndEdit((DebugWindowContext.CountValue + by).ToString(CultureInfo.InvariantCulture));

    public sealed record NamedAction(string Name, string? Group, Action<DebugWindowContext?> Action, Func<DebugWindowContext?, bool>? IsOn);
}
