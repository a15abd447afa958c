namespace FrameWork.UI;

/// <summary>
/// The co-op skill of the role chosen in the role window: the role's name and the skill's quality in the
/// quality's colour, the skill's name, icon, description and level, and its recorded clip.
/// </summary>
public sealed class GVERoleSkill : Component
{
    public const string IconFolder = "Icons/";
    public const string LevelFormat = "scoreType_13";

    public Color putong = Color.FromRgb(0xC8CED6),
        youxiu = Color.FromRgb(0x62C46B),
        xiyou = Color.FromRgb(0x4D9BF0),
        shishi = Color.FromRgb(0xB06CF2),
        chuanshuo = Color.FromRgb(0xFFB020);

    public Image? icon,
        iconBg;
    public TextLabel? roleName,
        quality,
        skillName,
        skillDescribe,
        level;
    public SkillVideo? video;

    /// <summary>Shows the role's co-op skill; a role without one leaves the panel as it was.</summary>
    public void Refresh(RoleSuitInfo info, bool refreshVideo)
    {
        if (info.roleData.MagickaSkill == 0 || info.Gveskill is not { } skill)
            return;
        var texts = LanguageController.Instance;
        var grade = info.RoleQuality;
        var colour = GetQulityColor(grade);
        Show(roleName, texts.GetContent(info.roleData.name), colour);
        Show(quality, GetQulityText(grade), colour);
        Show(skillName, texts.GetContent(skill.name), null);
        Show(skillDescribe, info.GetDescribe(), null);
        Show(level, texts.GetContent(LevelFormat, info.gveLevel), null);
        var picture = Assets.Find<Sprite>(IconFolder + skill.icon);
        OnLoadPic(picture, [icon]);
        if (iconBg is not null)
        {
            // The frame takes the quality's colour; a common skill has none.
            iconBg.Owner.SetActive(grade != (int)gveRoleQualityEnum.putong);
            iconBg.Color = colour;
        }
        if (video is not null)
            video.source = picture ?? video.source;
        if (refreshVideo)
            video?.CheckVideo(skill.Video);
    }

    /// <summary>The quality's name; a grade outside the five has none.</summary>
    public string GetQulityText(int level) =>
        level switch
        {
            1 => Text("DevilWar_UI34"),
            2 => Text("DevilWar_UI35"),
            3 => Text("DevilWar_UI36"),
            4 => Text("DevilWar_UI37"),
            5 => Text("DevilWar_UI38"),
            _ => "",
        };

    private static string Text(string key) => LanguageController.Instance.GetContent(key);

    public Color GetQulityColor(int level) =>
        level switch
        {
            2 => youxiu,
            3 => xiyou,
            4 => shishi,
            5 => chuanshuo,
            _ => putong,
        };

    /// <summary>Nothing to do: the role window refreshes the panel itself after a level-up.</summary>
    public void OnLevelUp() { }

    /// <summary>Sets a delivered picture on the image that the first argument names; no picture keeps the old one.</summary>
    public void OnLoadPic(Sprite? picture, object?[] args)
    {
        if (picture is not null && args is [Image target, ..])
            target.Sprite = picture;
    }

    private static void Show(TextLabel? label, string text, Color? colour)
    {
        if (label is null)
            return;
        label.Text = text;
        if (colour is { } tint)
            label.Color = tint;
    }
}
