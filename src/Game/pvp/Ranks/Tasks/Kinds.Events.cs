// The rank-list task kinds that count what the player does outside a match: chests, runes, suits, talents,
// diamonds, advertisements, cups, energy and the hourly list.
namespace FrameWork;

public sealed class OpenSealChest() : NumberEventTask(ConstKey.Event_OpenChest)
{
    public override void CheckTask(int level)
    {
        if (level != 0)
            Add(1);
    }
}

public sealed class OpenSealSeniorChest() : NumberEventTask(ConstKey.Event_OpenChest)
{
    private const int SeniorLevel = 2;

    public override void CheckTask(int level)
    {
        if (level >= SeniorLevel)
            Add(1);
    }
}

public sealed class GetAnySeal : SealGainTask
{
    public override void CheckTask(SealInfo info, int num) => Add(num);
}

/// <summary>Counts the runes of quality a0 gained; saved after every rune.</summary>
public sealed class UpAnyQualitySeal : SealGainTask
{
    public override void CheckTask(SealInfo info, int num)
    {
        if (info.quality == A(0))
            CompleteNum += num;
        SetSqlData();
    }
}

/// <summary>Counts the runes of id a0 gained; saved after every rune.</summary>
public sealed class GetSelectSeal : SealGainTask
{
    public override void CheckTask(SealInfo info, int num)
    {
        if (info.ID.ToString(Util.Culture) == Arg(0))
            CompleteNum += num;
        SetSqlData();
    }
}

public sealed class UpAnyEquipment() : NumberEventTask(ConstKey.Event_PVPLevelUpEquipment)
{
    public override void CheckTask(int roleId) => Add(1);
}

public sealed class UpAppointEquipment() : NumberEventTask(ConstKey.Event_PVPLevelUpEquipment)
{
    public override void CheckTask(int roleId)
    {
        if (roleId == A(0))
            Add(1);
    }
}

public sealed class UpAnySeal() : NumberEventTask(ConstKey.Event_UpLevelSeal)
{
    public override void CheckTask(int sealId) => Add(1);
}

public sealed class Uptalent() : NumberEventTask(ConstKey.Event_PVPTalentUpLevel)
{
    public override void CheckTask(int roleId)
    {
        if (roleId == A(0))
            Add(1);
    }
}

public sealed class UpAnyTalent() : NumberEventTask(ConstKey.Event_PVPTalentUpLevel)
{
    public override void CheckTask(int roleId) => Add(1);
}

/// <summary>Completes once the cups reach a0; a goal reached while not listening counts when the task closes.</summary>
public sealed class CupAchieve() : NumberEventTask(ConstKey.OnCupChanged_Detail)
{
    public override void CheckTask(int cup)
    {
        if (cup >= A(0))
            Once();
    }

    public override void CloseTask()
    {
        if (Player.player.cup >= A(0))
            Once();
        base.CloseTask();
    }
}

/// <summary>Counts each finished hourly list in which the player placed a0 or better, each list once.</summary>
public sealed class HourRank : TaskBase
{
    public override void StartTask() => EventCenter.Register<int, long>(ConstKey.Event_ChallengeRankListEnd, CheckTask);

    public override void CloseTask() =>
        EventCenter.Unregister<int, long>(ConstKey.Event_ChallengeRankListEnd, CheckTask);

    public override void CheckTask(int rank, long time)
    {
        // A place below 1 is the server's word for a list the player never placed in, which wins nothing.
        if (time == CompleteArg || rank > A(0) || rank < 1)
            return;
        CompleteNum++;
        CompleteArg = time;
        SetSqlData();
    }
}

public sealed class PayWithDiamond : TaskBase
{
    public override void StartTask() => EventCenter.Register<long>(ConstKey.Event_SpendDiamond, OnSpent);

    public override void CloseTask() => EventCenter.Unregister<long>(ConstKey.Event_SpendDiamond, OnSpent);

    private void OnSpent(long diamonds) => Add((int)Math.Clamp(diamonds, 0, int.MaxValue - CompleteNum));
}

/// <summary>Counts one for every a0 advertisements.</summary>
public sealed class LookAds() : PlainEventTask(ConstKey.Event_PlayAds)
{
    public override void CheckTask()
    {
        CompleteArg++;
        if (CompleteArg >= A(0))
        {
            CompleteNum++;
            CompleteArg = 0;
        }
        SetSqlData();
    }
}

/// <summary>Counts the arena energy spent; a gain changes nothing but is saved.</summary>
public sealed class UseEngine : TaskBase
{
    public override void StartTask()
    {
        Player.player.pvpEnergyValue.OnEnergyChangedValue -= CheckTask;
        Player.player.pvpEnergyValue.OnEnergyChangedValue += CheckTask;
    }

    public override void CloseTask() => Player.player.pvpEnergyValue.OnEnergyChangedValue -= CheckTask;

    public override void CheckTask(int change)
    {
        if (change < 0)
            CompleteNum -= change;
        SetSqlData();
    }
}

/// <summary>Completes once the player owns role a0; an owned role completes at once.</summary>
public sealed class GetNewPlayer() : NumberEventTask(ConstKey.Event_PVP_BuyRoleSuccess)
{
    public override void StartTask()
    {
        switch (CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(A(0))?.roleState)
        {
            case RoleState.UpLevel or RoleState.Use:
                Once();
                break;
            case RoleState.UnLock or RoleState.LockBuy or RoleState.None:
                base.StartTask();
                break;
        }
    }

    public override void CheckTask(int roleId)
    {
        if (roleId == A(0))
            Once();
    }
}

/// <summary>Completes once the suit of role a0 reaches level a1.</summary>
public sealed class EquipmentLevel() : PlainEventTask(ConstKey.Event_PVPGetEquipment)
{
    public override void StartTask()
    {
        if (Reached())
            Once();
        else
            base.StartTask();
    }

    public override void CheckTask()
    {
        if (Reached())
            Once();
    }

    private bool Reached() =>
        (CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(A(0))?.GetSuitLevel() ?? 0) >= A(1);
}

/// <summary>Completes once any owned suit reaches level a0.</summary>
public sealed class AnyEquipmentLevel() : PlainEventTask(ConstKey.Event_PVPGetEquipment)
{
    public override void StartTask()
    {
        if (Reached())
            Once();
        else
            base.StartTask();
    }

    public override void CheckTask()
    {
        if (Reached())
            Once();
    }

    private bool Reached() => CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfoMaxLevel() >= A(0);
}
