/*
 * Renders one note frame by frame. Performance creates it with a delay, calls AddTo once per block
 * and drops it when IsOver turns true. Pitch, level, brightness, phase and filter state carry over
 * from frame to frame, so blocks must be rendered in order and once each.
 */
namespace RirazOvuviru.Engine;

/// <summary>A note while it is heard: an oscillator and a band of noise under one envelope.</summary>
/// <param name="delay">Frames of silence before it begins.</param>
internal sealed class SoundingNote(Note note, int delay)
{
    private const float Step = 1f / Mixer.SampleRate;
    private const float VibratoHertz = 5.2f;

    /// <summary>The noise filter becomes unstable when it is tuned higher than this.</summary>
    private const float HighestNoiseTuning = 1;

    private readonly Instrument _instrument = note.Instrument;
    private readonly float _decayStep = Fading(note.Instrument.Decay);
    private readonly float _mellowStep = Fading(note.Instrument.Mellow);
    /// <summary>
    /// Multiplied in once per frame, this covers the whole pitch ratio while the note is held: 440
    /// to 880 Hz in 1 second takes 2 to the power 1/44100.
    /// </summary>
    private readonly double _slideStep = Math.Pow(note.EndPitch / note.Pitch, Step / note.Held);
    private readonly Vector2 _stereo = Mixer.Balance(note.Instrument.Pan) * note.Instrument.Volume;
    private int _frame = -delay;
    private double _pitch = note.Pitch;
    private double _phase;
    private float _level = 1;
    private float _brightness = 1;
    /// <summary>
    /// The low bit is forced on because the shifts in NextNoise would keep a zero seed at zero.
    /// </summary>
    private uint _noiseSeed = (uint)(note.Start * Mixer.SampleRate) * 2654435761u | 1;
    private float _noiseLow;
    private float _noiseBand;

    public bool IsOver => _frame * Step >= note.Held + _instrument.Release;

    public void AddTo(Span<Vector2> frames)
    {
        for (var i = 0; i < frames.Length && !IsOver; i++, _frame++)
        {
            if (_frame >= 0)
                frames[i] += _stereo * NextSample(_frame * Step);
        }
    }

    /// <summary>
    /// The factor per frame that leaves about 37% after the given seconds; zero seconds means no
    /// fading.
    /// </summary>
    private static float Fading(float seconds) => seconds > 0 ? MathF.Exp(-Step / seconds) : 1;

    private float NextSample(float time)
    {
        if (time < note.Held)
            _pitch *= _slideStep;
        _level *= _decayStep;
        _brightness *= _mellowStep;

        var sample = 0f;
        if (_instrument.Noise < 1)
            sample += (1 - _instrument.Noise) * NextTone(time);
        if (_instrument.Noise > 0)
            sample += _instrument.Noise * NextNoise();
        return sample * _level * Envelope(time);
    }

    private float Envelope(float time)
    {
        var rise = time < _instrument.Attack ? time / _instrument.Attack : 1;
        // Squared below, the fall stands at a quarter halfway through the release and reaches zero
        // as IsOver turns true.
        var fall = time > note.Held ? 1 - (time - note.Held) / _instrument.Release : 1;
        return rise * fall * fall;
    }

    private float NextTone(float time)
    {
        var waver = _instrument.Vibrato > 0 ? _instrument.Vibrato * Wavetable.Sine.At(time * VibratoHertz) : 0;
        // Adding up the phase keeps the wave unbroken when the pitch changes; multiplying time by
        // pitch would make it jump.
        _phase += _pitch * (1 + waver) * Step;
        var bend = _instrument.Ring > 0 ? _instrument.Ring * _brightness * Wavetable.Sine.At(_phase * _instrument.RingRatio) : 0;
        // As brightness fades, the tone turns from the instrument's own wave into a plain sine.
        return float.Lerp(Wavetable.Sine.At(_phase + bend), _instrument.Wave.At(_phase + bend), _brightness);
    }

    // White noise through a band-pass filter at the note's pitch, scaled so that a narrow or low band is as loud as any other.
    private float NextNoise()
    {
        _noiseSeed ^= _noiseSeed << 13;
        _noiseSeed ^= _noiseSeed >> 17;
        _noiseSeed ^= _noiseSeed << 5;
        var white = (int)_noiseSeed / (float)int.MaxValue;

        var tuning = MathF.Min(MathF.Tau * (float)_pitch * Step, HighestNoiseTuning);
        _noiseLow += tuning * _noiseBand;
        _noiseBand += tuning * (white - _noiseLow - _instrument.NoiseWidth * _noiseBand);
        return _noiseBand * MathF.Sqrt(_instrument.NoiseWidth / tuning) * 0.75f;
    }
}
