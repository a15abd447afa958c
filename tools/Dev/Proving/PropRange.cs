using FrameWork;
using Windage.Engine.Physics;

namespace Windage.Dev.Proving;

/// <summary>A battle on the quay with props and characters of one's choosing. Its target stands aside, so it goes on.</summary>
public sealed class PropRange
{
    /// <summary>The keys of a guard who stands still and never fires.</summary>
    public const string Dummy = "role: guard, tree: Model_Idle";

    private readonly GameDriver _game;

    /// <param name="props">The entries of a level's <c>props</c>, between commas; likewise <paramref name="cast"/>.</param>
    public PropRange(GameDriver game, string props, string cast = "")
    {
        _game = game;
        game.StartMission(
            levelYaml: $$"""
            place: Miami
            stage: quay
            silenced: true
            cast: { aside: { role: target, at: flee1, tree: Model_Idle }, {{cast}} }
            props: { {{props}} }
            """
        );
    }

    /// <summary>The cast, in the order given.</summary>
    public static List<AIBase> Cast => [.. LevelWorld.Characters(ai => !ai.AiInfo.isKey).OrderBy(ai => ai.AiInfo.UID)];

    /// <summary>The props that are still there, in the order given.</summary>
    public static List<SceneObject> Props =>
        [
            .. LevelWorld
                .Props!.propsList.Values.OrderBy(prop => prop.ID)
                .Select(prop => prop.view)
                .Where(view => view.Exists()),
        ];

    /// <summary>Shoots the first part of something that takes hits, and waits for the bullet to arrive.</summary>
    public void Shoot(SceneObject thing, float thenSeconds = 0.6f)
    {
        _game.Shoot(thing.GetAllInChildren<Collider>().First(part => part.Get<IHitObject>() != null));
        _game.StepSeconds(thenSeconds);
    }

    /// <summary>Puts a template in the air, some metres along the player's line of sight.</summary>
    public static T Ahead<T>(string template, float metres)
        where T : Component
    {
        var eye = Player.player.role!.Transform;
        return Assets
            .Load<Template>(template)
            .Instantiate(eye.Position + eye.Forward * metres, Rotations.Look(-eye.Forward))
            .Require<T>();
    }
}
