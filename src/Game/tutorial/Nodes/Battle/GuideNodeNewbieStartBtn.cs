namespace FrameWork.GameGuide;

/// <summary>Hands the player a weapon, and makes a button start the first of the opening missions not yet won.</summary>
public sealed class GuideNodeNewbieStartBtn(GuideEntry entry) : HoldingGuideNode(entry)
{
    public int weaponID { get; } = entry.Int("weaponID");
    public int nextLevel { get; private set; }

    public int GetNextLevel() => GuideTriggerNewbieStart.FirstOpenLevel();

    protected override bool Prepare()
    {
        nextLevel = GetNextLevel();
        GameDebug.Log("关卡" + nextLevel);
        if (nextLevel == 0 || Weapons.GetWeapon(weaponID) is not { } weapon)
            return false;
        Weapons.EquipWeapon(weapon);
        for (var step = 2; step <= 7; step++)
            ReportStep(step);
        return true;
    }

    protected override void Act()
    {
        Story.GuidUIEnterBattle(nextLevel);
        Windows.CloseAllShownWin(needAnim: false);
    }
}
