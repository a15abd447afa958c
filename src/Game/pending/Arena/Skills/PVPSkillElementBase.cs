using Game.Monster.AI;

namespace FrameWork;

public class PVPSkillElementBase(IRole owner) : ElementBase(owner)
{
    public bool isUsingSkill;

    public float currentProgress => 0;

    public string? NPCSkillName => null;

    public event Action<float>? OnProgressChanged;

    public void Use() => OnProgressChanged?.Invoke(0);

    public void OnNPCUseStart(PVPAttacker bot) { }

    public void OnNPCUseEnd(PVPAttacker bot) { }

    public void NPCUse(Func<bool> condition) { }
}

public class PVPBombElement(IRole owner) : PVPSkillElementBase(owner);

public class PVPKnifeChopElement(IRole owner) : PVPSkillElementBase(owner);

public class PVPAddHPElement(IRole owner) : PVPSkillElementBase(owner);

public class PVPUseHandCrossbowElement(IRole owner) : PVPSkillElementBase(owner);

public class PVPBlockElement(IRole owner) : PVPSkillElementBase(owner)
{
    public float Percent => 0;
}
