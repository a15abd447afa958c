/*
 * Chooses one of three help texts, with its title, from the key in the first argument.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>How the guild battle, the welfare or the chest works, as their help buttons ask.</summary>
public sealed class GuildPopUI : PopupView
{
    public UIBtnBase CancelButton = null!;
    public TextLabel titleText = null!;
    public SceneObject battleText = null!,
        guildBoxText = null!,
        welfText = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var key = TextAt(args, 0);
        battleText.SetActive(key == "battle");
        welfText.SetActive(key == "Welfare");
        // The chest is the fallback for any key but the other two, here and in the title below.
        // The match is case-sensitive, so "welfare" in small letters would show the chest's help.
        guildBoxText.SetActive(key is not ("battle" or "Welfare"));
        titleText.Text = Text(
            key switch
            {
                "battle" => "GuildWars010",
                "Welfare" => "guild104",
                _ => "guild080",
            }
        );
    }
}
