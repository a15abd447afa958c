namespace Windage.Packer;

/// <summary>Makes files in packed/ from the content. Implementations are found by reflection.</summary>
public interface IPackStep
{
    /// <summary>
    /// The files and folders, from the repository's root, that the result depends on: "content/Texts", and any
    /// game code that shapes it. The step runs only when one of them, or the packer's own code, has changed.
    /// </summary>
    IEnumerable<string> Inputs { get; }

    /// <summary>Throws a <see cref="ContentException"/> to fail the build at a file and line.</summary>
    void Run(PackContext context);
}
