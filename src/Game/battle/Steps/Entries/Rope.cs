/*
 * Adds a rope prop and a sound to the inherited clip. The prop is made on construction, so the
 * player's role must be loaded by then for it to appear.
 */
namespace FrameWork;

/// <summary>Slides down a rope.</summary>
public sealed class Rope(PlayerEnterAnim anim) : PlayerEnter(anim)
{
    public SceneObject? rope { get; } =
        CreateProp("sheng_zi", PlayerRole?.Transform.Find("Player_Hand/Dummy001/Bip001"));

    public override PlayerEnter Run(Action? onEnd) =>
        base.Run(() =>
        {
            rope?.Destroy();
            onEnd?.Invoke();
        });

    public override void Dispose()
    {
        // Stopping the move means its end callback never comes, so the rope must go here too.
        rope?.Destroy();
        base.Dispose();
    }

    protected override void OnClipStarting()
    {
        if (PlayerSetting.playerSetting.m_OpenAudio)
            AudioManager.Instance.PlayBattle("Cable_drop");
    }
}
