namespace FrameWork;

/// <summary>A first look at how the guild battle works, shown once behind the battle's window.</summary>
public sealed class GuildGuidePopUI : PopupView
{
    public UIBtnBase cancelButton = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        cancelButton.AddListener(OnPhysicalBack);
    }
}
