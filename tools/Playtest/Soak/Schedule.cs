namespace Trundle.Playtest.Soak;

using Features._TheGame.RailsMaps;
using Features._TheGame.RailsUi.Menus;
using Trundle.Engine.Navigation;
using Trundle.Engine.Physics;
using Trundle.Services;

/// <summary>
/// Makes each event that the coverage asks for happen, at a moment of a visit that the seed picks, by what a player
/// does or what the window and the services do to the game: random play alone would miss one now and then. An errand
/// whose event does not follow is tried again in a later visit.
/// </summary>
public sealed class Schedule(GameDriver game, Random random, Mishaps mishaps, Coverage coverage, Recovery recovery)
{
    /// <summary>Later visits, and rounds for the errands on each map, are left for errands to be tried again.</summary>
    private const int SpareVisits = 4;
    private const int SpareRounds = 2;

    /// <summary>An interstitial is due a minute after the last ad, and a rewarded ad reloads within a minute.</summary>
    private const float AdSeconds = 100;

    /// <summary>An errand is due early enough in its visit to be run before the visit's last moves.</summary>
    private const float LatestShareOfAVisit = 0.8f;

    private const float ClickSeconds = 3;
    private const float RideSeconds = 3;

    /// <summary>A leg of full throttle that lasts longer has found a loop, and goes the other way.</summary>
    private const float DerailingSeconds = 30;

    /// <summary>A cannon loads for a moment before it fires.</summary>
    private const float TumbleSeconds = 4;

    private static readonly string[] Menus = ["CartsButton", "SkinsButton", "MapsButton", "SettingsButton"];
    private static readonly string[] Boosts = ["JumpBoostButton", "RunBoostButton", "MoneyBoostButton"];
    private static readonly string[] Offers = ["NoAdsButton", "FreeReattachButton"];
    private static readonly string[] OfferedProducts = ["no_ads", "free_reattach"];
    private static readonly string[] Hazards = ["Mine", "RagdollTrigger", "CannonTrigger"];

    private readonly List<Errand> _errands = [];

    private float Now => game.Runtime.Clock.UnscaledTime;

    /// <summary>
    /// Spreads the errands over the visits: those on one map over its own, the ad break and the failed purchase over
    /// the early ones, where nothing can be bought that ends the breaks or leaves the HUD without offers, and the
    /// purchase over the late ones.
    /// </summary>
    public void Plan(IReadOnlyList<MapConfig> maps, int rounds, int earlyRounds, float visitSeconds)
    {
        var visits = rounds * maps.Count;
        var early = earlyRounds * maps.Count;
        foreach (var (map, index) in maps.Select((map, index) => (map, index)))
        {
            var firstOnIt = index + (maps.Count * random.Next(rounds - SpareRounds));
            Add(Coverage.MetresRidden, map, firstOnIt, Ride);
            Add(Coverage.Menus, map, firstOnIt, OpenAMenu);
        }

        Add(Coverage.Derailings, null, random.Next(visits - SpareVisits), Derail);
        Add(Coverage.Tumbles, null, random.Next(visits - SpareVisits), Tumble);
        Add(Coverage.FocusLost, null, random.Next(visits - SpareVisits), mishaps.LeaveTheWindow);
        Add(Coverage.AdBreaks, null, random.Next(early), SitOutAnAdBreak);
        Add(Coverage.RewardedAds, null, random.Next(visits - SpareVisits), () => AskForARewardedAd(Fault.None));
        Add(Coverage.FailedAds, null, random.Next(visits - SpareVisits), () => AskForARewardedAd(Fault.AdDisplay));
        Add(Coverage.FailedPurchases, null, random.Next(early), () => Buy(Fault.Payment));
        Add(Coverage.Purchases, null, random.Next(early, visits - SpareVisits), () => Buy(Fault.None));

        var unprovoked = Coverage.OnEachMap.Concat(Coverage.OnSomeMap).Concat(Coverage.InTheRun)
            .Except(_errands.Select(errand => errand.Name).Append(Coverage.BotSeconds)).ToList();
        if (unprovoked.Count > 0)
            throw new InvalidOperationException("No errand provokes " + string.Join(", ", unprovoked));

        void Add(string name, MapConfig? map, int visit, Action provoke) =>
            _errands.Add(new Errand(name, map, provoke) { Visit = visit, Seconds = Pick(visitSeconds) });
    }

