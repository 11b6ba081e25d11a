using game;
using Pilot;
using TAV;

namespace Game.Tests;

/// <summary>
/// Gives a test the real game without a window: booted once, then for each test a new player behind the home screen of
/// an empty level. A console error that the test did not take fails it.
/// </summary>
public abstract class GameTest : Driver, IDisposable
{
    protected const string EmptyLevel = "Fixtures/Empty";

    static bool booted;

    readonly ConsoleWatch console = new();

    protected GameTest()
    {
        Screen.Resize(540, 960);
        if (!booted)
            Boot();
        Rng.Seed(1);
        BecomeNewPlayer();
        Load(EmptyLevel);
    }

    protected static World World => G.Instance.ecs_world!;

    protected static Session Session => G.Instance.Session;

    protected static Configs Configs => G.Instance.Configs;

    /// <summary>What the console was told in this test, errors aside.</summary>
    protected IEnumerable<string> ConsoleLines => console.Lines;

    public virtual void Dispose()
    {
        console.Dispose();
        GC.SuppressFinalize(this);
        if (console.TakeErrors() is [var first, ..] errors)
            Assert.Fail($"The console shows {errors.Length} error(s), first: {first}");
    }

    /// <summary>A script function by the name that configs use, such as "fixtures/duel.Main".</summary>
    protected static ConfZEM Function(string name)
    {
        var dot = name.LastIndexOf('.');
        return new() { mod_id = zem.Hash.CRC28(name[..dot]), fn = zem.Hash.CRC28(name[(dot + 1)..]) };
    }

    /// <summary>Compiles a module against the game's bindings and gives its function "Main".</summary>
    protected static ConfZEM Compile(string source) => Function($"{InlineScripts.Add(source)}.Main");

    /// <summary>Starts the function "Main" of this text as a runner, which the next frame ticks first.</summary>
    protected static Entity RunScript(string source, zem.DynVal? arg1 = null, zem.DynVal? arg2 = null) =>
        ecs.RunScript.Start(World, Script.Request(Compile(source)), arg1, arg2);

    /// <summary>Collects garbage and tells whether nothing holds the object any more.</summary>
    protected static bool IsCollected(WeakReference reference)
    {
        // Free values are not cleared, so they may still show an old level until they are taken again.
        var free = Enumerable.Range(0, zem.DynVal.PoolCountFree).Select(_ => zem.DynVal.New()).ToList();
        free.ForEach(zem.DynVal.Del);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return !reference.IsAlive;
    }

    /// <summary>Puts the objects of a template, given as YAML, into the level.</summary>
    protected static SceneObject Spawn(string yaml) => Template.Instantiate(
        Template.Read(ContentNode.Parse(yaml, "test.yaml"), "Test"), Session.Level.Transform);

    /// <summary>The entities that have a component.</summary>
    protected static List<Entity> EntitiesWith<T>() where T : struct
    {
        var found = new List<Entity>();
        foreach (var entity in World.GetFilter<Filter<T>>())
            found.Add(entity);
        return found;
    }

    /// <summary>
    /// Has the session build this template and script, now and at every later build, and lets its first frame pass.
    /// </summary>
    protected void Load(string template = EmptyLevel, string? script = null) =>
        Load(template, script is null ? new ConfZEM() : Function(script));

    protected void Load(string template, ConfZEM script)
    {
        foreach (var level in GameSettings.Levels.GetAll)
            level.conf = new() { levelID = level.ID, prefab = template, script = script };
        FinishHidingWindows();
        Session.BuildLevel();
        Step();
    }

    /// <summary>Does what the play button does.</summary>
    protected void Launch()
    {
        UI.GetOrCreate<MainWindow>().Play();
        Step();
    }

    /// <summary>The stage of previews whose picture a window shows.</summary>
    protected static SceneObject StageOf(Window window)
    {
        var picture = Find(window, "ItemPreviewArea/Picture").Require<TextureImage>().Texture;
        return Scenes.FindAll<PreviewContainer>()
            .Single(stage => stage.SceneObject.GetChild<Camera>().TargetTexture == picture).SceneObject;
    }

    /// <summary>The console errors so far, which then no longer fail the test.</summary>
    protected string[] TakeErrors() => console.TakeErrors();

    static void BecomeNewPlayer()
    {
        new GameOptions().Apply();
        Clock.TimeScale = 1;
        Input.QueuePointerButton(false);
        foreach (var key in Enum.GetValues<Key>())
            Input.QueueKey(key, false);

        var defaults = new Globals();
        foreach (var field in typeof(Globals).GetFields().Where(field => !field.IsStatic))
            field.SetValue(Globals.Instance, field.GetValue(defaults));

        Session.AddEarnedCoins(-Session.EarnedCoins);
        foreach (var structure in typeof(Save).GetProperties())
            ((IPersistent)structure.GetValue(null)!).Load(new DataGame());
    }

    static void FinishHidingWindows()
    {
        UI.HideVisibleStack();
        foreach (var window in Windows.ToList())
            window.AnimationComplete();
    }

    void Boot()
    {
        booted = true;
        var folder = Directory.CreateTempSubdirectory("vorthane-");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Delete(recursive: true);
        GameApp.Start(folder.FullName, seed: 1, new(TimeServer: TimeServer.Shared.Address));
        ContentTypes.Add(typeof(GameTest).Assembly);
        FinishLoading();
    }
}
