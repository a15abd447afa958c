using FrameWork;
using Newtonsoft.Json.Linq;

namespace Windage.Dev.Shots;

/// <summary>The mail box of a new player, whom the server greets with a gift.</summary>
public static class MailStages
{
    [WindowStage(WinName.MailUI)]
    public static void Welcome(GameDriver game) => game.Open(WinName.MailUI);

    [WindowStage(WinName.MailUI)]
    public static void Gift(GameDriver game)
    {
        game.Open(WinName.MailUI);
        game.ClickText("Your signing bonus");
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.MailUI)]
    public static void Claimed(GameDriver game)
    {
        Gift(game);
        // A played save, or the stage before, may have claimed it already.
        if (game.Node("Get_Btn").Get<UIBtnBase>() is { IsInteractable: false })
            return;
        game.Click("Get_Btn");
        game.WaitFor(WinName.RewardTipWindowUI);
        game.StepSeconds(1);
        game.Press(Key.Escape);
        game.WaitForClosed(WinName.RewardTipWindowUI);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.MailUI)]
    public static void Empty(GameDriver game)
    {
        Claimed(game);
        game.Click("Delete_Btn");
        game.Click("Delete_Btn");
        game.StepSeconds(0.5f);
    }

    /// <summary>
    /// A mail of every kind of reward, as the server might send after an event. It comes last: the server's reply
    /// lists every mail it holds, so the signing bonus, which this one leaves out, goes.
    /// </summary>
    [WindowStage(WinName.MailUI)]
    public static void Parcel(GameDriver game)
    {
        var now = (long)TimeUtil.GetLocalTS();
        var weapon = CultivateSystem.Instance.weaponSystem.weaponList.First(gun => gun.owenState != OwnState.Owend);
        var parcel = new Mail(
            JObject.Parse(
                $$"""
                {"id":2000001,"sender":"HQ","title":"Spoils of the harbour job","type":0,
                 "context":"The client was pleased. Here is your share, and a rifle that was lying around the office.",
                 "sendTime":{{now}},"expireTime":{{now + 86400}},
                 "rewards":{"gem":"40","gold":1500,"pvp_gold":25,"weapon":[{{weapon.weaponID}}],"head":[3]} }
                """
            )
        );
        MailManager.Instance.OnGetMail([parcel]);
        // The mail box lists what arrived at its next opening, not while it is open.
        if (UIController.Instance.currentUI?.winName == WinName.MailUI)
        {
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.MailUI);
        }
        game.Open(WinName.MailUI);
        game.ClickText("Spoils of the harbour job");
        game.StepSeconds(0.5f);
    }
}
