/*
 * Checks when components are called, how transforms follow their parents and which objects a scene
 * takes with it. Probe writes the name of each call it gets into the shared _calls list, so a test
 * can compare the order of calls as plain text. Faulty throws from its update to show that one
 * failure does not stop the rest. Calls that wait for a frame show up only after Step.
 */
namespace Windage.Engine.Tests.Objects;

public class LifeCycleTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void A_component_hears_of_its_life_in_order()
    {
        var parent = new SceneObject("Parent", active: false);
        var probe = new SceneObject("Child", parent.Transform).Add(new Probe(_calls));
        // Under an inactive parent the probe hears nothing at all, not even that it was created.
        Assert.Empty(_calls);

        parent.SetActive(true);
        Step();
        parent.Destroy();
        // Destroy waits for the coming step, so the probe still exists here and gets one more
        // update before it is disabled and destroyed.
        Assert.True(probe.Exists());
        Step();

        Assert.Equal("created enabled started update late update late disabled destroyed", string.Join(' ', _calls));
        Assert.False(probe.Exists());
        Assert.Empty(Scenes.Permanent.Roots);
    }

    [Fact]
    public void Switching_off_and_on_neither_restarts_nor_doubles_the_updates()
    {
        var probe = new SceneObject().Add(new Probe(_calls));
        Step();
        // Clearing removes the first "started", so a second one would show in the list below.
        _calls.Clear();

        probe.IsEnabled = false;
        probe.IsEnabled = true;
        Step();

        Assert.Equal(["disabled", "enabled", "update", "late"], _calls);
    }

    [Fact]
    public void A_failing_update_is_logged_and_spares_the_others()
    {
        new SceneObject().Add<Faulty>();
        new SceneObject().Add(new Probe(_calls));
        Step();

        Assert.Contains("update", _calls);
        // RemoveAll counts the expected entry and also takes it out of the log.
        Assert.Equal(1, Logged.RemoveAll(entry => entry.Exception is TimeoutException));
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_told_otherwise()
    {
        var parent = new SceneObject().Transform;
        parent.SetLocal(new(10, 0, 0), Rotations.FromEuler(0, 90, 0), new(2));
        var child = new SceneObject().Transform;
        child.Position = new(1, 2, 3);

        child.Parent = parent;
        AssertNear(new(1, 2, 3), child.Position);
        AssertNear(Vector3.One, child.WorldScale);

        // The parent turns forward into right and doubles it, so with the parent at the origin the
        // child stands at (2, 0, 0).
        child.LocalPosition = Vector3.Forward;
        parent.Position = Vector3.Zero;
        AssertNear(new(2, 0, 0), child.Position);

        // Without keeping the placement, the local position (0, 0, 1) becomes the world position
        // as it is.
        child.SetParent(null, keepWorldPlacement: false);
        AssertNear(Vector3.Forward, child.Position);
    }

    [Fact]
    public void Unloading_a_scene_takes_its_objects_but_not_those_it_gave_away()
    {
        // Street has to be made active first, because new objects go into the active scene.
        var street = Scenes.Active = Scenes.Create("Street");
        var lamp = new SceneObject("Lamp", new SceneObject("Corner").Transform);
        var music = new SceneObject("Music");
        // Adopt moves the object out of the street, which is why it outlives the unloading.
        Scenes.Permanent.Adopt(music);
        Assert.Same(lamp, Scenes.Find("Corner/Lamp"));

        Scenes.Unload(street);

        Assert.False(lamp.Exists());
        Assert.True(music.Exists());
        Assert.Same(Scenes.Permanent, Scenes.Active);
    }

    private sealed class Probe(List<string> calls) : Component
    {
        protected override void Created() => calls.Add("created");

        protected override void Enabled() => calls.Add("enabled");

        protected override void Started() => calls.Add("started");

        protected override void Update() => calls.Add("update");

        protected override void LateUpdate() => calls.Add("late");

        protected override void Disabled() => calls.Add("disabled");

        protected override void Destroyed() => calls.Add("destroyed");
    }

    private sealed class Faulty : Component
    {
        protected override void Update() => throw new TimeoutException();
    }
}
