namespace GameTask;

/// <summary>Marks an objective for which hitting an explosive may be the last shot.</summary>
public interface ISmashPropTask;

/// <summary>Counts the notices of props that break.</summary>
public abstract class PropCountTask : CountingTask
{
    protected PropCountTask(TaskItem item, string notice)
        : base(item) => Listen(notice, OnPropBroken);

    public void OnPropBroken()
    {
        CountOne();
        GameDebug.Log("击碎了", nowCount, "个场景物品");
    }
}

/// <summary>A number of props are smashed.</summary>
public sealed class SmashNSceneProp(TaskItem item) : PropCountTask(item, ConstKey.Event_PropsBroken), ISmashPropTask
{
    public override bool JudgeLastArrow(BulletInfo[] bulletInfos) =>
        LevelWorld.Props is { } props
        && props
            .propsList.Values.Select(prop => prop.view)
            .Concat(props.dropProps)
            .Count(view => view.Exists() && view.Get<ExplosiveObject>() is { preExplode: true }) >= setCount;
}

/// <summary>Counts a notice that no prop raises at present.</summary>
public sealed class BreakNSceneProp(TaskItem item) : PropCountTask(item, ConstKey.Event_BreakProps);

/// <summary>Fails when the level's bombs go off, or the one whose id is the first parameter.</summary>
public sealed class BombExplode : GameTaskItem
{
    private bool isBomb;

    public BombExplode(TaskItem item)
        : base(item)
    {
        Listen(ConstKey.Event_DetonateBombs, OnReceiveDetonateBombs);
        Listen<int>(ConstKey.Event_PropBomb, OnScenePropBomb);
    }

    public void OnReceiveDetonateBombs() => isBomb = true;

    public void OnScenePropBomb(int id) => isBomb |= !string.IsNullOrEmpty(param1) && id == Util.ToInt(param1);

    public override bool IsFail() => isBomb;

    public override bool JudgeLose(BulletInfo[] bulletInfos) => isBomb;
}
