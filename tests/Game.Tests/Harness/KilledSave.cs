namespace Windage.Game.Tests;

/// <summary>
/// The save as a kill would leave it at one moment of a running game: its files copied then, open transactions and
/// all, so that only what was committed comes back. A game started on the copy shows what the player would find.
/// </summary>
public sealed class KilledSave : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public bool IsTaken { get; private set; }

    /// <summary>Copies the game's files, the first time that it is called.</summary>
    public void Take(GameDriver game)
    {
        if (IsTaken)
            return;
        IsTaken = true;
        var from = game.Options.DataFolder!;
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(folder.Replace(from, _folder.Path));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, _folder.Path), overwrite: true);
    }

    /// <summary>Plays a game started on the copy, at the time that the running game has reached.</summary>
    public void Reopen(GameDriver game, Action<GameDriver> play)
    {
        Assert.True(IsTaken, "The moment of the kill never came.");
        Scenario.Run(play, game.Resumed with { DataFolder = _folder.Path });
    }

    public void Dispose() => _folder.Dispose();
}
