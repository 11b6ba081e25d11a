using WindowCheck;

// What no test can see without a display: real pixels, and real clicks and key presses sent by xdotool.
// Given a folder, it also leaves there a picture of each check as it ends.
var shots = args.FirstOrDefault();
if (shots is not null)
    Directory.CreateDirectory(shots);
using var window = new DesktopWindow(new(400, 300), interactive: true);
var checks = new Checks(window, shots);
GameConsole.Written += (severity, text) => checks.Expect(severity != Severity.Error, text);
checks.Run();
return checks.Failures == 0 ? 0 : 1;
