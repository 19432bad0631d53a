/*
 * Gathers the names that content uses and compares them with the names that exist. Each check
 * hands both to Find, which adds a line to Faults for every name unknown, while Once reports names
 * that occur twice. CheckAssets also records timer and unique item ids from what it builds, and
 * CheckQuestTimers depends on those timers. Content must be registered before an audit is made,
 * since its fields read the configs; faults then pile up over successive calls.
 */
namespace Trundle.Content.Tests;

using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Features._TheGame.Carts;
using Features._TheGame.Carts.Activate;
using Features._TheGame.Quests.Data;
using Features._TheGame.Quests.TimerTrigger;
using Features._TheGame.RailsMaps;
using Features._TheGame.RailsUi.LuckySpin;
using Features._TheGame.Specific.WalletItemGetWays;
using Features.Gameplay.AdsTriggers;
using Features.Gameplay.Iap.Core;
using Features.Gameplay.Items;
using Features.Gameplay.Items.Unique;
using Features.Gameplay.MetaGame.Leaderboards;
using Features.Gameplay.Rewards;
using Features.Gameplay.Skins;
using Trundle.Engine.Localisation;
using Trundle.Engine.Ui;
using Trundle.GameServer.Service;

/// <summary>Follows the names in the registered content, and lists those that lead nowhere.</summary>
internal sealed partial class ContentAudit(Runtime runtime)
{
    /// <summary>
    /// The config objects are held, not their contents, so an edit made to them after construction
    /// is still seen by the checks.
    /// </summary>
    private readonly CartsConfig _carts = Configs.Get<CartsConfig>();
    private readonly SkinsConfig _skins = Configs.Get<SkinsConfig>();
    private readonly MapsConfig _maps = Configs.Get<MapsConfig>();
    /// <summary>
    /// Holds the ids of finish gates only, gathered from each built asset. Quests are matched
    /// against these, so with no maps built every quest timer would be reported.
    /// </summary>
    private readonly List<string> _timerIds = [];
    private readonly List<string?> _uniqueItemIds = [];

    public List<string> Faults { get; } = [];

    /// <summary>The form of terms and addresses, as in "Label/Go".</summary>
    [GeneratedRegex(@"^[A-Z]\w*(/\w+)+$")]
    private static partial Regex Path { get; }

    /// <summary>
    /// Matches {0} to {9} and opening link tags with their targets, so languages must agree on
    /// where a link leads. A form such as {0:F1} is not matched.
    /// </summary>
    [GeneratedRegex(@"\{\d\}|<link=[^>]*>")]
    private static partial Regex Placeholder { get; }

    private static IEnumerable<RewardConfig> Rewards => Configs.Get<RewardsConfig>().rewards;
    private static IEnumerable<IapProductConfig> Products => Configs.Get<IAPConfig>().products!;
    private static IEnumerable<TimeQuestConfig> Quests => Configs.Get<QuestsConfig>().quests.OfType<TimeQuestConfig>();

    /// <summary>
    /// These properties make a fresh list of names at each use, so they follow content that is
    /// added or edited between checks.
    /// </summary>
    private static Names RewardIds => new("reward", Rewards.Select(reward => reward.rewardId));
    private static Names BoardIds => new("leaderboard", new ServiceOptions().Boards.Keys);
    private Names Terms => new("term", runtime.Localisation.Terms);
    private Names Addresses => new("address", runtime.Assets.Addresses);
    private Names CartIds => new("cart", _carts.carts.Select(cart => cart.id));
    private Names SkinIds => new("skin", _skins.skins.Select(skin => skin.name));
    /// <summary>
    /// Rewards and prices name carts, skins and products through one kind of id, so the three are
    /// pooled.
    /// </summary>
    private Names ItemIds => new("item", [.. CartIds.All, .. SkinIds.All, .. Products.Select(each => each.productId)]);

