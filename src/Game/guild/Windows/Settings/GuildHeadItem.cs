/*
 * Shows one emblem row and reports a click by passing its picture name to the callback given to
 * Refresh; the click itself marks nothing, as the mark follows the owner's call to OnSelect.
 */
using FrameWork.Data;

namespace FrameWork;

/// <summary>An emblem of the chooser, marked when it is the one chosen.</summary>
public sealed class GuildHeadItem : Component
{
    public UIBtnBase select = null!;
    public SceneObject selected = null!;
    public Image headImage = null!;

    [RuntimeOnly]
    public Action<string>? callback;

    [RuntimeOnly]
    public UnionAvatarData? headdata;

    protected override void Created() => select.AddListener(OnClick);

    public void Refresh(UnionAvatarData row, Action<string> onChosen)
    {
        (headdata, callback) = (row, onChosen);
        // A reused cell may still carry the mark of its last row.
        selected.SetActive(false);
        GuildLooks.Show(headImage, GuildLooks.EmblemFolder + row.picture);
    }

    public void OnSelect(string name) => selected.SetActive(name == headdata?.picture);

    public void OnClick()
    {
        if (headdata is not null)
            callback?.Invoke(headdata.picture);
    }
}
