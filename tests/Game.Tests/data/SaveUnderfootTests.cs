using System.Runtime.InteropServices;
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Data;

/// <summary>
/// The save's file deleted, replaced by an older copy (as a backup or sync tool moves one over it), an older copy written
/// into it, emptied or cut short, or its log emptied, written over or deleted, by another program while the game runs:
/// the game writes no more to a file that the next start would not read, says so, and puts its own save back under the
/// name with all that it had kept.
/// </summary>
public sealed class SaveUnderfootTests
{
    private static long Gold => Player.player.gold.ownCount;

    private static string Save => Path.Combine(App.DataFolder, DataMgr.PlayerFileName);

    [Theory]
    [InlineData("replaced", "write")]
    [InlineData("replaced", "idle")]
    [InlineData("replaced", "quit")]
    [InlineData("older copy written in", "write")]
    [InlineData("older copy written in", "idle")]
    [InlineData("older copy written in", "quit")]
    [InlineData("deleted", "write")]
    [InlineData("deleted", "idle")]
    [InlineData("deleted", "quit")]
    [InlineData("emptied", "write")]
    [InlineData("emptied", "idle")]
    [InlineData("truncated", "write")]
    [InlineData("truncated", "quit")]
    [InlineData("log emptied", "write")]
    [InlineData("log emptied", "quit")]
    [InlineData("log deleted", "idle")]
    [InlineData("log written over", "write")]
    [InlineData("log written over", "idle")]
    public void A_save_changed_by_another_program_is_put_back_whole(string fault, string then) =>
        Scenario.Run(game =>
        {
            var gold = EarnThenSpoil(game, fault);
            List<Exception> failures = [];
            game.Stepped += (_, _) => failures.AddRange(game.TakeExceptions());

            if (then == "write")
            {
                Schedule.NextFrame(() => Player.player.gold.Earn(1000));
                game.Step(3);
                Assert.NotEmpty(failures);
                Assert.All(failures, failure => Assert.True(FileTrouble.IsSaveChanged(failure), failure.ToString()));
            }
            if (then != "quit")
            {
                game.StepSeconds(1.5f);
                Assert.True(game.ShowsText("Your save was changed by another program"));
                Assert.Equal((Save, gold), (game.TextOf("pathText"), Gold));
                game.Click("quitBtn");
            }
            game.Restart(again =>
            {
                // What stood in the save's place is kept beside it, never deleted.
                Assert.Equal(fault != "deleted", File.Exists(Save + ".replaced1"));
                Assert.Equal(gold, Gold);
                again.WaitFor(WinName.MainUI);
            });
        });

    // Putting the save back needs room in its folder: one that may not be written then is told of as such, not as a
    // save put back, and the save goes back as the player quits, once the folder may be written again.
    [Fact]
    public void A_save_that_cannot_be_put_back_is_not_told_of_as_put_back() =>
        Scenario.Run(game =>
        {
            var gold = EarnThenSpoil(game, "replaced");
            game.Stepped += (_, _) => game.TakeExceptions();
            using (var locked = Windage.Dev.LockedFile.Lock(App.DataFolder))
            {
                // A machine that lets no test lock a folder has nothing to show here.
                if (!locked.IsLocked)
                    return;
                game.StepSeconds(1.5f);

                Assert.True(game.ShowsText("It cannot write to the folder that holds its files"));
                Assert.False(game.ShowsText("Your save was changed by another program"));
            }
            game.Click("quitBtn");
            game.Restart(again => Assert.Equal(gold, Gold));
        });

    // The game's own copies of its log into the save, and the save written over with the very bytes it held, are no
    // change to it.
    [Fact]
    public void The_games_own_writes_to_its_save_are_no_change() =>
        Scenario.Run(game =>
        {
            for (var copies = 0; copies < 3; copies++)
                WriteUntilTheLogIsCopied();
            File.WriteAllBytes(Save, File.ReadAllBytes(Save));
            Player.player.gold.Earn(1);
            game.StepSeconds(1.5f);

            Assert.Equal(SaveChange.None, DataMgr.Instance.LookAtSave());
            Assert.False(game.ShowsText("Your save was changed by another program"));
            var gold = Gold;
            game.Restart(again => Assert.Equal(gold, Gold));
        });

