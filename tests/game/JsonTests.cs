/*
 * Pins how JSON text becomes documents and lists, how the typed getters read values out of them,
 * and how they are written back. Getters answer a missing key, a wrong type or a null document
 * with zero, false or null instead of throwing, and the tests go through these cases by key.
 * Parsing and writing must be each other's inverse for the sample documents, which depends on
 * whole and real numbers keeping separate types.
 */
namespace Quorvandel.Game.Tests;

public sealed class JsonTests
{
    /// <summary>
    /// Null when the text holds no document: the "null" rows below therefore call the getters on a
    /// null receiver, which works because they are extension methods.
    /// </summary>
    static Dictionary<string, object?>? Doc(string json) => json.ToDictionary();

    /// <summary>
    /// A quoted "12" counts as a number, but 1.5 is not rounded: it gives 0. 1099511627776 is 2^40,
    /// past the range of int, and also gives 0 instead of a wrapped value.
    /// </summary>
    [Theory]
    [InlineData("""{"a": "12"}""", 12)]
    [InlineData("""{"a": 12}""", 12)]
    [InlineData("""{"a": -3}""", -3)]
    [InlineData("""{"a": 1.5}""", 0)]
    [InlineData("""{"a": true}""", 0)]
    [InlineData("""{"a": 1099511627776}""", 0)]
    [InlineData("""{"a": "x"}""", 0)]
    [InlineData("""{"a": null}""", 0)]
    [InlineData("""{"b": 1}""", 0)]
    [InlineData("null", 0)]
    public void GetIntReadsThroughTheText(string json, int expected)
    {
        Assert.Equal(expected, Doc(json).GetInt("a"));
        // The same document typed as a plain object picks another overload, which must agree with
        // the first.
        Assert.Equal(expected, ((object?)Doc(json)).GetInt("a"));
    }

    /// <summary>
    /// Text counts when it spells a boolean, with spaces and case ignored, so " TRUE " is true; the
    /// number 1 and "yes" are not.
    /// </summary>
    [Theory]
    [InlineData("""{"b": true}""", true)]
    [InlineData("""{"b": " TRUE "}""", true)]
    [InlineData("""{"b": "false"}""", false)]
    [InlineData("""{"b": "yes"}""", false)]
    [InlineData("""{"b": 1}""", false)]
    [InlineData("""{"c": true}""", false)]
    [InlineData("null", false)]
    public void GetBoolIsFalseForAnythingButABoolean(string json, bool expected) => Assert.Equal(expected, Doc(json).GetBool("b"));

    [Fact]
    public void ListsAndDocumentsByKey()
    {
        var doc = Doc("""{"l": [{"x": 1}, 5], "s": "x", "n": null, "data": {"code": 1}, "d": 1.5, "t": true}""");
        var entries = doc.GetListWithDictionary("l")!;
        Assert.Equal(2, entries.Count);
        Assert.Equal(1, entries[0].GetInt("x"));
        // The 5 is no document, yet it keeps its place as null, so indexes still match those of
        // the list in the JSON.
        Assert.Null(entries[1]);
        Assert.Equal(2, doc.GetList("l")!.Count);
        Assert.Equal([null, null, null], new object?[] { doc.GetList("s"), doc.GetList("n"), doc.GetList("missing") });
        Assert.Equal(1, doc.GetData().GetInt("code"));
        Assert.Null(((Dictionary<string, object?>?)null).GetDictionary("data"));
        Assert.Equal(["1.5", "True", null, "x"], new[] { doc.GetString("d"), doc.GetString("t"), doc.GetString("n"), doc.GetString("s") });
        Assert.Equal(1.5f, doc.GetFloat("d"));
    }

    /// <summary>
    /// Equality is by exact text: 1.0 must not shrink to 1, key order must hold, and letters beyond
    /// ASCII and the characters &lt;, &gt;, &amp; and ' must come out unescaped.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1,"b":1.5,"c":1.0,"d":-0.25,"e":1E+20,"f":12345678901234}""")]
    [InlineData("""{"name":"Tiếng Việt Pусский 日本語","q":"say \"hi\"\\\n\t","html":"<b>&'</b>"}""")]
    [InlineData("""{"list":[true,false,null,[],{}],"nested":{"boost_item":[{"item":"hammer","q":3}]}}""")]
    [InlineData("""[1,"two",3.5]""")]
    public void DocumentsReadAndWriteBackUnchanged(string json) =>
        Assert.Equal(json, JsonText.Write(JsonText.Parse(json)));

    [Fact]
    public void NumbersKeepTheirKind()
    {
        // Only a plain whole number that fits becomes a long. A fraction or an exponent makes a
        // double, and so does the 24-digit number, as a long ends near 9.2e18.
        var doc = Doc("""{"i": 12, "r": 12.0, "e": 1e3, "big": 123456789012345678901234}""")!;
        Assert.IsType<long>(doc["i"]);
        Assert.IsType<double>(doc["r"]);
        Assert.IsType<double>(doc["e"]);
        Assert.IsType<double>(doc["big"]);
        Assert.Equal(12, doc.GetInt("r")); // a whole real reads as its whole number
    }

    [Fact]
    public void OnlyTheRightShapeParsesAndNullWritesEmpty()
    {
        Assert.Equal([null, null, null, null], new object?[] { "".ToDictionary(), "[1]".ToDictionary(), "{\"a\":".ToDictionary(), ((string?)null).ToDictionary() });
        Assert.Null("{}".ToList());
        // The static type picks the output for null: a list gives [], a dictionary or plain object
        // gives {}.
        Assert.Equal(["{}", "[]", "{}"], new[] { ((Dictionary<string, object?>?)null).ToJson(), ((List<object?>?)null).ToJson(), ((object?)null).ToJson() });
        Assert.Equal("""{"gold":5,"hammer":2}""", new Dictionary<string, int> { ["gold"] = 5, ["hammer"] = 2 }.ToJson());
        Assert.Equal(GameEnums.IdSource.Coinpurchase, "COINPURCHASE".ToEnum<GameEnums.IdSource>());
        // Unlike the getters, ToEnum throws on a name it does not know, so callers need a valid
        // name; case does not matter.
        Assert.Throws<ArgumentException>(() => "gems".ToEnum<GameEnums.IdSource>());
    }
}
