/*
 * Tests behaviour trees by having small tasks write what happens to them into a Diary. Plant
 * parses YAML into a tree on a new object, and Frame steps the engine once and returns the lines
 * written since the last call, then clears them. Expected strings therefore show the exact order
 * of starts, steps and ends, with a bar between frames. Facts in the Diary serve as conditions,
 * and OnLine lets a test act from inside a task's callback.
 */
using Windage.Engine.Behaviours;
using Windage.Engine.Content;

namespace Windage.Engine.Tests.Behaviours;

/// <summary>What the test tasks share: a diary ("+a" started, "a" stepped, "-a" ended) and the facts that hold.</summary>
public sealed class Diary
{
    public List<string> Lines { get; } = [];
    public HashSet<string> Facts { get; } = [];
    public Action<string>? OnLine { get; set; }

    public static void Write(string line)
    {
        Runtime.Get<Diary>().Lines.Add(line);
        // Called after the line is stored, so a handler that throws or stops the tree still leaves
        // the line in the diary.
        Runtime.Get<Diary>().OnLine?.Invoke(line);
    }
}

public sealed class Act : ActionTask
{
    [Main]
    public string name = "";
    public int steps = 1;
    public bool fails;
    private int _taken;

    public override void OnStart()
    {
        // A loop or a restarted branch runs the same task again, so the count has to begin afresh.
        _taken = 0;
        Diary.Write($"+{name}");
    }

    public override BehaviourStatus OnUpdate()
    {
        Diary.Write(name);
        // With steps = 2 the first update gives 1 < 2 and keeps running, and the second returns
        // the final result.
        return ++_taken < steps ? BehaviourStatus.Running
            : fails ? BehaviourStatus.Failure
            : BehaviourStatus.Success;
    }

    public override void OnEnd() => Diary.Write($"-{name}");

    public override void OnPause(bool paused) => Diary.Write(paused ? "paused" : "resumed");
}

public sealed class Holds : ConditionalTask
{
    [Main]
    public string fact = "";
    public bool once;

    /// <summary>
    /// With once set, the check itself uses up the fact: Remove returns true only if it was there,
    /// so a second check fails.
    /// </summary>
    public override BehaviourStatus OnUpdate() =>
        (once ? Runtime.Get<Diary>().Facts.Remove(fact) : Runtime.Get<Diary>().Facts.Contains(fact))
            ? BehaviourStatus.Success
            : BehaviourStatus.Failure;
}

public sealed class Tally : ActionTask
{
    /// <summary>
    /// The default that an unconfigured Tally starts from, making its first note 101.
    /// </summary>
    public Variable<int> total = new(100);

    public override void OnStart() => Diary.Write($"{++total.Value}");
}

public sealed class BehaviourTreeTests : EngineTest
{
    private const string Long = "Act: { name: long, steps: 99 }";

    private static Diary Diary => Runtime.Get<Diary>();

    /// <summary>
    /// Empty parts between bars are frames in which nothing ran. A finished task hands over within
    /// the same frame, but a loop waits a frame between passes. When parallel fails, or race or any
    /// is decided, the tasks still running are ended, as "-long" shows. A null result means the
    /// tree is still running. Two Tally tasks naming n share it and give 6 and 7, while total: 1 is
    /// its own and gives 2.
    /// </summary>
    [Theory]
    [InlineData("[Act: a, Act: { name: b, steps: 2 }, Act: c]", "+a a -a +b b|b -b +c c -c|", BehaviourStatus.Success)]
    [InlineData("[Act: { name: a, fails: true }, Act: b]", "+a a -a||", BehaviourStatus.Failure)]
    [InlineData("selector: [not: { Act: a }, Act: b, Act: c]", "+a a -a +b b -b||", BehaviourStatus.Success)]
    [InlineData(
        $"parallel: [{Long}, Act: {{ name: a, steps: 2, fails: true }}]",
        "+long long +a a|long a -a -long|",
        BehaviourStatus.Failure
    )]
    [InlineData("parallel: [Act: a, Act: { name: b, steps: 2 }]", "+a a -a +b b|b -b|", BehaviourStatus.Success)]
    [InlineData(
        $"any: [fail: {{ Act: a }}, {Long}, Act: b]",
        "+a a -a +long long +b b -b -long||",
        BehaviourStatus.Success
    )]
    [InlineData($"race: [wait: 0.01, {Long}]", "+long long|-long|", BehaviourStatus.Success)]
    [InlineData("{ loop: { Act: a }, times: 2 }", "+a a -a|+a a -a|", BehaviourStatus.Success)]
    [InlineData("{ loop: { Act: a }, until: failure }", "+a a -a|+a a -a|+a a -a", null)]
    [InlineData(
        "{ variables: { n: 5 }, sequence: [Tally: { total: { name: n } }, Tally: { total: { name: n } }, Tally: { total: 1 }, Tally] }",
        "6 7 2 101||",
        BehaviourStatus.Success
    )]
    public void Nodes_order_their_tasks(string yaml, string frames, BehaviourStatus? result)
    {
        var tree = Plant(yaml);
        // Arguments are evaluated from left to right, so these are three successive frames.
        Assert.Equal(frames, string.Join('|', Frame(), Frame(), Frame()));
        Assert.Equal(result, tree.Result);
    }

