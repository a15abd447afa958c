using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Windage.Engine.Content;

namespace Windage.Desktop;

/// <summary>Reads appsettings.json, and knows where the player's files belong.</summary>
public static class DesktopSettings
{
    public const string FileName = "appsettings.json";

    /// <summary>The game's folder in the platform's place for user data (XDG_DATA_HOME on Linux).</summary>
    public static string UserDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            DesktopGame.Title
        );

    /// <summary>The settings by names such as "Database:Password"; by default, those beside the executable.</summary>
    public static Dictionary<string, string> Read(string? path = null)
    {
        path ??= Path.Combine(AppContext.BaseDirectory, FileName);
        try
        {
            return JObject
                .Parse(File.ReadAllText(path))
                .Descendants()
                .OfType<JValue>()
                .ToDictionary(
                    value => value.Path.Replace('.', ':'),
                    value => value.ToString(),
                    StringComparer.OrdinalIgnoreCase
                );
        }
        catch (Exception error) when (error is JsonReaderException or IOException)
        {
            throw new ContentException(
                new SourceLine(path, (error as JsonReaderException)?.LineNumber ?? 0),
                error.Message
            );
        }
    }
}
