namespace FrameWork;

/// <summary>An opponent's card before a match: its portrait and its name.</summary>
public sealed class PVPTargetItem : Component
{
    public Image iconImage = null!;
    public TextLabel nameText = null!;

    public void Init(PVPBattleRoleInfo info)
    {
        iconImage.Sprite = info.icon;
        nameText.ShowWritten(info.name);
    }

    public void Init(Sprite? icon, string name)
    {
        iconImage.Sprite = icon;
        nameText.ShowWritten(name);
    }
}
