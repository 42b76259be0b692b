namespace RirazOvuviru.Engine;

/// <summary>
/// Plays a score, a block at a time, as the device asks for sound. Nothing is rendered ahead,
/// so a tune of any length loads at once and costs nothing where there is no device.
/// </summary>
internal sealed class Performance(Score score, bool loop)
{
    private readonly List<SoundingNote> _sounding = [];
    private Vector2[]? _echo;
    private int _echoPosition;
    private int _nextNote;
    private long _frame;
    private double _roundStart;

    public void Render(Span<Vector2> frames)
    {
        frames.Clear();
        StartNotesBefore(_frame + frames.Length);
        foreach (var note in _sounding)
            note.AddTo(frames);
        _sounding.RemoveAll(static note => note.IsOver);
        if (score.EchoAmount > 0)
            AddEcho(frames);
        _frame += frames.Length;
    }

    private void StartNotesBefore(long endFrame)
    {
        while (_nextNote < score.Notes.Length)
        {
            var note = score.Notes[_nextNote];
            var startFrame = (long)((_roundStart + note.Start) * Mixer.SampleRate);
            if (startFrame >= endFrame)
                return;

            _sounding.Add(new SoundingNote(note, (int)(startFrame - _frame)));
            if (++_nextNote == score.Notes.Length && loop)
                (_nextNote, _roundStart) = (0, _roundStart + score.LoopLength);
        }
    }

    // Each echo returns on the other side, which gives a plain tune some room.
    private void AddEcho(Span<Vector2> frames)
    {
        _echo ??= new Vector2[Math.Max(1, (int)(score.EchoSeconds * Mixer.SampleRate))];
        foreach (ref var frame in frames)
        {
            var past = _echo[_echoPosition];
            frame += new Vector2(past.Y, past.X) * score.EchoAmount;
            _echo[_echoPosition] = frame;
            _echoPosition = (_echoPosition + 1) % _echo.Length;
        }
    }
}
