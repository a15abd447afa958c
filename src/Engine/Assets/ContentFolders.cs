namespace Windage.Engine.Content;

/// <summary>Where the content is: as it was written, and what the packer made of it.</summary>
public sealed record ContentFolders(string Source, string Packed)
{
    public static ContentFolders Under(string root) => new(Path.Combine(root, "content"), Path.Combine(root, "packed"));

    /// <summary>The folders beside the executable, or in the repository that it was built in.</summary>
    public static ContentFolders Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Under(folder.FullName) is var folders && Directory.Exists(folders.Source))
                return folders;
        throw new ContentException(
            new SourceLine(AppContext.BaseDirectory),
            "there is no content folder here or above"
        );
    }
}
