using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Windage.Dev;

/// <summary>
/// Runs code against a new copy of our own assemblies, in which every static is as it is when the process
/// starts. Libraries are shared with the caller.
/// </summary>
public sealed class FreshContext() : AssemblyLoadContext(isCollectible: true)
{
    // A game's deep template and AI recursion needs more than a worker thread's default stack.
    private const int StackSize = 16 << 20;

    /// <summary>
    /// Runs the action in a context of its own, on a thread of its own. What it has captured is copied in
    /// beforehand, and captured numbers, texts and the like are copied back afterwards.
    /// </summary>
    public static void Run(Action action)
    {
        var context = new FreshContext();
        var transplant = new Transplant(context);
        try
        {
            RunOnOwnThread((Action)transplant.Copy(action)!);
            transplant.CopyVariablesBack();
        }
        finally
        {
            context.Unload();
            LibraryCaches.ForgetCollectibleTypes();
        }
    }

    // The runtime keeps per-thread data for the types of a context, and a long-lived thread that has served
    // one unloaded context can then corrupt the next one that it serves. A thread that has ended before its
    // context is unloaded leaves nothing behind.
    private static void RunOnOwnThread(Action action)
    {
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(
            () =>
            {
                try
                {
                    action();
                }
                catch (Exception exception)
                {
                    failure = ExceptionDispatchInfo.Capture(exception);
                }
            },
            StackSize
        )
        {
            Name = "Game",
            IsBackground = true,
        };
        thread.Start();
        thread.Join();
        failure?.Throw();
    }

    // The server keeps its state in its instances, so all games share one compiled copy and one listener.
    internal static bool IsOurs(AssemblyName name) =>
        name.Name!.StartsWith("Windage.", StringComparison.Ordinal) && name.Name != "Windage.Server";

    protected override Assembly? Load(AssemblyName name) =>
        IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
}
