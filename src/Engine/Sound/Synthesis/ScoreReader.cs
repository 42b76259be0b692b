/*
 * Turns a sound file's text into a Score, or into null after logging the first faulty line. Read
 * looks for an earlier result; otherwise ReadAnew passes each line's words to ReadLine in file
 * order, because a line can use only the voices, phrases, tempo and bar length set above it. Each
 * voice has its own clock, which Play moves on as it adds notes, so voices sound together while
 * the lines of one voice follow each other. Malformed input travels up as a FormatException.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace RirazOvuviru.Engine;

/// <summary>Reads the text of a sound file; content/Sounds/README.md describes it.</summary>
internal sealed partial class ScoreReader
{
    private readonly Dictionary<string, Voice> _voices = [];
    private readonly Dictionary<string, List<Step>> _phrases = [];
    private readonly List<Note> _notes = [];
    private float _beatSeconds = 1;
    /// <summary>
    /// While this is zero, RequireWholeBars accepts a bar line anywhere.
    /// </summary>
    private float _barBeats;
    private float _echoSeconds;
    private float _echoAmount;

    [GeneratedRegex(@"^([A-G])([#b]?)(\d)$")]
    private static partial Regex NoteName { get; }

    /// <summary>Null, with an error logged at the file's line, when the text is malformed.</summary>
    // A score never changes once read, so the same text read again (the game opened anew in one process, as tests and
    // the season tool do) gives back the score read first. Only scores read whole are kept: a fault is told each time.
    private static readonly Dictionary<string, (string Text, Score Score)> ReadBefore = [];

    /// <summary>
    /// Changed text under the same file name replaces the entry. The lock is not held while
    /// parsing, so two threads may parse the same text, and the later result stays.
    /// </summary>
    public static Score? Read(string file, string text)
    {
        lock (ReadBefore)
        {
            if (ReadBefore.TryGetValue(file, out var known) && known.Text == text)
                return known.Score;
        }
        if (ReadAnew(file, text) is not { } score)
            return null;
        lock (ReadBefore)
            ReadBefore[file] = (text, score);
        return score;
    }

    private static Score? ReadAnew(string file, string text)
    {
        var reader = new ScoreReader();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            try
            {
                // Splitting on white space also removes the carriage return of a Windows line
                // ending.
                reader.ReadLine(line.Split("//")[0].Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));
            }
            catch (FormatException exception)
            {
                Log.Error($"{file}:{index + 1}: {exception.Message}");
                return null;
            }
        }

        // The longest voice, rests included, sets the loop point; without voices DefaultIfEmpty
        // yields 0, where Max alone would throw.
        var loopLength = reader._voices.Values.Select(voice => voice.Seconds).DefaultIfEmpty().Max();
        // Voices are written one after another, so their notes must be sorted: Performance stops
        // looking at the first note that starts too late for its block.
        return new Score([.. reader._notes.OrderBy(note => note.Start)], loopLength, reader._echoSeconds, reader._echoAmount);
    }

    private static float Number(string text, float min, float max) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw new FormatException($"'{text}' is not a number from {min} to {max}");

    private static float Hertz(string pitch)
    {
        // A word that is neither a phrase nor a note name ends here too; a leading digit means
        // plain hertz, as in 220.
        if (NoteName.Match(pitch) is not { Success: true, Groups: var parts })
            return char.IsDigit(pitch.FirstOrDefault()) ? Number(pitch, 10, 16000) : throw new FormatException($"'{pitch}' is no pitch or phrase");

        var accidental = parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        // The index in the string is the number of semitones above C, with blanks where the sharps
        // lie. A4 gives 9 + 0 + 0 - 9 = 0, so 440 Hz; Bb3 gives 11 - 1 - 12 - 9 = -11, about 233
        // Hz.
        var semitonesFromA4 = "C D EF G A B".IndexOf(parts[1].Value[0]) + accidental + 12 * (parts[3].Value[0] - '4') - 9;
        return 440 * MathF.Pow(2, semitonesFromA4 / 12f);
    }

    /// <summary>
    /// A4&gt;A5 glides from 440 to 880 Hz; a single pitch serves as both ends, which keeps it
    /// steady.
    /// </summary>
    private static (float From, float To) Slide(string text) =>
        text.Split('>') is [var from, var to] ? (Hertz(from), Hertz(to)) : (Hertz(text), Hertz(text));

    private static Instrument ReadInstrument(string[] settings)
    {
        var instrument = new Instrument();
        foreach (var setting in settings)
        {
            switch (setting.Split('='))
            {
                case ["harmonics", var list]: instrument.Wave = new([.. list.Split(',').Select(level => Number(level, 0, 1))]); break;
                case ["volume", var value]: instrument.Volume = Number(value, 0, 1); break;
                case ["pan", var value]: instrument.Pan = Number(value, -1, 1); break;
                case ["attack", var value]: instrument.Attack = Number(value, 0, 10); break;
                case ["decay", var value]: instrument.Decay = Number(value, 0, 10); break;
                // Kept above zero because SoundingNote divides by it.
                case ["release", var value]: instrument.Release = Number(value, 0.001f, 10); break;
                case ["mellow", var value]: instrument.Mellow = Number(value, 0, 10); break;
                case ["vibrato", var value]: instrument.Vibrato = Number(value, 0, 0.5f); break;
                case ["ring", var value]: instrument.Ring = Number(value, 0, 2); break;
                case ["ratio", var value]: instrument.RingRatio = Number(value, 0.1f, 20); break;
                case ["noise", var value]: instrument.Noise = Number(value, 0, 1); break;
                case ["width", var value]: instrument.NoiseWidth = Number(value, 0.02f, 1); break;
                default: throw new FormatException($"'{setting}' is not a setting of a voice");
            }
        }

        return instrument;
    }

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case []: break;
            // 120 beats per minute give 0.5 seconds. Phrases are stored in beats, so the tempo in
            // force at the play line counts.
            case ["tempo", var beatsPerMinute]: _beatSeconds = 60 / Number(beatsPerMinute, 10, 1000); break;
            case ["bar", var beats]: _barBeats = Number(beats, 1, 32); break;
            case ["echo", var seconds, var amount]: (_echoSeconds, _echoAmount) = (Number(seconds, 0.01f, 2), Number(amount, 0, 0.9f)); break;
            case ["voice", var name, .. var settings]: _voices[name] = new Voice(ReadInstrument(settings)); break;
            case ["phrase", var name, .. var steps]: _phrases[name] = ReadSteps(steps); break;
            case ["play", var name, .. var steps]: Play(name, ReadSteps(steps)); break;
            default: throw new FormatException($"cannot read this '{words[0]}' line");
        }
    }

    private List<Step> ReadSteps(string[] words)
    {
        var steps = new List<Step>();
        // Lengths carry on within a line: in A4:2 B4 both notes last 2 beats. Those inside a
        // phrase leave this one unchanged.
        var beats = 1f;
        foreach (var word in words)
        {
            if (word == "|")
            {
                RequireWholeBars(steps.Sum(step => step.Beats));
                continue;
            }

            var (item, times) = word.Split('*') is [var repeated, var count] ? (repeated, (int)Number(count, 1, 256)) : (word, 1);
            // A phrase wins over a pitch of the same name.
            var once = _phrases.GetValueOrDefault(item) ?? [ReadStep(item, ref beats)];
            steps.AddRange(Enumerable.Repeat(once, times).SelectMany(phrase => phrase));
        }

        return steps;
    }

    /// <param name="beats">The length of the step before, which holds unless this one gives its own.</param>
    private static Step ReadStep(string text, ref float beats)
    {
        var parts = text.Split(':', 2);
        if (parts.Length == 2)
            beats = Number(parts[1], 0.001f, 1000);
        return new Step(parts[0] == "-" ? [] : [.. parts[0].Split('+').Select(Slide)], beats);
    }

    private void RequireWholeBars(float beats)
    {
        // The remainder is the signed distance to the nearest whole bar, so rounding errors on
        // either side pass: in bars of 4, 7.995 beats give -0.005, while 6 beats give -2 and are
        // refused.
        if (_barBeats > 0 && MathF.Abs(MathF.IEEERemainder(beats, _barBeats)) > 0.01f)
            throw new FormatException($"the bar line after {beats} beats is not at the end of a bar of {_barBeats}");
    }

    private void Play(string voiceName, List<Step> steps)
    {
        var voice = _voices.GetValueOrDefault(voiceName) ?? throw new FormatException($"there is no voice '{voiceName}'");
        foreach (var (pitches, beats) in steps)
        {
            var held = beats * _beatSeconds;
            // The pitches of a chord share one start; a rest adds no note and only moves the
            // clock.
            _notes.AddRange(pitches.Select(pitch => new Note(voice.Instrument, voice.Seconds, held, pitch.From, pitch.To)));
            voice.Seconds += held;
        }
    }

    /// <summary>A note, a chord or, without pitches, a rest.</summary>
    private sealed record Step((float From, float To)[] Pitches, float Beats);

    private sealed class Voice(Instrument instrument)
    {
        public Instrument Instrument => instrument;

        /// <summary>How far its part has been written.</summary>
        public double Seconds { get; set; }
    }
}
