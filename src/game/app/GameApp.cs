using System.Reflection;

/// <summary>The way into the game for every host: the desktop, the pilot, the tests and the tools.</summary>
public static class GameApp
{
    /// <summary>Whether start-up has come to its end and the loading screen is gone.</summary>
    public static bool IsRunning { get; private set; }

    /// <summary>Whether start-up was ended by an error, which the console has been told in one line.</summary>
    public static bool HasFailed { get; private set; }

    static GameOptions options = new();

    /// <summary>Lets templates name the game's components.</summary>
    public static void RegisterContentTypes()
    {
        ContentTypes.Add(Assembly.Load("Vorthane.Core"));
        ContentTypes.Add(typeof(GameApp).Assembly);
    }

    /// <summary>
    /// Loads the first scene, the loading screen, or the one named (the game's own scene opens without it). From here
    /// on the host steps the loop.
    /// </summary>
    public static void Start(string dataDirectory, int seed, GameOptions? options = null, string? firstScene = null)
    {
        GameApp.options = options ?? new();
        GameApp.options.Apply();
        Host.Open(dataDirectory);
        Log.on_error = line => GameConsole.Error(line.TrimEnd());
        Rng.Seed(seed);
        RegisterContentTypes();
        Loop.Start(firstScene);
    }

    /// <summary>Waits for the start-up and keeps its outcome for the host.</summary>
    internal static async Task Follow(Task startUp)
    {
        try
        {
            await startUp;
            if (options.TestScreen)
                TAV.UI.Show<TAV.TestPlayWindow>();
            IsRunning = true;
        }
        catch (Exception error)
        {
            HasFailed = true;
            GameConsole.Info(error.ToString());
            GameConsole.Error($"The game could not start: {error.Message.ReplaceLineEndings(" ")}");
        }
    }
}
