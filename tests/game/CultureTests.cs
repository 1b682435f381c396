/*
 * Runs one long scenario under several system cultures and expects the same literal results in
 * each: JSON out and back, number and time texts, stored preferences, and letter case. The
 * culture, the text table and the language are process-wide state, so the test saves or resets
 * them in its finally block. The harness supplies the clock that GetUTCNow is compared with and
 * the store whose disk content is read back.
 */
using System.Globalization;

namespace Quorvandel.Game.Tests;

/// <summary>Numbers, dates and stored values must read and write alike whatever the system's culture.</summary>
public sealed class CultureTests
{
    [Theory]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    [InlineData("fr-FR")]
    [InlineData("de-CH")]
    [InlineData("fa-IR")]
    public void SameResultsUnderEveryCulture(string name)
    {
        var (before, beforeDefault) = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
        // Sets both this thread and the default for other threads, so work done off the test's
        // thread meets the culture too.
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo(name);
        try
        {
            // Declared inside the try, so the harness is built under the culture under test and
            // disposed before the finally block puts the culture back.
            using var game = new GameHarness();
            var doc = new Dictionary<string, object?> { ["price"] = 1.5, ["ratio"] = 0.1f, ["big"] = -1234567L, ["flag"] = true };
            // The float 0.1f must be written as 0.1; widened to a double first, it would show
            // digits such as 0.10000000149.
            var json = doc.ToJson();
            Assert.Equal("""{"price":1.5,"ratio":0.1,"big":-1234567,"flag":true}""", json);
            var back = json.ToDictionary();
            Assert.Equal((1.5f, -1234567, "True", 0.1f), (back.GetFloat("price"), back.GetInt("big"), back.GetString("flag"), back.GetFloat("ratio")));
            Assert.Equal(-1234567, "-1234567".toInt());

            Assert.Equal(("1d1h", "01:02:05", "1H1M1S", "-1k"), (GameUtils.ConvertSecond(90000), GameUtils.ConvertSecondToHHMMSS(3725), GameUtils.ConvertSecondToCharHM(3661), GameUtils.ShortCutNumber(-1000)));

            var now = GameUtils.GetUTCNow();
            Assert.Equal(GameHarness.Start.ToUnixTimeSeconds(), now);
            Assert.Equal(now, GameUtils.GetUnixTimeUTC(GameUtils.UnixTimeStampToDateTime(now)));
            // This write is not forced; the forced one after it carries both to the disk, which
            // the reload below shows.
            GameUtils.SaveDataPref("life_last_time", now);
            GameUtils.SaveDataPref("user_resource", json, forceSave: true);
            game.Frame();
            var disk = game.Reload();
            Assert.Equal((now, json), (disk.GetInt("Rimo_play31_life_last_time"), disk.GetString("Rimo_play31_user_resource")));

            // Under tr-TR a culture-bound upper-casing would turn the i of "quit title" into a
            // dotted capital, so the expected "QUIT TITLE" shows that the text's language decides,
            // not the system.
            LocalizationTests.Use("en", """{"title": {"en": "quit title"}}""");
            Assert.Equal(("QUIT TITLE", "Quit title"), (LanguageHelper.GetTextByKey("title", Enums.FormatLocalized.UpperAll), LanguageHelper.GetTextByKey("title", Enums.FormatLocalized.UpperFirst)));
        }
        finally
        {
            LocalizationTests.Restore();
            CultureInfo.CurrentCulture = before;
            CultureInfo.DefaultThreadCurrentCulture = beforeDefault;
        }
    }
}
