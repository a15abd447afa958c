/*
 * Turns server replies about the account into GamePlay state or into a failed node, for the nodes
 * derived from it.
 */
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>What the nodes that talk to the server about the account have in common.</summary>
public abstract class ServerAccountNode(LoginType type) : FSMTreeNode
{
    protected const string Channel = "1";

    protected LoginType type { get; } = type;

    /// <summary>
    /// A missing or null id becomes "", which SetBoundId records as not bound.
    /// </summary>
    protected static void TakeBindings(JToken ids)
    {
        Game.SetBoundId(LoginType.googlepc, (string?)ids["g"] ?? "");
        Game.SetBoundId(LoginType.apple, (string?)ids["a"] ?? "");
        Game.SetBoundId(LoginType.facebook, (string?)ids["f"] ?? "");
    }

    protected void Refused(GateReply reply, char separator)
    {
        if (reply.IsSignedOut)
            Game.ResetLoginAllInfo();
        Fail(reply.Message + separator + reply.Code, isShown: true);
    }

    protected void Fail(string text, bool isShown)
    {
        // The tip needs both the caller's isShown and the tree's showTip; the log line and the
        // failure follow regardless.
        if (isShown && tree.showTip)
            Util.ShowNetLoginErrorTip(text);
        GameDebug.Log("登录失败:" + text);
        OnNodeFail();
    }
}
