namespace Quorvandel.Platform;

/// <summary>Mixes every playing sound into the output device's buffer.</summary>
public sealed partial class AudioMixer
{
    public const int SampleRate = 48000;
    public const int Channels = 2;
}
