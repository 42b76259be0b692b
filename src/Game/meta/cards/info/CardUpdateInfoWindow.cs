using System.Globalization;

namespace RirazOvuviru;

/// <summary>
/// A card before and after a level-up or an evolution: each compared number that changes, with its old and new value,
/// and an accept button that leaves the decision to the opener.
/// </summary>
public sealed partial class CardUpdateInfoWindow : UIWindow<CardUpdateInfoWindowContext>
{
    public const string LevelUp = "LevelUp";
    public const string Evolution = "Evolution";

    /// <summary>The numbers compared, in the order shown.</summary>
    public static readonly ModifierType[] TargetModifierTypes =
    [
        ModifierType.AttackDamage, ModifierType.AttackDot, ModifierType.FireRate, ModifierType.Range, ModifierType.Duration,
        ModifierType.UseCooldown, ModifierType.MaxHp, ModifierType.UsePrice,
    ];

    private readonly List<MultiParameterLabel> _dataViews = [];

    public Label Title => _title;

    public IReadOnlyList<DeltaData> Deltas { get; private set; } = [];

    /// <summary>Bound to the accept button; the window stays open for the opener to close.</summary>
    public void Accept() => Context?.OnAccept?.Invoke();

    public void OnMissClick() => Close();

    /// <summary>The compared numbers that differ between two sets of modifiers.</summary>
    public static List<DeltaData> Compare(EntityModifiers? before, EntityModifiers? after)
    {
        var deltas = new List<DeltaData>();
        foreach (var type in TargetModifierTypes)
        {
            var (old, now) = (before?[type] ?? 0, after?[type] ?? 0);
            if (!MathEx.Approximately(old, now))
                deltas.Add(new DeltaData(type.ToString(), old, now));
        }

        return deltas;
    }

    protected override void OnShow()
    {
        var context = Context!;
        var name = Localization.Localize(context.NewCard.Key, "Name");
        if (context.Category == LevelUp)
            _title.Text = Localization.LocalizeFormat("UI/Label/LevelUpDetails", name);
        else if (context.Category == Evolution)
            _title.Text = Localization.LocalizeFormat("UI/Label/EvolutionDetails", name);

        var talents = Core.PlayerProfile?.Talents;
        Deltas = talents is null ? [] : Compare(context.OldCard.GetModifiers(talents), context.NewCard.GetModifiers(talents));
        foreach (var view in _dataViews)
            view.Owner.Active = false;
        // An empty well would read as a fault; a change of nothing shows only the title.
        _container.Parent!.Active = Deltas.Count > 0;
        for (var i = 0; i < Deltas.Count; i++)
        {
            if (i == _dataViews.Count)
                _dataViews.Add(DataViewPrefab(_container));
            var view = _dataViews[i];
            view.Owner.Active = true;
            var delta = Deltas[i];
            var (before, after) = ShownValues(delta.OldVal, delta.NewVal);
            view.ShowData([Localization.Localize(delta.Key), before, after]);
        }
    }

    /// <summary>
    /// Whole numbers, unless they would round to the same one: a change shown as "11 > 11" reads as none, so such a
    /// pair keeps as many decimals as it takes to tell them apart (up to two).
    /// </summary>
    public static (string Old, string New) ShownValues(float old, float now)
    {
        foreach (var format in WholeThenFiner)
        {
            var (before, after) = (old.ToString(format, CultureInfo.InvariantCulture), now.ToString(format, CultureInfo.InvariantCulture));
            if (before != after)
                return (before, after);
        }
        return (old.ToString(WholeThenFiner[^1], CultureInfo.InvariantCulture), now.ToString(WholeThenFiner[^1], CultureInfo.InvariantCulture));
    }

    private static readonly string[] WholeThenFiner = ["0", "0.#", "0.##"];

    /// <param name="Key">The name of the modifier type.</param>
    public readonly record struct DeltaData(string Key, float OldVal, float NewVal);

    /// <summary>Compares two cards' numbers for the upgrade confirmation panel's change viewer.</summary>
    public abstract class ModifierChangeProcessor : SceneComponent
    {
        public abstract bool IsInterested(ModifierType modType);

        public abstract bool Compare(EntityModifiers oldModifiers, EntityModifiers newModifiers, List<DeltaData> data);

        public abstract bool Compare(Modifier oldModifier, Modifier newModifier, List<DeltaData> data);
    }
}
