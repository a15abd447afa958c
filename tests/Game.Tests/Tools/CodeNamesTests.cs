using Windage.Dev.Checks;

namespace Windage.Game.Tests.Tools;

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

    [Fact]
    public void The_keys_that_code_hands_to_the_texts_are_found_where_they_are_written_and_none_built_at_run_time() =>
        Assert.Equal(
            [
                "gift.again at Redeemer.cs:17 for Redeemer.cs:18",
                "gift.bad at Redeemer.cs:9 for Redeemer.cs:12",
                "gift.first at Redeemer.cs:17 for Redeemer.cs:18",
                "gift.unknown at Redeemer.cs:12",
                "gift.used at Redeemer.cs:9 for Redeemer.cs:12",
                "Welcome at Redeemer.cs:3 for Redeemer.cs:16",
            ],
            TextCheck
                .KeysInCode(new CodeNames([("Redeemer.cs", Redeeming)]))
                .Select(key => $"{key.Name} at {key.Where}" + (key.Use == key.Where ? "" : $" for {key.Use}"))
                .Order(StringComparer.OrdinalIgnoreCase)
        );
}
