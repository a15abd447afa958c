using Windage.Engine;

namespace FrameWork;

/// <summary>
/// The glows and sounds that show a skill at work. Over a bot they hang at its chest for everyone to see; the player
/// sees a small version of its own (the effect's name with "_Eye"), low in front of the eye, where it does not hide
/// the aim. An effect without that version shows the player nothing.
/// </summary>
internal static class PVPSkillLooks
{
    private const float GlowLife = 1.5f;
    private const string EyeSuffix = "_Eye";
    private const float HearingRange = 45;
    private static readonly Vector3 BeforeTheEye = new(0, -0.42f, 1.1f);

    public static void Show(IRole role, string effect, string sound)
    {
        Spawn(role, effect, GlowLife);
        Sound(role, sound);
    }

    /// <summary>A copy of the effect on the fighter for <paramref name="life"/> seconds; null when there is none.</summary>
    public static SceneObject? Spawn(IRole role, string effect, float life)
    {
        if (role is Role player)
            return player.camera is { } eye && eye.Exists()
                ? Pool?.Spawn(Path(effect + EyeSuffix), eye.Transform, BeforeTheEye, life)
                : null;
        return role.view.Exists() ? Pool?.Spawn(Path(effect), role.view, Vector3.Up, life) : null;
    }

    /// <summary>An effect where the whole scene sees it, at a world position.</summary>
    public static SceneObject? SpawnAt(Vector3 position, string effect, float life)
    {
        if (Pool?.PreloadPrefabImmediately<Template>(Path(effect)) is not { } template)
            return null;
        var copy = template.Instantiate(position, Quaternion.Identity);
        copy.Destroy(life);
        return copy;
    }

    /// <summary>An effect that rides on something that moves, such as an arrow in flight.</summary>
    public static SceneObject? Attach(Transform parent, string effect, float life) =>
        parent.Exists() ? Pool?.Spawn(Path(effect), parent, Vector3.Zero, life) : null;

    /// <summary>The player hears its own skills, and those of fighters close enough to matter.</summary>
    public static void Sound(IRole role, string sound)
    {
        if (
            role is Role
            || Player.player.role is { } player
                && role.view.Exists()
                && Vector3.Distance(player.view.Position, role.view.Position) < HearingRange
        )
            AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.Battle_Effect, sound);
    }

    private static string Path(string effect) => "Effect/" + effect;

    private static BattleResPool? Pool => BattlePVPController.Mode.resPool;
}
