/*
 * Turns the command line into a RuntimeOptions and a scene name and hands both to the caller's
 * `play`, whose result becomes the exit code. Run builds the command with Create, parses the
 * arguments and invokes the outcome, which for a valid game command calls ReadOptions and then
 * `play`. Sizes, ports, tags and scene names are checked during parsing: a check adds an error to
 * its result, and that keeps `play` from running.
 */
namespace Trundle.Desktop;

using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using Trundle.Content;

/// <summary>The game's command line.</summary>
internal static class GameCommand
{
    private const int SmallestSide = 240;
    private const int LargestSide = 8192;

    /// <summary>
    /// Stands above Tags, whose description joins this list while the static fields are set from
    /// top to bottom; further down, it would still be null there.
    /// </summary>
    private static readonly string[] KnownTags = ["t-offline", "t-udp", "server", "client"];
    private static readonly RuntimeOptions Defaults = new();

    private static readonly Option<string> DataDirectory = new("--data-dir")
    {
        Description = "The folder for the save, the log and the settings.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Trundle"),
    };

    private static readonly Option<bool> Touch = new("--touch")
    {
        Description = "Play as on a phone: on-screen controls, the mouse as a finger.",
    };

    private static readonly Option<Vector2?> Size = new("--size")
    {
        Description = "The window's size. [default: 1280x720]",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    /// <summary>
    /// An array option would by default take several values, while ParseTags reads only the first
    /// token. With an arity of one, `server,t-udp` arrives whole and is split there.
    /// </summary>
    private static readonly Option<string[]> Tags = new("--tags")
    {
        Description = $"Network play; a comma-separated choice of {string.Join(", ", KnownTags)}.",
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = ParseTags,
    };

    private static readonly Option<string> Address = new("--address")
    {
        Description = "The address to listen on or to join.",
        DefaultValueFactory = _ => Defaults.Address,
    };

    private static readonly Option<ushort> Port = new("--port")
    {
        Description = "The UDP port for network play.",
        DefaultValueFactory = _ => (ushort)Defaults.Port,
        CustomParser = ParsePort,
    };

    private static readonly Option<string> Scene = SceneOption(GameContent.SceneNames());

    /// <summary>Plays, or says in a line what is wrong with the command line, and then gives the exit code.</summary>
    public static int Run(string[] args, Func<RuntimeOptions, string?, int> play)
    {
        var parsed = Create(play).Parse(args);
        if (parsed.Action is ParseErrorAction error)
            error.ShowHelp = false;
        return parsed.Invoke();
    }

    public static RootCommand Create(Func<RuntimeOptions, string?, int> play)
    {
        var command = new RootCommand("Trundle: take a cart and stay on the rails.")
        {
            DataDirectory, Touch, Size, Tags, Address, Port, Scene,
        };
        command.SetAction(parsed => play(ReadOptions(parsed), parsed.GetValue(Scene)));
        return command;
    }

    /// <summary>
    /// An option without a default factory reads as null when it was not given, so the size falls
    /// back to Defaults and the tags to an empty array.
    /// </summary>
    private static RuntimeOptions ReadOptions(ParseResult parsed) => new()
    {
        DataDirectory = parsed.GetValue(DataDirectory),
        IsMobile = parsed.GetValue(Touch),
        ScreenSize = parsed.GetValue(Size) ?? Defaults.ScreenSize,
        Tags = parsed.GetValue(Tags) ?? [],
        Address = parsed.GetRequiredValue(Address),
        Port = parsed.GetValue(Port),
    };

    /// <summary>A name is checked as the command line is read, so that an unknown one stops the game before it
    /// writes anything.</summary>
    private static Option<string> SceneOption(IReadOnlyCollection<string> names)
    {
        var list = string.Join(", ", names);
        var scene = new Option<string>("--scene")
        {
            Description = $"Start in a map or a developer scene: {list}.",
            HelpName = "NAME",
        };
        scene.Validators.Add(result =>
        {
            // Without --scene the value is null and passes, and `play` gets that null. Names must
            // match in case too.
            if (result.GetValueOrDefault<string>() is { } name && !names.Contains(name, StringComparer.Ordinal))
                result.AddError($"There is no scene named '{name}'. The scenes are: {list}.");
        });
        return scene;
    }

    private static Vector2? ParseSize(ArgumentResult result)
    {
        // `1280x720` gives two sides and so (1280, 720). `1280X720` stays in one piece, `1x2x3`
        // gives three, and `100x720` has a side below 240, so these end in the error.
        var sides = result.Tokens[0].Value.Split('x');
        if (sides is [var width, var height] && Side(width) is { } x && Side(height) is { } y)
            return new Vector2(x, y);

        result.AddError($"--size must look like 1280x720, with sides from {SmallestSide} to {LargestSide}.");
        return null;

        static int? Side(string text) => int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide
            ? side
            : null;
    }

    private static ushort ParsePort(ArgumentResult result)
    {
        // TryParse already refuses negative numbers and those above 65535; 0 parses and needs its
        // own test.
        if (ushort.TryParse(result.Tokens[0].Value, out var port) && port > 0)
            return port;

        result.AddError($"--port must be a whole number from 1 to {ushort.MaxValue}.");
        return 0;
    }

    private static string[] ParseTags(ArgumentResult result)
    {
        // Empty entries are kept, so `server,,client` is refused for the tag ''. Except yields an
        // unknown tag once, so `x,x` gives one error, while repeats of a known tag stay in the
        // result.
        var tags = result.Tokens[0].Value.Split(',', StringSplitOptions.TrimEntries);
        foreach (var unknown in tags.Except(KnownTags))
            result.AddError($"There is no tag '{unknown}'; the tags are {string.Join(", ", KnownTags)}.");

        return tags;
    }
}
