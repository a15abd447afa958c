namespace Windage.Dev;

/// <summary>One command of ./dev. Implementations are found by reflection.</summary>
public interface IDevCommand
{
    string Name { get; }

    /// <summary>The command's arguments and purpose, in one line.</summary>
    string Usage { get; }

    /// <summary>Runs the command and returns the process's exit code.</summary>
    int Run(string[] arguments);
}
