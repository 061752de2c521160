using System.Reflection;
using System.Runtime.Loader;

namespace CampKeeper.Game.Tests.Tutorial;

/// <summary>
/// Runs a static method of this test assembly with the engine, the game, the computer player and the tests loaded
/// afresh, so it has class-wide state of its own: one engine runs at a time in each such copy, and several copies run side by side on threads.
/// </summary>
internal sealed class IsolatedRun : AssemblyLoadContext
{
    static readonly string[] Own = ["CampKeeper.Engine", "CampKeeper.Game", "CampKeeper.Autoplay", "CampKeeper.Game.Tests"];
    readonly AssemblyDependencyResolver resolver;

    IsolatedRun() : base(isCollectible: true) => resolver = new AssemblyDependencyResolver(typeof(IsolatedRun).Assembly.Location);

    /// <summary>Calls the static <paramref name="method"/> of <paramref name="type"/> in a fresh copy, on the calling thread.</summary>
    public static object? Call(Type type, string method, params object[] arguments)
    {
        var copy = new IsolatedRun();
        try
        {
            var own = copy.LoadFromAssemblyPath(type.Assembly.Location).GetType(type.FullName!)!;
            var call = own.GetMethod(method, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)!;
            try { return call.Invoke(null, arguments); }
            catch (TargetInvocationException e) when (e.InnerException != null) { throw e.InnerException; }
        }
        finally { copy.Unload(); }
    }

    protected override Assembly? Load(AssemblyName name) =>
        Array.IndexOf(Own, name.Name) >= 0 && resolver.ResolveAssemblyToPath(name) is { } path ? LoadFromAssemblyPath(path) : null;
}
