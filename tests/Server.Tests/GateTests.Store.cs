using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Windage.Dev.Soak;
using Windage.Routes;

namespace Windage.Server.Tests;

// What an operator's machine does to the files of a running server: a disk that fills, files deleted or replaced under
// it, and another server started on the same store.
public sealed partial class GateTests
{
    private const string Serving = "Serving at ";

    // On a disk of its own that fills up, every request that would write answers that nothing was kept (never that the
    // server failed), the operator reads why, and the store takes writes again once there is room. Only an
    // administrator may mount a disk: where the machine refuses, there is nothing to show.
    [Fact]
    public void A_full_disk_is_a_store_that_cannot_be_written_until_there_is_room_again()
    {
        if (!SystemCommand.Run("mount", "-t", "tmpfs", "-o", "size=4m", "tmpfs", _folder))
            return;
        try
        {
            var ann = SignIn("type=visitor");
            Assert.Equal(200, Code(Upload(ann, Copy(ann.Id, "{}"))));
            var filler = Path.Combine(_folder, "filler");

            // Twice in one run: each episode is told as it begins and as it ends, in one line each. The second copy is
            // the larger, since one that fits where the first was written needs no more room.
            for (var episode = 0; episode < 2; episode++)
            {
                var copy = Copy(
                    ann.Id,
                    new JsonObject { ["noise"] = Noise(600_000 + episode * 300_000) }.ToJsonString()
                );
                Fill(filler);
                Assert.Equal(507, Code(Upload(ann, copy)));
                string[] writes =
                [
                    "user/login|type=visitor",
                    $"activity/pvp/player/name|playerId={ann.Id}&name=Ann",
                    $"user/archives|id={ann.Id}&content={Uri.EscapeDataString(copy)}",
                ];
                Assert.All(
                    writes,
                    write =>
                        Assert.Contains(
                            Code(Post(write.Split('|')[0], write.Split('|')[1], ann.Token)),
                            (int[])[200, 507]
                        )
                );
                File.Delete(filler);
                Assert.Equal(200, Code(Upload(ann, copy)));
                Assert.Equal(copy, Stored(ann));
                Assert.Equal(200, Code(Upload(ann, Copy(ann.Id, "{}"))));
            }

            Assert.Equal([(StoreTrouble.Full, _folder), (StoreTrouble.Full, _folder)], _troubles);
            Assert.Equal(
                ["full", "room", "full", "room"],
                _faults.Select(fault =>
                    fault.Contains($"the disk that holds {_folder} is full") ? "full"
                    : fault.Contains("can be written again") ? "room"
                    : fault
                )
            );
            _faults.Clear();
        }
        finally
        {
            Restart(() => SystemCommand.Run("umount", _folder));
        }
    }

    // The store's files deleted, the log alone deleted, or other files put in their place: the server no longer
    // answers from the files it holds open, which nobody could open again, and says so.
    [Theory]
    [InlineData("deleted")]
    [InlineData("log deleted")]
    [InlineData("replaced")]
    public void A_store_whose_files_are_gone_under_the_server_answers_that_it_keeps_nothing(string gone)
    {
        var ann = SignIn("type=visitor");
        Assert.Equal(200, Code(Upload(ann, Copy(ann.Id, "{}"))));
        var aside = Path.Combine(_folder, "aside");
        Directory.CreateDirectory(aside);
        foreach (var file in Directory.GetFiles(_folder, "server.db*"))
            if (gone != "log deleted" || file.EndsWith("-wal", StringComparison.Ordinal))
                if (gone == "replaced")
                {
                    File.Copy(file, Path.Combine(aside, Path.GetFileName(file)));
                    File.Delete(file);
                    File.Move(Path.Combine(aside, Path.GetFileName(file)), file);
                }
                else
                    File.Delete(file);

        Assert.Equal(507, Code(Upload(ann, Copy(ann.Id, "{}", "{\"later\":1}"))));
        Assert.Equal(507, Code(Get($"user/archives?id={ann.Id}", ann.Token)));
        Assert.Equal([(StoreTrouble.Gone, DatabasePath)], _troubles);
        Assert.Contains("deleted or replaced", Assert.Single(_faults));
        _faults.Clear();
    }

