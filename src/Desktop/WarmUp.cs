using System.Linq.Expressions;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SDK;
using Windage.Engine.Content;
using Windage.Engine.UI;

namespace Windage.Desktop;

/// <summary>Gets slow first uses out of the way on other threads while the window opens and the start screen loads.</summary>
internal static class WarmUp
{
    public static void Begin()
    {
        // After the catalogue, on its thread, the JSON writer and reader: a new player's first analytics report, in the
        // start's first frame, marks itself sent in the preferences, whose writing was the writer's first use, some 6 ms
        // of the game thread before the sign-in could begin; and the provider's answer to the sign-in, written and read
        // back as its record, took 4-8 ms more there, most of it finding out how that record is written.
        _ = Background.Run(() =>
        {
            RuntimeHelpers.RunClassConstructor(typeof(TypeCatalog).TypeHandle);
            _ = JsonConvert.SerializeObject(new Dictionary<string, string> { ["warm"] = "up" }, Formatting.Indented);
            _ = new JObject { ["warm"] = "up" }.ToString(Formatting.None);
            _ = JsonConvert.DeserializeObject<LoginChannelSuccessInfo>(
                JsonConvert.SerializeObject(new LoginChannelSuccessInfo())
            );
        });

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
