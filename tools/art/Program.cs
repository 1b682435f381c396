using Quorvandel.ArtTool;

// Writes every picture into content/art, the plate outlines into content/levels and the rooms' layout into
// content/rooms, or with --sheet renders the pictures onto contact sheets in out/art.
var root = FindRoot(AppContext.BaseDirectory) ?? FindRoot(Directory.GetCurrentDirectory())
    ?? throw new InvalidOperationException("content/art not found above the tool or the working folder");
var art = Path.Combine(root, "content", "art");

if (args.Contains("--mock"))
{
    Mock.RenderAll(art, Path.Combine(root, "out", "art"), args.Contains("--2x") ? 1.35f : 0.675f);
    return;
}

if (args.Contains("--sheet"))
{
    // --2x renders at 1080x2160 density; --zoom N and --only NAME narrow a sheet down for a close look.
    var density = args.Contains("--2x") ? 2.0 : 1.0;
    var zoom = Array.IndexOf(args, "--zoom") is var z and >= 0 ? double.Parse(args[z + 1], System.Globalization.CultureInfo.InvariantCulture) : 0;
    var only = Array.IndexOf(args, "--only") is var o and >= 0 ? args[o + 1] : null;
    Sheet.RenderAll(art, Path.Combine(root, "out", "art"), zoom > 0 ? zoom / 0.675 : density, only);
    return;
}

if (args.Contains("--rooms"))
{
    RoomsSheet.RenderAll(root, Path.Combine(root, "out", "rooms"));
    return;
}

if (args.Contains("--plates-check"))
{
    PlatesCheck.RenderAll(art, Path.Combine(root, "out", "plates"));
    return;
}

var plates = PlateCatalogue.All();
var problems = plates.SelectMany(p => Plates.Problems(p).Select(e => $"{p.Name} ({p.Kind}): {e}")).Concat(Rooms.Plans.SelectMany(Rooms.Problems)).ToList();
if (plates.Select(p => p.Id).Distinct().Count() != plates.Count) problems.Add("two plates share an id");
if (problems.Count > 0)
{
    foreach (var problem in problems) Console.Error.WriteLine(problem);
    Environment.ExitCode = 1;
    return;
}
var levels = Path.Combine(root, "content", "levels");
Directory.CreateDirectory(levels);
File.WriteAllText(Path.Combine(levels, "shapes.json"), Plates.Json(plates));
var roomsDir = Path.Combine(root, "content", "rooms");
Directory.CreateDirectory(roomsDir);
File.WriteAllText(Path.Combine(roomsDir, "rooms.json"), Rooms.Json(Rooms.Plans));
// A plate taken out of the catalogue takes its picture with it.
var plateArt = Path.Combine(art, "plates");
if (Directory.Exists(plateArt))
    foreach (var stale in Directory.GetFiles(plateArt, "*.svg").Where(f => plates.All(p => p.Name != Path.GetFileNameWithoutExtension(f))))
        File.Delete(stale);

var count = 0;
foreach (var (name, svg) in Catalogue.All())
{
    var path = Path.Combine(art, name + ".svg");
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, svg.ToString());
    count++;
}
Console.WriteLine($"wrote {count} pictures and {plates.Count} plate outlines");

static string? FindRoot(string start)
{
    for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        if (Directory.Exists(Path.Combine(dir.FullName, "content", "art")) && File.Exists(Path.Combine(dir.FullName, "Quorvandel.slnx")))
            return dir.FullName;
    return null;
}