    /// <summary>Runs the errands that are due by this point of this visit.</summary>
    public void Keep(int visit, float seconds, float visitSeconds)
    {
        var scene = game.Runtime.Scenes.Active.Name;
        foreach (var errand in _errands.Where(each => !each.IsDone && each.IsDue(visit, seconds, scene)))
        {
            // Random play that has bought every offer has made the purchase, and left nothing to buy.
            if (errand.Name == Coverage.Purchases && OfferedProducts.All(game.Owns))
            {
                (errand.IsDone, errand.IsSpared) = (true, true);
                continue;
            }

            var (before, faults) = (Count(errand), game.Runtime.Services.Faults);
            if (game.Options.Verbose)
                Console.WriteLine($"{Now,7:0.00} > the errand for {errand.Name}");

            errand.Provoke();
            game.Runtime.Services.Faults = faults;
            mishaps.IsCalm = false;
            errand.Tries++;
            errand.IsDone = Count(errand) > before;
            if (!errand.IsDone)
                (errand.Visit, errand.Seconds) = (visit + 1, Pick(visitSeconds));
        }
    }

    public void Print() => Console.WriteLine("  scheduled: " + string.Join(", ", _errands.Select(errand =>
        $"{errand.Name}{(errand.Map is null ? "" : " on " + errand.Map.id)}"
        + (!errand.IsDone ? " not done" : errand.IsSpared ? " by random play" : $" at try {errand.Tries}"))));

    private float Pick(float visitSeconds) => random.Between(0, visitSeconds * LatestShareOfAVisit);

    private float Count(Errand errand) =>
        errand.Map is null ? coverage.Total(errand.Name) : coverage.On(errand.Map, errand.Name);

    private void Calm()
    {
        mishaps.IsCalm = true;
        recovery.CloseEverything();
    }

    private void Ride()
    {
        recovery.ExpectToTakeACart();
        game.Throttle(1);
        game.Wait(RideSeconds);
        game.Throttle(0);
    }

    private void OpenAMenu()
    {
        Calm();
        if (TryToClick(Menus))
            game.TryWaitUntil(game.Any<OpenMenu>, ClickSeconds);
        recovery.CloseEverything();
    }

    /// <summary>Full throttle, back the other way from a buffer, until a bend or an obstacle throws the cart.</summary>
    private void Derail()
    {
        recovery.ExpectToTakeACart();
        mishaps.IsCalm = true;
        for (var (leg, way) = (0, 1); leg < 3 && game.IsOnRails; leg++, way = -way)
        {
            var hasMoved = false;
            game.Throttle(way);
            game.TryWaitUntil(
                () =>
                {
                    hasMoved |= game.IsOnRails && game.CartSpeed != 0;
                    return !game.IsOnRails || (hasMoved && game.CartSpeed == 0);
                },
                DerailingSeconds);
        }

        game.Throttle(0);
    }

    /// <summary>
    /// Walks by the map's ways onto the nearest hazard that throws a walker, from here, else from the last checkpoint
    /// or a portal's far end, on a map that has one.
    /// </summary>
    private void Tumble()
    {
        recovery.ExpectToWalk();
        Calm();
        if (!TryToTumble() && !(recovery.TryToRespawn() && TryToTumble()))
            _ = recovery.TryToWalkThroughAPortal() && TryToTumble();
    }

