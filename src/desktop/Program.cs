/*
 * Declares the options, joins them in one root command and lets CommandLine.Run parse the
 * arguments. The action runs only when they parse without error: it sets the global switches,
 * opens the loop and the window, starts the game and stays in the loop until it ends. The exit
 * code is 1 when the game has failed.
 */
using System.CommandLine;
using Desktop;

// DoNotVerify returns the path even if the folder does not exist yet; the default would give an
// empty string.
var userData = Environment.GetFolderPath(
    Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
var dataDirectory = new Option<string>("--data-dir")
{
    Description = "Where the saved game, the preferences and the log are kept.",
    HelpName = "DIR",
    DefaultValueFactory = _ => Path.Combine(userData, "Vorthane"),
};
var size = WindowSize.NewOption();
var debugDraw = new Option<bool>("--debug-draw") { Description = "Draws debug lines." };
var features = StartOptions.Enable();
var timeServer = StartOptions.TimeServer();
var testScreen = new Option<bool>("--test-screen") { Description = "Opens the screen that opens the reward screens." };

var command = new RootCommand("Vorthane: lead a walking fortress into battle.")
{
    dataDirectory, size, features, testScreen, debugDraw, timeServer,
};
command.SetAction(options =>
{
    Host.DebugDraw = options.GetValue(debugDraw);
    WebPages.Browser = SystemBrowser.Show;

    using var loop = new PlayerLoop();
    using var window = new DesktopWindow(options.GetValue(size), interactive: true);
    var game = new GameOptions(options.GetValue(features), options.GetValue(timeServer), options.GetValue(testScreen));
    GameApp.Start(options.GetRequiredValue(dataDirectory), Random.Shared.Next(), game);
    loop.Run(window);
    return GameApp.HasFailed ? 1 : 0;
});
return CommandLine.Run(command, args);
