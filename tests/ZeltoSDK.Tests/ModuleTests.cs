/*
 * Checks how the SDK's modules treat back ends that fail, start late or are mere fallbacks, how
 * delivered flags replace earlier ones, and how a date becomes a holiday. Small back ends nested
 * at the end derive from the SDK's common base classes and throw or deliver data on demand.
 * Callbacks are recorded in Calls and log lines in Lines and Errors, so the tests can compare both
 * content and order.
 */
namespace Trundle.ZeltoSDK.Tests;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Fallback;
using ZeltoGames.SDK.SourceGenerator;

public sealed class ModuleTests : SdkFixture
{
    [Fact]
    public void ABackEndsFailureStaysInsideItsModule()
    {
        var account = new BrokenAccount();
        var reporter = new BrokenReporter();

        // The back end throws for both properties, yet the caller gets an empty name and false.
        Assert.Equal(("", false), (account.DisplayName, account.IsLoggedIn));
        account.InvokeLogin(Note("success"), Note("error"));
        reporter.Report("level", "3");

        Assert.Equal(["error"], Calls);
        Assert.Contains("BrokenReporter: Report level 3", Lines);
        // Cutting each message at the exception's type leaves the module and the member that
        // failed, without the text and stack trace after it.
        Assert.Equal(
            ["BrokenAccount: DisplayName", "BrokenAccount: IsLoggedIn", "BrokenAccount: InvokeLogin",
                "BrokenReporter: Report"],
            Errors.Select(line => line.Split(" System.IO.IOException")[0]));
    }

    [Fact]
    public void AFacadeWaitsForItsSlowestModuleAndRunsTheLatestWaiterFirst()
    {
        var slow = new BrokenReporter();
        // The fallback reporter is ready from the start, so the facade is held up by the slow one
        // alone until BecomeReady is called.
        var facade = new AnalyticsFacade(new FallbackGameplayReporter(), slow);
        facade.WaitForProviders(Note("first"));
        facade.WaitForProviders(Note("second"));
        Assert.Empty(Calls);
        Assert.Contains("AnalyticsFacade: IGameplayReporter ready. Waiting for [IEventsReporter]", Lines);

        slow.BecomeReady();

        Assert.Equal(["second", "first"], Calls);
    }

    [Fact]
    public void FallbacksWarnAndStillAnswerTheirCallers()
    {
        Start("FallbackConfiguration");

        // Each call below must reach its caller with a failure or a neutral value, since a game
        // waiting for an answer would otherwise hang.
        Sdk.Payments.Purchase("gem", Note("bought"), Note("not bought"));
        Sdk.Payments.RestorePurchases(data => Calls.Add($"restored {data is not null}"));
        Sdk.Assets.LoadShippedText("notes", Calls.Add, Note("no text"));
        Sdk.Achievements.GetScore("board", score => Calls.Add($"score {score}"));
        Sdk.Ads.InvokeRewarded(Note("opened"), success => Calls.Add($"rewarded {success}"));

        Assert.Equal(["not bought", "restored False", "no text", "score 0", "rewarded False"], Calls);
        Assert.Contains("FallbackPayments: PurchaseImpl not implemented", Lines);
        Assert.Empty(Errors);
    }

    [Fact]
    public void FlagsAreReplacedAsAWholeOrNotAtAll()
    {
        var flags = new DeliveredFlags();
        flags.Deliver("""{"boolValues":[{"key":"old","value":true}]}""");
        flags.Deliver("""{"intValues":[{"key":"lives","value":7}]}""");

        // The repeated key "a" makes the parse throw after a valid "lives" of 1 has been supplied.
        // The asserts below then find 7, so nothing of the rejected document was taken over.
        Assert.Throws<ArgumentException>(() => flags.Deliver(
            """{"intValues":[{"key":"lives","value":1}],"stringValues":[{"key":"a"},{"key":"a"}]}"""));

        // "lives" is held as an int only, so asking for a float of that name gives the default,
        // 1.5.
        Assert.Equal((7, 1.5f), (flags.GetInt("lives", 3), flags.GetFloat("lives", 1.5f)));
        Assert.False(flags.HasKey("old") || flags.HasKey("a"));
    }

    /// <summary>
    /// The rows sit on the edges of a day: midnight already counts, 23:59 still does, and one
    /// minute later the holiday is over.
    /// </summary>
    [Theory]
    [InlineData("2031-01-01 00:00", HolidayType.NewYear)]
    [InlineData("2031-04-04 12:00", HolidayType.Easter)]
    [InlineData("2031-10-31 23:59", HolidayType.Halloween)]
    [InlineData("2031-11-01 00:00", HolidayType.None)]
    public void AHolidayIsOneCalendarDay(DateTime now, HolidayType expected)
    {
        Start(Store);
        WallClock.Now = now;

        Assert.Equal(expected, Sdk.Time.CurrentHoliday);
    }

    private sealed class DeliveredFlags : CommonFlags
    {
        /// <summary>
        /// Set by an initialiser, which runs before the base constructor, so a ReadJson call made
        /// from there would already find a document.
        /// </summary>
        private string _document = Naming.EmptyJson;

        public void Deliver(string json)
        {
            _document = json;
            ReadJson(ParseContainers);
        }

        /// <summary>
        /// Invokes the parser synchronously, so that what it throws reaches the caller of Deliver.
        /// </summary>
        protected override void ReadJson(Action<string>? jsonRequest) => jsonRequest?.Invoke(_document);
    }

    private sealed class BrokenReporter : CommonEventsReporter
    {
        public void BecomeReady() => SetInitialized();

        protected override void ReportImpl(string eventName) => throw new IOException();

        protected override void ReportImpl(string eventName, string eventValue) => throw new IOException();

        protected override void ReportImpl(string eventName, Dictionary<string, object> eventParameters) =>
            throw new IOException();
    }

    private sealed class BrokenAccount : CommonPlayerAccount
    {
        protected override string GetDisplayNameImpl() => throw new IOException();

        protected override string GetFirstNameImpl() => throw new IOException();

        protected override string GetLastNameImpl() => throw new IOException();

        protected override string GetUsernameImpl() => throw new IOException();

        protected override string GetUniqueIdImpl() => throw new IOException();

        protected override bool IsLoggedInImpl() => throw new IOException();

        protected override void InvokeLoginImpl(Action onLoginSuccess, Action onLoginError) => throw new IOException();
    }
}
