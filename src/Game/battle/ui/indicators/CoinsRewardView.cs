namespace RirazOvuviru;

/// <summary>Coins earned, rising over where they were earned for a second of real time.</summary>
public sealed class CoinsRewardView(Label rewardText) : SceneComponent
{
    private float _timer;
    private int _reward;
    private Vector2 _start;

    /// <summary>How far above a health bar's middle a pop-up starts: half the bar, half the pop-up and a gap, in canvas units.</summary>
    public const float OverBar = 24;

    public float Duration { get; set; } = 1;

    /// <summary>Canvas units above its point that it starts at.</summary>
    public float Lift { get; set; }

    public Vector3? WorldPosition { get; set; }

    public Camera? Camera { get; set; }

    public int Reward
    {
        get => _reward;
        set
        {
            if (value == _reward)
                return;
            _reward = value;
            rewardText.Text = "+" + value;
        }
    }

    public static CoinsRewardView Create()
    {
        var text = Kit.Text("", Theme.HeadingSize, FontWeight.Heavy);
        text.Color = Theme.Gold;
        var root = Kit.Row(Kit.Icon("Coin", 26), text).Spaced(4);
        root.IgnoresInput = true;
        root.Pivot = Anchor.Center;
        return root.AddComponent(new CoinsRewardView(text));
    }

    protected override void OnStart()
    {
        _timer = Duration;
        // Placed already lifted.
        _start = ((Element)Owner).Offset + new Vector2(0, Lift);
    }

    protected override void OnUpdate()
    {
        var element = (Element)Owner;
        var at = WorldPosition is { } point && Camera is { } camera ? camera.WorldToScreenPoint(point) : _start;
        // It rises as it fades, whatever the battle's speed.
        element.Offset = at - new Vector2(0, Lift + 40 * (1 - _timer / Duration));
        element.Alpha = MathEx.Clamp01(_timer / Duration * 2);
        _timer -= GameTime.RealDelta;
        if (_timer <= 0)
            Owner.Destroy();
    }
}
