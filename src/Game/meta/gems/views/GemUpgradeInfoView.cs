/*
 * Shows a gem's state on the panel and plays the change after a fuse. ShowGemInfo writes the
 * settled state, while the owner calls the smaller Show methods to lay a preview of chosen donors
 * over it. PlayFuse runs a routine that animates from an old progress value to a new one; the gem
 * itself has already changed by then, so the routine only catches the display up. The routine, the
 * tweens and the flare share the progress bar and the _flaring flag, which Stop releases together.
 * Animation moments pass through a list that is published once per fixed step as EventBuffer.
 */
using RirazOvuviru.Entities;
using System.Globalization;

namespace RirazOvuviru;

/// <summary>
/// One gem in full: its name, what it does, its picture in its rarity's frame, its grade, its progress inside the grade
/// and, for a choice of donors, the grade and numbers it would reach. A fuse plays here, grade-up included.
/// </summary>
public sealed partial class GemUpgradeInfoView : SceneComponent
{
    public const string FuseTrigger = "fuse";
    public const string UpgradeEvent = "gem_upgrade";
    public const float FxSeconds = 2;

    /// <summary>
    /// Events gathered since the last fixed step; OnFixedUpdate moves them to EventBuffer.
    /// </summary>
    private readonly List<string> _animationEvents = [];
    /// <summary>
    /// Rows made so far, by list: 0 general, 1 special, 2 magic, 3 tower. FillList reuses them and
    /// adds more when needed.
    /// </summary>
    private readonly List<GemModifierDeltaDecorator>[] _rowLists = [[], [], [], []];
    private Routine? _fuseRoutine;

    public bool IsBusy { get; private set; }

    /// <summary>The events that the panel's animations reported during the last fixed step.</summary>
    public IReadOnlyList<string> EventBuffer { get; private set; } = [];

    public IGemCard? Gem { get; private set; }

    public Button CloseButton => _closeButton;

    public Element ProgressContainer => _progressContainer;

    public Slider GemProgress => _gemProgress;

    public Slider GemPotentialProgress => _gemPotentialProgress;

    public Label ProgressLabel => _progressLabel;

    public DiscreteElementsProgressBar Stars => _stars;

    public Element[] PotentialStars => _potentialStars;

    public Label CurLevelLabel => _curModLevelLabel;

    public Label NextLevelLabel => _nextModLevelLabel;

    public Element ProgressArrow => _progressArrow;

    public Element ModDeltasContainer => _modDeltasContainer;

    /// <summary>The rows of the general, special, magic and tower modifiers.</summary>
    public IReadOnlyList<GemModifierDeltaDecorator> Rows(int list) => _rowLists[list];

    public event Action? CloseEvent;

