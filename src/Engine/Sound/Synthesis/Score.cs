namespace RirazOvuviru.Engine;

/// <summary>One note. Times are in seconds, pitches in hertz; the pitch slides from the one to the other while the note is held.</summary>
internal sealed record Note(Instrument Instrument, double Start, float Held, float Pitch, float EndPitch)
{
    public double End => Start + Held + Instrument.Release;
}

/// <summary>What a clip is made of: notes in order of their start, and an echo.</summary>
/// <param name="LoopLength">Where a loop starts over, in seconds. Notes ring on across that point.</param>
/// <param name="EchoAmount">How much of each echo is left in the next, from 0 to below 1.</param>
internal sealed record Score(Note[] Notes, double LoopLength, float EchoSeconds, float EchoAmount)
{
    private const float Inaudible = 0.01f;

    public static readonly Score Silence = new([], 0, 0, 0);

    /// <summary>Until the last note and its echoes have died away.</summary>
    public double Length { get; } =
        Notes.Select(note => note.End).Append(LoopLength).Max() + (EchoAmount > 0 ? EchoSeconds * MathF.Log(Inaudible, EchoAmount) : 0);
}
