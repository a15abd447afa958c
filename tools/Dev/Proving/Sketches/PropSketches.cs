/*
 * Places one prop beside an idle man and checks how it reacts to being broken, touched, shot or
 * hidden. Beside starts the battle, so it must come first in a sketch; s["man"] is available after
 * it. Several sketches use the man as a witness: whether he lives or dies tells how far a blast or
 * a shot has reached.
 */
using FrameWork;
using FrameWork.Art;
using Windage.Engine.Physics;
using static Windage.Dev.Proving.Sketch;

namespace Windage.Dev.Proving;

/// <summary>Props that are no kind of a level's, and come with a scene or an enemy.</summary>
public static class PropSketches
{
    public static void BurstingCrate(Sketch s)
    {
        var crate = Beside(s, "BurstingCrate").Require<BoxBrokenEffect>();
        // The sides are followed by height: about half a metre up while whole, above 0.7 just
        // after the burst, and below 0.3 when they have landed.
        var sides = crate.Transform.Children;
        s.After(0.5f, "it whole", () => sides.All(side => side.Position.Y is > 0.45f and < 0.6f));
        crate.Broken(null);
        s.After(0.2f, "its sides in the air", () => sides.All(side => side.Position.Y > 0.7f));
        s.After(3, "them on the ground", () => sides.All(side => side.Position.Y is > -0.1f and < 0.3f));
        s.Until("them gone", () => !crate.Owner.IsActive, 2);
    }

    /// <summary>
    /// The first drum touched only smokes and the man lives; touching the second destroys the boat
    /// and kills him. The arrow is never fired, as its collider is handed to the triggers directly.
    /// </summary>
    public static void BossSpeedboat(Sketch s)
    {
        var boat = Beside(s, "BossSpeedboat");
        var tips = boat.GetAllInChildren<Boss10_Speedboat_Tip>();
        var arrow = new SceneObject("arrow", boat.Transform);
        arrow.Add<ArrowBase>();
        var point = arrow.Add<SphereCollider>();
        tips[0].OnTriggerEnter(point);
        s.After(1, "smoke from one drum", () => tips[0].smoke.Owner.IsActive && !s["man"].isDead);
        tips[1].OnTriggerEnter(point);
        s.After(0.3f, "the blast", () => !boat.Exists() && s["man"].isDead);
    }

    public static void Shield(Sketch s)
    {
        var shield = Beside(s, "Shield");
        // Puts the shield 0.7 in front of the man's head, back along the player's line of sight,
        // so that the shot meets it first.
        shield.Transform.Position = s["man"].aiView.humanHead!.Transform.Position - s.Marksman.Transform.Forward * 0.7f;
        s.Game.Shoot(s["man"]);
        s.Until("the spark", () => Shows(EffectName.Hit_Glow), 2);
        s.After(1, "him unhurt", () => s["man"].hp == 1);
    }

    public static void ThrownDrum(Sketch s)
    {
        var drum = Beside(s, "YouTong");
        s.Game.Step(2);
        s.Game.Shoot(drum.Require<Collider>());
        s.Until("its blast", () => !drum.Exists() && Shows(EffectName.Explosion002), 2);
    }

    /// <summary>
    /// The mark is turned off by hand first, so finding it on later proves that the visibility
    /// component did it. Sinking the mine by 30 takes it out of sight, and the mark must go off
    /// again.
    /// </summary>
    public static void SceneSwitches(Sketch s)
    {
        var mine = Beside(s, "TriggerMine");
        var tip = mine.Require<BrokenTipObject>();
        tip.IsEnabled = false;
        mine.Add(new VisibleOrInvisible { tips = [tip] });
        s.After(0.1f, "its mark, in plain sight", () => tip.IsEnabled);
        mine.Transform.Position -= Vector3.UnitY * 30;
        s.After(0.1f, "no mark underground", () => !tip.IsEnabled);
        mine.Add(new LevelObjectHide { MissionID = "7;100101", normalShow = true });
        s.After(0.1f, "it hidden in this mission", () => !mine.ActiveSelf);
    }

    /// <summary>
    /// The prop appears 2.5 to the side of the man, near enough for the speedboat's blast to kill
    /// him.
    /// </summary>
    private static SceneObject Beside(Sketch s, string template)
    {
        var man = s.Begin("man: { role: thug, at: stand3, tree: Model_Idle }");
        var prop = Assets
            .Load<Template>($"ChapterGeneral/Props/{template}")
            .Instantiate(man.Place + Vector3.UnitX * 2.5f, Quaternion.Identity);
        LevelWorld.Drop(prop);
        return prop;
    }
}
