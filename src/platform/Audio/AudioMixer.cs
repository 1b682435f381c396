namespace Quorvandel.Platform;

/// <summary>Mixes every playing sound into the output device's buffer.</summary>
public sealed partial class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;
}

// The output device calls Mix from its own thread: `public void Mix(Span<float> interleavedStereo)`
// fills the buffer with SampleRate-Hz stereo frames, never blocking on the main thread.
