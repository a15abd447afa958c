using Windage.Engine;

namespace FrameWork.BattleSeal;

/// <summary>
/// The flashes and sounds of runes at work. Everyone near sees a rune's effect on a fighter; the player hears those of
/// its own runes and of the fighters it is fighting.
/// </summary>
internal static class RuneLooks
{
    public const string BlockMark = "Rune_BlockMark";
    public const string PoisonCloud = "Rune_PoisonCloud";
    public const string Vanish = "Rune_Vanish";
    public const string Reappear = "Rune_Reappear";
    public const string ShieldUp = "Rune_ShieldUp";
    public const string ShieldBreak = "Rune_ShieldBreak";
    public const string BloodHeal = "Rune_BloodHeal";
    public const string Grim = "Rune_Grim";
    public const string SkillCharge = "Rune_SkillCharge";

    public const string BlockSound = "pvpskill_gedang";
    public const string PoisonSound = "rune_poison";
    public const string VanishSound = "rune_vanish";
    public const string ShieldSound = "rune_shield";
    public const string ShieldBreakSound = "rune_shield_break";
    public const string HealSound = "rune_heal";
    public const string ChargeSound = "rune_charge";

    private const float EffectLife = 1.5f;
    private const string EyeSuffix = "_Eye";
    private static readonly Vector3 BeforeTheEye = new(0, -0.42f, 1.1f);
    private const float BlockMarkLife = 0.6f;

    /// <summary>
    /// An effect that rides on the fighter for a moment, <paramref name="height"/> above its feet. The player sees a
    /// small version of its own (the effect's name with "_Eye"), low in front of the eye, where it does not hide the fight.
    /// </summary>
    public static void Show(IRole role, string effect, float height = 1, float life = EffectLife)
    {
        if (Arena is not { } arena)
            return;
        if (role is Role player)
        {
            if (player.camera.Exists())
                arena.resPool.Spawn("Effect/" + effect + EyeSuffix, player.camera.Transform, BeforeTheEye, life);
        }
        else if (role.view.Exists())
            arena.resPool.Spawn("Effect/" + effect, role.view, Vector3.Up * height, life);
    }

    /// <summary>An effect and its sound, heard from where the fighter stands.</summary>
    public static void Show(IRole role, string effect, string sound, float height = 1)
    {
        Show(role, effect, height);
        Play(role, sound);
    }

    public static void Play(IRole role, string sound)
    {
        if (role.view.Exists())
            AudioManager.Instance.PlayBattleAt(role.view, sound);
    }

    /// <summary>The player's own block flashes where the hit was caught, low in front of its eyes.</summary>
    public static void ShowBlockMark(Role player, Vector3 at)
    {
        if (Arena is not { } arena || !player.camera.Exists())
            return;
        HideBlockMark(player);
        Kept.Mark = arena.resPool.Spawn("Effect/" + BlockMark + EyeSuffix, player.camera.Transform, at, BlockMarkLife);
        AudioManager.Instance.PlayBattle(BlockSound);
    }

    public static void HideBlockMark(Role player)
    {
        if (Kept.Mark.Exists())
            Kept.Mark!.Destroy();
        Kept.Mark = null;
    }

    private static BattlePVPController? Arena => BattlePVPController.Mode;

    private static Marks Kept => Runtime.Get<Marks>();

    // The block mark on show, held by the game's runtime so that two games never share it.
    private sealed class Marks
    {
        public SceneObject? Mark;
    }
}
