using Windage.Engine.Content;

namespace Windage.Engine.Tests.Templates;

public sealed class AssetIndexTests
{
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    public void A_mounted_file_is_found_read_and_named_by_its_path_below_the_folder(string ending)
    {
        var folder = Directory.CreateTempSubdirectory("index-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "UI"));
            File.WriteAllText(Path.Combine(folder, "UI", "card.yaml"), "name: card");
            var index = new AssetIndex();
            index.Mount(folder + ending);

            var file = index.Find("UI/card")!;
            Assert.Equal("UI/card.yaml", file.Path);
            Assert.Equal(Path.Combine(folder, "UI", "card.yaml"), Path.GetFullPath(file.DiskPath!));
            Assert.Equal($"{Path.GetFileName(folder)}/UI/card.yaml", file.Where.File);
            Assert.Equal("card", file.ReadYaml().AsMap()["name"]?.AsText());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
