/*
 * Fills one row of the season selector from a season number, highlights it when that season is the
 * selected one, and turns a tap on its button into an event that carries the number.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One past season in the season selector; a tap shows that season's leaderboard.</summary>
public sealed class RankItem : Component
{
    private static readonly Color Picked = Color.FromBytes(208, 55, 55);

    public UIBtnBase SelectButton = null!;
    public TextLabel titleText = null!;
    public SceneObject selectObj = null!;

    [RuntimeOnly]
    public int seasonid;

    private bool _bound;

    public void Refresh(int season)
    {
        // A row can be refreshed again for another season, so the listener is added once and reads
        // seasonid at the tap; adding it on each refresh would dispatch the event several times.
        if (!_bound)
        {
            _bound = true;
            SelectButton.AddListener(() => EventCenter.Dispatch(ConstKey.Event_PVP_SeasonRankSelect, seasonid));
        }
        seasonid = season;
        titleText.Text = Text("Leaderboard16", season);
        var selected = SeasonSystem.Instance.selectSeason == season;
        selectObj.SetActive(selected);
        titleText.Color = selected ? Picked : Color.White;
    }
}
