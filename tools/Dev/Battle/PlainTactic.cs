namespace RirazOvuviru.Dev;

/// <summary>
/// Once a second: casts a ready spell on the biggest crowd, builds the tower it has fewest of on the best free pad as
/// soon as it can pay, and when it cannot build, raises the tower whose next grade is cheapest. An idle player builds
/// one tower and then only watches.
/// </summary>
public sealed class PlainTactic(bool idle) : BattleTactic
{
    private PlainPlayer? _builder;

    public override int StepsPerDecision => 60;

    public override void Act(Field field)
    {
        _builder ??= new PlainPlayer(field.Contexts, field.Tiles, idle);
        if (idle)
        {
            _builder.Act();
            return;
        }
        CastOnCrowd(field);
        if (_builder.Choose() is var (card, pad))
        {
            Build(field, card, pad);
            return;
        }
        RaiseCheapest(field);
    }

    // The older engine's hand has no builder of its own: the tower it has fewest of, on the best free pad.
    public override void Act(OlderField field)
    {
        if (idle && _olderBuilt.Count > 0)
            return;
        if (!idle)
            CastOnCrowd(field);
        var card = field.AffordableTowers().OrderBy(one => _olderBuilt.GetValueOrDefault(one.Key)).FirstOrDefault();
        if (card is not null && field.RankedPads() is [var pad, ..])
        {
            Build(field, card, pad);
            _olderBuilt[card.Key] = _olderBuilt.GetValueOrDefault(card.Key) + 1;
            return;
        }
        if (!idle)
            RaiseCheapest(field);
    }

    private readonly Dictionary<string, int> _olderBuilt = [];

    // When it cannot build, the tower whose next grade is cheapest, if it can pay.
    private void RaiseCheapest<TCard, TTower>(IPlayingField<TCard, TTower> field)
    {
        var coins = field.Coins;
        var cheapest = field.Towers().Select(tower => (Tower: tower, Price: field.UpgradePrice(tower)))
            .Where(pair => pair.Price <= coins).OrderBy(pair => pair.Price).FirstOrDefault();
        if (cheapest.Tower is { } chosen)
        {
            field.Upgrade(chosen);
            Note(field.TowerKey(chosen));
        }
    }
}