    /// <summary>Makes the assets, and builds the scenes, blueprints and views among them.</summary>
    public void CheckAssets(params IEnumerable<string> addresses)
    {
        // Nothing wakes under a hidden parent, so each builds without a running game.
        var shelf = new SceneObject("Shelf");
        shelf.SetActive(false);
        // The copy keeps the loop independent of changes to the source while assets load.
        foreach (var address in addresses.ToList())
        {
            try
            {
                // For an asset that is neither blueprint nor scene, loading it is the whole check.
                if (Build(runtime.Assets.Load<object>(address), shelf.Transform) is not { } built)
                    continue;

                CheckObjects(address, built);
                // Comes after CheckObjects, which reads the objects at once and keeps only
                // strings.
                built.DestroyNow();
            }
            catch (ContentException fault)
            {
                // One bad asset costs one line and the loop goes on. Exceptions of other types end
                // the audit.
                Faults.Add($"{address}: {fault.Message}");
            }
        }

        // Runs after the loop because an id must be unique across assets, not just within one. The
        // list is never cleared, so checking an address twice would report its unique items as
        // duplicates.
        Once(new Names("unique item", _uniqueItemIds));
    }

    /// <summary>To be called after the maps have been built.</summary>
    public void CheckQuestTimers() =>
        Find("quests", new Names("timer", _timerIds), Quests.Select(quest => quest.data.TimerId));

    /// <summary>Fields that hold an asset or its reference are left out: reading the file checks those.</summary>
    public void CheckCatalogues()
    {
        // A map still to come needs a term for its name, but no scene and no term for a reward
        // cart.
        var playable = _maps.maps.Where(map => !map.comingSoon).ToList();
        // A slot without a cart gives null, which OfType drops.
        var wheel = Configs.Get<LuckySpinConfig>().Slots.Select(slot => slot.CartConfig?.id).OfType<string>();
        var rewards = Rewards.Concat(Quests.Select(quest => quest.reward));

        Find("carts", CartIds, _carts.DefaultCart);
        Find("carts", Terms, _carts.carts.SelectMany(cart => new[] { cart.nameKey, cart.description }));
        Find("skins", SkinIds, _skins.DefaultSkin);
        Find("skins", Terms, _skins.skins.SelectMany(skin => new[] { skin.nameKey, skin.description }));
        Find("maps", Terms, _maps.maps.Select(map => map.mapName).Concat(playable.Select(map => map.rewardCartName)));
        Find("maps", Addresses, playable.Select(map => map.sceneName));
        Find("items", Terms, Configs.Get<ItemsConfig>().items.Select(item => item.titleKey));
        Find("products", Terms, Products.SelectMany(product => new[] { product.nameKey, product.descriptionKey }));
        Find("products", Addresses, Products.Select(product => product.iconSpriteKey));
        // An empty id stands for a product without a reward, so it is not looked up.
        Find("products", RewardIds, Products.Select(product => product.rewardId).Where(id => id != ""));
        Find("ads", RewardIds, Configs.Get<RewardedConfig>().rewarded.Select(ads => ads.rewardId));
        Find("rewards", ItemIds, rewards.SelectMany(reward => reward.GetItems()).Select(item => item.id));
        Find("prices", ItemIds, Configs.Get<WalletItemGetWaysConfig>().items.Select(price => price!.itemId));
        Find("lucky spin", CartIds, wheel);
        // A quest's TimerId does double duty: it must be a leaderboard here and a finish gate in
        // CheckQuestTimers.
        Find("quests", BoardIds, Quests.Select(quest => quest.data.TimerId));
        Once(CartIds, SkinIds, RewardIds, new Names("map", _maps.maps.Select(map => map.id)));
    }

    /// <summary>Loading refuses a term that lacks a language; this finds a text that is there in name only.</summary>
    public void CheckTexts()
    {
        foreach (var term in runtime.Localisation.Terms)
        {
            var texts = Translations.Languages.Select(language => TextOf(term, language)).ToList();
            if (texts.Exists(string.IsNullOrWhiteSpace))
                Faults.Add($"{term}: a text is blank");
            // Joins each text's placeholders in order and compares the results. "In {0}" gives
            // "{0}" and a text without any gives "", which makes two distinct values and a fault.
            // Order counts too: "{0}{1}" differs from "{1}{0}".
            if (texts.DistinctBy(text => string.Concat(Placeholder.Matches(text))).Count() > 1)
                Faults.Add($"{term}: the languages differ in their placeholders");
        }
    }

