namespace FrameWork;

/// <summary>An entry played from the weapon's own animation table, with a line that stays behind.</summary>
public sealed class JX_Player_Enter(PlayerEnterAnim anim) : PlayerEnter(anim)
{
    public SceneObject? rope { get; private set; }

    public override PlayerEnter Run(Action? onEnd) => Start(Entering(onEnd));

    private IEnumerator Entering(Action? onEnd)
    {
        yield return WaitForWeapon(() => PlayerRole?.weapon != null);
        rope = CreateProp("JX_SZ_Enter", PlayerRole?.Transform.Children.FirstOrDefault());
        if (PlayerRole?.weapon?.animatorCtrl?.Play(RoleAnimType.Enter, playerEnterAnim.ToString(), true) is { } play)
            play.OnComplete(() => onEnd?.Invoke());
        else
            onEnd?.Invoke();
    }
}
