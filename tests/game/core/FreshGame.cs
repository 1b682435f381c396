using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Quorvandel.Game.Tests;

/// <summary>
/// Runs a test's body in a fresh load context of the game's assemblies and of these tests, so that
/// the game's static state (the player, the configuration, the event counts) starts new, as in a new
/// process. The body is a lambda that captures nothing; its arguments must be plain values.
/// </summary>
static class FreshGame
{
    public static void Run(Delegate body, params object?[] args)
    {
        var method = body.Method;
        if (body.Target != null && body.Target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0)
            throw new ArgumentException("The body of a fresh game must capture nothing.", nameof(body));
        var context = new GameContext(Path.GetDirectoryName(method.Module.Assembly.Location)!);
        try
        {
            var tests = context.LoadFromAssemblyName(method.Module.Assembly.GetName());
            var fresh = (MethodInfo)tests.ManifestModule.ResolveMethod(method.MetadataToken)!;
            // A lambda that captures nothing is an instance method of its class's one shared instance.
            var target = fresh.IsStatic ? null : fresh.DeclaringType!.GetField("<>9", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!.GetValue(null);
            try
            {
                fresh.Invoke(target, args);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                ExceptionDispatchInfo.Throw(e.InnerException);
            }
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>The game's own assemblies and these tests afresh; the libraries (the test framework among them) shared.</summary>
    sealed class GameContext(string directory) : AssemblyLoadContext("fresh-game", isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            if (name.Name is not { } n || !n.StartsWith("Quorvandel.", StringComparison.Ordinal)) return null;
            var path = Path.Combine(directory, n + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
