namespace RirazOvuviru.Dev;

/// <summary>
/// A look at the battle's menu at battle step <see cref="AtStep"/>: left by its restart when <see cref="Restart"/> holds
/// and the menu offers one, and otherwise by its quit.
/// </summary>
public sealed record BattleMenuVisit(int AtStep, bool Restart);
