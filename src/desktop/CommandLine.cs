using System.CommandLine;

namespace Desktop;

/// <summary>Runs a command so that a bad option or a failure gives one line and a non-zero exit code.</summary>
public static class CommandLine
{
    public static int Run(RootCommand command, string[] arguments)
    {
        var parsed = command.Parse(arguments);
        if (parsed.Errors is [var mistake, ..])
        {
            Console.Error.WriteLine($"error: {mistake.Message} See --help.");
            return 2;
        }

        try
        {
            return parsed.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (Exception error)
        {
            GameConsole.Info(error.ToString());
            GameConsole.Error(error.Message.ReplaceLineEndings(" "));
            return 1;
        }
    }
}
