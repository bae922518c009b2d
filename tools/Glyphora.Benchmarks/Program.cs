using System.CommandLine;
using Glyphora.Benchmarks;
using Glyphora.Desktop;

var root = new RootCommand("Measures what has to stay fast. Build it with -c Release.");
Add("tiles", "The frame time of 80 lettered tiles that all move, over a picture.", TilesBenchmark.Run);
Add("board", "The frame time of the largest grid with a word in flight, and of a level's start.", BoardBenchmark.Run);
Add("collection", "Opening, scrolling and browsing a collection of all 490 cards.", CollectionBenchmark.Run);
Add("wheel", "The frame time of the lucky wheel while it spins and pays.", LuckyWheelBenchmark.Run);
Add("leaderboard", "The frame time of scrolling a leaderboard of 200 rows.", LeaderboardBenchmark.Run);
Add("still", "The processor time that the real window takes while nothing moves. Needs a display.", StillBenchmark.Run);
Add("preferences", "The cost of saving one change among few keys and among many.", PreferencesBenchmark.Run);
AddAsync("backend", "How long the embedded backend takes to open.", BackendStartBenchmark.Run);
AddAsync("matches", "200 matches at once on a server over loopback.", MatchesBenchmark.Run);

return await CommandLine.Run(root, args);

void Add(string name, string description, Action run)
{
    var command = new Command(name, description);
    command.SetAction(_ => run());
    root.Add(command);
}

void AddAsync(string name, string description, Func<Task> run) =>
    Add(name, description, () => run().GetAwaiter().GetResult());
