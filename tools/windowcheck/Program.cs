using WindowCheck;

// What no test can see without a display: real pixels, and real clicks and key presses sent by xdotool.
using var window = new DesktopWindow(new(400, 300), interactive: true);
var checks = new Checks(window);
GameConsole.Written += (severity, text) => checks.Expect(severity != Severity.Error, text);
checks.Run();
return checks.Failures == 0 ? 0 : 1;
