using FrameWork;
using FrameWork.Data;
using FrameWork.GameGuide;
using Windage.Dev.Plays;

namespace Windage.Dev;

/// <summary>Follows the tutorial by what it shows, as a player would.</summary>
public static class GuideMoves
{
    public const string NewPlayerVerb = "new-player";

    private static GuideUIController Overlay => GuideSystem.Instance.uiController;

    extension(GameDriver game)
    {
        /// <summary>Whether a guide is pointing at something.</summary>
        public bool IsGuidePointing => Overlay.labelTrans.Owner.IsActive;

        public bool IsGuideTalking => Overlay.DialogParent.IsActive;

        /// <summary>Waits for a dialog or a pointer, and does as it says. Returns its words.</summary>
        public string FollowGuide(Action? look = null)
        {
            game.WaitUntil(() => game.IsGuideTalking || game.IsGuidePointing, 30, "a guide to show something");
            game.StepSeconds(0.6f);
            look?.Invoke();
            var words = (game.IsGuideTalking ? Overlay.dialogText : Overlay.uiGuideText).text.Text;
            game.Click(game.IsGuideTalking ? Overlay.dialogClick.Owner : Overlay.uiGuideNode!.uiNodeTrans!.Owner);
            return words;
        }
    }

    /// <summary>Records every guide as finished. Start-up must not yet have loaded them.</summary>
    public static void FinishAll() =>
        DataMgr.Instance.Transaction(() =>
        {
            foreach (var path in Assets.List<TextAsset>(GuideSystem.Folder))
                GuideSystem.Instance.CompleteGuide(GuideEntry.Parse(Assets.Load<TextAsset>(path).Text).Int("id"));
        });

    /// <summary>
    /// What the lessons leave in the hands of a player who has been through them: the first rifle, bought (which
    /// equips it) in place of the one lent for them. A save that has moved on from the lent rifle keeps its own.
    /// </summary>
    public static void HandOverFirstRifle()
    {
        var weapons = CultivateSystem.Instance.weaponSystem;
        if (weapons.currentWeapon is not { weaponID: WeaponIds.Trial, IsOwned: false })
            return;
        var rifle = weapons.GetWeapon(WeaponIds.Starter)!;
        rifle.GetObjDirect();
        weapons.EquipWeapon(rifle);
    }

    /// <summary>As a script's first verb: the guides play, where otherwise they count as finished.</summary>
    [PlayVerb]
    public static void NewPlayer(Play play) => play.Game.Boot();

    /// <summary>Clicks what the running guide asks for, after a picture if one is named.</summary>
    [PlayVerb]
    public static void Follow(Play play, string picture = "") =>
        play.Game.FollowGuide(picture == "" ? null : () => BasicVerbs.Shot(play, picture));

    [PlayVerb]
    public static void GuideFinished(Play play, int id) =>
        play.Game.WaitUntil(() => GuideSystem.Instance.CheckGuideSuccess(id), 10, $"guide {id} to be finished");
}
