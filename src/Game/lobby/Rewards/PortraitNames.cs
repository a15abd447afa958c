using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One name for a portrait that is given: the offer that promises it and the notice that gives it agree.</summary>
public static class PortraitNames
{
    public static string Of(IGoodObject portrait) =>
        LanguageController.Instance.Find(portrait.icon)
        ?? (
            int.TryParse(portrait.name, Util.Culture, out var id) && Player.player.CheckHeadImage(id) is { } row
                ? Text(row.name)
                : Text("information18")
        );
}
