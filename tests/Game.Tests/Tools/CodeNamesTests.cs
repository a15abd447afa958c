/*
 * Feeds small C# samples, held as strings, to the checks that read source code, and compares what
 * they report with exact lists. A sample is wrapped in a CodeNames under a made-up file name,
 * which is the name the findings carry. The text checks return their findings directly and need no
 * game. The event check reports through a CheckContext, so it runs inside a bare scenario and
 * reaches its sample through a small adapter.
 */
using Windage.Dev.Checks;
using Windage.Engine.Content;

namespace Windage.Game.Tests.Tools;

/// <summary>
/// The line numbers expected below count from the first line inside a sample's quotes, so
/// Redeemer.cs:3 is the Welcome constant. Adding or removing a line in a sample shifts the expected
/// numbers after it.
/// </summary>
public sealed class CodeNamesTests
{
    // A redeeming window that names its texts in every way the game does, and builds some at run time.
    private const string Redeeming = """
        public static class Keys
        {
            public const string Welcome = nameof(Welcome);
        }

        public sealed class Redeemer
        {
            private const string Used = "4001";
            private static readonly Dictionary<string, string> Failures = new() { [Used] = "gift.used", ["4002"] = "gift.bad" };
            public string heading = "gift.unset";

            public void Fail(string code) => Tell(Failures.GetValueOrDefault(code, "gift.unknown"));

            public void Open(bool first)
            {
                Tell(Keys.Welcome);
                var key = first ? "gift.first" : "gift.again";
                Show(LanguageController.Instance.GetContent(key));
                Show(LanguageController.Instance.GetContent("gift.level" + first));
                Show(LanguageController.Instance.GetContent($"gift.day{first}"));
                Show(LanguageController.Instance.GetContent(heading));
            }

            private static void Tell(string key) => Show(LanguageController.Instance.GetContent(key));

            private static void Show(string text) { }
        }
        """;

    // A shelf that calls a helper by its name alone; and a method that shares a helper's name but takes no text.
    private const string Shelving = """
        using static Menus;

        public static class Menus
        {
            public static string Text(string key) => LanguageController.Instance.GetContent(key);
        }

        public sealed class Shelf
        {
            public string Heading() => Text("gift.shelf");
        }

        public sealed class Speaker
        {
            public void Init(string key) => Menus.Text(key);
        }

        public sealed class Voices(AudioPlayer player)
        {
            public void Spawn(EAudioChannel channel, float life) => player.Init(channel);
        }

        public sealed class Blasts(EffectPool effects)
        {
            public void Go() => effects.Spawn("Effect/Blast", 2f);
        }
        """;

    [Fact]
    public void The_keys_that_code_hands_to_the_texts_are_found_where_they_are_written_and_none_built_at_run_time() =>
        Assert.Equal(
            [
                "gift.again at Redeemer.cs:17 for Redeemer.cs:18",
                "gift.bad at Redeemer.cs:9 for Redeemer.cs:12",
                "gift.first at Redeemer.cs:17 for Redeemer.cs:18",
                "gift.shelf at Shelf.cs:10",
                "gift.unknown at Redeemer.cs:12",
                "gift.used at Redeemer.cs:9 for Redeemer.cs:12",
                "Welcome at Redeemer.cs:3 for Redeemer.cs:16",
            ],
            TextCheck
                .KeysInCode(new CodeNames([("Redeemer.cs", Redeeming), ("Shelf.cs", Shelving)]))
                .Select(key => $"{key.Name} at {key.Where}" + (key.Use == key.Where ? "" : $" for {key.Use}"))
                .Order(StringComparer.OrdinalIgnoreCase)
        );

