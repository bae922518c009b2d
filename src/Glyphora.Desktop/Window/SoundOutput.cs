/*
 * Opens the default playback device as an SDL stream, whose callback pulls samples from the mixer
 * whenever the stream runs short. The callback is static and native, so the mixer travels to it as
 * a GCHandle in the user data pointer. That handle has to stay allocated for as long as the stream
 * can call back.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Glyphora.Engine;
using Microsoft.Extensions.Logging;
using SDL;
using static SDL.SDL3;

namespace Glyphora.Desktop;

/// <summary>Feeds the mixer to the sound card. Without one the game is silent.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    public SoundOutput(Mixer source, ILogger log)
    {
        mixer = new(source);
        var format = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 1,
            freq = SoundClip.SampleRate,
        };
        // Asked for a card that is not there, ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var handle = GCHandle<Mixer>.ToIntPtr(mixer);
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, handle);
        }
        // Failures of the subsystem, the device and the resume all end here, and the game goes on.
        // The resume is needed because SDL opens the device paused.
        if (stream is null || !SDL_ResumeAudioStreamDevice(stream))
            log.LogWarning("Playing without sound: {Reason}", SDL_GetError());
    }

    public void Dispose()
    {
        // The stream goes first, so that no callback can meet a freed handle.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int samples = 256;
        var buffer = stackalloc float[samples];
        // Sends whole blocks of 1024 bytes: a request for 1500 gets 2048, and the stream keeps the
        // surplus for later.
        for (var sent = 0; sent < bytesNeeded; sent += samples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Read(new(buffer, samples));
            SDL_PutAudioStreamData(stream, (nint)buffer, samples * sizeof(float));
        }
    }
}
