using System.Reflection;
using System.Runtime.Loader;

namespace Windage.Dev;

/// <summary>
/// Runs code against a new copy of our own assemblies, in which every static is as it is when the process
/// starts. Libraries are shared with the caller.
/// </summary>
public sealed class FreshContext() : AssemblyLoadContext(isCollectible: true)
{
    /// <summary>
    /// Runs the action in a context of its own. What it has captured is copied in beforehand, and captured
    /// numbers, texts and the like are copied back afterwards.
    /// </summary>
    public static void Run(Action action)
    {
        var context = new FreshContext();
        var transplant = new Transplant(context);
        try
        {
            ((Action)transplant.Copy(action)!)();
            transplant.CopyVariablesBack();
        }
        finally
        {
            context.Unload();
            LibraryCaches.ForgetCollectibleTypes();
        }
    }

    // The server keeps its state in its instances, so all games share one compiled copy and one listener.
    internal static bool IsOurs(AssemblyName name) =>
        name.Name!.StartsWith("Windage.", StringComparison.Ordinal) && name.Name != "Windage.Server";

    protected override Assembly? Load(AssemblyName name) =>
        IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
}
