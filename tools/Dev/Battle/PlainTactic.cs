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
            field.Cast(card, pad);
            Note(card);
            return;
        }
        var coins = field.Coins;
        var cheapest = field.Towers().Select(tower => (Tower: tower, Price: field.UpgradePrice(tower)))
            .Where(pair => pair.Price <= coins).OrderBy(pair => pair.Price).FirstOrDefault();
        if (cheapest.Tower is { } chosen)
        {
            field.Upgrade(chosen);
            Note(chosen);
        }
    }
}