    // The look-up, whose counted form reads the bare text within; a pass window that counts its points, and forgets to once.
    private const string Counting = """
        using static Menus;

        public sealed class LanguageController
        {
            public string GetContent(string key) => key;

            public string GetContent(string key, params ReadOnlySpan<object> args) => string.Format(GetContent(key), args);
        }

        public static class Menus
        {
            public static string Text(string key) => LanguageController.Instance.GetContent(key);

            public static string Text(string key, params ReadOnlySpan<object> args) => LanguageController.Instance.GetContent(key, args);
        }

        public sealed class Pass
        {
            private const string Points = "pass.points";

            public void Show(int score)
            {
                Label(Text(Points, score));
                Label(Text("pass.atPoints"));
                Label(LanguageController.Instance.GetContent("pass.level", score));
                Label(LanguageController.Instance.GetContent("pass.title"));
            }
        }
        """;

    /// <summary>
    /// Both routes to a text are covered, the helper and the direct look-up, each once with a
    /// figure and once without. "pass.points" and "pass.level" are given the score and stay out.
    /// The counted GetContent calls the bare one on its own key, and that inner call must not make
    /// "pass.points" count as looked up without a figure.
    /// </summary>
    [Fact]
    public void The_keys_looked_up_with_no_figure_are_found_and_none_given_one() =>
        Assert.Equal(
            ["pass.atPoints at Pass.cs:24", "pass.title at Pass.cs:26"],
            TextCheck
                .UncountedInCode(new CodeNames([("Pass.cs", Counting)]))
                .Select(key => $"{key.Name} at {key.Where}")
                .Order(StringComparer.Ordinal)
        );

    // A hunting panel that hears one hint and raises another; a window that hands its events to a helper.
    private const string Hunting = """
        public static class Keys
        {
            public const string GuideAim = nameof(GuideAim);
            public const string GuideShoot = nameof(GuideShoot);
        }

        public sealed class Scope
        {
            public void Open() => EventCenter.Dispatch(Keys.GuideAim);

            public void Fire() => EventCenter.Dispatch(Keys.GuideShoot);

            public void Land() => EventCenter.Dispatch("Landed");
        }

        public sealed class Panel(Listeners listeners)
        {
            public void Open()
            {
                EventCenter.Register(Keys.GuideAim, Show);
                listeners.On("Turned", Show);
                listeners.On("Hooked", Show);
            }
        }

        public sealed class Listeners
        {
            public void On(string id, Action handler) => Hold(() => EventCenter.Register(id, handler));
        }

        public sealed class Turn
        {
            public void Begin() => EventCenter.Dispatch("Turned");
        }
        """;

    /// <summary>
    /// Adapts the event check to the interface that CheckContext.Run takes, so that it reads the
    /// sample and the given list instead of the game's own code and list.
    /// </summary>
    private sealed class Events(string[] oneSided) : IContentCheck
    {
        /// <summary>
        /// The sample is parsed anew on each run, and problems go into the context rather than
        /// being returned.
        /// </summary>
        public void Run(CheckContext check) =>
            EventCheck.Run(check, new CodeNames([("Hunting.cs", Hunting)]), oneSided);
    }

    /// <summary>
    /// Covers both directions of a one-sided event, and both ways in which a line of the list can
    /// go stale.
    /// </summary>
    [Fact]
    public void An_event_that_only_one_side_names_fails_unless_it_is_listed_so() =>
        Scenario.RunBare(_ =>
        {
            // CheckContext.Run also reports mistakes in the indexed assets, so an empty index
            // leaves only the event problems to compare.
            Runtime.Get<AssetStore>().Index = new AssetIndex();
            string[] oneSided = ["# the list", "raised Landed # the bullet has landed", "heard Turned", "raised Gone"];

            Assert.Equal(
                [
                    "Hunting.cs:4: nothing listens to the event 'GuideShoot', which Hunting.cs:11 raises; listen to it, or list it in src/Game/core/Events/OneSidedEvents.txt as raised for others",
                    "Hunting.cs:22: nothing raises the event 'Hooked'; raise it, or list it in src/Game/core/Events/OneSidedEvents.txt as heard from others",
                    "src/Game/core/Events/OneSidedEvents.txt:3: the event 'Turned' is raised now: its line can go",
                    "src/Game/core/Events/OneSidedEvents.txt:4: the code no longer raises 'Gone'",
                ],
                CheckContext.Run([new Events(oneSided)]).Select(problem => problem.ToString())
            );
        });
}