    /// <summary>Reads the compiled string literals, and so finds the terms of texts that seldom show.</summary>
    public void CheckCode(Assembly assembly)
    {
        // Needs an assembly that was loaded from disk, since it opens the file at Location.
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        var known = new Names("term or address", [.. Terms.All, .. Addresses.All]);
        // Offset 0 of the user string heap is its reserved empty entry, so the walk starts at 1.
        // It ends at the nil handle.
        for (var at = MetadataTokens.UserStringHandle(1); !at.IsNil; at = metadata.GetNextHandle(at))
        {
            // Any literal of this form counts as a name. "Label/Gone" is looked up, "text/html" is
            // passed over for its small letter, and an unrelated "Some/Thing" would be reported.
            if (metadata.GetUserString(at) is var literal && Path.IsMatch(literal))
                Find(assembly.GetName().Name!, known, literal);
        }
    }

    private static SceneObject? Build(object asset, Transform parent) => asset switch
    {
        Blueprint blueprint => blueprint.Instantiate(parent),
        SceneDefinition scene => SceneObject.Build(scene.Name, parent, scene.Build),
        _ => null,
    };

    private void CheckObjects(string address, SceneObject root)
    {
        // Labels may hold plain text, so only terms of the Path form are looked up; a missing term
        // becomes "" and drops out.
        var terms = root.AllInChildren<Label>().Select(label => label.Term ?? "");
        Find(address, Terms, terms.Where(term => Path.IsMatch(term)));
        Find(address, CartIds, Provided<CartTrigger>().Select(stand => stand.CartName));
        Find(address, CartIds, Provided<CartDeserveTrigger>().Select(gate => gate.CartName));
        Find(address, SkinIds, Provided<SkinTrigger>().Select(stand => stand.SkinName));
        Find(address, RewardIds, Provided<RewardedTrigger>().Select(pad => pad.RewardId));
        Find(address, BoardIds, Provided<Leaderboard>().Select(board => board.Id));

        // Within one asset, a gate of any mode must use an id that some start gate there also
        // uses; otherwise its timer could not have been started.
        var gates = Provided<TimerTrigger>().ToLookup(gate => gate.Mode, gate => gate.Id);
        var started = new Names("started timer", gates[TimerTriggerMode.Start]);
        Find(address, started, gates.SelectMany(ids => ids));
        _timerIds.AddRange(gates[TimerTriggerMode.Finish]);
        _uniqueItemIds.AddRange(Provided<UniqueItem>().Select(item => item.id));

        // Reads the values straight from the providers, so no entity has to be running.
        IEnumerable<T> Provided<T>() where T : struct => root.AllInChildren<Provider<T>>().Select(each => each.Value);
    }

    /// <summary>
    /// Switches the runtime's language and does not restore it: after CheckTexts the last language
    /// tried stays set.
    /// </summary>
    private string TextOf(string term, string language)
    {
        runtime.Localisation.Language.Value = language;
        return runtime.Localisation.TranslateOrTerm(term);
    }

    /// <summary>
    /// Except also removes repeats, so a name missing in several places of one call gives one line.
    /// </summary>
    private void Find(string user, Names known, params IEnumerable<string?> used) =>
        Faults.AddRange(used.Except(known.All).Select(name => $"{user}: there is no {known.Kind} '{name}'"));

    /// <summary>
    /// Each list is judged alone: a cart and a skin may share an id. For a, b, a it reports 'a'
    /// once, and a third 'a' would add no further line.
    /// </summary>
    private void Once(params IEnumerable<Names> lists) => Faults.AddRange(lists.SelectMany(names => names.All
        .GroupBy(name => name)
        .Where(twins => twins.Count() > 1)
        .Select(twins => $"the {names.Kind} '{twins.Key}' is there twice")));

    private sealed record Names(string Kind, IEnumerable<string?> All);
}
