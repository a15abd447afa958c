using System.Runtime.CompilerServices;

namespace FrameWork;

internal static class JsonContracts
{
    // The game reads and writes its records' JSON through the engine's reflected contracts; the game's code can run
    // before any of the engine's does, as a test's can.
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Install() => ReflectedContracts.Install();
#pragma warning restore CA2255
}
