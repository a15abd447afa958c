namespace NewbieTask;

/// <summary>A task played in the arena, whose button leads there once it is open.</summary>
public abstract class ArenaTask(string eventId) : CountingTask(eventId)
{
    protected virtual bool IsLocked => Player.player.PVPLock();

    public override void GoToTask() => EnterArena(IsLocked);
}

public sealed class CompletePVP() : ArenaTask(ConstKey.Newbie_CompletePVP);

public sealed class PVPKill() : ArenaTask(ConstKey.Newbie_PVPKill);

public sealed class PVPResurrection() : ArenaTask(ConstKey.Event_PVP_PlayerRebirthWithPay);

public sealed class OpenPVPBox() : ArenaTask(ConstKey.Newbie_OpenPVPBox)
{
    protected override bool IsLocked => base.IsLocked || !Player.player.SealUnlock;
}

/// <summary>Reach a number of cups: the progress is the best count ever held.</summary>
public sealed class PVPCup : NewbieTaskBase
{
    public override void Init(NewbieTaskData data)
    {
        base.Init(data);
        Listen(ConstKey.Newbie_PVPCup, Check);
        Check();
    }

    public override void GoToTask() => EnterArena(Player.player.PVPLock());

    private void Check() => SetParam(Player.player.maxcup);
}

/// <summary>Bring a role's suit to a level; the parameter is the role's id and the level, joined by '_'.</summary>
public sealed class ArmorClass : NewbieTaskBase
{
    public override void Init(NewbieTaskData data)
    {
        base.Init(data);
        Listen<int>(ConstKey.Event_PVPLevelUpEquipment, Check);
    }

    public override void GoToTask() => EnterArena(Player.player.PVPLock());

    /// <summary>The role's id and the suit level wanted.</summary>
    public static (int Role, int Level) Goal(string parameter) =>
        parameter.Split('_') is [var role, var level, ..]
            ? (Util.ToInt(role), Util.ToInt(level))
            : (Util.ToInt(parameter), 0);

    private void Check(int role)
    {
        var (wanted, level) = Goal(taskData.infoNumParame);
        if (role == wanted && CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(role)?.GetSuitLevel() >= level)
            UpdateParam(1);
    }
}
