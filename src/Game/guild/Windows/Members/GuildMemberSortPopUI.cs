/*
 * Lets the player pick a member order from the children of TabContent. OnTabClick closes the
 * window, stores the choice through Profile.SetSortID, searches the own guild again, and writes
 * the option's name and arrow direction into the label and arrow that the opener passed to
 * Refresh. Without those two arguments the choice is still stored and only the drawing is skipped.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The eight orders of the member list; the choice is kept in the profile.</summary>
public sealed class GuildMemberSortPopUI : PopupView
{
    public UIBtnBase closeBtn = null!;
    public SceneObject TabContent = null!;
    public int currentSelectTabIndex = -1;
    public string sort = "";

    [RuntimeOnly]
    public TextLabel? sortText;

    [RuntimeOnly]
    public SceneObject? sortIma;

    public override void OnChildStart()
    {
        base.OnChildStart();
        closeBtn.AddListener(OnPhysicalBack);
        var index = 0;
        foreach (var option in TabContent.Transform.Children)
        {
            var i = index++;
            option.Owner.Get<UIBtnBase>()?.AddListener(() => OnTabClick(i));
        }
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        sortText = args.ElementAtOrDefault(0) as TextLabel;
        sortIma = args.ElementAtOrDefault(1) as SceneObject;
    }

    /// <summary>Option i orders by <see cref="GuildMemberSort"/> i + 1; the even ones are the ascending orders.</summary>
    public void OnTabClick(int index)
    {
        // Closes before the check, so picking the current option again closes the window without a
        // new search.
        CloseGuildSortUI();
        if (index == currentSelectTabIndex)
            return;
        currentSelectTabIndex = index;
        sort = TabContent.Transform.Children[index].Owner.GetInChildren<TextLabel>()?.Text ?? "";
        Profile.SetSortID(index + 1);
        var guilds = GuildSystem.Instance;
        guilds.GuildSearch(guilds.mySelfGuild.id, false);
        sortText?.Text = sort;
        // Option 3 stores sort 4 and, being odd, turns the arrow to -90; option 2 stores 3 and
        // turns it to 90.
        sortIma?.Transform.LocalEulerAngles = new(0, 0, index % 2 == 0 ? 90 : -90);
    }

    public void CloseGuildSortUI() => CloseSelf();
}
