using Windage.Engine;

namespace FrameWork;

/// <summary>The glow and the sound that tell everyone nearby that a fighter used its skill.</summary>
internal static class PVPSkillLooks
{
    private const float GlowLife = 1.5f;

    public static void Show(IRole role, string effect, string sound)
    {
        if (role.view.Exists())
            BattleController.Instance.battlePVPController.resPool.Spawn(
                "Effect/" + effect,
                role.view,
                Vector3.Up,
                GlowLife
            );
        // The player hears every skill of its own and those of fighters close enough to matter.
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.Battle_Effect, sound);
    }
}
