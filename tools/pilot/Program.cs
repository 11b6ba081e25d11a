/*
 * Turns the command line into one played scenario. Reflection finds the scenarios, the parser
 * checks and binds the arguments, and the action builds the chosen one, sets its options and flies
 * it in a cockpit. A scenario fails by throwing, which skips the closing report but not the
 * clean-up.
 */
using System.CommandLine;
using Pilot;

// A concrete subclass in this assembly needs no registration, only a public parameterless
// constructor. Campaign becomes "campaign"; two names that differ only in case would make
// ToDictionary throw.
var scenarios = typeof(Scenario).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract)
    .ToDictionary(type => type.Name.ToLowerInvariant());

var name = new Argument<string>("SCENARIO") { Description = "What to play." };
name.AcceptOnlyFromAmong([.. scenarios.Keys.Order()]);
var windowed = new Option<bool>("--window") { Description = "Draws in the real window." };
var size = WindowSize.NewOption();
var seed = new Option<int>("--seed") { Description = "One seed, one game.", DefaultValueFactory = _ => 1 };
var dataDirectory = new Option<string>("--data-dir")
{
    Description = "Plays on from the game saved here. Without it: a new game in a temporary folder.",
    HelpName = "DIR",
};
var levels = new Option<int?>("--levels") { Description = "Plays no more than this many levels.", HelpName = "N" };
var shots = new Option<string>("--shots") { Description = "With --window, saves screenshots here.", HelpName = "DIR" };

var quick = new Option<bool>("--short") { Description = "Plays the scenario's short form." };

var command = new RootCommand("Plays the game by pointer.") { name, windowed, size, seed, dataDirectory, levels, shots, quick };
command.SetAction(options =>
{
    var scenario = (Scenario)Activator.CreateInstance(scenarios[options.GetRequiredValue(name)])!;
    scenario.Short = options.GetValue(quick);
    scenario.LevelLimit = options.GetValue(levels);
    var folder = options.GetValue(dataDirectory) ?? Directory.CreateTempSubdirectory("vorthane-").FullName;
    try
    {
        using var cockpit = new Cockpit(options.GetValue(windowed), options.GetValue(size), options.GetValue(shots));
        scenario.Fly(cockpit, folder, options.GetValue(seed));
        Console.WriteLine($"{options.GetValue(name)}: passed after {Clock.RealTime:F0} s of play");
        Console.WriteLine(cockpit.FrameStatistics());
    }
    finally
    {
        // Tests the option, not the folder, so that a saved game the user named is kept. The
        // cockpit is already disposed here, as its scope is the try block.
        if (options.GetValue(dataDirectory) is null)
            Directory.Delete(folder, recursive: true);
    }
});
return CommandLine.Run(command, args);
