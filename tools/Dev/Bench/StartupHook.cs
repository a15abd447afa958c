using Windage.Dev.Ahead;
using Windage.Dev.Bench;

#pragma warning disable CA1050 // The runtime looks for the hook by this name, outside any namespace.

/// <summary>
/// Called by the runtime before the program's entry point when <c>DOTNET_STARTUP_HOOKS</c> names this assembly: in the
/// game's own executable, it runs the benchmark that <see cref="InGameBench"/> is given instead of the game, or lets the
/// game start as it does with <see cref="FirstCallListener"/> listening beside it.
/// </summary>
internal static class StartupHook
#pragma warning restore CA1050
{
    public static void Initialize()
    {
        if (InGameBench.IsInGame)
            InGameBench.RunAndExit();
        else if (FirstCallListener.IsAsked)
            FirstCallListener.Listen();
    }
}
