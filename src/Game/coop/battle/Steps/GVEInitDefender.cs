namespace FrameWork;

/// <summary>Makes a team-mate for each matched defender; their bodies load over the next frames.</summary>
public sealed class GVEInitDefender : GVEProcess
{
    public override IBattleEnumProcess Run()
    {
        if (Registry is { } registry)
            foreach (var match in GVEMatchSystem.Instance.gveMatchInfos)
                registry.CreateDefenderAI(match);
        Done();
        return this;
    }
}
