using Windage.Dev;

var commands = Discovery.CreateAll<IDevCommand>(typeof(IDevCommand).Assembly);
if (commands.Find(command => command.Name == args.FirstOrDefault()) is not { } chosen)
{
    foreach (var command in commands)
        Console.Error.WriteLine($"./dev {command.Name} {command.Usage}");
    return 2;
}

// Asking a command for help shows what it takes rather than running it with the defaults.
if (args.Skip(1).Any(word => word is "--help" or "-h"))
{
    Console.WriteLine($"./dev {chosen.Name} {chosen.Usage}");
    return 0;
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
