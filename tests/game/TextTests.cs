/*
 * Pins the exact texts that GameUtils makes from seconds and large numbers, and the capitalising
 * of words by language. The rows sit on the borders where the form changes.
 */
namespace Quorvandel.Game.Tests;

public sealed class TextTests
{
    /// <summary>
    /// The form changes at a full day: 86399 is still a clock text, 86400 is "1d0h", and from there
    /// minutes and seconds are dropped.
    /// </summary>
    [Theory]
    [InlineData(90000, "1d1h")]
    [InlineData(86400, "1d0h")]
    [InlineData(86399, "23:59:59")]
    [InlineData(3725, "01:02:05")]
    [InlineData(0, "00:00:00")]
    public void ConvertSecond(int seconds, string expected) => Assert.Equal(expected, GameUtils.ConvertSecond(seconds));

    [Theory]
    [InlineData(3725, "01:02:05", "62:05")]
    [InlineData(360000, "100:00:00", "6000:00")]
    [InlineData(75, "00:01:15", "01:15")]
    public void ClockTextsAreNotCapped(int seconds, string hhmmss, string mmss) =>
        Assert.Equal((hhmmss, mmss), (GameUtils.ConvertSecondToHHMMSS(seconds), GameUtils.ConvertSecondToMMSS(seconds)));

    /// <summary>
    /// Parts that are zero are left out, and hours do not roll over into days: 86400 is "24H".
    /// </summary>
    [Theory]
    [InlineData(3661, "1H1M1S")]
    [InlineData(3600, "1H")]
    [InlineData(86400, "24H")]
    [InlineData(59, "59S")]
    [InlineData(120, "2M")]
    [InlineData(0, "")]
    public void ConvertSecondToCharHM(int seconds, string expected) => Assert.Equal(expected, GameUtils.ConvertSecondToCharHM(seconds));

    /// <summary>
    /// Cut, not rounded: 19999 / 1000 gives "19k". Thousands run on past a million, so 1234567 is
    /// "1234k", while 12345678 is "12M".
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(19999, "19k")]
    [InlineData(99999, "99k")]
    [InlineData(1234567, "1234k")]
    [InlineData(12345678, "12M")]
    [InlineData(12345678901, "12B")]
    [InlineData(-1000, "-1k")]
    [InlineData(-999, "-999")]
    public void ShortCutNumber(long value, string expected) => Assert.Equal(expected, GameUtils.ShortCutNumber(value));

    /// <summary>
    /// The rest of each word is lowered, and an unknown language code must not throw.
    /// </summary>
    [Theory]
    [InlineData("hello world", "en", "Hello World")]
    [InlineData("XIN CHÀO", "vi", "Xin Chào")]
    [InlineData("नमस्ते", "in", "नमस्ते")]
    [InlineData("", "en", "")]
    [InlineData("ok then", "xx-unknown", "Ok Then")]
    public void UpperCaseEachWord(string text, string language, string expected) => Assert.Equal(expected, text.UpperCaseEachWord(language));
}
