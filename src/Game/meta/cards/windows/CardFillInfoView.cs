/*
 * Plays the shard bars of a reward, one tower or spell after another. The outer PlayFill counts
 * back from the owned card's present progress to where its bar stood before, and hands each
 * stretch to the inner PlayFill, which moves the slider frame by frame. Both read _showNext, which
 * the Next button raises through ShowNext to cut a fill and its pause short. Disabling the
 * component stops its routines and enabling it makes the panel transparent again, so the owner has
 * to be active before a fill is started.
 */
using System.Collections;

namespace RirazOvuviru;

/// <summary>One card's progress bar growing from before a reward to after it, marked when it reaches full.</summary>
public sealed class CardFillInfoView : SceneComponent
{
    private Element _root = null!;
    private Label _name = null!;
    private Image _icon = null!;
    private Image _frame = null!;
    private Label _progress = null!;
    private Element _upgradeIcon = null!;
    private Slider _slider = null!;
    private bool _showNext;

    public event Action? OnShowCompleted;

    public Element RectTransform => _root;

    public bool ProgressShown { get; private set; }

    public float Shown => _slider.Value;

    public string ProgressText => _progress.Text;

    public bool Greyed => _frame.IsGrey;

    public static CardFillInfoView Create()
    {
        var view = new CardFillInfoView();
        view.Build().AddComponent(view);
        return view;
    }

    /// <summary>Ends the running fill at once and skips the pause after it.</summary>
    public void ShowNext() => _showNext = true;

    public IEnumerator PlayFill(ICard[]? cards, float duration, float pause)
    {
        foreach (var received in cards ?? [])
        {
            if (received.CardType is not (CardType.Tower or CardType.Magic))
                continue;
            _root.Alpha = 1;
            _frame.IsGrey = false;
            if (Core.PlayerProfile?.Collection.FirstOrDefault(card => card.Key == received.Key) is not { } owned)
                continue;
            // The owned card already counts the reward, so the start is found by going back: 12
            // shards after receiving 5 began at 7, while 2 after receiving 5 gives -3, which means
            // that a bar was completed on the way.
            var from = owned.Progress - received.Amount;
            if (from < 0)
            {
                // The shards went past the earlier bar, which then restarted: finish that one first.
                var earlier = Cards.MaxProgress(received);
                _frame.IsGrey = true;
                // With -3 and an earlier bar of 10 this runs from 7 to 10, without the upgrade
                // mark; the main fill then goes from 0 to 2.
                yield return PlayFill(received, from + earlier, earlier, earlier, 0.5f, false);
                from = 0;
            }

            _frame.IsGrey = owned.Level == 0;
            yield return PlayFill(owned, from, owned.Progress, Cards.MaxProgress(owned), duration, true);
            if (!_showNext)
                yield return Wait.Seconds(pause);
        }

        // Lets a frame pass even for a null or empty list, so the event is not raised in the
        // routine's very first step.
        yield return null;
        OnShowCompleted?.Invoke();
    }

    public IEnumerator PlayFill(ICard card, int from, int to, int levelMax, float duration, bool showUp)
    {
        // Equal ends would make the step zero, and the loop below would then run until Next was
        // pressed.
        if (from == to)
            yield break;
        _name.Text = Localization.Localize(card.Key, "Name") ?? "";
        _upgradeIcon.Active = false;
        ProgressShown = false;
        _icon.Sprite = GameArt.Cards[card.Icon];
        _frame.Sprite = Theme.CardFrame(card.Rarity);
        // A card whose next level needs no shards shows a full bar.
        var max = Math.Max(levelMax, 1);
        var (current, target) = ((float)from / max, (float)to / max);
        // Share of the bar per second: 7 to 10 of 10 in half a second is 0.3 / 0.5 = 0.6. The
        // floor on the duration keeps a zero from dividing.
        var step = (target - current) / MathF.Max(duration, 0.001f);
        _showNext = false;
        while (current <= target && !_showNext)
        {
            _slider.Value = current;
            // Turns the share back into shards: on the way to 8 of 10, a bar at 0.5 reads 0.5 /
            // 0.8 * 8 = 5.
            _progress.Text = MathF.Abs(current) < 0.00005f ? "0/" + levelMax : (current / target * to).ToString("F0") + "/" + levelMax;
            current += step * GameTime.Delta;
            // Tested after the step, so that a fill ending exactly at 1 is still marked before the
            // loop ends.
            if (showUp && current >= 1 && !_upgradeIcon.Active)
            {
                _upgradeIcon.Active = true;
                ProgressShown = true;
            }

            yield return null;
        }

        // The loop stops a step short of the end, or wherever Next cut it, so the exact end is
        // written here.
        _slider.Value = target;
        _progress.Text = to + "/" + levelMax;
    }

    protected override void OnEnabled()
    {
        _root.Alpha = 0;
        _upgradeIcon.Active = false;
    }

    protected override void OnDisabled() => StopAllRoutines();

    private Element Build()
    {
        _name = Kit.Heading();
        _name.Name = "Name";
        _icon = new Image { Fit = ImageFit.Contain, IgnoresInput = true }.Fill().Margined(6);
        _frame = new Image(Theme.CardFrame(Rarity.Common)) { Name = "Frame" }.Sized(84, 84).Holding(_icon);
        _progress = Kit.BarText(Theme.SmallSize + 2);
        _progress.Name = "Progress";
        _slider = Kit.Bar(Tone.Confirm, 28).Sized(300, 28);
        _slider.AddChild(_progress.Fill());
        _upgradeIcon = Kit.Icon("Up", 34).Hidden();
        _upgradeIcon.Name = "Upgrade";
        var next = Kit.IconButton("Next", ShowNext, Tone.Neutral, 52);
        _root = Kit.Panel(Kit.Row(_frame, Kit.Column(_name, Kit.Row(_slider, _upgradeIcon).Spaced(8)).Spaced(6), next).Spaced(18));
        _root.Name = "CardFill";
        return _root;
    }
}
