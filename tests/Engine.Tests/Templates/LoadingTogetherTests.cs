using Windage.Engine.Content;

namespace Windage.Engine.Tests.Templates;

// Loads on several threads at once: the store loads different assets side by side, and a big template's components
// are compiled on several threads.
public sealed class LoadingTogetherTests : EngineTest
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly AssetIndex _index = new();
    private readonly LoadMeeting _meeting;

    public LoadingTogetherTests()
    {
        Runtime.Get<AssetStore>().Index = _index;
        _meeting = Runtime.Get<LoadMeeting>();
    }

    [Fact]
    public async Task Two_assets_load_at_the_same_time_on_two_threads()
    {
        _index.AddText("Links/a.linked", "");
        _index.AddText("Links/b.linked", "");
        _meeting.Expect("Links/a", "Links/b");

        var loads = LoadTogether("Links/a", "Links/b");

        await Task.WhenAll(loads).WaitAsync(Patience);
        Assert.True(_meeting.HasMet, "the second load waited for the first to end");
        Assert.Equal(["Links/a", "Links/b"], loads.Select(load => load.Result.Name));
    }

    [Fact]
    public async Task Assets_that_name_each_other_fail_as_referring_to_themselves_rather_than_wait_for_ever()
    {
        _index.AddText("Links/a.linked", "Links/b");
        _index.AddText("Links/b.linked", "Links/a");
        _index.AddText("Links/self.linked", "Links/self");
        _meeting.Expect("Links/a", "Links/b");

        // Each thread is inside its own load before it asks for the other's.
        var loads = LoadTogether("Links/a", "Links/b");

        // Were they to wait on each other, the patience would run out instead.
        await Assert.ThrowsAsync<ContentException>(() => Task.WhenAll(loads).WaitAsync(Patience));
        Assert.All(loads, load => Assert.Contains("refers to itself", load.Exception!.InnerException!.Message));
        Assert.Contains(
            "refers to itself",
            Assert.Throws<ContentException>(() => Assets.Load<Linked>("Links/self")).Message
        );
    }

    // A battle's way in loads its first frames' assets on a worker while the game thread lets go of what nothing
    // holds: a load that the sweep meets between finding its asset and handing it over must still hand it over.
    [Fact]
    public async Task Assets_found_on_a_worker_while_the_game_thread_lets_go_of_the_unused_are_never_lost()
    {
        _index.AddText("Links/variant.linked", "Links/source");
        _index.AddText("Links/source.linked", "");
        const int Loads = 100_000;

        var worker = Background.Run(() =>
        {
            for (var i = 0; i < Loads; i++)
            {
                _ = Assets.Load<Linked>("Links/variant");
                var handle = Assets.Acquire<Linked>("Links/source");
                Assert.NotNull(handle.Asset);
                handle.Release();
            }
        });
        while (!worker.IsCompleted)
            Assets.ReleaseUnused();

        await worker.WaitAsync(Patience);
    }

    [Fact]
    public void A_big_template_binds_every_component_and_lists_its_mistakes_in_the_tree_s_order()
    {
        const int Rows = 300;
        var rows = Enumerable.Range(0, Rows).Select(i => $"  row{i}: {{ sign: {{ text: t{i}, size: {i} }} }}");
        var made = Template.Parse("children:\n" + string.Join('\n', rows), "Big").Instantiate();
        Assert.Equal(
            Enumerable.Range(0, Rows).Select(i => ($"t{i}", i)),
            made.Transform.Children.Select(row => row.Get<TestSign>()!).Select(sign => (sign.Text, sign.Size))
        );

        int[] broken = [3, 150, 297];
        var mistaken = Enumerable
            .Range(0, Rows)
            .Select(i => $"  row{i}: {{ sign: {{ text: t{i}, size: {(broken.Contains(i) ? "many" : i)} }} }}");
        var failure = Assert.Throws<ContentException>(() =>
            Template.Parse("children:\n" + string.Join('\n', mistaken), "Mistaken").Instantiate()
        );
        // The rows begin on the file's second line.
        Assert.Equal(broken.Select(i => i + 2), failure.Problems.Select(problem => problem.Where.Line));
    }

    private static Task<Linked>[] LoadTogether(params string[] paths) =>
        [.. paths.Select(path => Background.Run(() => Assets.Load<Linked>(path)))];
}

/// <summary>An asset for these tests, whose file names another one to load while it loads.</summary>
public sealed record Linked(string Name);

internal sealed class LinkedLoader() : AssetLoader<Linked>(".linked")
{
    public override Linked Load(AssetFile file)
    {
        Runtime.Get<LoadMeeting>().Meet(file.Stem);
        if (file.ReadText().Trim() is { Length: > 0 } next)
            _ = Assets.Load<Linked>(next);
        return new(file.Stem);
    }
}

/// <summary>Holds each expected load, the first time it runs, until all of them are inside their loads.</summary>
public sealed class LoadMeeting
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private readonly HashSet<string> _waiting = [];
    private Barrier? _barrier;

    public bool HasMet { get; private set; }

    public void Expect(params string[] stems)
    {
        _waiting.UnionWith(stems);
        _barrier = new Barrier(stems.Length);
    }

    public void Meet(string stem)
    {
        lock (_waiting)
            if (!_waiting.Remove(stem))
                return;
        if (_barrier!.SignalAndWait(Patience))
            HasMet = true;
    }
}
