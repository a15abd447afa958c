/*
 * Stands between a player and the offer being left. Continuing reopens the offer's window with its
 * stored argument; going back closes this pop-up and the offers, then runs the stored action.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Asks a player who is leaving an offer to look again. Arguments: its window, that window's argument, an action on leaving.</summary>
public sealed class RecommandWeaponTipWindowUI : PopupView
{
    private static readonly WinName[] Offers =
    [
        WinName.WinRecommandWeaponWindowUI,
        WinName.DailyRecommandWeaponWindowUI,
        WinName.pushGift,
    ];

    public UIBtnBase ContinueButton = null!,
        CloseButton = null!;

    private WinName getwinName;
    private object? arg;
    private Action? closeCallBack;

    public override void OnChildStart()
    {
        CloseButton.AddListener(OnPhysicalBack);
        ContinueButton.AddListener(() =>
        {
            if (getwinName != WinName.None)
                Windows.PopupWin(getwinName, OpenFlag.Ignore, [arg]);
            CloseSelf();
        });
    }

    public override void Refresh(object?[] args)
    {
        // A first argument that is missing or no WinName gives None, and continuing then only
        // closes the pop-up.
        getwinName = args.FirstOrDefault() as WinName? ?? WinName.None;
        if (args.Length > 0)
            (arg, closeCallBack) = (args.ElementAtOrDefault(1), ActionAt(args, 2));
    }

    public override void OnPhysicalBack()
    {
        CloseSelf();
        // Closes whichever listed offers are visible, not just the one named in the arguments.
        foreach (var offer in Offers.Where(offer => Windows.Get(offer)?.m_IsVisiable == true))
            Windows.CloseWin(offer);
        // Empties the field before the action runs, so a second back press cannot run it again.
        Interlocked.Exchange(ref closeCallBack, null)?.Invoke();
    }
}
