using System.CommandLine;
using Trundle.Playtest;

var scenarios = Scenario.All().ToDictionary(scenario => scenario.Name);
var name = new Argument<string>("scenario") { Description = "The scenario to play." };
name.AcceptOnlyFromAmong([.. scenarios.Keys]);
var window = new Option<bool>("--window") { Description = "Draw in a window and save screenshots." };
var output = new Option<string>("--out") { Description = "Where screenshots go.", DefaultValueFactory = _ => "out" };
var seed = new Option<int>("--seed") { Description = "The game's random seed.", DefaultValueFactory = _ => 1 };
var seeds = new Option<int>("--seeds") { Description = "How many seeds to soak.", DefaultValueFactory = _ => 4 };
var verbose = new Option<bool>("--verbose") { Description = "Print the game's log." };
var bots = new Option<int>("--bots") { Description = "Bots in the bench.", DefaultValueFactory = _ => 8 };
var pets = new Option<int>("--pets") { Description = "Pets in the bench.", DefaultValueFactory = _ => 10 };
var port = new Option<int>("--port")
{
    Description = "The port of a host in another process.",
    DefaultValueFactory = _ => Trundle.Engine.RuntimeOptions.DefaultPort,
};
var seconds = new Option<float>("--seconds")
{
    Description = "How long a guest of a host in another process stays.",
    DefaultValueFactory = _ => 60,
};

var command = new RootCommand("Plays Trundle from scripted input.")
{
    name, window, output, seed, seeds, verbose, bots, pets, port, seconds,
};
command.SetAction(parsed => Play(scenarios[parsed.GetRequiredValue(name)], new PlaytestOptions
{
    UseWindow = parsed.GetValue(window),
    OutDirectory = parsed.GetRequiredValue(output),
    Seed = parsed.GetValue(seed),
    Seeds = parsed.GetValue(seeds),
    Verbose = parsed.GetValue(verbose),
    Bots = parsed.GetValue(bots),
    Pets = parsed.GetValue(pets),
    Port = parsed.GetValue(port),
    Seconds = parsed.GetValue(seconds),
}));
return command.Parse(args).Invoke();

static int Play(Scenario scenario, PlaytestOptions options)
{
    try
    {
        scenario.Run(options);
        Console.WriteLine($"{scenario.Name}: passed");
        return 0;
    }
    catch (Exception error) when (error is ScenarioFailure or StartupException)
    {
        Console.Error.WriteLine($"{scenario.Name}: {(error is StartupException ? error.Message : error)}");
        return 1;
    }
}
