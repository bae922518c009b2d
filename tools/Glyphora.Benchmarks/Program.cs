/*
 * Turns the command line into one benchmark run. Each benchmark is a subcommand of one root,
 * registered through local functions that add the options its kind needs: a size for those played
 * in the driver, a program path for those that launch the game. Everything must be registered
 * before the root is run at the end, whose result becomes the exit code.
 */
using System.CommandLine;
using Glyphora.Benchmarks;
using Glyphora.Desktop;
using Glyphora.Playtest;

// Matched before any command is registered, and only by exactly these three arguments; anything
// else goes on to the parser.
if (args is [BareWindow.Command, "--data", var bareFolder])
    return BareWindow.Run(bareFolder);

var root = new RootCommand("Measures what has to stay fast. Build it with -c Release.");
AddPlayed("tiles", "The frame time of 80 lettered tiles that all move, over a picture.", TilesBenchmark.Run);
AddPlayed("board", "The largest grid with a word in flight, and a level's start.", BoardBenchmark.Run);
AddPlayed("collection", "Opening, scrolling and browsing a collection of all 490 cards.", CollectionBenchmark.Run);
AddPlayed("wheel", "The frame time of the lucky wheel while it spins and pays.", LuckyWheelBenchmark.Run);
AddPlayed("leaderboard", "The frame time of scrolling a leaderboard of 200 rows.", LeaderboardBenchmark.Run);
AddWindowed("start", "The time from launch to the first frame and to the menu.", WindowBenchmarks.Start);
AddWindowed("still", "The processor time of a board left alone. Needs xdotool.", WindowBenchmarks.Still);
Add("preferences", "The cost of saving one change among few keys and among many.")
    .SetAction(_ => PreferencesBenchmark.Run());
Add("backend", "How long the embedded backend takes to open.").SetAction((_, _) => BackendStartBenchmark.Run());
var count = new Argument<int>("count")
{
    Description = "How many matches to play at once.",
    DefaultValueFactory = _ => 200,
};
var processes = new Option<int>("--processes")
{
    Description = "How many processes the players are spread over.",
    DefaultValueFactory = _ => 1,
};
var matches = Add("matches", "Matches at once on a server over loopback.");
matches.Add(count);
matches.Add(processes);
// Zero or a negative number of processes becomes one, since with none there would be nobody to
// play the matches.
matches.SetAction((args, _) => MatchesBenchmark.Run(args.GetValue(count), Math.Max(1, args.GetValue(processes))));
AddPlayers();
Add("attacks", "Normal players on a server over loopback, alone and while hostile clients try to starve it.")
    .SetAction((_, _) => AttacksBenchmark.Run());
Add("knowing", "How soon a client that knows every answer wins a duel on a server over loopback.")
    .SetAction((_, _) => KnowingClientBenchmark.Run());

return await CommandLine.Run(root, args);

// One process of the matches benchmark's players, which it starts itself.
void AddPlayers()
{
    Argument<string> server = new("server"),
        folder = new("folder");
    Argument<int> first = new("first"),
        end = new("end");
    var command = new Command(MatchesBenchmark.PlayersCommand) { Hidden = true };
    // Arguments are positional, so this order must stay the one in which MatchesBenchmark.Run
    // passes them. `end` is exclusive: 200 matches over 3 processes give 0 to 66, 66 to 133 and
    // 133 to 200.
    foreach (var argument in new Argument[] { server, first, end, folder })
        command.Add(argument);
    root.Add(command);
    command.SetAction(
        (args, _) =>
            MatchesBenchmark.Players(
                new(args.GetRequiredValue(server)),
                args.GetValue(first),
                args.GetValue(end),
                args.GetRequiredValue(folder)
            )
    );
}

Command Add(string name, string description)
{
    var command = new Command(name, description);
    root.Add(command);
    return command;
}

void AddPlayed(string name, string description, Action<PlaytestOptions> run)
{
    var (command, size, options) = (Add(name, description), PlaytestCommand.SizeOption(), new PlaytestOptions());
    command.Add(size);
    // Without a size on the command line the value is null, and the default of PlaytestOptions
    // stands.
    command.SetAction(args => run(options with { Size = args.GetValue(size) ?? options.Size }));
}

void AddWindowed(string name, string description, Action<string> run)
{
    // Unless told otherwise, it launches the game that lies beside the benchmarks' own build.
    var program = new Option<string>("--program")
    {
        Description = "The game to launch, such as a published one.",
        DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, "glyphora"),
    };
    var command = Add(name, $"{description} Needs a display.");
    command.Add(program);
    command.SetAction(args => run(args.GetRequiredValue(program)));
}