    private bool TryToTumble()
    {
        var hazards = game.Runtime.Scenes.Active.Roots.SelectMany(root => root.AllInChildren<Collider>())
            .Where(collider => collider is { IsTrigger: true, IsRunning: true } && Hazards.Any(hazard =>
                collider.Object.Behaviours.Any(each => each.GetType().Name.Contains(hazard))))
            .Select(collider => collider.Bounds.Centre)
            .OrderBy(game.DistanceTo);
        foreach (var place in hazards)
        {
            if (game.PlanWalk(place) is not { } way)
                continue;

            var walker = game.Player;
            game.TryWalkAlong([.. way, new PathCorner(place)], () => game.IsTumbling || game.Player != walker);
            if (game.TryWaitUntil(() => game.IsTumbling, TumbleSeconds) || game.Player != walker)
                return true;
            Report($"the hazard at {place:0.#} has thrown nobody at {game.PlayerPosition:0.#}");
        }

        Report($"no hazard can be walked to from {game.PlayerPosition:0.#} on {game.Runtime.Scenes.Active.Name}");
        return false;
    }

    /// <summary>Stands at ease, on foot and out of the menus, until the next interstitial has come and gone.</summary>
    private void SitOutAnAdBreak()
    {
        recovery.ExpectToWalk();
        Calm();
        game.Runtime.Services.Faults = mishaps.KeepsAdsComing ? Fault.Payment : Fault.None;
        var before = coverage.Total(Coverage.AdBreaks);
        game.TryWaitUntil(() => coverage.Total(Coverage.AdBreaks) > before, AdSeconds);
        WatchTheAd();
    }

    /// <summary>Asks for a boost, now and again until an ad answers, and sits through the ad to its end.</summary>
    private void AskForARewardedAd(Fault faults)
    {
        recovery.ExpectToWalk();
        Calm();
        game.Runtime.Services.Faults = faults | (mishaps.KeepsAdsComing ? Fault.Payment : Fault.None);
        var (rewards, failures) = (coverage.Total(Coverage.RewardedAds), coverage.Total(Coverage.FailedAds));
        for (var end = Now + AdSeconds; Now < end && !IsAnswered();)
        {
            WatchTheAd();
            TryToClick(Boosts);
            game.TryWaitUntil(() => game.IsAdShowing || IsAnswered(), ClickSeconds);
        }

        WatchTheAd();

        bool IsAnswered() => faults == Fault.None
            ? coverage.Total(Coverage.RewardedAds) > rewards
            : coverage.Total(Coverage.FailedAds) > failures;
    }

    private void WatchTheAd()
    {
        if (game.IsAdShowing)
            game.TryWaitUntil(() => !game.IsAdShowing, AdSeconds);
        game.Step(3);
    }

    /// <summary>Buys one of the HUD's offers, and confirms on the store's sheet.</summary>
    private void Buy(Fault faults)
    {
        recovery.ExpectToWalk();
        Calm();
        game.Runtime.Services.Faults = faults;
        if (!TryToClick(Offers) || !game.TryWaitUntil(() => game.IsShown("ConfirmPurchaseButton"), ClickSeconds))
            return;

        TryToClick(["ConfirmPurchaseButton"]);
        game.TryWaitUntil(() => !game.IsShown("PurchaseSheet"), ClickSeconds);
        game.Step(3);
    }

    private void Report(string news)
    {
        if (game.Options.Verbose)
            Console.WriteLine($"  schedule: {news}");
    }

    /// <summary>Clicks one of the buttons that can be reached, chosen at random.</summary>
    private bool TryToClick(string[] names)
    {
        var buttons = mishaps.ReachableControls().Where(control => names.Contains(control.Object.Name));
        if (random.AnyOf(buttons) is not { } button)
            return false;

        game.ClickAt(button.Widget.ScreenArea.Centre);
        game.Step(3);
        return true;
    }

    private sealed class Errand(string name, MapConfig? map, Action provoke)
    {
        public string Name => name;

        /// <summary>The map it has to be run on, if the coverage asks for its event on each.</summary>
        public MapConfig? Map => map;

        public Action Provoke => provoke;

        public int Visit { get; set; }

        /// <summary>Game time into the visit.</summary>
        public float Seconds { get; set; }

        public int Tries { get; set; }

        public bool IsDone { get; set; }

        /// <summary>Whether random play left the errand nothing to do.</summary>
        public bool IsSpared { get; set; }

        public bool IsDue(int visit, float seconds, string scene) =>
            (visit > Visit || (visit == Visit && seconds >= Seconds)) && (Map is null || Map.sceneName == scene);
    }
}
