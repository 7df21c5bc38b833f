using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Dodirov.Desktop;

/// <summary>The default sound device. SDL converts and mixes the streams that are bound to it.</summary>
internal sealed unsafe class SoundDevice(SDL_AudioDeviceID device) : ISoundOutput, IDisposable
{
    /// <summary>None on a machine that has none.</summary>
    public static SoundDevice? Open()
    {
        QuietAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        return device == 0 ? null : new SoundDevice(device);
    }

    public ISoundStream? Open(AudioClip clip)
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_S16,
            channels = clip.Channels,
            freq = clip.SampleRate,
        };
        var stream = SDL_CreateAudioStream(&format, &format);
        return stream is null ? null : new SoundStream(device, stream, clip) { IsPaused = false };
    }

    public void Dispose() => SDL_CloseAudioDevice(device);

    /// <summary>
    /// ALSA writes a screenful to standard error on a machine without a sound card. SDL sees the same failures and
    /// answers them, so its reports are all that the player needs.
    /// </summary>
    private static void QuietAlsa()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<byte*, int, byte*, int, byte*, void>, int>)setHandler)(
                &IgnoreAlsa
            );
    }

    /// <summary>ALSA's handler also takes the format's arguments, which a handler that writes nothing never reads.</summary>
    [UnmanagedCallersOnly]
    private static void IgnoreAlsa(byte* file, int line, byte* function, int error, byte* format) { }

    private sealed class SoundStream(SDL_AudioDeviceID device, SDL_AudioStream* stream, AudioClip clip) : ISoundStream
    {
        private SDL_AudioStream* _stream = stream;

        public float Volume
        {
            set => SDL_SetAudioStreamGain(_stream, value);
        }

        /// <summary>A stream that is off the device keeps what it has queued.</summary>
        public bool IsPaused
        {
            set
            {
                if (value)
                    SDL_UnbindAudioStream(_stream);
                else if (SDL_GetAudioStreamDevice(_stream) == 0)
                    SDL_BindAudioStream(device, _stream);
            }
        }

        public void Enqueue()
        {
            fixed (short* samples = clip.Samples.Span)
                SDL_PutAudioStreamData(_stream, (nint)samples, clip.Samples.Length * sizeof(short));
        }

        public void Dispose()
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
    }
}
