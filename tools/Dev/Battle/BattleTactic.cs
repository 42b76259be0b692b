namespace RirazOvuviru.Dev;

/// <summary>How a scripted player plays a battle: how often it looks, and what it does then. Seeded, so a seed repeats a battle.</summary>
public abstract class BattleTactic
{
    public const string Plain = "plain";
    public const string Casual = "casual";

    public static readonly string[] Names = [Plain, Casual];

    /// <summary>Logic steps between two decisions.</summary>
    public abstract int StepsPerDecision { get; }

    /// <summary>Towers built, upgrades bought and spells cast so far, by card key.</summary>
    public Dictionary<string, int> Used { get; } = [];

    public abstract void Act(Field field);

    public static BattleTactic Create(string name, int seed, bool idle = false) => name switch
    {
        Plain => new PlainTactic(idle),
        Casual => new CasualTactic(seed),
        _ => throw new ArgumentException($"No tactic '{name}': {string.Join(" or ", Names)}."),
    };

    protected void Note(GameEntity card)
    {
        if (card.hasEntityKey)
            Used[card.entityKey.value.ToString()] = Used.GetValueOrDefault(card.entityKey.value.ToString()) + 1;
    }

    /// <summary>Casts the first ready spell on the biggest crowd, if there is one.</summary>
    protected bool CastOnCrowd(Field field)
    {
        if (field.ReadySpells() is not [var spell, ..] || field.BiggestCrowd() is not var (node, _))
            return false;
        field.Cast(spell, node);
        Note(spell);
        return true;
    }
}
