/*
 * Checks when saved values are written, what the JSON holds and how damaged or failed saves are
 * survived. Timing and failures are tested on WatchedData, which records each write in Calls,
 * while start-up and exit go through the real SDK and the preferences.
 */
namespace Trundle.ZeltoSDK.Tests;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Engine;

public sealed class DataTests : SdkFixture
{
    private string Stored => Runtime.Preferences.GetString(EngineData.PreferencesKey);

    [Fact]
    public void ImportantWritesAreGatheredAndThreeRealSecondsApart()
    {
        var data = Watched();
        // Stops scaled time, so the writes below can come about only if the pause between them
        // runs on real time.
        Runtime.Clock.TimeScale = 0;
        // Not important, so it causes no write of its own, but it goes out with the next important
        // one. The same key lives separately under each value type.
        data.SetInt("k", 1, important: false);
        Wait(1);
        Assert.Empty(Calls);

        data.SetBool("k", true);
        data.SetString("k", "x");
        Runtime.Tick(0.1f);
        Assert.Equal(
            """{"boolValues":[{"key":"k","value":true}],"intValues":[{"key":"k","value":1}],"floatValues":[],"""
            + "\"stringValues\":[{\"key\":\"k\",\"value\":\"x\"}]}",
            Assert.Single(Calls));

        data.DeleteKey("k");
        // Still inside the three seconds after the first write, so the deletion has to wait. It
        // clears the key for all types, and the ten seconds that follow bring one write and no
        // repeats.
        Wait(2.8f);
        Assert.Single(Calls);
        Wait(10);
        Assert.Equal(2, Calls.Count);
        Assert.DoesNotContain("key", Calls[1]);
    }

    [Fact]
    public void AFailedWriteIsReportedAndMadeGoodByTheNextSave()
    {
        var data = Watched();
        data.Fails = true;
        data.SetInt("k", 1);
        Wait(5);
        // Five seconds pass with a single error, so a failed write is not retried by itself. The
        // value stays in memory for the next Save.
        Assert.StartsWith("WatchedData: WriteSaves", Assert.Single(Errors));

        data.Fails = false;
        data.Save();
        Wait(1);
        Assert.Contains("\"k\"", Assert.Single(Calls));
    }

    [Fact]
    public void ASaveRequestedDuringThePauseSurvivesTheExit()
    {
        Start(Store);
        Sdk.Data.SetFloat("best", float.PositiveInfinity);
        Wait(1);
        Sdk.Data.SetObject("place", new Vector3(1, 2, 3));
        Wait(1);
        // The first write opened the pause and the second value is still waiting, so it can reach
        // the restarted SDK only by being written at the exit.
        Assert.DoesNotContain("place", Stored);

        Restart(Store);

        Assert.Equal(float.PositiveInfinity, Sdk.Data.GetFloat("best"));
        Assert.Equal(new Vector3(1, 2, 3), Sdk.Data.GetObject<Vector3>("place"));
    }

    /// <summary>
    /// Of two entries with one key the first wins, without an error. Text that is cut off or holds
    /// a null entry is dropped whole, so even the valid value reads as 0, and one error is logged.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("""{"intValues":[{"key":"k","value":1},{"key":"k","value":2}]}""", 1, 0)]
    [InlineData("""{"intValues":[{"key":"k","value":1}""", 0, 1)]
    [InlineData("""{"intValues":[{"key":"k","value":1},null]}""", 0, 1)]
    public void DamagedDataNeverStopsStartUp(string stored, int expected, int errors)
    {
        Runtime.Preferences.SetString(EngineData.PreferencesKey, stored);

        Start(Store);

        Assert.True(Sdk.IsInitialized);
        Assert.Equal((expected, errors), (Sdk.Data.GetInt("k"), Errors.Length));
    }

    private WatchedData Watched()
    {
        // These tests do not call Start, so the runtime is made current here before the data
        // object is built.
        Runtime.MakeCurrent();
        return new WatchedData(Calls);
    }

    private sealed class WatchedData(List<string> writes) : CommonData(new EventDispatcher("Host"))
    {
        public bool Fails { get; set; }

        protected override void ReadJson(Action<string>? jsonRequest) => jsonRequest?.Invoke(Naming.EmptyJson);

        /// <summary>
        /// When Fails is set the throw comes before Add, so a failed write leaves no trace in the
        /// list.
        /// </summary>
        protected override void WriteJson(string json) => writes.Add(Fails ? throw new IOException() : json);
    }
}