    // What a backup or sync tool (a copy moved back over the log), a hand or a script does to the files of a server that
    // runs alone, and then a crash or a stop: every answer of "kept" is there when it starts again, nothing is set aside
    // as damaged, and the operator reads what befell the files. The changes come a moment after the last answer, as a
    // tool's run falls between a game's requests.
    [Theory]
    [InlineData("log replaced", "killed")]
    [InlineData("log replaced while idle", "killed")]
    [InlineData("log emptied", "killed")]
    [InlineData("log emptied", "stopped")]
    [InlineData("log deleted", "killed")]
    [InlineData("log written over", "killed")]
    [InlineData("store moved and linked", "killed")]
    public void What_was_answered_as_kept_outlives_a_change_to_the_store_files_under_the_server(
        string change,
        string end
    )
    {
        var log = DatabasePath + "-wal";
        string said;
        Session ann,
            bob;
        using (var first = new ServerProgram(DatabasePath))
        {
            var address = first.Process.StandardOutput.ReadLine()![Serving.Length..].Trim();
            (ann, bob) = (SignInAt(address, "type=visitor"), SignInAt(address, "type=visitor"));
            Assert.Equal(
                200,
                Code(PostAt(address, "activity/pvp/player/name", $"playerId={ann.Id}&name=Ann", ann.Token))
            );
            Thread.Sleep(TimeSpan.FromMilliseconds(500));
            switch (change)
            {
                case "log replaced":
                    File.Copy(log, log + ".tmp");
                    File.Move(log + ".tmp", log, overwrite: true);
                    break;
                // Bob's name written between the copy and the move, and no request after it: the copy lacks it, and
                // the next start would lay the copy's older pages over the store's.
                case "log replaced while idle":
                    File.Copy(log, log + ".tmp");
                    Assert.Equal(
                        200,
                        Code(PostAt(address, "activity/pvp/player/name", $"playerId={bob.Id}&name=Bob", bob.Token))
                    );
                    Thread.Sleep(TimeSpan.FromMilliseconds(500));
                    File.Move(log + ".tmp", log, overwrite: true);
                    break;
                case "log emptied":
                    new FileStream(log, FileMode.Truncate).Dispose();
                    break;
                case "log deleted":
                    File.Delete(log);
                    break;
                case "log written over":
                    using (var file = File.Open(log, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                        file.Write(new byte[32]);
                    break;
                default:
                    File.Move(DatabasePath, Path.Combine(_folder, "moved.db"));
                    File.CreateSymbolicLink(DatabasePath, Path.Combine(_folder, "moved.db"));
                    break;
            }

            if (change.EndsWith("while idle", StringComparison.Ordinal))
                Thread.Sleep(TimeSpan.FromSeconds(1));
            else
                Assert.Equal(
                    507,
                    Code(PostAt(address, "activity/pvp/player/name", $"playerId={bob.Id}&name=Bob", bob.Token))
                );
            if (end == "stopped")
                Assert.True(SystemCommand.Run("kill", "-TERM", $"{first.Process.Id}"));
            else
                first.Process.Kill();
            Assert.True(first.Process.WaitForExit(TimeSpan.FromSeconds(20)), "The server did not end.");
            said = first.Process.StandardError.ReadToEnd();
        }
        Assert.Contains(change.StartsWith("log", StringComparison.Ordinal) ? "server's log" : "server's store", said);
        Assert.DoesNotContain("   at ", said);

        using (var again = new ServerProgram(DatabasePath))
        {
            var address = again.Process.StandardOutput.ReadLine()![Serving.Length..].Trim();
            Assert.Equal(
                [ann.Id, bob.Id],
                (string[])
                    [
                        SignInAt(address, $"type=visitor&uid={ann.Id}").Id,
                        SignInAt(address, $"type=visitor&uid={bob.Id}").Id,
                    ]
            );
        }
        Assert.Empty(Directory.GetFiles(_folder, "*damaged*"));
        using var store = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        store.Open();
        Assert.Equal(
            ["Ann", change.EndsWith("while idle", StringComparison.Ordinal) ? "Bob" : null],
            ((string[])[ann.Id, bob.Id]).Select(id =>
                new SqliteCommand($"SELECT name FROM Players WHERE id = '{id}'", store).ExecuteScalar() as string
            )
        );
    }

    // An older copy of the store written into its own file (as `cp older.db server.db` does) keeps its name, its number
    // and its first bytes. The server then answers that it keeps nothing, rather than "kept" for writes laid over the
    // copy's older pages, which mixed the two into a damaged store; it keeps its own log aside, and starts again on the
    // copy as it was written. A store only touched, its bytes the server's, serves on.
    [Theory]
    [InlineData("older copy")]
    [InlineData("older copy, the store grown since")]
    [InlineData("older copy while idle")]
    [InlineData("touched")]
    public void A_store_written_over_with_an_older_copy_under_the_server_keeps_nothing_more(string change)
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        var first = Copy(ann.Id, "{\"first\":1}");
        Assert.Equal(200, Code(Upload(ann, first)));
        Assert.Equal(200, Code(Post("activity/pvp/player/name", $"playerId={ann.Id}&name=Ann", ann.Token)));
        // A copy made as a backup is, once the server has copied its log into the store, and a change made as a tool's run
        // falls between a game's requests, a moment after the last answer.
        var older = Path.Combine(_folder, "older.db");
        Thread.Sleep(TimeSpan.FromMilliseconds(500));
        Assert.True(SystemCommand.Run("cp", DatabasePath, older));
        var grown = change.Contains("grown", StringComparison.Ordinal);
        var bobs = Copy(bob.Id, grown ? new JsonObject { ["noise"] = Noise(200_000) }.ToJsonString() : "{\"bob\":1}");
        Assert.Equal(200, Code(Upload(bob, bobs)));
        Thread.Sleep(TimeSpan.FromMilliseconds(500));
        Assert.Equal(grown, new FileInfo(DatabasePath).Length > new FileInfo(older).Length);

        if (change == "touched")
        {
            File.SetLastWriteTimeUtc(DatabasePath, DateTime.UtcNow.AddMinutes(1));
            Assert.Equal(200, Code(Post("activity/pvp/player/name", $"playerId={ann.Id}&name=Anna", ann.Token)));
            Assert.Equal(bobs, Stored(bob));
            Assert.Empty(_faults);
            return;
        }
        Assert.True(SystemCommand.Run("cp", older, DatabasePath));
        if (change.EndsWith("while idle", StringComparison.Ordinal))
            Thread.Sleep(TimeSpan.FromSeconds(1));
        string[] writes =
        [
            $"activity/pvp/player/name|playerId={ann.Id}&name=Anna",
            $"user/archives|id={ann.Id}&content={Uri.EscapeDataString(Copy(ann.Id, new JsonObject { ["noise"] = Noise(100_000) }.ToJsonString()))}",
        ];
        Assert.All(writes, write => Assert.Equal(507, Code(Post(write.Split('|')[0], write.Split('|')[1], ann.Token))));
        Assert.Equal(507, Code(Get($"user/archives?id={bob.Id}", bob.Token)));
        Assert.Equal([(StoreTrouble.Gone, DatabasePath)], _troubles);
        Assert.Contains("written into by another program", Assert.Single(_faults));
        _faults.Clear();

        Restart(() =>
        {
            using var store = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
            store.Open();
            Assert.Equal("ok", new SqliteCommand("PRAGMA integrity_check", store).ExecuteScalar());
            var name = new SqliteCommand($"SELECT name FROM Players WHERE id = '{ann.Id}'", store).ExecuteScalar();
            Assert.Equal("Ann", name);
        });
        Assert.True(File.Exists(DatabasePath + "-wal.overwritten1"));
        Assert.Empty(Directory.GetFiles(_folder, "*damaged*"));
        Assert.Equal(first, Stored(ann));
        Assert.Equal("", Stored(bob));
    }

    // The store's folder renamed and renamed back, twice: one line as each trouble begins and one as it ends, and
    // the writes between are kept again.
    [Fact]
    public void A_store_whose_folder_is_renamed_and_renamed_back_says_so_each_time()
    {
        var ann = SignIn("type=visitor");
        for (var time = 0; time < 2; time++)
        {
            Directory.Move(_folder, _folder + ".away");
            Assert.Equal(507, Code(Upload(ann, Copy(ann.Id, "{}"))));
            Assert.Equal(507, Code(Get($"user/archives?id={ann.Id}", ann.Token)));
            Directory.Move(_folder + ".away", _folder);
            var copy = Copy(ann.Id, $"{{\"time\":{time}}}");
            Assert.Equal(200, Code(Upload(ann, copy)));
            Assert.Equal(copy, Stored(ann));
        }

        Assert.Equal([(StoreTrouble.Gone, DatabasePath), (StoreTrouble.Gone, DatabasePath)], _troubles);
        Assert.Equal(
            ["gone", "back", "gone", "back"],
            _faults.Select(fault =>
                fault.Contains("its own again") ? "back"
                : fault.Contains("deleted or replaced") ? "gone"
                : fault
            )
        );
        _faults.Clear();
    }

    // Whichever comes second says that the store is in use and stops, and the first serves on. A server in another's
    // process (as the game's own) tells of it, answers that it keeps nothing, and serves once the other has gone.
    [Fact]
    public void A_second_server_on_a_store_that_another_serves_says_so_and_the_first_serves_on()
    {
        using var first = new ServerProgram(DatabasePath);
        var address = first.Process.StandardOutput.ReadLine()![Serving.Length..].Trim();
        var ann = SignInAt(address, "type=visitor");

        using var second = new ServerProgram(DatabasePath);
        Assert.True(second.Process.WaitForExit(TimeSpan.FromSeconds(20)), "The second server did not stop.");
        Assert.Equal(1, second.Process.ExitCode);
        Assert.Contains("in use", second.Process.StandardError.ReadToEnd());
        Assert.Equal("", second.Process.StandardOutput.ReadToEnd());
        Assert.Equal(ann.Id, SignInAt(address, $"type=visitor&uid={ann.Id}").Id);

        Assert.Equal(StoreTrouble.InUse, _server.Open());
        Assert.Equal(507, Code(Post("user/login", "type=visitor")));
        Assert.Equal([(StoreTrouble.InUse, DatabasePath)], _troubles);
        Assert.Contains("in use", Assert.Single(_faults));
        _faults.Clear();

        first.Dispose();
        Assert.Equal(ann.Id, SignIn($"type=visitor&uid={ann.Id}").Id);
        Assert.Contains("no longer in use", Assert.Single(_faults));
        _faults.Clear();
    }

    // The server's own program, ended with the test however it ends.
    private sealed class ServerProgram(string store) : IDisposable
    {
        public Process Process { get; } = Process.Start(BuiltServer.On(store))!;

        private bool _isEnded;

        public void Dispose()
        {
            if (_isEnded)
                return;
            _isEnded = true;
            Process.Kill();
            Process.WaitForExit();
            Process.Dispose();
        }
    }

    private JsonNode PostAt(string address, string route, string form, string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{address}{Api.Version}{route}")
        {
            Content = new StringContent(form, null, "application/x-www-form-urlencoded"),
        };
        request.Headers.Authorization = new("Bearer", token);
        using var response = _http.Send(request);
        return JsonNode.Parse(response.Content.ReadAsStream())!;
    }

    private Session SignInAt(string address, string form)
    {
        using var body = new StringContent($"{form}&key={OwnKey}", null, "application/x-www-form-urlencoded");
        using var response = _http.PostAsync($"{address}{Api.User.Login}", body).GetAwaiter().GetResult();
        var reply = JsonNode.Parse(response.Content.ReadAsStream())!;
        return new((string)reply["userId"]!, (string)reply["token"]!);
    }

    // Text that packs to nearly its own length, as a copy of many careers' worth would.
    private static string Noise(int length)
    {
        var bytes = new byte[length * 3 / 4];
        new Random(5).NextBytes(bytes);
        return Convert.ToBase64String(bytes);
    }

    private static void Fill(string path)
    {
        using var file = File.Create(path);
        var block = new byte[64 * 1024];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException) { }
    }
}
