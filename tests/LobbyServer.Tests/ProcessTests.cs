/*
 * Runs the server as a separate process and tests what a host inside the test process can't show:
 * its exit code, its output, file modes and sudden death. Most tests first fill a data folder with
 * an in-process host, close it, and then start the child on the same folder. After a kill, a new
 * in-process host opens the folder and the stored account is compared with the answers the client
 * got. Only one server may use the folder at a time, so each is ended before the next begins.
 * Every test removes its temporary folder in a finally block.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Lib.Zor.EnumType;
using Lib.Zor.EnumType.Shop;
using Lib.Zor.Model.Rdb;
using Microsoft.Extensions.Time.Testing;
using Zor.LobbyServer.Storage;
using Shop = Lib.Zor.Protocol.Http.Lobby.Shop;

namespace Zor.LobbyServer.Tests;

/// <summary>The server as the game runs it: a child process that prints where it listens and ends with its parent.</summary>
public sealed class ProcessTests
{
    /// <summary>
    /// The longest wait for a child process to end. After it the wait is cancelled, so a server
    /// that hangs fails the test instead of blocking the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [UnixFact]
    public async Task Serve_listens_on_loopback_and_ends_when_its_parent_is_gone()
    {
        var dataDir = Directory.CreateTempSubdirectory("lobby-serve").FullName;
        // A harmless process plays the parent, so it can be killed without ending the test run. It
        // must still be alive when the server starts, and its 30 seconds leave time for that.
        using var parent = Process.Start(new ProcessStartInfo("sleep", "30") { UseShellExecute = false })!;
        using var server = await StartServerAsync(dataDir, parent.Id);
        try
        {
            Assert.Equal("127.0.0.1", server.BaseAddress.Host);
            using var http = new HttpClient();
            Assert.Equal("""{"ServiceState":"Open"}""", await http.GetStringAsync(new Uri(server.BaseAddress, "/state.json")));

            parent.Kill();
            using var exited = new CancellationTokenSource(Patience);
            await server.Process.WaitForExitAsync(exited.Token);
            // Code 0 shows that the server shut itself down in the normal way; a process that was
            // killed or crashed would report another code.
            Assert.Equal(0, server.Process.ExitCode);
        }
        finally
        {
            // Stops the child before its folder is deleted, also when a check above has failed and
            // the server is still running.
            server.Kill();
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// The first two spoil the content of the accounts file. The other two leave the content whole
    /// and take away the right to write, which is why the test expects a different message for
    /// them.
    /// </summary>
    public enum Damage
    {
        CutInHalf,
        RandomBytes,
        ReadOnlyFile,
        ReadOnlyFolder,
    }

    [UnixTheory]
    [InlineData(Damage.CutInHalf, true)]
    [InlineData(Damage.RandomBytes, true)]
    [InlineData(Damage.ReadOnlyFile, false)]
    [InlineData(Damage.ReadOnlyFolder, false)]
    public async Task Serve_refuses_a_damaged_or_unwritable_accounts_file_in_one_line_and_leaves_it_as_it_was(Damage damage, bool damaged)
    {
        // The data folder lies one level below the temporary root, so its mode can be changed on
        // its own and the whole tree can be handed to another user.
        var root = Directory.CreateTempSubdirectory("lobby-damaged").FullName;
        var dataDir = Path.Combine(root, "server");
        var file = Path.Combine(dataDir, "accounts.db");
        try
        {
            // A real server writes the file. The block closes it before the bytes are read, so
            // nothing else has the file open while it is being damaged.
            await using (var prepare = await LobbyServerHost.StartAsync(new LobbyServerOptions { DataDir = dataDir, Tables = TestTables.Make() }))
            {
                // Enough accounts that half of the file holds some of them.
                for (var i = 0; i < 30; i++)
                {
                    await new Player(() => prepare.BaseAddress, Http).LoginAsync("player" + i, "secret");
                }
            }

            var bytes = await File.ReadAllBytesAsync(file);
            // Guards the preparation itself: above 32,768 bytes, the cut takes away a good part of
            // the data and not just the end of a nearly empty file.
            Assert.True(bytes.Length > 8 * 4096, $"the prepared file is only {bytes.Length} bytes");
            switch (damage)
            {
                case Damage.CutInHalf:
                    await File.WriteAllBytesAsync(file, bytes[..(bytes.Length / 2)]);
                    break;
                case Damage.RandomBytes:
                    // The length stays the same, so only the content can give the damage away.
                    await File.WriteAllBytesAsync(file, RandomNumberGenerator.GetBytes(bytes.Length));
                    break;
                case Damage.ReadOnlyFile:
                    File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                    break;
                case Damage.ReadOnlyFolder:
                    // The folder can still be entered and listed, but no file can be created in
                    // it, although accounts.db itself remains writable.
                    File.SetUnixFileMode(dataDir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                    break;
            }

            // Read after the damage, since it is the damaged file that must be left untouched.
            var before = await File.ReadAllBytesAsync(file);
            var (exitCode, output, errors) = await ServeAsOwnerAsync(root, dataDir);

            Assert.Equal(1, exitCode);
            Assert.DoesNotContain(output, line => line.StartsWith("listening on", StringComparison.Ordinal));
            // Exactly one line of error is allowed, so a stack trace after the message would fail
            // the test.
            var line = Assert.Single(errors);
            Assert.Contains(file, line, StringComparison.Ordinal);
            Assert.Contains(damaged ? "is damaged" : "can't be used", line, StringComparison.Ordinal);
            // The launcher reads the same line back to tell the player.
            Assert.Equal(new DataFileRefusal(file, damaged), DataFileRefusal.TryRead(line));
            // Never overwritten, never replaced by a fresh one.
            Assert.Equal(before, await File.ReadAllBytesAsync(file));
        }
        finally
        {
            // Entries can't be deleted from a folder without write permission, so it is given back
            // first. Otherwise the read-only folder case would fail in its own cleanup.
            File.SetUnixFileMode(dataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(root, recursive: true);
        }
    }

    [UnixFact]
    public async Task An_empty_accounts_file_starts_a_fresh_server_whose_files_only_their_owner_can_read()
    {
        var dataDir = Directory.CreateTempSubdirectory("lobby-private").FullName;
        try
        {
            const UnixFileMode everyoneReads = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
            // A file of zero bytes counts as a new store and not as a damaged one.
            await File.WriteAllBytesAsync(Path.Combine(dataDir, "accounts.db"), []);
            // The file starts out readable by everyone, so the server has to narrow the mode of a
            // file it did not create.
            File.SetUnixFileMode(Path.Combine(dataDir, "accounts.db"), everyoneReads);
            using var server = await StartServerAsync(dataDir, Environment.ProcessId);
            await LoginAsync(server.BaseAddress);

            // The modes are read while the server is still running, because the two side files
            // belong to an open database and may be gone after a clean close.
            foreach (var name in new[] { "accounts.db", "accounts.db-wal", "accounts.db-shm" })
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(dataDir, name)));
            }
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Runs <c>serve</c> to its end as the owner of <paramref name="root"/>: as root, whom no file mode stops, that
    /// is another user, so that a read-only file is read-only to the server too.
    /// </summary>
    private static async Task<(int ExitCode, List<string> Output, List<string> Errors)> ServeAsOwnerAsync(string root, string dataDir)
    {
        var start = new ProcessStartInfo { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // The command is kept as one list, so that a wrapper can be put in front of it below. Its
        // first entry then becomes the program and the rest its arguments.
        var command = new List<string> { "dotnet", typeof(LobbyServerHost).Assembly.Location, "serve", "--port", "0", "--data-dir", dataDir, "--tables-dir", TestTables.Folder };
        if (Environment.UserName == "root")
        {
            const int nobody = 65534;
            // The root folder is added to its own contents, so the new user owns the entire tree
            // and can reach the data folder.
            foreach (var path in Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories).Append(root))
            {
                Chown(path, nobody);
            }

            // Supplementary groups are dropped along with the user and group, so none of root's
            // memberships can still open a file. HOME moves to a folder the new user owns, as
            // root's own is not open to it for writing.
            command.InsertRange(0, ["setpriv", $"--reuid={nobody}", $"--regid={nobody}", "--clear-groups"]);
            start.Environment["HOME"] = root;
        }

        start.FileName = command[0];
        foreach (var argument in command.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Both streams are read from the start, before the wait. A child that filled a pipe nobody
        // was reading would block, and the wait would run into its limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var ended = new CancellationTokenSource(Patience);
        try
        {
            await process.WaitForExitAsync(ended.Token);
        }
        finally
        {
            // Reached with the process still running only when the wait was cancelled. The kill
            // keeps it from outliving the test.
            if (!process.HasExited)
            {
                process.Kill();
            }
        }

        // Dropping empty entries removes the piece after the final line break, so the number of
        // entries is the number of lines that say something.
        static List<string> Lines(string text) => [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
        return (process.ExitCode, Lines(await output), Lines(await errors));
    }

    /// <summary>
    /// With -h a symbolic link is changed itself and not the file it points to. The exit code is
    /// checked, because a failed change would leave the server without the access the test relies
    /// on.
    /// </summary>
    private static void Chown(string path, int user)
    {
        using var chown = Process.Start(new ProcessStartInfo("chown", ["-h", $"{user}:{user}", path]) { UseShellExecute = false })!;
        chown.WaitForExit();
        Assert.Equal(0, chown.ExitCode);
    }

    /// <summary>
    /// Buys without pause until the server is killed, then opens the same data and compares it with
    /// the answers received. The three delays let the kill land at different depths of the stream
    /// of purchases.
    /// </summary>
    [UnixTheory]
    [InlineData(40)]
    [InlineData(150)]
    [InlineData(400)]
    public async Task Killing_the_server_during_purchases_loses_no_answered_one_and_half_applies_none(int killAfterMs)
    {
        const int product = 10101; // 50 diamonds for 5000 gold, the first one paying double
        var dataDir = Directory.CreateTempSubdirectory("lobby-kill").FullName;
        try
        {
            int dia0, gold0;
            // The child process can't share this clock and runs on its own. Starting at the
            // present time keeps the hosts before and after it close to the times it writes.
            var clock = new FakeTimeProvider(DateTimeOffset.UtcNow);
            await using (var prepare = await LobbyServerHost.StartAsync(new LobbyServerOptions { DataDir = dataDir, Tables = TestTables.Make(), Time = clock }))
            {
                await LoginAsync(prepare.BaseAddress);
                // At 50 diamonds each this pays for 20,000 purchases, so the stream ends with the
                // kill and not with a refusal.
                prepare.EditAccount("buyer", data => data.Monies.Find(m => m.MoneyType == MoneyType.Dia)!.Value = 1_000_000);
                var start = prepare.ReadAccount("buyer");
                (dia0, gold0) = (Balance(start.Monies, MoneyType.Dia), Balance(start.Monies, MoneyType.Gold));
            }

            var answered = 0;
            // Holds the starting balance until the first answer, so the final comparison also
            // works when the kill comes before any.
            var lastAnsweredDia = dia0;
            using (var server = await StartServerAsync(dataDir, Environment.ProcessId))
            {
                var player = await LoginAsync(server.BaseAddress);
                // The loop ends when a request fails because the server is gone. A failed check
                // inside it ends the task as well and surfaces where the task is awaited.
                var stream = Task.Run(async () =>
                {
                    while (true)
                    {
                        Shop.Purchase.Response answer;
                        try
                        {
                            answer = await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", new Shop.Purchase.Request { Type = ShopCategoryType.Gold, ProductId = product });
                        }
                        catch (Exception exception) when (exception is HttpRequestException or IOException or TaskCanceledException)
                        {
                            return;
                        }

                        Assert.Equal(ErrorCode.SUCCESS, answer.ErrorCode);
                        // Remembers the balance the server last confirmed to the client. The
                        // stored one may be lower by a purchase in flight, but not higher.
                        lastAnsweredDia = Balance(answer.ChangeModel!.Monies, MoneyType.Dia);
                        answered++;
                    }
                });
                await Task.Delay(killAfterMs);
                server.Kill();
                // Waits for the client to notice the kill. Only then are the count and the last
                // balance final and free to be read here.
                await stream;
            }

            await using var after = await LobbyServerHost.StartAsync(new LobbyServerOptions { DataDir = dataDir, Tables = TestTables.Make(), Time = clock });
            var account = after.ReadAccount("buyer");
            // The number of stored purchases is worked out from the diamonds spent. If 150 are
            // gone, 3 were applied, and the gold must have grown by 10,000 + 5000 + 5000 = 20,000.
            var applied = (dia0 - Balance(account.Monies, MoneyType.Dia)) / 50;
            Assert.Equal(0, (dia0 - Balance(account.Monies, MoneyType.Dia)) % 50);
            // Every answered purchase is kept; at most the one in flight when the server died is kept unanswered.
            Assert.InRange(applied, answered, answered + 1);
            Assert.True(Balance(account.Monies, MoneyType.Dia) <= lastAnsweredDia);
            // Each kept purchase is whole: its price, its gold and its count together.
            Assert.Equal(applied == 0 ? gold0 : gold0 + 10000 + ((applied - 1) * 5000), Balance(account.Monies, MoneyType.Gold));
            // The purchase count is stored apart from the money, so it must agree with the number
            // worked out from the diamonds.
            Assert.Equal(applied, account.TotalPurchases.GetValueOrDefault(product));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// A fixed seed repeats the same delays in each run, though what the server is doing at the
    /// moment of a kill still varies.
    /// </summary>
    [UnixFact]
    public Task Purchases_resent_under_their_key_after_the_server_is_killed_at_random_moments_are_each_applied_once() => KillAndResend(seed: 5, kills: 8);

    /// <summary>A hundred kills: <c>ZOR_ABUSE=1 dotnet test -c Release --no-build --filter LongRun_purchases_resent</c>.</summary>
    [AbuseRunFact]
    public Task LongRun_purchases_resent_after_100_kills_of_the_server_are_each_applied_once() => KillAndResend(seed: 17, kills: 100);

    /// <summary>
    /// A client that buys without end and, as the game's connector does, sends a purchase whose answer it never got
    /// again under the same key once the server is back, signing in again when its session is gone.
    /// </summary>
    private static async Task KillAndResend(int seed, int kills)
    {
        const int product = 10101;
        var dataDir = Directory.CreateTempSubdirectory("lobby-kill-resend").FullName;
        try
        {
            var clock = new FakeTimeProvider(DateTimeOffset.UtcNow);
            int dia0;
            await using (var prepare = await LobbyServerHost.StartAsync(new LobbyServerOptions { DataDir = dataDir, Tables = TestTables.Make(), Time = clock }))
            {
                await LoginAsync(prepare.BaseAddress);
                // Enough for 200,000 purchases at 50 diamonds, so no kill count used here runs the
                // account dry.
                prepare.EditAccount("buyer", data => data.Monies.Find(m => m.MoneyType == MoneyType.Dia)!.Value = 10_000_000);
                dia0 = Balance(prepare.ReadAccount("buyer").Monies, MoneyType.Dia);
            }

            var random = new Random(seed);
            // Counts the purchases that were answered, and also numbers the keys.
            var bought = 0;
            // The key of a purchase still without an answer, or empty when there is none. It lives
            // outside the loop, so that it outlasts each killed server.
            var pending = "";
            for (var kill = 0; kill < kills; kill++)
            {
                using var server = await StartServerAsync(dataDir, Environment.ProcessId);
                var player = await LoginAsync(server.BaseAddress);
                var stream = Task.Run(async () =>
                {
                    while (true)
                    {
                        // A new key is made only after the last purchase was answered; otherwise
                        // the old one is sent again. After 3 answers the key is buy-3, and it
                        // stays so through any number of kills until an answer arrives.
                        if (pending.Length == 0)
                        {
                            pending = "buy-" + bought;
                        }

                        Shop.Purchase.Response answer;
                        try
                        {
                            answer = await player.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase",
                                new Shop.Purchase.Request { Type = ShopCategoryType.Gold, ProductId = product }, pending);
                        }
                        catch (Exception exception) when (exception is HttpRequestException or IOException or TaskCanceledException)
                        {
                            return;
                        }

                        // A resent purchase must succeed whether the killed server had applied it
                        // or not. Either way it is counted once.
                        Assert.Equal(ErrorCode.SUCCESS, answer.ErrorCode);
                        bought++;
                        // Cleared only after an answer. Clearing it on a failed request would turn
                        // the retry into a second purchase.
                        pending = "";
                    }
                });
                // Between 0 and 299 milliseconds, so a kill may come before the first answer or in
                // the middle of the stream.
                await Task.Delay(random.Next(0, 300));
                server.Kill();
                // The next round reads and changes the same count and key, so this client must
                // have stopped first.
                await stream;
            }

            await using var after = await LobbyServerHost.StartAsync(new LobbyServerOptions { DataDir = dataDir, Tables = TestTables.Make(), Time = clock });
            var buyer = await LoginAsync(after.BaseAddress);
            if (pending.Length > 0)
            {
                // The last purchase in flight is asked once more, as the game would on its next start.
                await buyer.PostAsync<Shop.Purchase.Response>("/Lobby/Shop/Purchase", new Shop.Purchase.Request { Type = ShopCategoryType.Gold, ProductId = product }, pending);
                // Counted whether the server applies it now or had already done so before the
                // kill. The totals below show if that holds.
                bought++;
            }

            var account = after.ReadAccount("buyer");
            // A purchase applied twice would put the stored count above this one, and a lost one
            // below it.
            Assert.Equal(bought, account.TotalPurchases.GetValueOrDefault(product));
            // The money must tell the same story: 40 purchases, for example, must have taken
            // exactly 2000 diamonds.
            Assert.Equal(dia0 - (50 * bought), Balance(account.Monies, MoneyType.Dia));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// A missing list or a missing row counts as a balance of zero, so callers need no null checks.
    /// </summary>
    private static int Balance(List<Money>? monies, MoneyType type) => monies?.Find(m => m.MoneyType == type)?.Value ?? 0;

    /// <summary>
    /// One client serves the players of this class, whichever server they talk to, since each
    /// player brings its own base address.
    /// </summary>
    private static readonly HttpClient Http = new();

    /// <summary>
    /// Signs in under the same name and secret each time, so every server started on a folder leads
    /// back to the one account whose balances are compared.
    /// </summary>
    private static async Task<Player> LoginAsync(Uri baseAddress)
    {
        var player = new Player(() => baseAddress, Http);
        await player.LoginAsync("buyer", "secret");
        return player;
    }

    /// <summary>
    /// Starts the server from the assembly these tests are built against, so the child runs the
    /// same code as the in-process hosts.
    /// </summary>
    private static Task<ServerProcess> StartServerAsync(string dataDir, int parentPid) =>
        ServerProcess.StartAsync(typeof(LobbyServerHost).Assembly.Location, dataDir, parentPid, TestTables.Folder);
}

/// <summary>A run of minutes that is reported as skipped unless ZOR_ABUSE=1 asks for it.</summary>
internal sealed class AbuseRunFactAttribute : FactAttribute
{
    /// <summary>
    /// Setting Skip makes xUnit report the test as skipped and not run it. The variable must be
    /// exactly 1, and even then Windows is ruled out, as the run needs the same process features as
    /// the other tests here.
    /// </summary>
    public AbuseRunFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("ZOR_ABUSE") != "1")
        {
            Skip = "an abuse run of minutes; set ZOR_ABUSE=1 to run it";
        }
        else if (OperatingSystem.IsWindows())
        {
            Skip = UnixFactAttribute.Why;
        }
    }
}

/// <summary>
/// A test of the server's own process, written for Linux and macOS (file modes, signals, a parent that is
/// <c>sleep</c>): on Windows it is reported as skipped rather than passed without checking anything.
/// </summary>
internal sealed class UnixFactAttribute : FactAttribute
{
    /// <summary>
    /// Shared by the attributes below and the one above, so a skipped test gives the same reason
    /// whichever of them marks it.
    /// </summary>
    public const string Why = "the server's process tests run on Linux and macOS only";

    /// <summary>
    /// Decided when the attribute is created, so on Windows the body of the test never starts.
    /// </summary>
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = Why;
        }
    }
}

/// <inheritdoc cref="UnixFactAttribute"/>
internal sealed class UnixTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// The same rule for tests with data rows, which need an attribute derived from the theory
    /// type.
    /// </summary>
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = UnixFactAttribute.Why;
        }
    }
}