    public void ShowGemInfo(IGemCard gemCard, bool showUpgradeDelta = false)
    {
        Gem = gemCard;
        _name.Text = Localization.Localize(gemCard.Key, "Name") ?? "";
        _description.Text = DescriptionConstructorHelper.GetGemCardDescription(gemCard);
        // The large art is tried first; when the gem names none, or no picture is found under that
        // name, the icon takes its place.
        _artImage.Sprite = GameArt.Cards[gemCard.Art ?? gemCard.Icon] ?? GameArt.Cards[gemCard.Icon];
        _frame.Sprite = Theme.CardFrame(gemCard.Rarity);
        _kindIcon.Sprite = GemLooks.KindSymbol(gemCard.GemType);
        UpdateGrade(gemCard);

        // Grades count from zero, so a gem at GradeMax has nothing left to gain and its progress
        // bar and level row are hidden.
        var belowTop = gemCard.Grade < gemCard.GradeMax;
        // The modifier container is touched only when the progress part changes its visibility, so
        // showing the gem again within the same situation leaves the rows as ShowModifiersDelta
        // set them.
        if (_progressContainer.Active != belowTop)
            _progressContainer.Active = _modDeltasContainer.Active = belowTop;
        _levelsRow.Active = belowTop;
        var upgrades = gemCard.UpgradeSetting;
        // The bar covers one grade, not the whole progress: its length is the grade's end less its
        // start. With a grade running from 100 to 250, the length is 150.
        _gemProgress.Max = gemCard.CurrentGradeProgressMax() - upgrades.GetGradeProgressMin(gemCard);
        _progressLabel.Text = FormatProgressText(gemCard, 0);
        _gemProgress.Value = upgrades.GetGradeProgress(gemCard);
        _gemPotentialProgress.Value = 0;
        // Levels are shown counting from one, so grade 2 reads as level 3 with level 4 to come.
        if (belowTop)
            ShowLevelsChange((gemCard.Grade + 1).ToString(CultureInfo.InvariantCulture), (gemCard.Grade + 2).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Both numbers are raised by one because grades count from zero: grade 2 of a top grade 4
    /// fills three stars of five.
    /// </summary>
    public void UpdateGrade(IGemCard gemCard) => _stars.ShowProgress(gemCard.Grade + 1, gemCard.GradeMax + 1);

    public static string FormatProgressText(IGemCard gemCard, int add) =>
        FormatProgressText(gemCard.UpgradeSetting.GetGradeProgress(gemCard), gemCard.GradeRelProgressMax(gemCard.Grade), add);

    /// <summary>
    /// With cur 3, add 2 and max 10 the text is "5/10".
    /// </summary>
    public static string FormatProgressText(int cur, int max, int add) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}/{2}", cur + add, "", max);

    /// <summary>
    /// An empty next level means that there is none: its label is blanked and the arrow goes too.
    /// </summary>
    public void ShowLevelsChange(string curModLevel, string nextModeLevel)
    {
        _curModLevelLabel.Text = LevelText(curModLevel);
        _nextModLevelLabel.Text = LevelText(nextModeLevel);
        _progressArrow.Active = !string.IsNullOrEmpty(nextModeLevel);
    }

    /// <summary>The rows of how the gem's numbers change between two grades; the lists stay as they were when a grade has no record.</summary>
    public void ShowModifiersDelta(bool show, IGemCard gem, int grade1, int grade2)
    {
        _modDeltasContainer.Active = show;
        if (!show)
            return;
        // The settings of a grade are stored under the gem's key with the grade number appended,
        // so both grades must have a record before the rows are compared.
        if (GemEntitiesSettingsStorage.Get(gem.Key + grade1) is not { } first || GemEntitiesSettingsStorage.Get(gem.Key + grade2) is not { } second)
            return;
        FillList(0, _modDeltasContainer, first.Modifiers, second.Modifiers);
        FillList(1, _modSpecialDeltasContainer, first.SpecialModifiers, second.SpecialModifiers);
        FillList(2, _modMagicDeltasContainer, first.MagicModifiers, second.MagicModifiers);
        FillList(3, _modTowerDeltasContainer, first.TowerModifiers, second.TowerModifiers);
    }

    /// <summary>Star i of the grade a choice would reach shows when that grade is at least i; -1 shows none.</summary>
    public void ShowGradeStarsChange(int grade)
    {
        for (var i = 0; i < _potentialStars.Length; i++)
            _potentialStars[i].Active = grade >= i;
    }

    public void ShowUpgradeProgress(float progress) => _gemProgress.Value = progress;

    public void ShowPotentialUpgradeProgress(float progress) => _gemPotentialProgress.Value = progress;

    /// <summary>Starts the fuse animation on the panel.</summary>
    public Routine PlayFuse(IGemCard gemCard, int oldValue, int newValue, Action? completeCallback) =>
        _fuseRoutine = StartRoutine(PlayFuseEffect(gemCard, oldValue, newValue, completeCallback));

    /// <summary>
    /// Both values are total progress, and the grades are worked out from them. If the first grade
    /// is 10 points long, the second 20, and progress goes from 8 to 15, the bar first fills to
    /// "10/10", the flare plays, and the bar starts again and grows to 5 of 20. Within one grade
    /// the bar simply grows and the callback goes to the effect; after a change of grade the
    /// routine refreshes the panel itself through ShowGemInfo.
    /// </summary>
    public IEnumerator PlayFuseEffect(IGemCard gemCard, int oldValue, int newValue, Action? completeCallback)
    {
        IsBusy = true;
        var upgrades = gemCard.UpgradeSetting;
        var (a, b) = (upgrades.CalculateGrade(oldValue), upgrades.CalculateGrade(newValue));
        var wa = gemCard.GradeRelProgressMax(a);
        var rb = gemCard.GradeRelProgress(b, newValue);
        var wb = gemCard.GradeRelProgressMax(b);
        if (a == b)
        {
            _fuseEffectController.UpdateProgressInfo(rb, $"{rb}/{wa}").OnComplete(completeCallback).Play(1);
            IsBusy = false;
            yield break;
        }

        // Set by the effect's completion; the routine checks it once per fixed step.
        var released = false;
        _fuseEffectController.UpdateProgressInfo(wa, $"{wa}/{wa}").OnComplete(() => released = true).Play(1);
        while (!released)
            yield return Wait.FixedStep;
        // The label is written before the bar has grown all the way; the grade is seen full before it turns over.
        for (var waited = 0f; _gemProgress.Value < wa - 0.01f && waited < _fuseEffectController.ProgressGrowDuration; waited += GameTime.Delta)
            yield return null;

        // The channel is stopped before the bar is reset, or a leftover growth would write the old
        // grade's value over the zero.
        KillTween(_gemProgress, "FuseGrow");
        _gemProgress.Max = wb;
        _gemProgress.Value = 0;
        SetTrigger(FuseTrigger);
        // _flaring holds the wait from the start, as the pushed event reaches EventBuffer only at
        // the next fixed step. Once the flare ends, the wait lasts until a step without the event.
        while (EventBuffer.Contains(UpgradeEvent) || _flaring)
            yield return Wait.FixedStep;

        foreach (var row in _rowLists.SelectMany(list => list))
            row.Fuse();
        UpdateGrade(gemCard);
        _modDeltasContainer.Active = false;
        ShowGradeStarsChange(-1);
        var from = _gemProgress.Value;
        // Grows from where the bar stands to the new grade's progress: from 0 to 30, the bar is at
        // 15 when t is 0.5. The wait below lasts as long as this tween.
        Tween.Run(_gemProgress, 0.5f, t => _gemProgress.Value = from + (rb - from) * t, Ease.Out, "FuseGrow");
        _gemPotentialProgress.Value = rb;
        yield return Wait.Seconds(0.5f);

        _progressLabel.Text = $"{rb}/{wb}";
        ShowGemInfo(gemCard);
        _gemPotentialProgress.Value = 0;
        IsBusy = false;
    }

    /// <summary>Stops a running fuse where it stands; the bar stays as far as it had grown.</summary>
    public void Stop()
    {
        _fuseRoutine?.Stop();
        _fuseRoutine = null;
        // Stopping the routine does not end the tween on the bar, so that is stopped separately;
        // clearing _flaring keeps OnUpdate from reporting further events.
        StopAllRoutines();
        KillTween(_gemProgress, "FuseGrow");
        _flaring = false;
    }

    /// <summary>For the panel's animations to report a moment that the fuse waits on.</summary>
    public void PushAnimationEvent(string eventKey) => _animationEvents.Add(eventKey);

    public void ShowProgressFx() => ShortLived(_gemProgress, Sparkle(40));

    public void ShowUpgradeFx() => ShortLived((Element)Owner, Sparkle(160));

    public void Close() => CloseEvent?.Invoke();

    protected override void OnFixedUpdate()
    {
        // The buffer is a fresh copy, so clearing the gathering list does not empty what readers
        // see until the next step.
        EventBuffer = [.. _animationEvents];
        _animationEvents.Clear();
    }

    protected override void OnUpdate()
    {
        // Reported again on each frame of the flare, so that a fixed step during it does not find
        // the list empty merely because an earlier step took the event.
        if (_flaring)
            PushAnimationEvent(UpgradeEvent);
    }

    private bool _flaring;

    /// <summary>The grade-up: the picture flares and sparkles while the upgrade moment lasts.</summary>
    private void SetTrigger(string trigger)
    {
        if (trigger != FuseTrigger)
            return;
        _flaring = true;
        PushAnimationEvent(UpgradeEvent);
        ShowUpgradeFx();
        // The sine swells the frame from its normal size to 1.18 at the middle and back to 1 at
        // the end. Completion clears the flag that the fuse waits on.
        Tween.Run(_frame, 0.6f, t => _frame.LocalScale = Vector3.One * (1 + 0.18f * MathF.Sin(t * MathF.PI)), Ease.Linear, "Flare")
            .OnComplete(() => _flaring = false);
    }

    /// <summary>
    /// Fills one list by pairing the modifiers of two grades by position; the first grade decides
    /// how many rows there are. A missing first list counts as empty and hides the rows.
    /// </summary>
    private void FillList(int index, Element container, ModifierSetting[]? firstList, ModifierSetting[]? secondList)
    {
        var rows = _rowLists[index];
        var count = firstList?.Length ?? 0;
        // Rows are added but not removed; those beyond the count are hidden and serve again for a
        // gem with more modifiers.
        while (rows.Count < count)
        {
            var row = GemModifierDeltaDecorator.Create();
            container.AddChild(row.Owner);
            rows.Add(row);
        }

        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            row.Owner.Active = i < count;
            if (i >= count)
                continue;
            var current = firstList![i];
            float now = current.Value;
            row.CurModIcon.Sprite = GameArt.ModifierIcons.GetData(current.Type.ToString());
            row.CurModValue.Text = now.ToString(CultureInfo.InvariantCulture);
            if (secondList is not null && i < secondList.Length)
            {
                var next = secondList[i];
                float then = next.Value;
                row.NextModIcon.Sprite = GameArt.ModifierIcons.GetData(next.Type.ToString());
                row.NextModValue.Text = then.ToString(CultureInfo.InvariantCulture);
                // A number that does not really change needs no row: 5 to 5.005 is hidden, 5 to
                // 5.5 stays.
                if (MathF.Abs(then - now) < 0.01f)
                    row.Owner.Active = false;
            }
        }

        // A group without a visible row is switched off, so that it takes no part in the column;
        // the general list stays on regardless.
        container.Active = rows.Any(row => row.Owner.Active) || index == 0;
    }

