namespace RirazOvuviru;

/// <summary>The base's lives: a number, or the eternity sign for a base that cannot fall.</summary>
public sealed class LivesController(Label livesText, Element eternitySign) : SceneComponent
{
    private const int Eternal = 10000;

    private int _currentLives;

    public string DecreaseLife { get; set; } = SoundKeys.DecreaseLife;

    /// <summary>Throbs on every loss of lives, when set.</summary>
    public Element? Pulse { get; set; }

    private Entities.Game? _game;

    public int CurrentLives => _currentLives;

    /// <summary>Follows an older-engine game's lives; none lets go of the last one.</summary>
    public void SetGame(Entities.Game? game)
    {
        if (_game is not null)
            _game.LivesChanged -= OnLivesChanged;
        _game = game;
        if (game is null)
            return;
        game.LivesChanged += OnLivesChanged;
        // The first count is a start, not a loss.
        _currentLives = game.Lives;
        livesText.Text = game.Lives < Eternal ? game.Lives.ToString() : "";
        eternitySign.Active = game.Lives >= Eternal;
    }

    public void OnLivesChanged(int lives)
    {
        lives = Math.Max(0, lives);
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
