using Windage.Dev;

var commands = Discovery.CreateAll<IDevCommand>(typeof(IDevCommand).Assembly);
if (commands.Find(command => command.Name == args.FirstOrDefault()) is { } chosen)
    return chosen.Run(args[1..]);

foreach (var command in commands)
    Console.Error.WriteLine($"./dev {command.Name} {command.Usage}");
return 2;