    /// <summary>
    /// Starts an empty tween on the same target and channel and stops it at once. This relies on a
    /// new tween taking over the channel from the one that was running there.
    /// </summary>
    private static void KillTween(SceneObject target, string channel) => Tween.Run(target, 0, _ => { }, Ease.Linear, channel).Stop();

    private static string LevelText(string level) =>
        string.IsNullOrEmpty(level) ? "" : (Localization.Localize("UI/Label/Lvl") ?? "") + " " + level;

    private static Image Sparkle(float size) => new Image(GameArt.Icons["Sparkle"]) { Fit = ImageFit.Contain, IgnoresInput = true, Name = "Fx" }.Sized(size, size);

    /// <summary>
    /// Adds the effect to the parent, lets it grow from 0.6 to 1.4 of its size while it fades out,
    /// and destroys it at the end, so the caller has nothing to clean up.
    /// </summary>
    private static void ShortLived(Element parent, Element fx)
    {
        parent.AddChild(fx);
        fx.LocalScale = Vector3.One;
        fx.Active = true;
        Tween.Run(fx, FxSeconds, t =>
        {
            fx.LocalScale = Vector3.One * (0.6f + 0.8f * t);
            fx.Alpha = 1 - t;
        }, Ease.Out).OnComplete(() => fx.Destroy());
    }
}
