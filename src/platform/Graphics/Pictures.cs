using System.Globalization;
using System.Numerics;
using System.Xml;
using SkiaSharp;

namespace Quorvandel.Platform;

/// <summary>
/// The game's pictures by name: "ui/button_go" is content/art/ui/button_go.svg. A picture's size is
/// its drawing's viewBox, in UI units; a nine-slice border comes from the root element's
/// <c>data-slice="left bottom right top"</c>. A missing or broken drawing is logged as an error and
/// gives null, once per file.
/// </summary>
public static class Pictures
{
    // Keyed by full path, so a test that moves the content root never sees another root's pictures.
    static readonly Dictionary<string, Picture?> byPath = [];

    static readonly Lock gate = new();

    public static Picture? Get(string name)
    {
        var path = Content.PathOf("art", name + ".svg");
        lock (gate) return Find(name, path);
    }

    static Picture? Find(string name, string path)
    {
        if (byPath.TryGetValue(path, out var known)) return known;
        Picture? picture = null;
        if (!File.Exists(path)) Log.Error($"Missing picture '{name}': no file {path}");
        else
        {
            try { picture = Load(name, File.ReadAllText(path)); }
            catch (Exception e) { Log.Error($"Broken picture '{name}' ({path}): {e.Message}"); }
        }
        byPath[path] = picture;
        return picture;
    }

    /// <summary>
    /// Reads several drawings at once on worker threads, so a screen that needs them all (the splash)
    /// does not read them one after another. Each is then found by <see cref="Get"/> as usual.
    /// </summary>
    public static void Preload(params string[] names)
    {
        var root = Content.Root;
        Parallel.ForEach(names, name =>
        {
            var path = Path.Combine(root, "art", name + ".svg");
            lock (gate)
                if (byPath.ContainsKey(path)) return;
            if (!File.Exists(path)) return; // Get reports it, on the main thread, when it is asked for
            Picture? picture;
            try { picture = Load(name, File.ReadAllText(path)); }
            catch (Exception) { return; }
            lock (gate) byPath.TryAdd(path, picture);
        });
    }

    /// <summary>
    /// Every picture in a folder of content/art, in name order with numbers counted ("frame_2" before
    /// "frame_10"): the frames of a sprite sheet. An empty or missing folder gives none and is logged.
    /// </summary>
    public static IReadOnlyList<Picture> Under(string folder)
    {
        var dir = Content.PathOf("art", folder);
        var names = Directory.Exists(dir)
            ? Directory.GetFiles(dir, "*.svg").Select(Path.GetFileNameWithoutExtension).OfType<string>().ToList()
            : [];
        if (names.Count == 0)
        {
            Log.Error($"No pictures under '{folder}' ({dir})");
            return [];
        }
        names.Sort(NaturalOrder);
        var found = new List<Picture>(names.Count);
        foreach (var name in names)
            if (Get(folder.TrimEnd('/') + "/" + name) is { } picture) found.Add(picture);
        return found;
    }

    /// <summary>Compares names with runs of digits taken as numbers.</summary>
    static int NaturalOrder(string a, string b)
    {
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (char.IsAsciiDigit(a[i]) && char.IsAsciiDigit(b[j]))
            {
                int si = i, sj = j;
                while (i < a.Length && char.IsAsciiDigit(a[i])) i++;
                while (j < b.Length && char.IsAsciiDigit(b[j])) j++;
                var da = a[si..i].TrimStart('0');
                var db = b[sj..j].TrimStart('0');
                var byNumber = da.Length != db.Length ? da.Length.CompareTo(db.Length) : string.CompareOrdinal(da, db);
                if (byNumber != 0) return byNumber;
                continue;
            }
            if (a[i] != b[j]) return a[i].CompareTo(b[j]);
            i++;
            j++;
        }
        return (a.Length - i).CompareTo(b.Length - j);
    }

    /// <summary>A picture from SVG text that no file holds (benchmarks, generated art). Throws on broken SVG.</summary>
    public static Picture FromSvg(string name, string svg) => Load(name, svg);

    static Picture Load(string name, string svg)
    {
        var (size, border) = ReadRoot(svg);
        using var reader = new Svg.Skia.SKSvg();
        var parsed = reader.FromSvg(svg) ?? throw new InvalidDataException("the drawing could not be read");
        // The reader disposes the picture it made along with itself: keep a recording of our own.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        var source = recorder.EndRecording();
        if (size.X <= 0 || size.Y <= 0) size = new Vector2(source.CullRect.Width, source.CullRect.Height);
        if (size.X <= 0 || size.Y <= 0) throw new InvalidDataException("the drawing has no size");
        return Picture.FromSource(name, source, size, border);
    }

    /// <summary>The size (width and height, else the viewBox's) and the nine-slice border from the root element.</summary>
    static (Vector2 Size, Thickness Border) ReadRoot(string svg)
    {
        using var xml = XmlReader.Create(new StringReader(svg),
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        while (xml.Read() && xml.NodeType != XmlNodeType.Element) { }
        if (xml.NodeType != XmlNodeType.Element || xml.LocalName != "svg")
            throw new InvalidDataException("the root element is not <svg>");
        // The width and height, where given, are the picture's size and the viewBox only the frame its
        // drawing is in: soft art drawn large (a gradient backdrop) can so bake at a fraction of its size.
        var size = Vector2.Zero;
        if (Numbers(xml.GetAttribute("width")) is [var w] && Numbers(xml.GetAttribute("height")) is [var h])
            size = new Vector2(w, h);
        else if (Numbers(xml.GetAttribute("viewBox")) is [_, _, var boxWidth, var boxHeight])
            size = new Vector2(boxWidth, boxHeight);
        var border = default(Thickness);
        if (xml.GetAttribute("data-slice") is { } slice)
        {
            border = Numbers(slice) switch
            {
                [var all] => new Thickness(all),
                [var l, var b, var r, var t] => new Thickness(l, b, r, t),
                _ => throw new InvalidDataException($"data-slice \"{slice}\" is not four numbers"),
            };
        }
        return (size, border);
    }

    static float[]? Numbers(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var values = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i].EndsWith("px", StringComparison.Ordinal) ? parts[i][..^2] : parts[i];
            if (!float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])) return null;
        }
        return values;
    }

    /// <summary>Forgets every loaded picture, so the next request reads its file again.</summary>
    internal static void Clear()
    {
        lock (gate) byPath.Clear();
    }
}
