using Quorvandel.Tests;
using SkiaSharp;

namespace Quorvandel.Game.Tests;

/// <summary>Every letter that a name may hold is drawn by the game's own typeface, with no font of the system's.</summary>
public sealed class NameFontTests
{
    [Fact]
    public void TheTypefaceHasEveryLetterANameMayHold()
    {
        using var face = SKTypeface.FromFile(Path.Combine(FixtureContent.RealContent, "fonts", "Nunito_900Black.ttf"));
        using var font = new SKFont(face);
        var letters = "aàảãáạăằẳẵắặâầẩẫấậđeèẻẽéẹêềểễếệiìỉĩíịoòỏõóọôồổỗốộơờởỡớợuùủũúụưừửữứựyỳỷỹýỵ";
        var all = letters + letters.ToUpperInvariant() + "~`\\=%-_&+()/':;,!?.";
        var missing = all.Where(c => !font.ContainsGlyph(c)).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Concat(missing));
        // And each passes the name filter, so a name in Vietnamese keeps every letter.
        Assert.Equal(all, NameFilter.Apply(all, out var refused));
        Assert.False(refused);
    }
}
