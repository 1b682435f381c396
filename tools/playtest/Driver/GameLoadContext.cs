using System.Reflection;
using System.Runtime.Loader;

namespace Quorvandel.Playtest.Driver;

/// <summary>
/// Loads the game's own assemblies afresh, so every started game begins with clean static state, as a
/// new process would. Libraries the game uses (Skia, the physics engine) are shared with the driver.
/// </summary>
sealed class GameLoadContext(string directory) : AssemblyLoadContext($"game-{Interlocked.Increment(ref count)}", isCollectible: true)
{
    static int count;

    protected override Assembly? Load(AssemblyName name)
    {
        if (name.Name is not { } n || !IsGameAssembly(n)) return null;
        var path = Path.Combine(directory, n + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }

    static bool IsGameAssembly(string name) =>
        name == "Quorvandel" || (name.StartsWith("Quorvandel.", StringComparison.Ordinal) && name != "Quorvandel.Playtest");
}
