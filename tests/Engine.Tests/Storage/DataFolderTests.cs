/*
 * Runs real runtimes on a temporary folder and checks what survives damaged files, killed games,
 * failing writes and faulty input. A typical test writes files or lets a first run save, damages
 * something, starts again and then reads the preferences, the log and the files set aside. A
 * runtime holds the folder's lock until it is disposed, so one run must end before the next
 * starts. Disposing also waits for queued writes, which is why files are mostly read after a run's
 * scope has closed, or after an explicit flush and wait.
 */
namespace Trundle.Engine.Tests.Storage;

using System.Diagnostics;
using System.Net.Sockets;
using Trundle.Engine.Storage;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// The test framework creates an instance per test case, so no two cases share a folder.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("trundle-test-");

    /// <summary>
    /// The cases are a string that is cut off, valid JSON that is not an object, and an empty file.
    /// Each must be moved aside unchanged rather than overwritten.
    /// </summary>
    [Theory]
    [InlineData("""{"data": "cut of""")]
    [InlineData("[1]")]
    [InlineData("")]
    public void DamagedPreferencesAreSetAsideAndReported(string damaged)
    {
        File.WriteAllText(PathOf(Preferences.FileName), damaged);
        // The scope ends here so that the name is on disk and the lock is free before the second
        // start.
        using (var first = Start())
            first.Preferences.SetString("name", "Ёж");

        Assert.Equal(damaged, File.ReadAllText(PathOf("prefs.json.damaged-1")));
        Assert.StartsWith("[error] prefs.json is damaged", File.ReadAllText(PathOf("game.log")));
        using var second = Start();
        Assert.Equal("Ёж", second.Preferences.GetString("name"));
    }

    /// <summary>
    /// After two saves the file holds "second" and its previous copy "first", so falling back loses
    /// one save and not everything.
    /// </summary>
    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("folder")]
    public void ADamagedPreferencesFileFallsBackOnItsPreviousCopyAndKeepsTheDeviceId(string damage)
    {
        var deviceId = SaveTwice("first", "second");
        Assert.Contains("first", File.ReadAllText(PathOf(Preferences.PreviousCopyName)));
        Damage(Preferences.FileName, damage);

        using (var restarted = Start())
        {
            Assert.Equal("first", restarted.Preferences.GetString("name"));
            // The previous copy has become the current one, so nothing older is left to offer.
            Assert.Null(restarted.Preferences.GetPreviousString("name"));
            Assert.Equal(deviceId, restarted.Platform.DeviceId);
        }

        // One fault gives one line, which names both the file set aside and what is used in its
        // place.
        var error = Assert.Single(ErrorLines());
        Assert.StartsWith("[error] prefs.json is damaged (", error);
        Assert.EndsWith("It was kept as prefs.json.damaged-1, and its previous copy is used.", error);
        Assert.True(Path.Exists(PathOf("prefs.json.damaged-1")));
    }

    /// <summary>
    /// Two versions are in play. The flush moves "second" into the previous copy on disk, while
    /// GetPreviousString keeps answering with "first", the content found at the start.
    /// </summary>
    [Fact]
    public void ThePreviousCopyReadsAsItWasAtTheStartEvenOnceItIsReplaced()
    {
        SaveTwice("first", "second");
        using var restarted = Start();
        restarted.Preferences.SetString("name", "third");
        restarted.Preferences.Flush();
        restarted.Data.WaitForWrites();

        Assert.Contains("second", File.ReadAllText(PathOf(Preferences.PreviousCopyName)));
        Assert.Equal("first", restarted.Preferences.GetPreviousString("name"));
    }

    /// <summary>
    /// A folder standing at the previous copy's path would block every later replacement. Once it
    /// is moved aside, the save of "third" can push "second" into that place, which the last run
    /// confirms.
    /// </summary>
    [Fact]
    public void ADamagedPreviousCopyIsSetAsideSoThatItCanBeReplaced()
    {
        SaveTwice("first", "second");
        Damage(Preferences.PreviousCopyName, "folder");
        using (var restarted = Start())
        {
            Assert.Null(restarted.Preferences.GetPreviousString("name"));
            restarted.Preferences.SetString("name", "third");
        }

        Assert.EndsWith("It was kept as prefs.json.previous.damaged-1.", ErrorLines().Single());
        using var again = Start();
        Assert.Equal("third", again.Preferences.GetString("name"));
        Assert.Equal("second", again.Preferences.GetPreviousString("name"));
    }

    /// <summary>
    /// Both files are reported in a single line. The device id survives because it also has a file
    /// of its own, which is left undamaged here.
    /// </summary>
    [Fact]
    public void WithBothCopiesDamagedTheGameStartsAfreshUnderTheSameDeviceId()
    {
        var deviceId = SaveTwice("first", "second");
        Damage(Preferences.FileName, "garbage");
        Damage(Preferences.PreviousCopyName, "truncated");

        using (var restarted = Start())
        {
            Assert.False(restarted.Preferences.HasKey("name"));
            Assert.Equal(deviceId, restarted.Platform.DeviceId);
        }

        Assert.EndsWith(
            "They were kept as prefs.json.damaged-1 and prefs.json.previous.damaged-1, and a new one is started.",
            ErrorLines().Single());
    }

    /// <summary>
    /// The id is read from intact preferences, and also from a file cut off after the id. In the
    /// third case the cut comes before the id, so there is nothing to find and a new one is made.
    /// </summary>
    [Theory]
    [InlineData("""{"device_id":"0123abcd","data":"{\"a\":1}"}""", "0123abcd", false)]
    [InlineData("""{"data":"{}","device_id":"0123abcd","da""", "0123abcd", true)]
    [InlineData("""{"data":"{}","dev""", null, true)]
    public void AFolderFromAnOlderVersionKeepsItsDeviceIdWhereverItCanBeFound(
        string preferences, string? deviceId, bool isDamaged)
    {
        File.WriteAllText(PathOf(Preferences.FileName), preferences);
        string madeId;
        using (var first = Start())
            madeId = first.Platform.DeviceId;

        // With no expected id this compares the new id with itself; the lines below then check
        // that it is stored and stays the same.
        Assert.Equal(deviceId ?? madeId, madeId);
        Assert.Equal(isDamaged, File.Exists(PathOf("prefs.json.damaged-1")));
        Assert.Equal(madeId, File.ReadAllText(PathOf(DeviceIdentity.FileName)).Trim());
        // With the preferences gone, the id can come only from its own file, and the start must
        // write it back into the preferences.
        File.Delete(PathOf(Preferences.FileName));
        using var second = Start();
        Assert.Equal(madeId, second.Platform.DeviceId);
        Assert.Equal(madeId, second.Preferences.GetString(DeviceIdentity.PreferenceKey));
    }

    // The line says whether the account was kept, and from where.
    [Theory]
    [InlineData("kept", "the id kept in the preferences is used")]
    [InlineData("damaged", "the id kept in prefs.json.damaged-1 is used")]
    [InlineData("lost", "a new one is started")]
    public void ADamagedDeviceIdSaysWhetherItsIdWasRecovered(string preferences, string outcome)
    {
        var deviceId = SaveTwice("first", "second");
        File.WriteAllText(PathOf(DeviceIdentity.FileName), "\u0000#?garbage");
        // The added text makes the JSON invalid but leaves the id readable in it. The previous
        // copy is deleted as well, so that the id has to come from the file set aside.
        if (preferences == "damaged")
            File.AppendAllText(PathOf(Preferences.FileName), ", cut off");
        if (preferences != "kept")
            File.Delete(PathOf(Preferences.PreviousCopyName));
        if (preferences == "lost")
            File.Delete(PathOf(Preferences.FileName));

        using (var restarted = Start())
            Assert.Equal(preferences != "lost", restarted.Platform.DeviceId == deviceId);

        // Damaged preferences can log errors of their own, so only lines about the id's file are
        // counted.
        var report = Assert.Single(ErrorLines(), line => line.Contains(DeviceIdentity.FileName));
        Assert.EndsWith($"It was kept as device-id.damaged-1, and {outcome}.", report);
    }

    /// <summary>
    /// A folder at the path of the settings makes opening them fail although something is there.
    /// Treating that as a missing file would silently start with the defaults.
    /// </summary>
    [Fact]
    public void AFileThatCannotBeOpenedStopsTheStartInsteadOfReadingAsMissing()
    {
        Directory.CreateDirectory(PathOf(Settings.FileName));
        using var runtime = Start();

        var error = Assert.Throws<StartupException>(() => runtime.Settings.Load("{}"));
        Assert.StartsWith("settings.json cannot be read", error.Message);
    }

    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedOnceItHasWaitedAWhile()
    {
        using var first = Start();
        var waited = Stopwatch.StartNew();
        var refusal = Assert.Throws<StartupException>(Start);
        Assert.Equal($"Another game is using the data folder {_folder.FullName}.", refusal.Message);
        // The lower bound shows that the start kept trying before it gave up, and the upper one
        // that it does not wait for ever.
        Assert.InRange(waited.Elapsed.TotalSeconds, 1.5, 10);
    }

    [Fact]
    public void AStartWaitsForAKilledGameThatLetsGoOfTheFolderAMomentLater()
    {
        // Held as a game holds it, by a game whose last threads are still being torn down.
        var dying = new FileStream(PathOf("game.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        // The lock is released from a pool thread because Start blocks this one while it waits.
        var gone = Task.Delay(TimeSpan.FromSeconds(0.3)).ContinueWith(_ => dying.Dispose(), TaskScheduler.Default);

        using (var next = Start())
        {
            next.Preferences.SetString("name", "next");
            Assert.True(gone.IsCompleted);
        }

        using var again = Start();
        Assert.Equal("next", again.Preferences.GetString("name"));
    }

    /// <summary>
    /// Folders go only when their name fits, their lock is free and that lock is not recent. Here
    /// trundle-abc123 and trundle-old123 are cleared, while the others fail one of these conditions
    /// or, in one case, are a link.
    /// </summary>
    [Fact]
    public void AStartClearsOnlyTheTemporaryFoldersThatKilledRunsLeft()
    {
        MakeFolder("trundle-abc123", DeviceIdentity.FileName, "game.lock", "prefs.json", "inner/game.log");
        MakeFolder("trundle-old123", "game.lock");
        MakeFolder("trundle-test-abc123", DeviceIdentity.FileName, "game.lock");
        MakeFolder("target", DeviceIdentity.FileName, "game.lock");
        Directory.CreateSymbolicLink(PathOf("trundle-link12"), PathOf("target"));
        using var running = new Runtime(new RuntimeOptions { DataDirectory = PathOf("trundle-run123") });
        running.Data.WaitForWrites();
        // Without a DataDirectory the runtime makes a temporary folder of its own, which it
        // deletes when disposed.
        using var temporary = new Runtime();
        temporary.Data.WaitForWrites();
        // Ageing the locks, those of the two live runtimes included, means that only being held
        // can still protect those two. The fresh folder must be made after this loop, or it would
        // be aged too.
        foreach (var made in _folder.EnumerateFiles("game.lock", SearchOption.AllDirectories).Append(
            new FileInfo(temporary.Data.PathOf("game.lock"))))
            made.LastWriteTimeUtc = DateTime.UtcNow.AddMinutes(-1);

        // Made a moment ago, so perhaps not yet taken by the game that made it.
        MakeFolder("trundle-new123", "game.lock");

        DataFolder.ClearAbandonedTemporaryFolders(_folder.FullName);
        // The second sweep covers the place where the runtime's own temporary folder lies.
        DataFolder.ClearAbandonedTemporaryFolders(Path.GetDirectoryName(temporary.Data.Root));

        Assert.Equal(
            ["target", "trundle-link12", "trundle-new123", "trundle-run123", "trundle-test-abc123"],
            _folder.EnumerateDirectories().Select(folder => folder.Name).Order());
        // The link's target must keep its contents, so a sweep may not delete through a link.
        Assert.True(File.Exists(PathOf("target/device-id")));
        Assert.True(File.Exists(temporary.Data.PathOf(DeviceIdentity.FileName)));
        // A folder that is merely still listed could have lost its contents, so the live game
        // saves once more.
        running.Preferences.SetString("name", "still playing");
        running.Preferences.Flush();
        running.Data.WaitForWrites();
        Assert.Contains("still playing", File.ReadAllText(PathOf("trundle-run123/prefs.json")));

        temporary.Dispose();
        Assert.False(Directory.Exists(temporary.Data.Root));
    }

    [Fact]
    public void ALockThatCannotBeWrittenIsNotTakenForASecondGame()
    {
        // Not even an administrator can open a socket as a file, as a read-only disk refuses everyone.
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(PathOf("game.lock")));
        var error = Assert.Throws<StartupException>(Start);
        // The reason differs from that of a second game, so that a player is not told to close a
        // game that is not running.
        Assert.StartsWith($"The data folder {_folder.FullName} cannot be written: ", error.Message);
        Assert.DoesNotContain(_folder.GetFiles(), file => file.Name.EndsWith(".probe", StringComparison.Ordinal));
    }

    /// <summary>
    /// Folders placed where files belong make the preferences and the log fail, while kept.json can
    /// still be written. The test goes through three stages: repeated failure, recovery, and
    /// failure again.
    /// </summary>
    [Fact]
    public void EachFileThatFailsIsToldOnceUntilItWorksAgainAndWritingGoesOn()
    {
        // Disposed only once the writes are known to land, since disposing waits for them.
        var runtime = Start();
        Directory.CreateDirectory(PathOf("prefs.json.tmp"));
        File.Delete(PathOf("game.log"));
        Directory.CreateDirectory(PathOf("game.log"));
        for (var save = 0; save < 3; save++)
        {
            runtime.Preferences.SetInt("save", save);
            runtime.Preferences.Flush();
            runtime.Data.Replace("kept.json", $"{save}");
            // The two tasks fail with different exceptions under one name, and must still count as
            // one failing file.
            runtime.Data.Enqueue("odd.txt", () => File.WriteAllText(PathOf("a\0b"), "a path with a null character"));
            runtime.Data.Enqueue("odd.txt", () => throw new InvalidOperationException("A fault in queued work."));
            Log.Info($"Saved {save}.");
            // Settling in each round lets its failures be reported before the next, so that
            // repeated reports would show.
            Settle(runtime);
        }

        Assert.Equal("2", File.ReadAllText(PathOf("kept.json")));
        // The value in memory stays current although it could not be saved.
        Assert.Equal(2, runtime.Preferences.GetInt("save"));
        string[] failed = ["game.log", "odd.txt", "prefs.json"];
        Assert.Equal(
            failed.Select(file => $"Writing {file} to the data folder failed"),
            Reports(runtime, LogLevel.Error).Select(line => line[..line.IndexOf(':')]).Order());

        Directory.Delete(PathOf("prefs.json.tmp"));
        Directory.Delete(PathOf("game.log"));
        runtime.Preferences.SetInt("save", 3);
        runtime.Preferences.Flush();
        Log.Info("Saved 3.");
        Settle(runtime);
        // Nothing more was queued for odd.txt, so no recovery is reported for it.
        Assert.Equal(
            ["Writing prefs.json to the data folder works again.", "Writing game.log to the data folder works again."],
            Reports(runtime, LogLevel.Warning));
        Assert.Contains("\"save\": 3", File.ReadAllText(PathOf("prefs.json")));
        Assert.DoesNotContain(_folder.GetFiles(), file => file.Name.EndsWith(".tmp", StringComparison.Ordinal));

        // A file that works again is told again when it next fails.
        Directory.CreateDirectory(PathOf("prefs.json.tmp"));
        runtime.Preferences.SetInt("save", 4);
        runtime.Preferences.Flush();
        Settle(runtime);
        // Three errors from the first stage and one new one for prefs.json.
        Assert.Equal(4, Reports(runtime, LogLevel.Error).Length);
        Directory.Delete(PathOf("prefs.json.tmp"));
        runtime.Dispose();
        Assert.Contains("Writing game.log to the data folder works again.", File.ReadAllText(PathOf("game.log")));
    }

    /// <summary>
    /// The JSON passed to Load gives the defaults and also the permitted names and types: an
    /// unknown name is refused, and a port must be a number like the default 0.
    /// </summary>
    [Theory]
    [InlineData("""{"server":{"hots":"x"}}""", "no setting server.hots")]
    [InlineData("""{"server":{"port":"80"}}""", "server.port should look like 0")]
    [InlineData("{", "settings.json: ")]
    public void AFaultySettingsFileNamesWhatIsWrong(string json, string message)
    {
        File.WriteAllText(PathOf(Settings.FileName), json);
        using var runtime = Start();
        var error = Assert.Throws<ContentException>(() => runtime.Settings.Load("""{"server":{"host":"","port":0}}"""));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// The message gives the path of the field, whether its name is unknown, its list too short or
    /// its asset missing.
    /// </summary>
    [Theory]
    [InlineData("""{"sizee":[1,2]}""", "Cart.json, field $.sizee")]
    [InlineData("""{"size":[1]}""", "field $.size: Expected 2 numbers")]
    [InlineData("""{"model":"Nowhere"}""", "field $.model: There is no asset at the address 'Nowhere'")]
    public void AFaultyContentFileNamesItsField(string json, string message)
    {
        using var runtime = Start();
        var error = Assert.Throws<ContentException>(() => DataReader.Read<Cart>(json, "Cart.json"));
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// An address without a scheme gets https. Anything that is not a web address leaves the
    /// browser uncalled, so opened stays null.
    /// </summary>
    [Theory]
    [InlineData("www.example.com/a", "https://www.example.com/a")]
    [InlineData("http://example.com/", "http://example.com/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("calc; rm -rf", null)]
    public void OnlyWebAddressesReachTheBrowser(string address, string? expected)
    {
        string? opened = null;
        using var runtime = new Runtime(new RuntimeOptions { Browser = uri => opened = uri.AbsoluteUri });
        runtime.Platform.OpenWebAddress(address);
        Assert.Equal(expected, opened);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>Writes the preferences twice, as two runs would, and gives the device id.</summary>
    private string SaveTwice(string first, string second)
    {
        // The flush and the wait put the first value on disk by itself. The second is saved when
        // the runtime is disposed on return, which pushes the first into the previous copy.
        using var runtime = Start();
        runtime.Preferences.SetString("name", first);
        runtime.Preferences.Flush();
        runtime.Data.WaitForWrites();
        runtime.Preferences.SetString("name", second);
        return runtime.Platform.DeviceId;
    }

    /// <summary>
    /// Needs an existing file. "folder" puts a directory in its place, "truncated" keeps the first
    /// half of its text, and any other word writes text that is not JSON.
    /// </summary>
    private void Damage(string name, string damage)
    {
        var path = PathOf(name);
        var text = File.ReadAllText(path);
        File.Delete(path);
        if (damage == "folder")
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(path, damage == "truncated" ? text[..(text.Length / 2)] : "\u0000#?garbage");
    }

    /// <summary>
    /// Reads the log from disk, so the run must have ended or its writes have been waited for.
    /// </summary>
    private string[] ErrorLines() =>
        [.. File.ReadAllLines(PathOf("game.log")).Where(line => line.StartsWith("[error]", StringComparison.Ordinal))];

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);

    private void MakeFolder(string name, params string[] files)
    {
        foreach (var file in files)
        {
            // The directory is derived from each file's path, so "inner/game.log" creates the
            // inner folder too.
            Directory.CreateDirectory(Path.GetDirectoryName(PathOf($"{name}/{file}"))!);
            File.WriteAllText(PathOf($"{name}/{file}"), "");
        }
    }

    /// <summary>Waits for the disk, with a timeout, and then lets the runtime log what the writer told it.</summary>
    private static void Settle(Runtime runtime)
    {
        // The wait runs on another thread so that a stuck writer fails the test after ten seconds
        // instead of hanging it.
        var written = Task.Run(runtime.Data.WaitForWrites);
        Assert.True(System.Threading.SpinWait.SpinUntil(() => written.IsCompleted, TimeSpan.FromSeconds(10)));
        runtime.Tick(0.02f);
    }

    /// <summary>
    /// Uses the journal in memory, which can be read even while game.log cannot be written.
    /// </summary>
    private static string[] Reports(Runtime runtime, LogLevel level) =>
        [.. runtime.Journal.Recent.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    private Runtime Start() => new(new RuntimeOptions { DataDirectory = _folder.FullName });

    private sealed record Cart(Vector2 Size, AssetRef Model);
}
