using System.Diagnostics;
using System.Text.Json.Nodes;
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
            var copy = Copy(ann.Id, new JsonObject { ["noise"] = Noise(600_000) }.ToJsonString());
            Assert.Equal(200, Code(Upload(ann, Copy(ann.Id, "{}"))));
            var filler = Path.Combine(_folder, "filler");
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
                    Assert.Contains(Code(Post(write.Split('|')[0], write.Split('|')[1], ann.Token)), (int[])[200, 507])
            );
            Assert.Equal([(StoreTrouble.Full, _folder)], _troubles);
            Assert.Contains(_faults, fault => fault.Contains($"the disk that holds {_folder} is full"));
            Assert.DoesNotContain(_faults, fault => fault.Contains("failed at") && !fault.Contains("disk is full"));

            File.Delete(filler);
            Assert.Equal(200, Code(Upload(ann, copy)));
            Assert.Equal(copy, Stored(ann));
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
    }

    // The server's own program, built beside the tests by their reference to it, ended with the test however it ends.
    private sealed class ServerProgram(string store) : IDisposable
    {
        public Process Process { get; } =
            Process.Start(
                new ProcessStartInfo(
                    Path.Combine(
                        AppContext.BaseDirectory,
                        OperatingSystem.IsWindows() ? "Windage.Server.exe" : "Windage.Server"
                    ),
                    ["0", store]
                )
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;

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
