namespace Game.Monster.AI;

/// <summary>
/// A boss's closing cut-scene, in which the player finishes him with his own knife. The scenes are kept with the
/// story's end scenes, whatever chapter the boss fights in.
/// </summary>
public static class BossFinale
{
    public const string Folder = "Chapter1/AnimatorPrefab/";
    public const string KnifeActivation = "Katana Activation Track";
    public static readonly string[] KnifeTracks =
    [
        KnifeActivation,
        "Katana Animation Track (1)",
        "Katana Animation Track (2)",
    ];

    /// <summary>
    /// Plays the cut-scene under the battle's cut-scene anchor with the player's knife bound to the first
    /// <paramref name="tracks"/> knife tracks, under the child <paramref name="holder"/> if it has one. The scene is
    /// laid out around the boss: it stands where <paramref name="boss"/> stands, turned towards the player. Calls
    /// <paramref name="onEnd"/> when it ends, or at once when the game has no such scene, so that the fight always ends.
    /// </summary>
    public static AnimatorObject? Play(string key, string? holder, int tracks, Component? boss, Action onEnd)
    {
        var scene = Assets.Exists<Template>(Folder + key) ? CutScenes.Create(Folder + key, key) : null;
        if (scene == null)
        {
            onEnd();
            return null;
        }
        if (boss.Exists())
        {
            scene.Transform.Position = boss!.Transform.Position;
            scene.Transform.Rotation = Facing(boss.Transform.Position, AIBattle.PlayerRole?.Transform.Position);
        }
        var anchor = holder != null ? scene.Transform.FindDescendant(holder) ?? scene.Transform : scene.Transform;
        if (TimelineWeaponLoader.Copy(CultivateSystem.Instance.weaponSystem.currentEquipKnife, anchor) is { } knife)
        {
            knife.Transform.LocalPosition = Vector3.Zero;
            for (var track = 0; track < Math.Min(tracks, KnifeTracks.Length); track++)
                scene.SetTrackDynamic(KnifeTracks[track], knife);
        }
        scene.OnComplete(onEnd);
        scene.Play();
        return scene;
    }

    /// <summary>The turn about the upright that points a scene's +Z from <paramref name="from"/> towards the player.</summary>
    public static Quaternion Facing(Vector3 from, Vector3? player)
    {
        if (player is not { } to || new Vector2(to.X - from.X, to.Z - from.Z).LengthSquared() < 1e-6f)
            return Quaternion.Identity;
        return Quaternion.CreateFromYawPitchRoll(MathF.Atan2(to.X - from.X, to.Z - from.Z), 0, 0);
    }
}
