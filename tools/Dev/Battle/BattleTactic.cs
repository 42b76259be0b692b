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

    /// <summary>The same player in a battle of the older engine.</summary>
    public abstract void Act(OlderField field);

    public static BattleTactic Create(string name, int seed, bool idle = false) => name switch
    {
        Plain => new PlainTactic(idle),
        Casual => new CasualTactic(seed),
        _ => throw new ArgumentException($"No tactic '{name}': {string.Join(" or ", Names)}."),
    };

    protected void Note(string key)
    {
        if (key.Length > 0)
            Used[key] = Used.GetValueOrDefault(key) + 1;
    }

    /// <summary>Builds the tower on the pad; a rune lying there counts as used, as the tower takes it up.</summary>
    protected void Build<TCard, TTower>(IPlayingField<TCard, TTower> field, TCard card, Node pad)
    {
        Note(field.RuneAt(pad));
        field.Cast(card, pad);
        Note(field.CardKey(card));
    }

    /// <summary>Casts the first ready spell on the biggest crowd, if there is one.</summary>
    protected bool CastOnCrowd<TCard, TTower>(IPlayingField<TCard, TTower> field)
    {
        if (field.ReadySpells() is not [var spell, ..] || field.BiggestCrowd() is not var (node, _))
            return false;
        field.Cast(spell, node);
        Note(field.CardKey(spell));
        return true;
    }
}
