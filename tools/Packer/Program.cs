using Windage.Packer;

var root = Path.GetDirectoryName(ContentFolders.Find().Source)!;
var problems = new PackRunner(root).Run(Discovery.CreateAll<IPackStep>(typeof(IPackStep).Assembly));

// In this form the build shows them as its own errors.
foreach (var (where, message) in problems)
    Console.Error.WriteLine($"{where}: error CONTENT: {message}");
return problems.Count == 0 ? 0 : 1;
