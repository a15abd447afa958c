using System.Linq.Expressions;
using System.Runtime.CompilerServices;
using Windage.Engine.Content;
using Windage.Engine.UI;

namespace Windage.Desktop;

/// <summary>Gets slow first uses out of the way on other threads while the window opens and the start screen loads.</summary>
internal static class WarmUp
{
    public static void Begin()
    {
        _ = Background.Run(() => RuntimeHelpers.RunClassConstructor(typeof(TypeCatalog).TypeHandle));

        // The rest one after another on one thread (as Background.InTurn does once a game runs): what the first scene's
        // templates wait for besides the catalogue, the reader's tables and the compiler of the animated members, and
        // then the vector pictures' library.
        _ = Background.Run(() =>
        {
            YamlValue.Parse("warm: [up]", "warm-up");
            Expression.Lambda<Func<int>>(Expression.Constant(1)).Compile()();
            SvgSprite.WarmUp();
        });
    }
}
