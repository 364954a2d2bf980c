using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brackmoor.Desktop;

/// <summary>Plays the engine's mixer on the default audio device; without one the game plays on silently.</summary>
public sealed unsafe class AudioDevice : IDisposable
{
    private const int ChunkSamples = 1024 * Mixer.Channels;

    // A device that stopped asking for sound is not waited for long.
    private static readonly TimeSpan s_fadeOutPatience = TimeSpan.FromSeconds(0.5);

    private readonly SDL_AudioStream* m_stream;
    private Task? m_closing;

    public AudioDevice()
    {
        SilenceAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            m_stream = Open(new() { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate });
        }

        if (m_stream is not null)
        {
            Mixer.Current = new Mixer();
            SDL_ResumeAudioStreamDevice(m_stream);
        }
    }

    public bool IsOpen => m_stream is not null;

    /// <summary>Lets the sound fall away and closes the device on a worker; <see cref="Dispose"/> waits until it has.</summary>
    public void BeginClose() => m_closing ??= Task.Run(Close);

    public void Dispose()
    {
        BeginClose();
        m_closing!.Wait();
    }

    private void Close()
    {
        if (m_stream is not null && Mixer.Current is { } mixer)
        {
            // The sound falls away before the device closes, since a device cut off in the middle of the music clicks.
            mixer.FadeOut();
            for (var waited = Stopwatch.StartNew(); !mixer.HasFadedOut && waited.Elapsed < s_fadeOutPatience;)
            {
                Thread.Sleep(1);
            }
        }

        SDL_DestroyAudioStream(m_stream);
        Mixer.Current = null;
    }

    /// <summary>Without a sound card ALSA prints a page of errors, which look like the game's.</summary>
    private static void SilenceAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    private static SDL_AudioStream* Open(SDL_AudioSpec format) =>
        SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);

    /// <summary>Runs on SDL's audio thread whenever the device wants more.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint userData, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        var frames = wantedBytes / (sizeof(float) * Mixer.Channels);
        for (var left = frames * Mixer.Channels; left > 0 && Mixer.Current is { } mixer; left -= ChunkSamples)
        {
            var samples = Math.Min(left, ChunkSamples);
            mixer.Read(new Span<float>(chunk, samples));
            SDL_PutAudioStreamData(stream, (nint)chunk, samples * sizeof(float));
        }
    }
}
