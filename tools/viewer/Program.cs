/*
 * Builds a Stage from the given templates and shows it in a desktop window, either until the
 * window is closed or, with --shot, for a set number of frames before a picture is saved. The
 * content folder and the language are set before the stage is built. The exit code reports whether
 * any error reached the console meanwhile.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Viewer;

const float FrameSeconds = 1f / 60;

var templates = new Argument<string[]>("TEMPLATE")
{
    Description = "Template paths such as Units/House, or YAML files. Several models are set side by side.",
    Arity = ArgumentArity.OneOrMore,
};
var size = WindowSize.NewOption();
var frames = new Option<int>("--frames") { Description = "Frames before the shot.", DefaultValueFactory = _ => 3 };
var shot = new Option<string>("--shot") { Description = "Saves a PNG file and ends; without it the window stays." };
var from = PointOption("--from", "Where the camera stands.");
var at = PointOption("--at", "What the camera looks at.");
var content = new Option<string>("--content") { Description = "Reads this content folder as it is, without a build." };
var language = new Option<string>("--language") { Description = "The language of the labels, such as German." };

var command = new RootCommand("Shows templates.") { templates, size, frames, shot, from, at, content, language };
command.SetAction(options =>
{
    var failed = false;
    // Subscribed before anything is loaded, so that errors from mounting and building count too.
    // One error is enough for exit code 1, but the run still goes on to its end.
    GameConsole.Written += (severity, _) => failed |= severity == Severity.Error;
    GameApp.RegisterContentTypes();
    if (options.GetValue(content) is { } folder)
        Resources.Mount(folder);
    if (options.GetValue(language) is { } name)
        Localization.CurrentLanguage = name;

    var file = options.GetValue(shot);
    using var window = new DesktopWindow(options.GetValue(size), interactive: file is null);
    var stage = new Stage(options.GetRequiredValue(templates));
    // A step of zero seconds runs between building the stage and completing it, so no time passes
    // before the camera is placed.
    window.Step(0);
    stage.Complete(options.GetValue(from), options.GetValue(at));

    var times = new List<double>();
    // With a shot at least one frame is drawn, even for --frames 0 or less.
    while (file is null ? !window.CloseRequested : times.Count < Math.Max(options.GetValue(frames), 1))
    {
        var start = Stopwatch.GetTimestamp();
        window.Step(FrameSeconds);
        times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    if (file is not null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        window.SaveScreenshot(file);
    }
    // The middle of the sorted times: index 1 of 3, or index 2 of 4, the upper of the two middle
    // ones. With no frames it prints 0.
    Console.WriteLine($"frame ms: median {times.Order().ElementAtOrDefault(times.Count / 2):F1}; {window.Counts}");
    return failed ? 1 : 0;
});
return CommandLine.Run(command, args);

static Option<Vector3?> PointOption(string name, string description) => new(name)
{
    Description = description,
    HelpName = "x,y,z",
    CustomParser = result =>
    {
        // Text that is no number becomes NaN, so one finiteness check rejects it along with
        // infinities: "0,20,-15" passes, "0,x,5" and "1,2" do not.
        var numbers = result.Tokens[0].Value.Split(',')
            .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        if (numbers.Length == 3 && numbers.All(float.IsFinite))
            return new Vector3(numbers);
        result.AddError($"{name} takes three numbers, as in 0,20,-15.");
        return null;
    },
};
