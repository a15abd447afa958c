namespace FrameWork;

/// <summary>The scene component on a defence target's model: its shield effects, and where its death is shown.</summary>
public class GVETargetView : Component, IRoleView
{
    private const float BurstShowTime = 1;

    public SceneObject? hudunOpen,
        hudunExplosion;
    public Transform? dunBaoEffect;

    [RuntimeOnly]
    public IRole? parent;

    public enum ShieldState
    {
        Open = 0,
        Explosion = 1,
        Close = 2,
    }

    // A target has no head or chest of its own: what is aimed at either goes to the model's place.
    public Transform GetHeadPoint() => Transform;

    public Transform GetChestPoint() => Transform;

    protected override void Started() => SwitchShieldState(ShieldState.Close);

    public virtual void BeDead() { }

    public void SwitchShieldState(ShieldState state)
    {
        if (hudunOpen is not null && hudunExplosion is not null)
        {
            hudunOpen.SetActive(state == ShieldState.Open);
            hudunExplosion.SetActive(state == ShieldState.Explosion);
        }
        if (state == ShieldState.Explosion)
            Schedule.After(
                BurstShowTime,
                () =>
                {
                    if (this.Exists())
                        SwitchShieldState(ShieldState.Close);
                }
            );
    }
}