    [Fact]
    public void An_alarm_that_is_heard_once_interrupts_a_later_branch()
    {
        Plant(
            $"loop: {{ selector: [{{ sequence: [not: {{ Holds: deaf }}, Holds: {{ fact: shot, once: true }}, Act: {{ name: run, steps: 2 }}], abort: lower }}, {Long}] }}"
        );
        Assert.Equal("+long long", Frame());
        // While deaf holds, the first condition fails and shot must not be checked, or it would be
        // used up unheard.
        Diary.Facts.UnionWith(["shot", "deaf"]);
        Assert.Equal("long", Frame());
        Diary.Facts.Remove("deaf");
        // The check that interrupts uses up shot, yet the branch must still run on that one
        // success. In the third frame the loop starts over, finds no shot and falls through to
        // long.
        Assert.Equal("-long +run run|run -run|+long long", string.Join('|', Frame(), Frame(), Frame()));
    }

    [Fact]
    public void A_branch_ends_when_its_condition_lapses_and_one_that_failed_does_not_keep_interrupting()
    {
        Diary.Facts.Add("seen");
        Plant(
            $"selector: [{{ sequence: [Holds: seen, Act: {{ name: aim, steps: 2, fails: true }}], abort: both }}, {Long}]"
        );
        // After aim fails, seen still holds, but the branch must not break in again on the third
        // frame.
        Assert.Equal("+aim aim|aim -aim +long long|long", string.Join('|', Frame(), Frame(), Frame()));
        Diary.Facts.Clear();
        Assert.Equal("long", Frame());
        // The condition has to lapse and hold again before the branch may interrupt; with abort
        // set to both, losing it also ends aim.
        Diary.Facts.Add("seen");
        Assert.Equal("-long +aim aim", Frame());
        Diary.Facts.Clear();
        Assert.Equal("-aim +long long", Frame());
    }

    /// <summary>
    /// The tree is stopped while one of its own tasks is being called. Tasks still open are ended
    /// there and then, a task already ending is not ended twice, and neither "never" task starts.
    /// </summary>
    [Theory]
    [InlineData("+a", "+long long +a -long -a")]
    [InlineData("a", "+long long +a a -long -a")]
    [InlineData("-a", "+long long +a a -a -long")]
    public void A_task_may_replace_its_own_tree_from_any_callback(string when, string firstFrame)
    {
        var old = Plant($"parallel: [{Long}, sequence: [Act: a, Act: never], Act: never]");
        Diary.OnLine = line =>
        {
            if (line != when)
                return;
            old.Stop();
            old.Remove();
            old.Owner.Add(new BehaviourTree { Asset = BehaviourTreeAsset.Parse("Act: next") });
        };
        // The new tree takes its first step in the next frame, not in the one that added it.
        Assert.Equal($"{firstFrame}|+next next -next", string.Join('|', Frame(), Frame()));
    }

