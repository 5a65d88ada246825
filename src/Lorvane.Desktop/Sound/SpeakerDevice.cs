using SDL;
using static SDL.SDL3;

namespace Lorvane.Desktop;

/// <summary>The machine's speakers, fed by the mixer on the main thread through one SDL audio stream.</summary>
internal sealed unsafe class SpeakerDevice : ISoundDevice, IDisposable
{
    private const int FrameBytes = 2 * sizeof(float);

    private readonly SDL_AudioStream* _stream;

    private SpeakerDevice(SDL_AudioStream* stream) => _stream = stream;

    public int QueuedFrames => Math.Max(0, SDL_GetAudioStreamQueued(_stream)) / FrameBytes;

    /// <summary>The speakers, or null when the machine has none to give: the game then plays silently.</summary>
    public static SpeakerDevice? Open()
    {
        QuietAlsa.Apply();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            EngineLog.Info($"No sound on this machine ({SDL_GetError()}), so the game plays silently.");
            return null;
        }

        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = SoundMixer.OutputRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, IntPtr.Zero);
        if (stream == null)
        {
            EngineLog.Info($"The sound device did not open ({SDL_GetError()}), so the game plays silently.");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }

        // A device stream starts paused.
        SDL_ResumeAudioStreamDevice(stream);
        EngineLog.Info($"Sound through {SDL_GetCurrentAudioDriver()}.");
        return new(stream);
    }

    public void Submit(ReadOnlySpan<float> stereo)
    {
        fixed (float* samples = stereo)
        {
            if (!SDL_PutAudioStreamData(_stream, (IntPtr)samples, stereo.Length * sizeof(float)))
                throw new IOException(SDL_GetError());
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
