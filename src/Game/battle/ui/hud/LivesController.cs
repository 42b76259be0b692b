namespace RirazOvuviru;

/// <summary>The base's lives: a number, or the eternity sign for a base that cannot fall.</summary>
public sealed class LivesController(Label livesText, Element eternitySign) : SceneComponent
{
    private const int Eternal = 10000;

    private int _currentLives;

    public string DecreaseLife { get; set; } = SoundKeys.DecreaseLife;

    /// <summary>Throbs on every loss of lives, when set.</summary>
    public Element? Pulse { get; set; }

    public int CurrentLives => _currentLives;

    public void OnLivesChanged(int lives)
    {
        if (lives == _currentLives)
            return;
        if (lives < _currentLives)
        {
            Audio.Play(DecreaseLife);
            if (Pulse is { } pulse)
                Tween.Run(pulse, 0.35f, t => pulse.LocalScale = Vector3.One * (1 + 0.35f * MathF.Sin(t * MathF.PI)), Ease.Out, nameof(Pulse));
        }

        _currentLives = lives;
        livesText.Text = lives < Eternal ? lives.ToString() : "";
        eternitySign.Active = lives >= Eternal;
    }
}