    [Fact]
    public void A_pause_keeps_the_place_and_a_stop_does_not()
    {
        var tree = Plant($"[Act: a, {Long}]");
        tree.Pause();
        Assert.Equal("", Frame());

        Diary.OnLine = line =>
        {
            if (line == "a")
                tree.Pause();
        };
        tree.Play();
        // A pause from within a step lets that step finish and end its task, but the next task
        // waits for Play.
        Assert.Equal("+a a paused -a|", string.Join('|', Frame(), Frame()));
        Diary.OnLine = null;
        tree.Play();
        Assert.Equal("+long long", Frame());

        tree.Pause();
        Assert.Equal("paused", Frame());
        tree.Play();
        // No "+long" here: the task goes on where it was, whereas after disabling the tree Play
        // begins again with a.
        Assert.Equal("resumed long", Frame());

        tree.IsEnabled = false;
        Assert.Equal("-long", Frame());
        tree.Play();
        Assert.Equal("+a a -a +long long", Frame());
    }

    [Fact]
    public void A_task_that_throws_has_failed_and_is_ended()
    {
        Plant("selector: [Act: a, Act: b]");
        // The discard and the conditional are there because a throw expression needs a place that
        // takes a value. The throw counts as a failure, so a is still ended and the selector moves
        // on to b.
        Diary.OnLine = line => _ = line == "a" ? throw new InvalidOperationException() : 0;
        Assert.Equal("+a a -a +b b -b", Frame());
        // Counts the logged exception and takes it out of the log in one go.
        Assert.Equal(1, Logged.RemoveAll(entry => entry.Level == LogLevel.Exception));
    }

    [Fact]
    public void Trees_reuse_branches_and_each_owner_has_its_own_tasks()
    {
        // body is spliced in as a list of tasks, last falls back to z, and x is left out because
        // extra stays false.
        Assets.Index.AddText(
            "Trees/Twice.branch.yaml",
            "params: { body: ~, last: z, extra: false }\nsequence: [$body, { Act: x, if: $extra }, Act: { name: $last, steps: 2 }]"
        );
        Assets.Index.AddText("Trees/Guard.tree.yaml", "{ use: Twice, body: [Act: a, Act: b] }");
        new SceneObject().Add(new BehaviourTree { Asset = Assets.Load<BehaviourTreeAsset>("Trees/Guard") });
        Assert.Equal("+a a -a +b b -b +z z", Frame());
        Template.Parse("BehaviourTree: Trees/Guard").Instantiate();
        // Both objects use the same asset. The first finishes its second step of z while the other
        // starts from the beginning, so their step counts are separate.
        Assert.Equal("z -z +a a -a +b b -b +z z", Frame());
    }

    [Theory]
    [InlineData("sequence:\n  - Act\n  - Akt", "tree:3")]
    [InlineData("System.Object", "System.Object")]
    [InlineData("Act: { stepz: 2 }", "stepz")]
    [InlineData("Act: { steps: many }", "many")]
    [InlineData("{ parallel: [Act], abort: self }", "takes no 'abort'")]
    [InlineData("selector: []", "empty")]
    [InlineData("use: Nowhere", "no branch")]
    [InlineData("use: Loop", "uses itself")]
    [InlineData("{ variables: { n: x }, Tally: { total: { name: n } } }", "number")]
    public void A_faulty_tree_is_refused_as_it_loads(string yaml, string expected)
    {
        // A branch that uses itself would expand without end, so loading has to notice it.
        Assets.Index.AddText("Loop.branch.yaml", "use: Loop");
        Assert.Contains(expected, Assert.Throws<ContentException>(() => BehaviourTreeAsset.Parse(yaml)).Message);
    }

    private static BehaviourTree Plant(string yaml) =>
        new SceneObject().Add(new BehaviourTree { Asset = BehaviourTreeAsset.Parse(yaml) });

    private string Frame()
    {
        // Stepping and clearing together mean that each call reports one frame, plus anything the
        // test caused since the last call, such as "paused".
        Step();
        var lines = string.Join(' ', Diary.Lines);
        Diary.Lines.Clear();
        return lines;
    }
}
