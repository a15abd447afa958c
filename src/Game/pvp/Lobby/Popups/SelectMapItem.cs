/*
 * Keeps one toggle in step with the map ids stored under PVPMapLevelSelect. Refresh sets the tick
 * from the stored choice, and CheckCanEnterMap then locks a map above the player's cups. A
 * player's tick runs SetBattle, which asks the static Toggle for the new choice and either stores
 * it or puts the tick back.
 */
using FrameWork.PVP;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A map of the map choice: ticked maps may be drawn; a map beyond the player's cups cannot be ticked.</summary>
public sealed class SelectMapItem : Component
{
    public const string PictureFolder = "UI/LockImage/PVP_";

    public Image Icon = null!,
        FrameImage = null!;
    public TextLabel Name = null!,
        cup = null!;
    public Toggle SelectBattleBtn = null!;
    public SceneObject CantEnter = null!,
        EnterText = null!;

    public PVPLevel? map { get; private set; }

    protected override void Created() => SelectBattleBtn.ValueChanged += SetBattle;

    public void Refresh(PVPLevel level)
    {
        map = level;
        if (LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>(PictureFolder + level.ID) is { } picture)
        {
            Icon.Sprite = picture;
            Icon.Color = Color.White;
        }
        Name.Text = Text(level.name);
        // Set without notifying, as ValueChanged would run SetBattle and write the choice while it
        // is only being shown.
        SelectBattleBtn.SetWithoutNotify(
            MapChoice.Contains(Preferences.GetString(ConstKey.PVPMapLevelSelect), level.ID)
        );
        CheckCanEnterMap();
        // Comes after the cup check, which may have cleared the tick.
        RefreshSelect(SelectBattleBtn.IsOn);
    }

    private void CheckCanEnterMap()
    {
        if (map is null)
            return;
        if (Profile.cup < map.cup)
        {
            // Takes the map out of the stored choice. If it is the only one, SetBattle refuses and
            // ticks the toggle again, so the untick must follow.
            SetBattle(false);
            SelectBattleBtn.SetWithoutNotify(false);
            CantEnter.SetActive(true);
            SelectBattleBtn.IsInteractable = false;
            cup.Text = map.cup.ToString(Util.Culture);
            EnterText.SetActive(false);
            return;
        }
        CantEnter.SetActive(false);
        SelectBattleBtn.IsInteractable = true;
        EnterText.SetActive(true);
    }

    private void RefreshSelect(bool on) => FrameImage.Color = on ? SelectMapPopWin.Chosen : SelectMapPopWin.NotChosen;

    /// <summary>Ticks or unticks the map; the last map chosen stays chosen.</summary>
    private void SetBattle(bool on)
    {
        if (map is null)
            return;
        var chosen = Preferences.GetString(ConstKey.PVPMapLevelSelect);
        GameDebug.Log("选择地图" + chosen);
        var (kept, refused) = Toggle(chosen, map.ID, on);
        if (refused)
        {
            SelectBattleBtn.SetWithoutNotify(true);
            return;
        }
        Preferences.SetString(ConstKey.PVPMapLevelSelect, kept);
        RefreshSelect(on);
    }

    /// <summary>The choice after a map is ticked or unticked; unticking the only map chosen is refused.</summary>
    public static (string Choice, bool Refused) Toggle(string chosen, int id, bool on)
    {
        var holds = MapChoice.Contains(chosen, id);
        if (on)
            return (holds ? chosen : MapChoice.Add(chosen, id), false);
        if (!holds)
            return (chosen, false);
        // Counts on one separator per id: "100002_" splits into two parts and is refused,
        // "100002_100003_" into three and may lose one.
        if (chosen.Split('_').Length < 3)
            return (chosen, true);
        return (MapChoice.Remove(chosen, id), false);
    }
}
