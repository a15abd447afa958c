using Windage.Dev;

var commands = Discovery.CreateAll<IDevCommand>(typeof(IDevCommand).Assembly);
if (commands.Find(command => command.Name == args.FirstOrDefault()) is not { } chosen)
{
    foreach (var command in commands)
        Console.Error.WriteLine($"./dev {command.Name} {command.Usage}");
    return 2;
}

try
{
    return chosen.Run(args[1..]);
}
catch (Exception failure) when (failure is ContentException or DriverException or FileNotFoundException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
