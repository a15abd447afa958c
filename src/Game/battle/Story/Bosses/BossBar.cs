namespace Game.Monster.AI;

/// <summary>Puts a boss on the HUD's boss bar once the HUD is up, and again after a pause.</summary>
internal static class BossBar
{
    /// <summary>Waits for the HUD's boss-bar part, then opens the bar for the boss and hands the part over.</summary>
    public static IEnumerator Attach(AIBase boss, Action<UIBossHP> found)
    {
        UIBossHP? part = null;
        while (!boss.destroyed && (part = FindPart()) is null)
            yield return null;
        if (part is null)
            yield break;
        found(part);
        part.OpenBossUI().Init(boss);
    }

    public static UIBossHP? FindPart() =>
        HudWorld.HudWindow?.uiViewParts is { } parts ? parts.OfType<UIBossHP>().FirstOrDefault() : null;
}
