namespace FrameWork;

/// <summary>A state or a state machine of the arms or the weapon, as its table gives it.</summary>
public class AnimStateBase
{
    public string name = "";

    /// <summary>What the animator is told to play: "Base.", the type's name, and "." with the sub-state.</summary>
    public string fullName = "";
    public double time;

    /// <summary>Seconds that the state lasts at speed 1.</summary>
    public double totalTime;
    public bool isLoop;
}

/// <summary>One playable state.</summary>
public class AnimStateInfo : AnimStateBase
{
    public AnimStateInfo() { }

    public AnimStateInfo(string name, string fullName, double time, double totalTime, bool isLoop) =>
        (this.name, this.fullName, this.time, this.totalTime, this.isLoop) = (name, fullName, time, totalTime, isLoop);
}

/// <summary>A sub-state machine: its states by full name, and the machines nested in it.</summary>
public class AnimStateMachineInfo : AnimStateBase
{
    public bool isSquenec;
    public Dictionary<string, AnimStateInfo> animStateList = [];
    public Dictionary<string, AnimStateMachineInfo> animStateMachineList = [];
}
