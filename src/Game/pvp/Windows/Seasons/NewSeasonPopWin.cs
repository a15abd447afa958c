/*
 * Plays the rank-up sound, sets the title text and stores 1 under FirstPVP in the preferences on
 * Refresh; the confirm button runs OnPhysicalBack, which this class leaves to its base.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Announces a new arena season.</summary>
public sealed class NewSeasonPopWin : PopupView
{
    public UIBtnBase confirm = null!;
    public TextLabel SeasonName = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        confirm.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Preferences.SetInt(ConstKey.FirstPVP, 1);
        AudioController.Instance.PlayOneShot(AudioName.Rankup);
        SeasonName.Text = Text("PVPseason01");
    }
}
