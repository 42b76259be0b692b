namespace RirazOvuviru;

/// <summary>
/// Plays named values of a picture's material along curves, then hides its own object: whoever plays it again
/// switches the object on first.
/// </summary>
public sealed class ImageChangeEffectController(Image graphic, params ImageChangeEffectController.ParameterPlayer[] parameterPlayers)
    : SceneComponent, IUiEffectController
{
    public sealed record ParameterPlayer(string ParamName, Curve Curve);

    private UiMaterial? _material;

    public string EffectKey { get; set; } = "";

    public bool AutoPlay { get; init; }

    public Routine? EffectRoutine { get; private set; }

    /// <summary>The longest curve's last key, in seconds.</summary>
    public float Duration => parameterPlayers.Length == 0 ? 0 : parameterPlayers.Max(player => player.Curve.Keys.Count > 0 ? player.Curve.Keys[^1].Time : 0);

    public void StartEffect() => EffectRoutine = StartRoutine(PlayEffect());

    public void StartEffect(Color color)
    {
        PrepareMaterial().SetColor("_Color", color);
        EffectRoutine = StartRoutine(PlayEffect());
    }

    public void PlayEffectInstantly() => Log.Error("Instant play is not implemented");

    public IEnumerator PlayEffect()
    {
        var material = PrepareMaterial();
        var start = GameTime.Now;
        var duration = Duration;
        while (true)
        {
            var elapsed = (float)(GameTime.Now - start);
            if (elapsed > duration)
            {
                Owner.Active = false;
                yield break;
            }

            foreach (var player in parameterPlayers)
                material.SetFloat(player.ParamName, player.Curve.Evaluate(elapsed));
            yield return null;
        }
    }

    protected override void OnStart()
    {
        if (AutoPlay)
            StartEffect();
    }

    // The picture keeps the effect's own copy afterwards.
    private UiMaterial PrepareMaterial()
    {
        _material ??= UiMaterial.Of(graphic).Copy();
        UiMaterial.Give(graphic, _material);
        return _material;
    }
}
