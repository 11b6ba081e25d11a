namespace Engine.Tests;

/// <summary>Gives a test an empty world and a folder of its own, and fails it on any console error it did not take.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameTime = 1f / 60;

    readonly List<string> errors = [];

    protected EngineTest()
    {
        GameConsole.Written += Note;
        Rng.Seed(1);
        Screen.Resize(540, 960);
        WriteResource("templates/project.settings.yaml", """
            layers: [Default, Ground, Debris, Units, Loot, UI]
            tags: [Player, MainCamera]
            palette: { steel: "#3F6FA8", white: "#FFFFFF" }
            """);
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("vorthane-").FullName;

    public void Dispose()
    {
        foreach (var transform in Scenes.FindAll<Transform>(includeInactive: true))
            transform.OrNull()?.SceneObject.DestroyNow();
        Clock.TimeScale = 1;
        Step();
        GameConsole.Written -= Note;
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected static void Step(int frames = 1, float seconds = FrameTime)
    {
        for (var i = 0; i < frames; i++)
            Loop.Step(seconds);
    }

    protected static void Run(float seconds) => Step(Maths.RoundToInt(seconds / FrameTime));

    /// <summary>Puts the objects of a template into the world.</summary>
    protected static SceneObject Spawn(string yaml, Transform? parent = null)
    {
        ContentTypes.Add(typeof(EngineTest).Assembly);
        return Template.Instantiate(Template.Read(ContentNode.Parse(yaml, "test.yaml"), "Test"), parent);
    }

    protected void WriteResource(string path, string text)
    {
        var file = Path.Combine(Folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        Resources.Mount(Folder);
    }

    /// <summary>The console errors so far, which then no longer fail the test.</summary>
    protected string[] TakeErrors()
    {
        var taken = errors.ToArray();
        errors.Clear();
        return taken;
    }

    void Note(Severity severity, string text)
    {
        if (severity == Severity.Error)
            errors.Add(text);
    }
}
