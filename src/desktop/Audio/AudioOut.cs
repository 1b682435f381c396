using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quorvandel.Platform;
using SDL;
using static SDL.SDL3;

namespace Quorvandel.Desktop;

/// <summary>
/// The sound device: a 48 kHz stereo float stream that pulls from the game's mixer on the device's
/// own thread. With no sound device the game plays silently. <c>SDL_AUDIO_DRIVER=disk</c> with
/// <c>SDL_AUDIO_DISK_OUTPUT_FILE</c> records the mix to a file instead.
/// </summary>
sealed unsafe class AudioOut : IDisposable
{
    readonly AudioMixer mixer;
    GCHandle self;
    SDL_AudioStream* stream;
    float[] buffer = new float[4096];
    bool mixFailed;

    AudioOut(AudioMixer mixer) => this.mixer = mixer;

    /// <summary>The stream's device name, for the log.</summary>
    public string Device { get; private set; } = "";

    /// <summary>Opens the default output and starts it; null (with one line in the log) where there is none.</summary>
    public static AudioOut? Open(AudioMixer mixer)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"No sound device ({SDL_GetError()}): the game plays silently.");
            return null;
        }
        var output = new AudioOut(mixer);
        output.self = GCHandle.Alloc(output);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        output.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle.ToIntPtr(output.self));
        if (output.stream == null)
        {
            Log.Info($"No sound device ({SDL_GetError()}): the game plays silently.");
            output.Dispose();
            return null;
        }
        output.Device = $"{SDL_GetCurrentAudioDriver()}: {SDL_GetAudioDeviceName(SDL_GetAudioStreamDevice(output.stream))}";
        SDL_ResumeAudioStreamDevice(output.stream);
        Log.Info($"Sound on {output.Device}");
        return output;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(IntPtr user, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (additionalBytes <= 0) return;
        var output = (AudioOut)GCHandle.FromIntPtr(user).Target!;
        output.Feed(stream, additionalBytes);
    }

    void Feed(SDL_AudioStream* target, int bytes)
    {
        // Whole stereo frames only, so left and right never swap places.
        const int frameBytes = sizeof(float) * AudioMixer.Channels;
        var samples = (bytes + frameBytes - 1) / frameBytes * AudioMixer.Channels;
        if (buffer.Length < samples) buffer = new float[samples];
        var span = buffer.AsSpan(0, samples);
        try
        {
            MixerFeed.Fill(mixer, span);
        }
        catch (Exception e)
        {
            // An exception must not reach the device's native thread; one report is enough.
            span.Clear();
            if (!mixFailed) Log.Exception(e, "sound mixing");
            mixFailed = true;
        }
        fixed (float* p = span) SDL_PutAudioStreamData(target, (IntPtr)p, samples * sizeof(float));
    }

    public void Dispose()
    {
        if (stream != null)
        {
            // Destroying the stream closes its device and waits out a running callback.
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
        if (self.IsAllocated) self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
