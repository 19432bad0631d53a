/*
 * Checks the Sdk facade over the simulated outside services: when remote values reach their
 * readers, how they last between starts, what each analytics service is sent, and how faults are
 * set and survived. Evidence comes from the log and data files of a ShopRig. To act out a restart,
 * a new rig is opened on the folder of the one before.
 */
namespace Trundle.Game.Tests.Shop;

using System.Globalization;
using Features._Main.MySdk;
using Features.Framework.Core.Sdk;
using Trundle.Services;
using Trundle.Services.RemoteConfig;

public sealed class SdkTests
{
    [Fact]
    public void EveryReaderGetsTheConfigurationOnceAfterTheFirstTickEvenIfOneThrows()
    {
        using var shop = new ShopRig();
        List<string> calls = [];
        shop.Runtime.Loop.On(FramePhase.WorldTick, () => calls.Add("tick"));
        shop.Sdk.GetRemoteConfig(_ => calls.Add("first"));
        shop.Sdk.GetRemoteConfig(_ => throw new FormatException("bad number"));
        shop.Sdk.GetRemoteConfig(_ => calls.Add("third"));

        shop.Await(shop.Sdk.Init());
        shop.Step(3);
        shop.Sdk.GetRemoteConfig(_ => calls.Add("at once"));

        // Init finishes without a frame, as the three steps give three ticks. The waiting readers
        // are served after the first tick, the throwing one costs only a log line, and a later
        // reader is called immediately.
        Assert.Equal(["tick", "first", "third", "tick", "tick", "at once"], calls);
        Assert.Single(shop.Log, line => line.Contains("bad number"));
        Assert.Equal("Test", shop.Sdk.StoreName);
    }

    [Fact]
    public void FetchedValuesCountFromTheNextStartAndOutlastAMalformedFetch()
    {
        // With a decimal comma in the current culture, 1.5 is read correctly only if parsing
        // ignores that culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var folder = Directory.CreateTempSubdirectory();
        var source = Path.Combine(folder.FullName, RemoteConfigService.SourceFile);

        File.WriteAllText(source, """{"speed": 1.5, "count": "7", "on": true}""");
        // The fetch has succeeded, but this run keeps the values it started with. There were none,
        // so the default -1 comes back.
        Assert.Equal(-1, RunUntil("ConfigSdk: Fetch success!").GetInt("count", -1));

        File.WriteAllText(source, "{");
        // Two starts meet the broken source; the second shows that the first did not overwrite the
        // stored values.
        RunUntil("ConfigSdk: Error: Malformed!");
        var config = RunUntil("ConfigSdk: Error: Malformed!");
        Assert.Equal((1.5f, 7), (config.GetFloat("speed", 0), config.GetInt("count", 0)));
        Assert.True(config.GetBool("on", false));
        Assert.Equal(("true", 3), (config.GetString("on", ""), config.GetInt("on", 3)));
        folder.Delete(recursive: true);

        IRemoteConfig RunUntil(string line)
        {
            using var shop = new ShopRig(dataDirectory: folder.FullName).Start();
            shop.Runtime.Data.WaitForWrites();
            shop.Until(() => shop.Log.Contains(line));
            return shop.Await(shop.Sdk.GetRemoteConfigAsync());
        }
    }

    [Fact]
    public void ReportsReachEachServiceInItsOwnForm()
    {
        using var shop = new ShopRig();
        var analytics = (Analytics)shop.Sdk.Analytics;

        analytics.Design("Metrics:Game:Ready", 2.5f, new() { ["rate"] = float.NaN });
        analytics.AdRevenue(0.0199, "net", "unit", "banner", "");
        Analytics.Activate();
        Analytics.Activate();

        Assert.Contains("""{"name":"Metrics:Game:Ready","value":2.5,"fields":{"rate":"NaN"}}""", Events("event"));
        // 0.0199 is 1.99 cents, which is cut to 1 and not rounded to 2.
        Assert.Contains("\"cents\":1,", Events("event"));
        Assert.Contains("""{"name":"Metrics_Game_Ready","parameters":{"value":2.5,"params":""", Events("product"));
        // The first activation is no update, the second is; (?s) lets the dot cross the line break
        // between the records.
        Assert.Matches("(?s)IsUpdate\":false.*IsUpdate\":true", Events("device"));

        string Events(string service) => shop.ReadFile($"{service}-analytics.jsonl");
    }

    [Fact]
    public void TheSettingsTellTheStandInsToFail()
    {
        using var runtime = new Runtime();

        runtime.Settings.Load("""{"services": {"faults": "InterstitialLoad, Payment"}}""");

        Assert.Equal(Fault.InterstitialLoad | Fault.Payment, runtime.Services.Faults);
    }

    [Fact]
    public void AFailingCrashReporterOnlyCausesWarnings()
    {
        using var shop = new ShopRig(Fault.CrashReporter);

        shop.Sdk.CrashDiagnostics.MarkStage("");
        shop.Sdk.CrashDiagnostics.CaptureSessionContext();
        shop.Sdk.CrashDiagnostics.MarkMapStage("begin", "3", null, null, false);

        // This is the total over the three calls above, so setting one more key in any of them
        // changes it.
        Assert.Equal(25, shop.Log.Count(line => line.Contains("failed to set key")));
        Assert.Contains("[CrashDiagnostics] map_stage=begin map_id=3 scene=", shop.Log);
    }
}
