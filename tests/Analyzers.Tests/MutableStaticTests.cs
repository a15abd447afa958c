/*
 * Runs MutableStaticAnalyzer over small pieces of source and compares the text of its findings
 * with what is expected. The theory pins which statics count as state that can change and which
 * are let through, the two facts how exceptions work. Compiled.Findings takes the analyzer, the
 * source and optional extra files as pairs of path and text. A file named SharedStatics.txt turns
 * the rule on and lists the excused statics, so it is tried empty, absent and filled in.
 */
namespace Windage.Analyzers.Tests;

public sealed class MutableStaticTests
{
    private const string Usings = "using System; using System.Collections.Frozen; using System.Collections.Generic;\n";

    /// <summary>
    /// A null reason means the member must pass. Near pairs mark the borders of the rule: an array
    /// passes until something writes its elements, so Array.Copy with table as destination is
    /// reported and with table as source is not. A delegate is judged by what it captures: Counter
    /// returns a lambda over one lasting n and is reported, while maker passes because a new n is
    /// made on each call.
    /// </summary>
    [Theory]
    [InlineData("static int count;", "is not read-only")]
    [InlineData("static readonly List<int> seen = [];", "holds a List<int>, which can change")]
    [InlineData("static readonly Lazy<List<int>> later = new(() => []);", "holds a Lazy<List<int>>, which can change")]
    [InlineData("static int Count { get; set; }", "can be set")]
    [InlineData("public static int Count { get; private set; }", "can be set")]
    [InlineData("static event Action? Changed;", "is an event that keeps its listeners")]
    [InlineData("static readonly Box box = new();", "holds a Box, which can change")]
    [InlineData("static readonly int[] table = [1, 2]; static void Cheat() => table[0]++;", "has its elements written")]
    [InlineData(
        "static readonly int[][] rows = [[1]]; static void Cheat() => Array.Clear(rows[0]);",
        "has its elements written"
    )]
    [InlineData(
        "static readonly int[][] rows = [[1]]; static void Cheat() => rows[0][0] = 2;",
        "has its elements written"
    )]
    [InlineData("const int Most = 3;", null)]
    [InlineData("static readonly int[] table = [1, 2];", null)]
    [InlineData(
        "static readonly int[] table = [1, 2]; static void Cheat() => Array.Copy(table, 0, table, 1, 1);",
        "has its elements written"
    )]
    [InlineData(
        "static readonly int[] table = [1, 2]; static int[] Copy() { var c = new int[2]; Array.Copy(table, c, 2); return c; }",
        null
    )]
    [InlineData("static readonly (float Ahead, float Radius)[] cascades = [(7, 13)];", null)]
    [InlineData("static readonly IReadOnlyList<string> names = [\"a\"];", null)]
    [InlineData("static readonly FrozenSet<string> words = new[] { \"a\" }.ToFrozenSet();", null)]
    [InlineData("static readonly Func<int, int> twice = x => x * 2;", null)]
    [InlineData("static readonly Func<int> roll = new Random(1).Next;", "calls a method of a Random, which can change")]
    [InlineData(
        "static readonly Func<int> next = Counter(); static Func<int> Counter() { var n = 0; return () => ++n; }",
        "closes over 'n', which can change"
    )]
    [InlineData(
        "static readonly Action<int> note = Noter(); static Action<int> Noter() { var seen = new List<int>(); return seen.Add; }",
        "closes over 'seen', which can change"
    )]
    [InlineData(
        "static readonly Action<int> note = Noter(); static Action<int> Noter() { var seen = new List<int>(); return x => seen.Add(x); }",
        "closes over 'seen', which can change"
    )]
    [InlineData(
        "static readonly Func<int> next = ((Func<Func<int>>)(() => { var n = 0; return () => n++; }))();",
        "closes over 'n', which can change"
    )]
    [InlineData(
        "static readonly Func<int> next = Counter(); static Func<int> Counter() { var n = 0; return Next; int Next() => ++n; }",
        "closes over 'n', which can change"
    )]
    [InlineData(
        "static readonly Func<int, int> add = Adder(2); static Func<int, int> Adder(int k) => x => x + k;",
        null
    )]
    [InlineData("static readonly Func<Func<int>> maker = () => { var n = 0; return () => ++n; };", null)]
    [InlineData("static readonly object gate = new();", null)]
    [InlineData("static readonly Point origin = new(1, 2);", null)]
    [InlineData("static readonly IComparer<int> order = new Reverse();", null)]
    [InlineData("static int Twice => 2;", null)]
    [InlineData("[ThreadStatic] static List<int>? scratch;", null)]
    public void A_static_that_holds_state_is_named_with_what_makes_it_change(string member, string? reason)
    {
        // Two dollar signs make single braces literal, so only doubled braces insert text. The
        // helper types give the analyzer something to tell apart: Box has a writable field, Point
        // has init-only properties and Reverse has no fields.
        var code = $$"""
            {{Usings}}
            static class Holder
            {
                {{member}}
            }
            sealed class Box { public int Size; }
            sealed record Point(int X, int Y);
            sealed class Reverse : IComparer<int> { public int Compare(int a, int b) => b - a; }
            """;

        // The empty list matters: with no SharedStatics.txt the rule stays off and every row with
        // a reason would fail.
        var findings = Compiled.Findings(new MutableStaticAnalyzer(), code, ("SharedStatics.txt", ""));

        // Joining the findings puts them in the failure message. Assert.Single also proves that
        // the helper methods and types in the snippet add no finding of their own.
        if (reason is null)
            Assert.True(findings.Count == 0, string.Join("\n", findings));
        else
            Assert.Contains($"'Holder.", Assert.Single(findings));
        // The colon straight after the reason pins where it ends, so a longer explanation would
        // not match.
        if (reason is not null)
            Assert.Contains($"{reason}: keep it with its game", findings[0]);
    }

    /// <summary>
    /// The same kind of member, a plain static int, is reported in the theory; only the missing
    /// list makes the difference here.
    /// </summary>
    [Fact]
    public void A_project_without_a_list_of_exceptions_is_not_held_to_the_rule() =>
        Assert.Empty(Compiled.Findings(new MutableStaticAnalyzer(), "static class Tally { static int count; }"));

    [Fact]
    public void A_listed_exception_is_let_through_and_a_stale_one_is_named()
    {
        var code =
            Usings
            + """
                namespace Town;
                static class Cache
                {
                    static readonly Dictionary<string, string> Keys = [];
                        static List<int> s_new = [];
                }
                """;
        // Covers a comment line, a trailing comment after a name, and a name that matches nothing
        // in the source.
        var exceptions = "# Caches\nTown.Cache.Keys   # a key depends only on its password\nTown.Cache.Gone\n";

        var findings = Compiled.Findings(new MutableStaticAnalyzer(), code, ("src/Game/SharedStatics.txt", exceptions));

        Assert.Equal(
            [
                "6: 'Town.Cache.s_new' is not read-only: keep it with its game (a service of its Runtime), or list it in "
                    + "SharedStatics.txt if it only caches what never changes",
                "3: SharedStatics.txt lists 'Town.Cache.Gone', which is no longer a static that holds state",
            ],
            findings
        );
    }
}
