namespace Trundle.Playtest.Scenarios;

using System.Diagnostics;
using System.Text.RegularExpressions;
using System.Threading;
using Features._TheGame.Player;
using Features.Framework.Network.Clients;
using Features.Framework.NetworkData;
using Trundle.Engine.Ui;

/// <summary>
/// An honest guest of a host in another process at <c>--port</c>: it joins, presses Respawn as a player does, tries
/// again from the notice as a player would when it is turned away, and stays for <c>--seconds</c> from its start. It
/// says how long its character took and how much its log grew after.
/// </summary>
public sealed partial class DoorGuestScenario : Scenario
{
    public const string CharacterAfter = "door-guest: character after ";
    public const string LinesAfter = "door-guest: lines after its character ";
    public const string CharactersSeen = "door-guest: characters seen ";

    // A player reads the notice or sees the button before pressing it.
    private const float PressEverySeconds = 1;
    private const int SampleLines = 6;

    public override string Name => "door-guest";

    public override bool IsLong => true;

    protected override void Play(GameDriver game)
    {
        var started = Process.GetCurrentProcess().StartTime;
        var stay = TimeSpan.FromSeconds(game.Options.Seconds);

        // What the host and the guest's own game do to it is the figure here, not a fault of the playtest.
        game.ExpectError("");
        game.StartInLobby(new Launch { Tags = ["t-udp", "client"], Port = game.Options.Port });
        var pressed = Stopwatch.StartNew();
        double? characterAt = null;
        double? joinedAt = null;
        var linesAt = 0;
        var characters = new HashSet<int>();
        while (DateTime.Now - started < stay)
        {
            Thread.Sleep(TimeSpan.FromSeconds(game.FrameSeconds));
            game.Step();
            foreach (var character in game.All<PlayerCharacter>().Where(character => character.Has<NetData>()))
                characters.Add(character.Get<NetData>().NetId);
            if (characterAt != null)
                continue;

            if (joinedAt == null && game.Any<LocalClient>())
            {
                joinedAt = (DateTime.Now - started).TotalSeconds;
                Console.WriteLine($"door-guest: joined after {joinedAt:0.0} s");
            }

            if (game.Player.IsAlive)
            {
                characterAt = (DateTime.Now - started).TotalSeconds;
                linesAt = game.Log.Count;
                Console.WriteLine($"{CharacterAfter}{characterAt:0.0} s");
            }
            else if (pressed.Elapsed.TotalSeconds > PressEverySeconds)
            {
                PressWhatIsOffered(game, pressed);
            }
        }

        // A game writes its saves and its fetches of the remote configuration on a timer of its own, alone or not.
        var lines = game.Log.Skip(linesAt).Where(line => !OwnTimedLine().IsMatch(line.Message)).ToList();
        Console.WriteLine($"{LinesAfter}{(characterAt == null ? 0 : lines.Count)} (beside its own saves and fetches)");
        Console.WriteLine($"{CharactersSeen}{characters.Count}");
        foreach (var line in lines.GroupBy(line => Kind(line.Message)).OrderByDescending(kind => kind.Count())
            .Take(SampleLines))
            Console.WriteLine($"door-guest:   {line.Count()} x {line.Key}");

        Expect.That(characterAt != null, "the guest gets its character");
    }

    private static void PressWhatIsOffered(GameDriver game, Stopwatch pressed)
    {
        if (game.IsShown("ConnectionNotice"))
        {
            Console.WriteLine($"door-guest: turned away: {game.Widget("ConnectionReason").Object.Get<Label>().Text}");
            game.Click("TryAgainButton");
            pressed.Restart();
        }
        else if (game.IsShown("RespawnButton"))
        {
            game.Click("RespawnButton");
            pressed.Restart();
        }
    }

    [GeneratedRegex(@"^(ConfigSdk: Fetch success!|Save \d+ states)$")]
    private static partial Regex OwnTimedLine();

    // A line's words without its numbers, so that lines of one kind count together.
    private static string Kind(string message) =>
        new(message.Take(60).Select(letter => char.IsDigit(letter) ? '#' : letter).ToArray());
}
