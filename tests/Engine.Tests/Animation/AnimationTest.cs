/*
 * Gives the animation tests a common figure, a set of short clips and helpers that turn YAML into
 * assets and scene objects. The constructor fills a new asset index and then builds the figure, so
 * a derived test can load clips by name at once. TestRecorder collects notes on the figure,
 * written by clip events, signals, cues and TestStateNote, and tests compare the list to check
 * order.
 */
using Windage.Engine.Animation;
using Windage.Engine.Content;

namespace Windage.Engine.Tests.Animation;

/// <summary>A figure with a few nodes, and clips written in the test.</summary>
public abstract class AnimationTest : EngineTest
{
    protected AnimationTest()
    {
        Runtime.Get<AssetStore>().Index = new AssetIndex();
        // The linear slide moves a by one unit in one second, so its X reads as the clip's time in
        // seconds.
        Assets.Index.AddText(
            "basic.clip.set.yaml",
            """
            slide: { keys: { 0: { a.at: [0, 0, 0], ease: linear }, 1: { a.at: [1, 0, 0] } } }
            high: { loop: true, pose: { a.at: [0, 1, 0] } }
            low: { loop: true, pose: { a.at: [0, -1, 0] } }
            turned: { loop: true, pose: { b: [0, 90, 0] } }
            """
        );
        // b rests at z = 5, which shows whether a clip's position is added to the rest position.
        Figure = Make("{ ClipPlayer: , TestRecorder: , children: { a: { TestRecorder: }, b: { at: [0, 0, 5] } } }");
    }

    protected SceneObject Figure { get; }
    protected ClipPlayer Player => Figure.Require<ClipPlayer>();
    protected Transform A => Figure.Transform.Find("a")!;
    protected Transform B => Figure.Transform.Find("b")!;
    protected List<string> Notes => Figure.Require<TestRecorder>().Notes;

    protected static AnimationClip Clip(string name) => Assets.Load<AnimationClip>(name);

    protected static T Write<T>(string path, string yaml)
        where T : class
    {
        Assets.Index.AddText(path, yaml);
        return Assets.Load<T>(path);
    }

    protected static SceneObject Make(string yaml) => Write<Template>("figure.yaml", yaml).Instantiate();
}

public sealed class TestRecorder : Component
{
    /// <summary>
    /// The resting value 2 must come back once no clip drives this field.
    /// </summary>
    public float Level = 2;

    [RuntimeOnly]
    public List<string> Notes { get; } = [];

    public void Note(string text) => Notes.Add(text);
}

public sealed class TestStateNote : StateCallback
{
    [Main]
    public string Text = "";

    public override void OnStateEnter(Animator animator) => animator.Require<TestRecorder>().Note("+" + Text);

    public override void OnStateExit(Animator animator) => animator.Require<TestRecorder>().Note("-" + Text);
}
