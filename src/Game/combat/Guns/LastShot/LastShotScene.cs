namespace FrameWork.Battle.Gun;

/// <summary>One of the last shot's cinematics: a template under <c>LastBullet/</c>, its sound and its number.</summary>
public sealed record LastShotScene(string Name, string Sound, int Index)
{
    public static readonly LastShotScene Crossbow = new("crossbow_ bullet time_4", "KOnu", 1);

    /// <summary>
    /// The templates that a last shot in a level whose first node this is may copy, whichever gun fires it: the
    /// cinematics and the rounds that fly beside the one ridden.
    /// </summary>
    public static IEnumerable<string> Templates(NodeInfo node)
    {
        foreach (var scene in AllowedBy(node).Concat(AllowedBy(node, "_Emozhiyan")).Append(Crossbow))
            yield return "LastBullet/" + scene.Name;
        yield return "LastBullet/LastBulletObj";
        yield return "LastBullet/LastBulletObj_Shut";
    }

    /// <summary>Those of the four that a node allows.</summary>
    public static List<LastShotScene> AllowedBy(NodeInfo node, string suffix = "")
    {
        bool[] allowed =
        [
            node.SniperKOTimeLine1,
            node.SniperKOTimeLine2,
            node.SniperKOTimeLine3,
            node.SniperKOTimeLine4,
        ];
        return
        [
            .. Enumerable
                .Range(0, allowed.Length)
                .Where(i => allowed[i])
                .Select(i => new LastShotScene($"bullet time_{5 - i}{suffix}", $"KO{i + 1}", i)),
        ];
    }
}
