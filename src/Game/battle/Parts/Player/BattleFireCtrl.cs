namespace FrameWork.Battle;

/// <summary>The fire panel's link to the player in the co-op and gamble modes.</summary>
public class BattleFireCtrl : DragRouter
{
    /// <summary>While set, the panel neither fires, reloads nor turns the player.</summary>
    public bool MutePlayerFire
    {
        get;
        set
        {
            field = value;
            SwitchMutePlayerFire(value);
        }
    }

    public void SwitchMutePlayerFire(bool mute)
    {
        if (mute)
            UnRegisterPlayerScroll();
        else
            RegisterPlayerScroll();
    }
}
