using Framework.ResKit;
using Newtonsoft.Json;

namespace Windage.Packer;

/// <summary>Lists the files that the game ships with, so that they are never downloaded.</summary>
public sealed class InternalManifestStep : IPackStep
{
    public IEnumerable<string> Inputs => ["content"];

    public void Run(PackContext context)
    {
        var names = Directory
            .EnumerateFiles(context.Folders.Source, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(context.Folders.Source, path).Replace('/', '\\'))
            .Order(StringComparer.Ordinal);
        context.Write(InternalQueryServices.ManifestPath + ".json", JsonConvert.SerializeObject(names));
    }
}
