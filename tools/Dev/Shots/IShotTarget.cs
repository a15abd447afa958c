namespace Windage.Dev.Shots;

/// <summary>One kind of thing that ./dev shot can picture. Implementations are found by reflection.</summary>
public interface IShotTarget
{
    /// <summary>What its targets look like, and its own options, in one line.</summary>
    string Usage { get; }

    /// <summary>Kinds are asked from the lowest order up; one that takes any template should come last.</summary>
    int Order => 0;

    /// <summary>Sets the target up and captures it, or returns false if it is not of this kind.</summary>
    bool Stage(ShotContext shot, string target);
}
