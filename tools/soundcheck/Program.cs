using System.Globalization;
using System.Text.RegularExpressions;
using Quorvandel.Platform;
using Quorvandel.SoundCheck;

// Checks a recording of the game's sound against the play that made it:
//   Quorvandel.SoundCheck RAW MARKS FORMAT MUSIC CONTENT
// RAW: what SDL's disk driver wrote, in the device's FORMAT as SDL logs it ("format=F32LE channels=2
// freq=48000"). MARKS: a line a moment of play with the bytes of sound written by then: "tap BYTES
// fills|-" for each tap (fills: its screw fills a box), then "win BYTES".
// MUSIC: on or off, as the game's switch stood. CONTENT: the content folder of the build that played.
// Exit 0: all held; 1: a sample reached full scale or an expected sound is missing; 2: bad usage.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
if (args.Length != 5 || args[3] is not ("on" or "off"))
{
    Console.Error.WriteLine("usage: Quorvandel.SoundCheck RAW MARKS FORMAT on|off CONTENT");
    return 2;
}
var format = Regex.Match(args[2], @"^format=(\w+) channels=(\d+) freq=(\d+)$");
if (!format.Success || format.Groups[1].Value != "F32LE" || !BitConverter.IsLittleEndian
    || format.Groups[2].Value != $"{AudioMixer.Channels}" || format.Groups[3].Value != $"{AudioMixer.SampleRate}")
{
    Console.Error.WriteLine($"soundcheck: the device played \"{args[2]}\"; this check reads the mixer's own format, F32LE stereo at {AudioMixer.SampleRate} Hz");
    return 2;
}
Content.Root = args[4];
Log.AddSink((level, message) => Console.Error.WriteLine($"{level}: {message}"));

var recording = Recording.Load(args[0]);
var marks = Marks.Read(args[1], Recording.FrameBytes);
return new Report(recording, marks, music: args[3] == "on").Run();
