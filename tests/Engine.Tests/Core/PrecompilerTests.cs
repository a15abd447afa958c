using System.Runtime;
using Windage.Engine.Physics;

namespace Windage.Engine.Tests.Core;

public sealed class PrecompilerTests
{
    // Each is closed over by nothing else, so that its collection is compiled here or nowhere.
    private struct Listed
    {
        public int Value;
    }

    private struct Keyed
    {
        public int Value;
    }

    [Fact]
    public void Collections_used_on_another_thread_compile_nothing_more_when_used_here()
    {
        var warmer = new Thread(() =>
        {
            Precompiler.UseList(new Listed());
            Precompiler.UseDictionary(new Keyed(), "");
        });
        warmer.Start();
        warmer.Join();

        var compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
        var list = new List<Listed>();
        for (var i = 0; i < 40; i++)
            list.Add(new Listed { Value = i });
        var sum = 0;
        foreach (var item in list)
            sum += item.Value;
        list.RemoveAt(0);
        var dictionary = new Dictionary<Keyed, string> { [new Keyed { Value = 1 }] = "one" };
        _ = dictionary.TryGetValue(new Keyed { Value = 1 }, out var found);
        // As the content's reader fills a table of template data, whose values are of another class.
        System.Collections.IDictionary untyped = new Dictionary<Keyed, object>();
        untyped[new Keyed { Value = 2 }] = "two";
        foreach (System.Collections.DictionaryEntry entry in untyped)
            sum += ((Keyed)entry.Key).Value;
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore;

        Assert.Equal((0L, 782, "one"), (compiled, sum, found));
    }

    [Fact]
    public void An_open_type_is_refused_with_its_name() =>
        Assert.Contains("List`1", Assert.Throws<ArgumentException>(() => Precompiler.Prepare(typeof(List<>))).Message);

    // Run on a thread that nobody waits for, it would fail unseen.
    [Fact]
    public void The_solver_warm_up_runs_through_without_a_runtime() => SolverWarmUp.Run();
}
