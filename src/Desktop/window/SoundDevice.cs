using SDL;
using static SDL.SDL3;

namespace Halvereth.Desktop;

/// <summary>Feeds the mixer's output to the system's sound device, from a thread of its own.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int Channels = 2;
    const int BlockFrames = 512;

    // About 60 ms: enough to ride out a garbage collection, too little to make a click sound late.
    const int QueuedBytes = 5 * BlockFrames * Channels * sizeof(float);
    static readonly TimeSpan RefillInterval = TimeSpan.FromMilliseconds(8);

    readonly SDL_AudioStream* stream;
    readonly ManualResetEventSlim closing = new();
    readonly Thread feeder;

    SoundDevice(SDL_AudioStream* stream, AudioMixer mixer)
    {
        this.stream = stream;
        feeder = new Thread(() => Feed(mixer))
        {
            Name = "Sound",
            IsBackground = true,
            Priority = ThreadPriority.AboveNormal,
        };
        feeder.Start();
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null on a machine without sound; the game then runs in silence.</summary>
    public static SoundDevice? TryOpen(AudioMixer mixer)
    {
        // Without a card ALSA fills the terminal with complaints, and only a sound server could be of use.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = AudioMixer.SampleRate,
        };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, IntPtr.Zero);
        return stream == null ? null : new SoundDevice(stream, mixer);
    }

    public void Dispose()
    {
        closing.Set();
        feeder.Join();
        SDL_DestroyAudioStream(stream);
        closing.Dispose();
    }

    void Feed(AudioMixer mixer)
    {
        var block = stackalloc float[BlockFrames * Channels];
        do
        {
            while (SDL_GetAudioStreamQueued(stream) is >= 0 and < QueuedBytes)
            {
                mixer.Mix(new Span<float>(block, BlockFrames * Channels));
                if (!SDL_PutAudioStreamData(stream, (IntPtr)block, BlockFrames * Channels * sizeof(float)))
                    return;
            }
        } while (!closing.Wait(RefillInterval));
    }
}
