namespace FrameWork.Battle.Hunt
{
    /// <summary>The two hunters of a duel.</summary>
    public enum E_Role
    {
        Player = 0,
        AI = 1,
        Length = 2,
    }

    /// <summary>The grade of one hunter's turn.</summary>
    public enum E_ShootEvaluate
    {
        Miss = 0,
        Kill = 1,
        OnRedKill = 2,
        OnYellowKill = 3,
        Hurt = 4,
    }

    /// <summary>The kind of an animal's hit zone.</summary>
    public enum E_BodyPort
    {
        None = 0,
        Head = 1,
        Brain = 2,
        Heart = 3,
        Lung = 4,
        Body = 5,
    }

    /// <summary>How vital a zone is: red zones (brain, heart) are the rings' centres, yellow the lungs.</summary>
    public enum E_PartLevel
    {
        Normal = 0,
        Red = 1,
        Yellow = 2,
    }
}

namespace FrameWork.Hunt
{
    /// <summary>Where in the duel the start steps run; a set of bits.</summary>
    [Flags]
    public enum E_RunPlace
    {
        Open = 1,
        NodeStart = 2,
        Normal = Open | NodeStart,
        RoleSwitch = 4,
        NodeEnd = 8,
        End = 16,
    }
}

namespace FrameWork.Battle
{
    /// <summary>The duel's start steps, run in the order of their values before every turn.</summary>
    [Flags]
    public enum HuntNodeQueue
    {
        InitHuntPlayer = 2,
        HuntTakeWeapon = 4,
        HuntProcessEnterUI = 8,
        HuntOpenHUDUI = 16,
        InitHuntNPC = 32,
    }
}
