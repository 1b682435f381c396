using Quorvandel.Platform;

namespace Quorvandel.Desktop;

/// <summary>The one place where the sound device reads the game's mixer.</summary>
static class MixerFeed
{
    /// <summary>Fills an interleaved stereo buffer at the mixer's rate. Runs on the device's thread.</summary>
    public static void Fill(AudioMixer mixer, Span<float> interleavedStereo) => mixer.Mix(interleavedStereo);
}
