/*
 * Boots the game, then drives its frames and saves its state. Once created, the object waits for
 * the scene called "game" and runs StartUp, which loads configs and settings, starts the
 * subsystems, loads the saved state and last creates the session and its level. GameApp.Follow
 * records how that went. Between InitEcs and CleanupEcs, frames and fixed steps each run their own
 * schedule over one shared world.
 */
using System.Collections;
using game;
using TAV;
using TAV.SDK;

/// <summary>The main object: it boots the game, runs the level's systems, and saves on pause and on quit.</summary>
public sealed class G : Singleton<G>
{
    public const string SceneName = "game";

    public World? ecs_world;
    public Schedule? ecs_systems;
    public Schedule? ecs_fixed_update_systems;

    readonly SDK _sdk = new();
    /// <summary>
    /// Stays null until a load has finished, and SaveGameState writes nothing while it is null.
    /// </summary>
    GameData? _gameData;

    public static new G Instance => Singleton<G>.Instance!;

    public Configs Configs { get; private set; } = null!;

    public Session Session { get; private set; } = null!;

    public TimeRewards TimeRewards { get; } = new();

    /// <summary>
    /// Session is null until StartUp creates it, whatever its type says, hence the null check.
    /// </summary>
    public Level? Level => Session?.Level;

    public void LoadConfigs()
    {
        Configs = new Configs();
        Configs.LoadFromBundle();
        var scripts = Platform.ReadResourceBytes(ScriptEnvironment.BundlePath, strict: true)!;
        ScriptEnvironment.Init(new MemoryStream(scripts));
        // Compares configs with scripts, so both must be loaded by now.
        ReferenceCheck.Run(Configs, ScriptEnvironment.Bundle);
    }

    /// <summary>
    /// Needs LoadConfigs first, since Configs is null until then.
    /// </summary>
    public void LoadGameSettings() =>
        GameSettings.Load(Configs.Get<ConfGameLevels>("@game_levels"), Configs.Get<ConfGameBuffs>("@game_buffs"));

    public void LoadGameState()
    {
        var gameData = new GameData(Settings.VERSION);
        gameData.UnregisterPersistentStructures();
        gameData.RegisterPersistentStructures(TimeRewards.Daily, TimeRewards.Offline, Save.Progress, Save.Inventory);
        gameData.RegisterPersistentStructure(Save.Buffs);
        gameData.TryLoadOrCreateNew();

        // Only now, so that a state that was loaded halfway is never saved over the file.
        _gameData = gameData;
    }

    /// <summary>
    /// Returns false and logs the reason when the save fails. OnPause and OnQuit ignore the result,
    /// so there the log line is the only notice.
    /// </summary>
    public bool SaveGameState()
    {
        var result = _gameData?.SaveLocal();
        // A null result also matches the "not OK" pattern, so one branch covers both nothing
        // loaded and a refused save.
        if (_gameData is null || result is not { Code: PersistCode.OK })
        {
            // Where and why on the same line: the log file may sit on the disk that refused.
            var why = _gameData is null ? "nothing is loaded yet" : $"could not save to {_gameData.DataFile}: {result}";
            if (result?.Code == PersistCode.NO_SECRET && Host.DeviceIdFailure is { } failure)
                why += $", since {failure}";
            Log.Error($"G.SaveGameState: Save game state ended with error. The game goes on, but {why}");
            return false;
        }

        Log.Debug("G.SaveGameState: Save game state loaded successful.");
        _gameData.RememberSuccessfulSave();
        return true;
    }

    public void InitEcs()
    {
        ecs_world = new World();
        var shared = new ecs.SharedData(Configs);
        ISystem[] drawers = [Drawer<ecs.AttackIndicatorSystem>(), Drawer<ecs.ShapesSystem>()];
        ecs_systems = ecs.Integration.MakeSystems(ecs_world, drawers).Inject(shared);
        ecs_systems.Init();
        ecs_fixed_update_systems = ecs.Integration.MakeFixedUpdateSystems(ecs_world).Inject(shared);
        ecs_fixed_update_systems.Init();
    }

    /// <summary>
    /// Setting the schedules to null is what stops OnFrame and OnFixedStep. A second call does
    /// nothing.
    /// </summary>
    public void CleanupEcs()
    {
        ecs_world?.Destroy();
        ecs_systems?.Destroy();
        ecs_fixed_update_systems?.Destroy();
        ecs_world = null;
        ecs_systems = null;
        ecs_fixed_update_systems = null;
    }

    /// <summary>
    /// Follow catches what StartUp throws, so a failed start shows in GameApp.HasFailed and not as
    /// an exception here.
    /// </summary>
    public IEnumerator Init()
    {
        yield return GameApp.Follow(StartUp());
    }

    protected override void OnCreated() => StartRoutine(InitInOwnScene());

    protected override void OnFrame() => ecs_systems?.Run();

    protected override void OnFixedStep() => ecs_fixed_update_systems?.Run();

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveGameState();
        else
            SDK.Reconnect();
    }

    protected override void OnQuit() => SaveGameState();

    static void ReportProgression(EnumProductProgressStatus status) =>
        ProductStatistics.ProgressionEvent(status, (int)Save.Progress.LevelId);

    IEnumerator InitInOwnScene()
    {
        yield return Wait.Until(() => Scenes.Active.Name == SceneName);
        yield return Init();
    }

    /// <summary>
    /// Being async, it turns an exception in even its first synchronous steps into a failed task,
    /// which Follow can catch.
    /// </summary>
    async Task StartUp()
    {
        LoadConfigs();
        LoadGameSettings();
        CameraManager.Init();
        Sound.Init();
        Ads.Init();
        UI.Init();
        TimeRewards.Init();

        // Without a loading screen the NullLoader stands in, so the steps below need no null
        // checks.
        var loader = Loader.Instance.OrNull() ?? (ILoader)new NullLoader();
        await Routine.AsTask(loader.Load(_sdk, 0.5f));
        LoadGameState();

        Session = Session.Create();
        Session.CreateLevel();
        Session.OnLevelStarted += () => ReportProgression(EnumProductProgressStatus.START);
        // A result other than WIN is reported as FAIL.
        Session.OnLevelEnded += result => ReportProgression(
            result == EnumLevelResult.WIN ? EnumProductProgressStatus.COMPLETE : EnumProductProgressStatus.FAIL);

        await Routine.AsTask(loader.Load(null, 1));
        loader.Close();
    }

    /// <summary>A system that is also a component. It is left disabled, so that only its schedule drives it.</summary>
    T Drawer<T>() where T : Behaviour, new()
    {
        // Reuses a component that is already there, such as one added by an earlier InitEcs.
        var drawer = Get<T>() ?? SceneObject.Add<T>();
        drawer.Enabled = false;
        return drawer;
    }
}
