/*
 * Draws one bar from three fills laid over each other on a single track. Both UpdateView overloads
 * reduce an entity to health, two shields and a maximum that includes the shields, and
 * ShowDetailedView turns these into fill fractions. GameIndicatorsEcsWindow sets EntityId and
 * InvokedTime to match a pooled bar to its entity and to expire it.
 */
using RirazOvuviru.ecs;

namespace RirazOvuviru;

/// <summary>A creep's health over its head, with its magical and physical shields stacked after it.</summary>
public sealed class HealthBarView(Image hpFill, Image mShieldFill, Image phShieldFill) : SceneComponent
{
    public int EntityId { get; set; } = -1;

    /// <summary>Game time of the last call for the bar.</summary>
    public float InvokedTime { get; set; }

    public Element RectTransform => (Element)Owner;

    public float HealthShown => hpFill.Active ? hpFill.FillAmount : 0;

    public static HealthBarView Create()
    {
        var track = new Image(Theme.BarTrack) { IgnoresInput = true, Name = "HealthBar" }.Sized(54, 10);
        Image Fill(Color color) => new Image(new Box(color.Lighter(0.2f), color) { Radius = 3 }) { IgnoresInput = true }.Fill().Margined(1.5f);
        var (ph, m, hp) = (Fill(Color.Hex(0xC9D2E3)), Fill(Color.Hex(0x7E8BFF)), Fill(Color.Hex(0xE8443A)));
        // The order matters: health is the shortest fill and comes last, so that it lies over the
        // longer shield fills.
        track.Holding(ph, m, hp);
        return track.AddComponent(new HealthBarView(hp, m, ph));
    }

    public void UpdateView(GameEntity entity)
    {
        var m = entity.hasMagicalShield ? entity.magicalShield.value : 0;
        var ph = entity.hasPhysicalShield ? entity.physicalShield.value : 0;
        var max = (entity.hasHealthMax ? entity.healthMax.value : 0) + m + ph;
        ShowDetailedView(entity.hasHealth ? entity.health.value : 0, max, ph, m);
    }

    /// <summary>An older-engine entity: its shields are modifiers, and its maximum is its health's plus both shields.</summary>
    public void UpdateView(Entities.Entity entity)
    {
        var m = entity.Modifiers.MagicalShield;
        var ph = entity.Modifiers.PhysicalShield;
        ShowDetailedView(entity.Health?.Value ?? 0, entity.Modifiers.MaxHp + m + ph, ph, m);
    }

    /// <summary>
    /// The fractions are cumulative: health 50, magical shield 20, physical shield 30 and maximum
    /// 200 fill to 0.25, 0.35 and 0.5, which leaves each shield visible only past the end of the
    /// fill before it.
    /// </summary>
    public void ShowDetailedView(float hp, float max, float phShield, float mShield)
    {
        Show(hpFill, hp > 0, hp / max);
        Show(mShieldFill, mShield > 0, (hp + mShield) / max);
        Show(phShieldFill, phShield > 0, (hp + phShield + mShield) / max);
    }

    private static void Show(Image fill, bool shown, float amount)
    {
        fill.Active = shown;
        // When everything is zero the fraction is 0/0, which is NaN, but the fill is hidden then
        // and the amount is not stored.
        if (shown)
            fill.FillAmount = amount;
    }
}
