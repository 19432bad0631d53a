namespace Trundle.Playtest.Scenarios;

using Features._Main;
using Features._TheGame.PlayerSpawn;
using Features._TheGame.Specific.SpecLeaderboards;
using Features._TheGame.Tutorial;
using Features.Framework.States;
using Features.Gameplay.CheckPoint;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Inventory;
using Features.Gameplay.PlayTime;
using Features.Gameplay.Wallet;
using Trundle.Engine.Storage;
using Trundle.Services;

/// <summary>A save damaged after a crash: progress comes back from its previous copy, or from the server.</summary>
public sealed class DamagedSaveScenario : Scenario
{
    private const float BatchSeconds = 11;

    /// <summary>A state is saved in the frame after the one that changes it.</summary>
    private const int SaveDelayFrames = 2;
    private const string SetAside = "is damaged";
    private const string StoreDown = "The store cannot be reached";

    private static readonly Type[] RemoteStates =
        [typeof(PlayTimeState), typeof(WalletState), typeof(InventoryState), typeof(IAPState)];

    public override string Name => "damaged-save";

    protected override void Play(GameDriver game)
    {
        using var disk = new HeldDisk();
        game.StartInLobby();
        MakeProgress(game, disk);
        var (progress, played) = (Progress(game), game.Resolve<PlayTimeState>().TotalSeconds);
        game.Kill();
        Expect.Equal(1L, game.Data.CountAccounts(), "the accounts on the server");

        game.ExpectError(SetAside);
        game.ExpectError(StoreDown);
        var damaged = 0;
        foreach (var damage in new[] { "truncated", "garbage", "folder" })
        {
            Damage(game.Data, Preferences.FileName, damage);
            Restart(game, disk);
            Expect.Equal(progress, Progress(game), $"the progress after a {damage} save");
            Expect.That(game.Resolve<PlayTimeState>().TotalSeconds >= played - 1, "the play time is kept");
            ExpectOneReport(game, $"It was kept as {Preferences.FileName}.damaged-{++damaged}");
            KillOnceSaved(game, disk);
            Expect.Equal(1L, game.Data.CountAccounts(), $"the accounts after a {damage} save");
        }

        // The file reads, but the save inside it doesn't: the device id is kept, and the save one write older is used.
        game.Data.EditPreferences(preferences => preferences[LocalSaver.Key] = "{\"PlayTimeState\":{\"tot");
        Restart(game, disk);
        Expect.Equal(progress, Progress(game), "the progress after a garbled save entry");
        Expect.That(game.Resolve<PlayTimeState>().TotalSeconds >= played - 1, "the play time is kept");
        ExpectOneReport(game, "the save of its previous copy is used");
        KillOnceSaved(game, disk);
        Expect.That(game.Data.Read(Preferences.FileName)!.Contains("data_damaged"), "the garbled save is kept");
        Expect.Equal(1L, game.Data.CountAccounts(), "the accounts after a garbled save entry");

        Damage(game.Data, Preferences.FileName, "garbage");
        Damage(game.Data, Preferences.PreviousCopyName, "truncated");
        Restart(game, disk);
        ExpectOneReport(game, $"{Preferences.PreviousCopyName}.damaged-1, and a new one is started");
        disk.Release();
        foreach (var state in RemoteStates)
        {
            game.WaitInRealTime(
                () => game.HasLogged($"Restored {state.FullName}"), $"the server restores {state.Name}");
        }

        Expect.Equal(RemoteProgress(progress), RemoteProgress(Progress(game)), "the progress that the server keeps");
        Expect.That(game.Resolve<PlayTimeState>().TotalSeconds >= played - BatchSeconds, "the server's play time");
        Expect.Equal(1L, game.Data.CountAccounts(), "the accounts after both copies were damaged");
    }

    /// <summary>
    /// Passes a checkpoint, which pays, buys the ad removal, and waits until the server has it all. The disk is held
    /// back meanwhile, as a loaded machine's is: the saves of that time reach it as one write, whose previous copy
    /// holds none of the progress. What the damage then tests, a whole previous copy, is made sure of afterwards.
    /// </summary>
    private static void MakeProgress(GameDriver game, HeldDisk disk)
    {
        var wallet = game.Resolve<WalletState>();
        disk.Hold(game.Runtime);

        // The way from the lobby's spawn to the portal goes round the boards.
        var coast = game.Find("Board coast_run").Transform;
        game.WalkTo(coast.Position - coast.Forward * 6);
        var playTime = game.Find("Board " + PlayTimeLeaderboardSystem.BoardId).Transform;
        game.WalkTo(playTime.Position - playTime.Forward * 5);
        game.LookToward(playTime.Position);

        game.WalkToward(game.PlaceOf("LookoutPortal"), game.Any<PlayerSpawnedEvent>, "the portal works");
        game.WaitForPlayer();
        game.WalkToward(game.PlaceOf("LookoutCheckpoint"), () => wallet.Coins.Value > 0, "pay");
        game.Click("NoAdsButton");
        game.ConfirmPurchase();
        game.WaitUntil(() => game.Resolve<IAPState>().IsProductOwned("no_ads"), "the purchase is made");
        game.Wait(BatchSeconds);
        game.WaitUntil(() => game.HasLogged("Save "), "a remote save");
        game.Wait(1);
        disk.Release();
        SaveAgainOnDisk(game);
    }

