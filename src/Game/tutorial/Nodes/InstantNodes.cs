namespace FrameWork.GameGuide;

/// <summary>A node that acts, and is done.</summary>
public abstract class InstantGuideNode : GuideNode
{
    public sealed override void StartNode()
    {
        Act();
        NodeSuccees();
    }

    protected abstract void Act();
}

public sealed class GuideNodeOpenMask : InstantGuideNode
{
    public GuideNodeOpenMask() => describe = "打开引导层遮罩";

    public override void Leave() => Overlay.CloseMask();

    protected override void Act() => Overlay.OpenMask(Tranparent);
}

public sealed class GuideNodeCloseMask : InstantGuideNode
{
    public GuideNodeCloseMask() => describe = "关闭引导层遮罩";

    protected override void Act() => Overlay.CloseMask();
}

public sealed class GuideNodeGamePause : InstantGuideNode
{
    // With no pause window up, nobody else could let the battle go on.
    public override void Leave()
    {
        if (Story.GetCtrl<BattleTimerCtrl>() is { isPause: true } && Windows.currentUI?.winName == WinName.HudUI)
            Story.Continue();
    }

    protected override void Act()
    {
        Story.GetCtrl<BattleUIController>()?.IsHeldByLesson = true;
        Story.Pause();
    }
}

public sealed class GuideNodeGameContinue : InstantGuideNode
{
    protected override void Act() => Story.Continue();
}

/// <summary>Hides the drone's button.</summary>
public sealed class GuideNodeHideUAV : InstantGuideNode
{
    protected override void Act() => Windows.View<UIHud>(WinName.HudUI)?.eagleEyeButton.Owner.SetActive(false);
}

/// <summary>Makes the drone ready.</summary>
public sealed class GuideNodeClearSkillCD(GuideEntry entry) : InstantGuideNode
{
    public ClearSkillCDNodeConfig config { get; } = entry.Config<ClearSkillCDNodeConfig>();

    protected override void Act() => Clock.Get(SkillName.EagleEye)?.Reset();
}

/// <summary>Moves the co-op lobby's difficulty button to where its lesson points.</summary>
public sealed class GuideNodeGVEDifMove : InstantGuideNode
{
    protected override void Act() => Windows.View<GVEmainUI>(WinName.GVEmainUI)?.RefreshDifPos(true);
}

/// <summary>Raises every part of an owned weapon to a level, for nothing.</summary>
public sealed class GuideNodeUpWeaponPart(GuideEntry entry) : InstantGuideNode
{
    public UpWeaponPartConfig config { get; } = entry.Config<UpWeaponPartConfig>();

    public void UpdateWeaponPart()
    {
        if (Weapons.GetWeapon(config.weaponID) is not { IsOwned: true } weapon)
            return;
        foreach (var part in weapon.partInfo.Keys.ToList())
        {
            // A part may have fewer levels than are asked for; raising it to one that it lacks does nothing. A part
            // already at the level keeps an upgrade under way: the guide gives levels and takes none paid for.
            for (var level = config.level; level > weapon.partInfo[part].level; level--)
                weapon.RaisePart(part, level);
            weapon.SetcurrentShowWeaponPart(weapon.partInfo[part]);
        }
        EventCenter.Dispatch(ConstKey.RefreshSubpageWeaponUI);
    }

    protected override void Act() => UpdateWeaponPart();
}
