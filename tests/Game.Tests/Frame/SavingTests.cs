/*
 * Tests how states become saved text and come back: the JSON itself, the local save with its
 * fallback, the timing of remote saves, and the ranges in which saved figures are read. Where
 * frames matter, they last 0.25 s, so four of them make a second and expected times can be worked
 * out exactly. RecordingSaver replaces the server and notes the clock time of each state saved.
 * Two tests of plain text handling, for board values and the remote score interval, need no
 * frames.
 */
namespace Trundle.Game.Tests.Frame;

using System.Text.Json.Nodes;
using Features._Main;
using Features._TheGame.Quests.TimerTrigger;
using Features._TheGame.RailsUi.Settings;
using Features._TheGame.Specific.SpecLeaderboards;
using Features.Framework.States;
using Features.Gameplay.Inventory;
using Features.Gameplay.MetaGame.Leaderboards.UI;
using Features.Gameplay.PlayTime;
using Features.Gameplay.Wallet;

public sealed class SavingTests
{
    [Fact]
    public void TheSaveIsPlainAsciiJsonAndReadsBackAsLongsAndDoubles()
    {
        var text = SaveJson.Serialize(new Dictionary<string, object?>
        {
            ["text"] = "a\"\\/\n\u0001Ё",
            ["list"] = new List<object?> { 1, 0.1f, 1e30, true, null, 'c', float.NaN },
            ["nested"] = new Dictionary<string, int> { ["k"] = -2 },
        });

        Assert.Equal(
            """{"text":"a\"\\/\n\u0001\u0401","list":[1,0.1,1E+30,true,null,"c",null],"nested":{"k":-2}}""", text);
        var read = SaveJson.Parse(text)!;
        Assert.Equal([1L, 0.1, 1e30, true, null, "c", null], read.GetList("list")!);
        Assert.Equal(-2, read.GetDict("nested")!.GetInt("k"));
        // A value of the wrong type gives the fallback: "text" holds a string, so 5 is returned.
        Assert.Equal(5, read.GetInt("text", 5));
    }

    [Fact]
    public void AnUnreadableSaveIsKeptAndAChangeIsWrittenInTheNextFrame()
    {
        using var rig = new FrameRig();
        var (states, playTime, preferences) = (new CoreState(), new PlayTimeState(), rig.Runtime.Preferences);
        states.Add(playTime);
        preferences.SetString("data", "{broken");
        rig.Add(new LocalSaveSystem(states, new LocalSaver()), new PlayTimeSystem(playTime));

        // The fourth frame completes the first second of play, but the old text is still in place.
        // The fifth frame writes the new save, and the unreadable text moves to its own entry.
        rig.Run(4, 0.25f);
        Assert.Equal("{broken", preferences.GetString("data"));
        rig.Run(1, 0.25f);

        Assert.Equal("""{"PlayTimeState":{"total_seconds":1,"_v":1}}""", preferences.GetString("data"));
        Assert.Equal("{broken", preferences.GetString("data_damaged"));
        Assert.Single(rig.Errors);
    }