    /// <summary>
    /// Waits, in real time, until the progress is on the disk and one more save has replaced it, so that the file and
    /// its previous copy both hold it. Game time alone does not: the manual clock runs far ahead of the disk.
    /// </summary>
    private static void SaveAgainOnDisk(GameDriver game)
    {
        game.Runtime.Data.WaitForWrites();
        var played = game.Resolve<PlayTimeState>().TotalSeconds;
        game.WaitUntil(() => game.Resolve<PlayTimeState>().TotalSeconds > played, "a second of play time");
        game.Step(SaveDelayFrames);
        game.Runtime.Data.WaitForWrites();
        foreach (var name in new[] { Preferences.FileName, Preferences.PreviousCopyName })
        {
            var text = game.Data.Read(name) ?? "";
            var passed = game.Resolve<CheckPointState>().PassedCheckPoints;
            Expect.That(passed.All(text.Contains), $"{name} holds every checkpoint passed");
        }
    }

    /// <summary>
    /// The store is left unreachable, so only the save or the server can give the purchase back. The disk is held
    /// back from the first moment, so that what the start shows comes from the damaged folder alone, and no check
    /// leans on a write, or on the server, that came in time by luck.
    /// </summary>
    private static void Restart(GameDriver game, HeldDisk disk)
    {
        game.ForgetLog();
        game.Start(game.Launch with { Faults = Fault.StoreConnection, Prepare = disk.Hold });
    }

    /// <summary>
    /// Kills the game once its saves are on the disk and the server has been asked for its copies, so that the next
    /// start finds what this one wrote and the account that it was given.
    /// </summary>
    private static void KillOnceSaved(GameDriver game, HeldDisk disk)
    {
        disk.Release();
        foreach (var state in RemoteStates)
        {
            game.WaitInRealTime(
                () => game.HasLogged($"Restored {state.FullName}") || game.HasLogged($"state {state.FullName} ("),
                $"the server's copy of {state.Name} is read");
        }

        game.Runtime.Data.WaitForWrites();
        game.Kill();
    }

    private static void ExpectOneReport(GameDriver game, string setAside)
    {
        var reports = game.Log.Where(entry => entry.Level == LogLevel.Error && entry.Message.Contains(SetAside));
        var report = reports.ToArray();
        Expect.Equal(1, report.Length, "the number of reports of the damaged save");
        Expect.That(report[0].Message.Contains(setAside), $"the report names what was set aside: {report[0].Message}");
    }

    private static void Damage(DataFolderTools data, string name, string damage)
    {
        var path = data.PathOf(name);
        var text = File.ReadAllText(path);
        File.Delete(path);
        if (damage == "folder")
            Directory.CreateDirectory(path);
        else
            File.WriteAllText(path, damage == "truncated" ? text[..(text.Length / 2)] : "\u0000#garbage");
    }

    private static string Progress(GameDriver game) =>
        $"{game.Resolve<WalletState>().Coins.Value} coins; "
        + $"items {string.Join('+', game.Resolve<InventoryState>().OwnedItems.Order())}; "
        + $"ad removal {game.Resolve<IAPState>().IsProductOwned("no_ads")}; "
        + $"checkpoints {string.Join('+', game.Resolve<CheckPointState>().PassedCheckPoints.Order())}; "
        + $"tutorial {game.Resolve<TutorialState>().Finished}";

    private static string RemoteProgress(string progress) => progress[..progress.IndexOf("; checkpoints")];

    /// <summary>Keeps the game's writer waiting, as a loaded machine's disk does, until it is let go.</summary>
    private sealed class HeldDisk : IDisposable
    {
        private System.Threading.ManualResetEventSlim _gate = new(initialState: true);

        public void Hold(Runtime runtime)
        {
            Release();
            var gate = _gate = new System.Threading.ManualResetEventSlim();
            runtime.Data.Enqueue(Preferences.FileName, gate.Wait);
        }

        public void Release() => _gate.Set();

        /// <summary>A check that fails while the disk is held must not leave the game's end waiting for it.</summary>
        public void Dispose() => Release();
    }
}