    // SQLite's locks on the save keep every other program's SQLite out of it while the game runs. Closing any handle of
    // the file lets go of every lock that the process holds on it: the watch, which looks at the file as each write
    // begins, once a second and as the log is copied in, must never close one.
    [Fact]
    public void The_save_stays_locked_while_the_game_watches_it() =>
        Scenario.Run(game =>
        {
            // Another handle's view of the process's locks is asked for in a way of Linux's own.
            if (!OperatingSystem.IsLinux())
                return;
            using var probe = new LockProbe(Save);
            Assert.True(probe.IsLocked);
            Player.player.gold.Earn(10);
            game.StepSeconds(1.5f);
            WriteUntilTheLogIsCopied();
            Assert.True(probe.IsLocked);
        });

    // Keeps a copy of the save as it stands (the older file that "replaced" moves over it), earns gold and lets the game
    // write it, then spoils the save as the fault says. Returns the gold that the game kept, which must come back.
    private static long EarnThenSpoil(GameDriver game, string fault)
    {
        // Until the game copies its log into the save, the file holds what it did when the copy was made: an older one is
        // one from before that.
        var copiedIn = fault == "older copy written in";
        if (copiedIn)
            WriteUntilTheLogIsCopied();
        var older = Save + ".older";
        File.Copy(Save, older);
        Player.player.gold.Earn(4321);
        game.Step();
        if (copiedIn)
            WriteUntilTheLogIsCopied();
        var gold = Gold;
        Spoil(fault, older);
        return gold;
    }

    // Writes, a little gold at a time, until the game copies its log into the save, as it does once the log has grown
    // long enough; the watch takes that write for the game's own.
    private static void WriteUntilTheLogIsCopied()
    {
        var written = File.GetLastWriteTimeUtc(Save);
        for (var writes = 0; writes < 5000 && File.GetLastWriteTimeUtc(Save) == written; writes++)
            Player.player.gold.Earn(1);
        Assert.NotEqual(written, File.GetLastWriteTimeUtc(Save));
        Assert.Equal(SaveChange.None, DataMgr.Instance.LookAtSave());
    }

    private static void Spoil(string fault, string older)
    {
        switch (fault)
        {
            case "replaced":
                File.Move(older, Save, overwrite: true);
                break;
            // As a copy made over the file is: the same file, of the same length and first bytes, holding older pages.
            case "older copy written in":
                Assert.Equal(new FileInfo(older).Length, new FileInfo(Save).Length);
                File.WriteAllBytes(Save, File.ReadAllBytes(older));
                break;
            case "deleted":
                File.Delete(Save);
                break;
            case "emptied":
                File.WriteAllBytes(Save, []);
                break;
            case "log emptied":
                File.WriteAllBytes(Save + "-wal", []);
                break;
            case "log deleted":
                File.Delete(Save + "-wal");
                break;
            // Its header written over as it stands, with no byte fewer than SQLite left there.
            case "log written over":
                using (var log = File.Open(Save + "-wal", FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                    log.Write(new byte[32]);
                break;
            default:
                using (var file = File.Open(Save, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite))
                    file.SetLength(file.Length / 2);
                break;
        }
    }

    // Asks, through a handle of its own that stays open until disposed, whether the process holds a lock on a file.
    private sealed class LockProbe(string path) : IDisposable
    {
        private const int AskForAnOwnLock = 36;
        private const short WriteLock = 1;
        private const short NoLock = 2;

        private readonly Microsoft.Win32.SafeHandles.SafeFileHandle _handle = File.OpenHandle(
            path,
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite | FileShare.Delete
        );

        // Whether a write lock of this handle's own, on the whole file, would meet another's.
        public bool IsLocked
        {
            get
            {
                var range = new LockRange { Type = WriteLock };
                Assert.Equal(0, fcntl((int)_handle.DangerousGetHandle(), AskForAnOwnLock, ref range));
                return range.Type != NoLock;
            }
        }

        public void Dispose() => _handle.Dispose();

        [StructLayout(LayoutKind.Sequential)]
        private struct LockRange
        {
            public short Type;
            public short Whence;
            public long Start;
            public long Length;
            public int Process;
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int fcntl(int handle, int command, ref LockRange range);
    }
}
