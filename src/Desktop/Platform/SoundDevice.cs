using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace RirazOvuviru.Desktop;

/// <summary>The loudspeakers. They pull from the <see cref="Mixer"/> on a thread of their own, so a slow frame is not heard.</summary>
internal sealed unsafe class SoundDevice(SDL_AudioStream* stream) : IDisposable
{
    private const int SamplesAtOnce = 1024;

    /// <summary>Null when there is none; the game then plays in silence.</summary>
    public static SoundDevice? TryOpen()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0)
            : null;
        if (stream is null)
        {
            Log.Message("There is no sound device, so the game is silent.");
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new SoundDevice(stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var samples = stackalloc float[SamplesAtOnce];
        try
        {
            for (; bytesWanted > 0; bytesWanted -= SamplesAtOnce * sizeof(float))
            {
                Mixer.Render(new Span<float>(samples, SamplesAtOnce));
                SDL_PutAudioStreamData(stream, (nint)samples, SamplesAtOnce * sizeof(float));
            }
        }
        catch (Exception exception)
        {
            // An exception that reached the native caller would end the process.
            Log.Error(exception);
        }
    }
}
