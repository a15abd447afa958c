/*
 * Fills a popup with three texts looked up from the keys in the activity's row, and closes by its
 * button or the back key through the same method.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The rules of an arena challenge, from its row. Argument: the activity.</summary>
public sealed class ActivityRuleWIn : PopupView
{
    public TextLabel Title = null!,
        Heading = null!,
        Detail = null!;
    public UIBtnBase close = null!;
    public PVPActivityInfo? info;

    public override void OnChildStart()
    {
        base.OnChildStart();
        close.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        info = args.ElementAtOrDefault(0) as PVPActivityInfo;
        // A missing argument or one of another type gives null here, and the labels keep what they
        // showed.
        if (info is null)
            return;
        Title.Text = Text(info.data.describe1);
        Heading.Text = Text(info.data.describe2);
        Detail.Text = Text(info.data.describe3);
    }

    public override void OnPhysicalBack() => Windows.CloseWin(WinName.ActivityRuleWIn);
}
