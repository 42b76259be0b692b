/*
 * Fills the loot preview and adds the caller's buttons on each show, then destroys those buttons
 * on close. The close button made by the layout shares their container but is not in `_buttons`,
 * so it survives from one show to the next.
 */
namespace RirazOvuviru;

/// <summary>What some loot keys may give, with their chances, and the buttons that the caller asked for.</summary>
public sealed partial class RewardPreviewWindow : UIWindow<CardPreviewWindowContext>
{
    private readonly List<Button> _buttons = [];

    public LootPreviewWidget LootPreview => _lootPreviewWidget;

    public IReadOnlyList<Button> Buttons => _buttons;

    protected override void OnCreated() => _lootPreviewWidget.OnCardPreview += card => Context?.CardClickCallback?.Invoke(card);

    protected override void OnShow()
    {
        var context = Context!;
        var rows = new List<CardLootPreview>();
        var difficulty = Core.PlayerProfile?.Progress.DifficultyLevel ?? 1;
        // Every key appends to the same list, so several rewards end up in one preview.
        foreach (var key in context.RewardKeys)
            Core.PlayerProfile?.LootManager.GenerateLootPreview(difficulty, key, rows, context.RewardCoef);
        _lootPreviewWidget.Show(rows, baseView: false, showChances: true);

        var titles = context.ButtonTitles ?? [];
        for (var i = 0; i < titles.Length; i++)
        {
            // The callback array may be null or shorter than the titles: with two titles and one
            // callback, the second button gets null and cannot be pressed.
            var callback = context.ButtonCallbacks is { } callbacks && i < callbacks.Length ? callbacks[i] : null;
            var button = Kit.Button(titles[i], () => Press(callback), i == 0 ? Tone.Confirm : Tone.Neutral);
            button.Interactable = callback is not null;
            if (i == 0)
                button.HotKey(Key.Enter);
            _buttonContainer.AddChild(button);
            _buttons.Add(button);
        }
    }

    private void Press(Action? callback)
    {
        // The callback runs while the window is still open, and closing follows it.
        callback?.Invoke();
        Close();
    }

    protected override void OnClose()
    {
        foreach (var button in _buttons)
            button.Destroy();
        _buttons.Clear();
    }

    public void OnMissClick() => Close();
}
