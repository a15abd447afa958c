using Game;

namespace FrameWork;

/// <summary>Makes the start steps of every mode by name. Declaring the class registers it.</summary>
public static class StartSteps
{
    /// <param name="name">The class's full name, less "FrameWork.".</param>
    public static IBattleProcess Create(string name) =>
        ScriptClasses<IBattleProcess>.Find("FrameWork." + name) is { } type
            ? (IBattleProcess)Activator.CreateInstance(type)!
            : throw new InvalidOperationException($"There is no start step called {name}.");
}
