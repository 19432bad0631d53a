/*
 * Runs the audit over the registered content and expects no fault, then plants mistakes to prove
 * that the audit notices them. Each planted case must produce exactly one fault with the expected
 * words. Every test gets its own runtime, content and audit, so a config spoiled by one case is
 * registered afresh for the next.
 */
namespace Trundle.Content.Tests;

using Features._Main;
using Features._TheGame.Carts;
using Features._TheGame.Specific.WalletItemGetWays;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Skins;
using Trundle.Engine.Ui;

public sealed class ContentAuditTests : IDisposable
{
    private const string Faulty = "Faulty";

    private readonly List<LogEntry> _log = [];
    private readonly Runtime _runtime;
    private readonly ContentAudit _audit;

    public ContentAuditTests()
    {
        // The listener is passed at construction so that messages logged during registration are
        // collected too.
        _runtime = new Runtime(new RuntimeOptions { LogListener = _log.Add });
        GameContent.Register(_runtime);
        _audit = new ContentAudit(_runtime);
    }

    /// <summary>
    /// Pairs a piece of the expected fault with the action that causes it. The action runs while
    /// the Faulty blueprint is built, so its edits are in place before the catalogues and texts are
    /// checked.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> Slips => new()
    {
        { "no term 'Label/Gone'", root => root.Add(new Label { Term = "Label/Gone" }) },
        { "at the address 'Carts/Gone'", root => root.Runtime.Assets.Load<Blueprint>("Carts/Gone") },
        { "no cart 'gone'", root => root.Add(new CartDeserveTriggerProvider { Value = new() { CartName = "gone" } }) },
        { "no item 'gone'", _ => Configs.Get<WalletItemGetWaysConfig>().items[0]!.itemId = "gone" },
        { "no reward 'gone'", _ => Configs.Get<IAPConfig>().products[0]!.rewardId = "gone" },
        { "no term 'Gone'", _ => Configs.Get<SkinsConfig>().skins[0].description = "Gone" },
        { "no text for 'ru'", root => AddText(root, """{ "en": "Go" }""") },
        { "a text is blank", root => AddText(root, """{ "en": "Go", "ru": "" }""") },
        { "differ in their placeholders", root => AddText(root, """{ "en": "In {0}", "ru": "Через" }""") },
    };

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void EveryAssetBuildsAndEveryAddressIdAndTermLeadsSomewhere()
    {
        _audit.CheckAssets(_runtime.Assets.Addresses);
        _audit.CheckQuestTimers();
        _audit.CheckCatalogues();
        _audit.CheckTexts();
        _audit.CheckCode(typeof(MainInstaller).Assembly);
        _audit.CheckCode(typeof(GameContent).Assembly);

        Assert.True(_audit.Faults.Count == 0, string.Join('\n', _audit.Faults));
        // Faults do not cover what is only logged, so any entry at a level other than Info fails
        // the test as well.
        Assert.DoesNotContain(_log, entry => entry.Level != LogLevel.Info);
    }

    [Theory]
    [MemberData(nameof(Slips))]
    public void ASlipIsFoundAndNamed(string fault, Action<SceneObject> slip)
    {
        _runtime.Assets.AddBlueprint(Faulty, slip);

        // Only the faulty blueprint is built. CheckQuestTimers is left out because, with no maps
        // built, it would report the quests too.
        _audit.CheckAssets(Faulty);
        _audit.CheckCatalogues();
        _audit.CheckTexts();

        Assert.Contains(fault, Assert.Single(_audit.Faults));
    }

    [Fact]
    public void ATermThatOnlyCodeUsesIsFound()
    {
        // Reads this very assembly, where Slips holds the literal. Other literals here may be
        // reported too, so the test looks for one fault and does not count them.
        _audit.CheckCode(typeof(ContentAuditTests).Assembly);

        Assert.Contains(_audit.Faults, fault => fault.EndsWith("'Label/Gone'", StringComparison.Ordinal));
    }

    /// <summary>
    /// With two dollar signs only {{texts}} is filled in and single braces stay as they are, giving
    /// { "New": { "en": "Go" } }.
    /// </summary>
    private static void AddText(SceneObject root, string texts) =>
        root.Runtime.Localisation.Load($$"""{ "New": {{texts}} }""", "new.json");
}