    [Theory]
    [InlineData("""{"PlayTimeState":{"total_seconds":7,"_v":3}}""", 7, "the save of its previous copy is used.")]
    [InlineData("{also broken", 0, "a new save is started.")]
    [InlineData(null, 0, "a new save is started.")]
    public void ADamagedSaveFallsBackOnThePreviousCopysSave(string? previous, long playTime, string outcome)
    {
        var folder = Directory.CreateTempSubdirectory("trundle-save-");
        try
        {
            // The files are laid out before the rig is built on the folder. This one is a sound
            // preferences file whose save text is damaged, so only that text fails to parse.
            File.WriteAllText(Path.Combine(folder.FullName, "prefs.json"), """{"data":"{broken"}""");
            if (previous is not null)
            {
                // JsonObject escapes the save, which is itself JSON, as a string inside the
                // preferences.
                var copy = new JsonObject { ["data"] = previous }.ToJsonString();
                File.WriteAllText(Path.Combine(folder.FullName, "prefs.json.previous"), copy);
            }

            using var rig = new FrameRig(new RuntimeOptions { DataDirectory = folder.FullName });
            var (states, state) = (new CoreState(), new PlayTimeState());
            states.Add(state);
            rig.Add(new LocalSaveSystem(states, new LocalSaver()));
            rig.Run(1);

            Assert.Equal(playTime, state.TotalSeconds);
            Assert.Equal("{broken", rig.Runtime.Preferences.GetString("data_damaged"));
            var error = Assert.Single(rig.Errors);
            Assert.StartsWith("The save in prefs.json is damaged. Its text is kept in the preferences as", error);
            Assert.EndsWith(outcome, error);
        }
        finally
        {
            // The rig is declared inside the try block and so is disposed before this line deletes
            // its folder.
            folder.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData(true, new[] { 11f, 22f })]
    [InlineData(false, new float[0])]
    public void RemoteChangesGoOutTenSecondsAfterTheFirstButNeverBeforeALoad(bool loads, float[] expected)
    {
        using var rig = new FrameRig();
        var (state, saver) = (new PlayTimeState(), new RecordingSaver(loads));
        rig.Add(new RemoteSaveSystem([state], saver));

        // The first change comes at 1 s and is saved at 11 s. Second 10 makes no change, so the
        // next comes at 12 s and is saved at 22 s. A fixed beat of ten seconds would have saved at
        // 21 s instead.
        for (var second = 0; second < 25; second++)
        {
            rig.Run(4, 0.25f);
            if (second != 10)
                state.MarkDirty();
        }

        Assert.Equal(expected, saver.SavedAt);
    }

    [Fact]
    public void WhatTheLocalLoadGrantsGoesToTheServerButOnlyOnceItsCopyIsIn()
    {
        using var rig = new FrameRig();
        var (inventory, saver) = (new InventoryState(), new RecordingSaver(loads: true, isGated: true));
        var system = new RemoteSaveSystem([inventory], saver);

        // As an old save's items are carried over while the local save loads, before any system is set up.
        inventory.Grant("cart_bathtub");
        rig.Add(system);
        // These 15 seconds exceed the usual delay of ten, so it is the pending load alone that
        // holds the item back.
        rig.Run(60, 0.25f);
        Assert.Empty(saver.SavedAt);

        saver.FinishLoading();
        rig.Run(2, 0.25f);
        // The save falls in the first frame after the load, at 15 + 0.25 s, without a new delay.
        Assert.Equal([15.25f], saver.SavedAt);
    }

    [Theory]
    [InlineData("1e300", SavedValues.LongCountLimit)]
    [InlineData("9223372036854775807", SavedValues.LongCountLimit)]
    [InlineData("-1e300", 0L)]
    [InlineData("41.6", 42L)]
    public void ASavedPlayTimeIsReadWithinWhatItCanCountOnFrom(string saved, long expected)
    {
        using var rig = new FrameRig();
        var state = new PlayTimeState();
        // The same figure is used for the count and the version, so both are read from a value
        // that may lie outside the range of a long.
        state.FromDict(SaveJson.Parse($$"""{"total_seconds":{{saved}},"_v":{{saved}}}""")!);
        // The version is noted as it was read and only its growth is checked: 12 frames make 3
        // seconds, which add 3 to each. From 41.6, for example, the count is rounded to 42 and
        // ends at 45.
        var version = state.Version;
        Assert.Equal(expected, state.TotalSeconds);

        rig.Add(new PlayTimeSystem(state));
        rig.Run(12, 0.25f);
        Assert.Equal((expected + 3, version + 3), (state.TotalSeconds, state.Version));
    }

    [Fact]
    public void OtherOutOfRangeFiguresAreReadWithinTheirStatesRange()
    {
        using var rig = new FrameRig();
        var (wallet, settings, timers) = (new WalletState(), new SettingsState(), new TimerTriggerState());
        wallet.FromDict(SaveJson.Parse("""{"coins":1e300,"gems":-4,"tickets":5.0}""")!);
        settings.FromDict(SaveJson.Parse("""{"sensitivity":1e300}""")!);
        timers.FromDict(SaveJson.Parse("""{"timers":{"a":-1e300,"b":2.5}}""")!);

        // Too large a count is cut to the limit, a negative one becomes 0, and 5.0 is read as the
        // whole number 5.
        Assert.Equal((SavedValues.IntCountLimit, 0, 5), (wallet.Coins.Value, wallet.Gems.Value, wallet.Tickets.Value));
        Assert.Equal(1, settings.Sensitivity);
        // -1e300 is beyond a float and becomes the lowest finite one instead of infinity.
        Assert.Equal([float.MinValue, 2.5f], timers.Timers.Values);
    }

    /// <summary>
    /// Hours appear only for values in seconds, from 3600 up: 3725 is 1 h, 2 min and 5 s. Values in
    /// hundredths let the minutes run on, so 360000 shows 60 minutes.
    /// </summary>
    [Theory]
    [InlineData(LeaderboardValueType.TimeSeconds, 3599, "59:59")]
    [InlineData(LeaderboardValueType.TimeSeconds, 3725, "01:02:05")]
    [InlineData(LeaderboardValueType.TimeCentiSeconds, 599, "00:05.99")]
    [InlineData(LeaderboardValueType.TimeCentiSeconds, 360000, "60:00.00")]
    [InlineData(LeaderboardValueType.Count, 1234567, "1234567")]
    public void BoardsShowExactValues(LeaderboardValueType type, float value, string text) =>
        Assert.Equal(text, LeaderboardPresenter.Format(type, value));

    /// <summary>
    /// The comma both separates settings and may be a decimal mark: "interval=2,5,b=1" gives 2.5,
    /// but "interval=5,b=2" gives 5. Entries that are not a number above zero are passed over, so
    /// an earlier good one stands. The name has to match in case.
    /// </summary>
    [Theory]
    [InlineData("a=1,interval=5,b=2", 5f)]
    [InlineData("interval=2.5", 2.5f)]
    [InlineData("interval=2,5,b=1", 2.5f)]
    [InlineData("interval=3,interval=soon", 3f)]
    [InlineData("Interval=5,interval", null)]
    [InlineData("interval=4,interval=0,interval=-1", 4f)]
    public void TheRemoteScoreIntervalIsReadWhateverTheDecimalMark(string settings, float? interval) =>
        Assert.Equal(interval, PlayTimeLeaderboardSystem.ParseInterval(settings));

    /// <summary>
    /// With loads false, LoadAsync returns null, a load that failed, whereas an empty list means
    /// that no state is due to be sent. With isGated, the load stays open until FinishLoading,
    /// which may be called once.
    /// </summary>
    private sealed class RecordingSaver(bool loads, bool isGated = false) : IRemoteSaver
    {
        private readonly TaskCompletionSource _gate = new();

        public List<float> SavedAt { get; } = [];

        public void FinishLoading() => _gate.SetResult();

        public Task<List<IRemoteState>> Save(List<IRemoteState> states)
        {
            // Adds one time for each state in the batch, read from the current runtime, so a rig
            // has to be alive.
            SavedAt.AddRange(states.Select(_ => Runtime.Current.Clock.Time));
            return Task.FromResult<List<IRemoteState>>([]);
        }

        public async Task<List<IRemoteState>?> LoadAsync(List<IRemoteState> states)
        {
            if (isGated)
                await _gate.Task;

            return loads ? [] : null;
        }
    }
}
