using System.Runtime.CompilerServices;
using Windage.Engine.UI;

namespace Windage.Desktop;

/// <summary>Gets slow first uses out of the way on other threads while the window opens and the start screen loads.</summary>
internal static class WarmUp
{
    public static void Begin()
    {
        _ = Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(TypeCatalog).TypeHandle));
        _ = Task.Run(SvgSprite.WarmUp);
    }
}
