using System.Reflection;

/// <summary>The way into the game for every host: the desktop, the pilot, the tests and the tools.</summary>
public static class GameApp
{
    /// <summary>Lets templates name the game's components.</summary>
    public static void RegisterContentTypes()
    {
        ContentTypes.Add(Assembly.Load("Vorthane.Core"));
        ContentTypes.Add(typeof(GameApp).Assembly);
    }

    /// <summary>Loads the first scene. From here on the host steps the loop.</summary>
    public static void Start(string dataDirectory, int seed)
    {
        Host.Open(dataDirectory);
        Rng.Seed(seed);
        RegisterContentTypes();
        Loop.Start();
    }
}
