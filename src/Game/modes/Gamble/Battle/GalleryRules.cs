namespace FrameWork.Battle;

/// <summary>What sets the shooting gallery apart from the other modes.</summary>
public sealed class GalleryRules(BattleGambleController gallery) : ModeRules
{
    public override DragRouter? AimRouter => gallery.GetCtrl<GambleBattleFireCtrl>();

    // The talent page's skills stay out of the gallery.
    public override bool UsesOwnTalents => false;

    // The prize taken home.
    private static readonly WinName[] Results = [WinName.GambleReceivePrizeOutUI];

    public override IReadOnlyList<WinName> ResultWindows => Results;
}
