/*
 * Loads the level that the saved progress points at, starts it and reacts to its end. Each load
 * runs as a routine that clears the old level, creates the new one under LevelHolder, sets up a
 * fresh ECS world and then runs the level's script. LaunchLevel needs a loaded level, which is why
 * CreateAndLaunchLevel waits for the load first. Earned coins gather here and reach the inventory
 * only through SaveEarnedCoins.
 */
using System.Collections;
using game;

namespace TAV;

/// <summary>Drives one level at a time: builds and launches it, follows its end, and keeps its earned coins.</summary>
public sealed class Session : Behaviour
{
    int _earnedCoinsAmount;

    public event Action? OnLevelStarted;

    /// <summary>Raised before the progress moves on, so the current level is still the one that was played.</summary>
    public event Action<EnumLevelResult>? OnLevelEnded;

    public event Action? OnLevelSkip;

    public Level Level { get; private set; } = null!;

    public SceneObject? LevelHolder { get; private set; }

    /// <summary>Coins earned in this level and not yet saved.</summary>
    public int EarnedCoins => _earnedCoinsAmount;

    public static Session Create() => new SceneObject("Session").Add<Session>();

    public void Init() { }

    public void CreateLevel() => StartRoutine(LoadLevel());

    public void BuildLevel()
    {
        UI.HideVisibleStack();
        CreateLevel();
    }

    public void Restart() => BuildLevel();

    /// <summary>
    /// Listeners are told before the progress moves on, so they still see the skipped level as the
    /// current one.
    /// </summary>
    public void SkipLevel()
    {
        OnLevelSkip?.Invoke();
        Save.Progress.IncreaseLevel();
        BuildLevel();
    }

    public void LaunchLevel()
    {
        // Coins not saved by now are dropped, so a caller that wants to keep them must save them
        // before the next launch.
        _earnedCoinsAmount = 0;
        GameConsole.Guard(Level, static level => level.Play());
        OnLevelStarted?.Invoke();
    }

    public void CreateAndLaunchLevel() => StartRoutine(LoadAndLaunchLevel());

    public void TakeEarnedCoins(int amount)
    {
        AddEarnedCoins(amount);
        UI.GetOrCreate<CoinsCounterWindow>().SyncCoinsCounter(SyncCoinsTextType.ALL, skipAnimation: false);
    }

    /// <summary>
    /// The sum is made in 64 bits and then clamped, so int.MaxValue - 5 plus 10 gives int.MaxValue
    /// instead of wrapping to a negative number.
    /// </summary>
    public void AddEarnedCoins(int amount) => _earnedCoinsAmount = int.CreateSaturating((long)EarnedCoins + amount);

    public void MultiplyEarnedCoins(int multiplier) =>
        _earnedCoinsAmount = int.CreateSaturating((long)EarnedCoins * multiplier);

    /// <summary>A negative amount counts as nothing.</summary>
    public void SaveEarnedCoins()
    {
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, uint.CreateSaturating(EarnedCoins));
        _earnedCoinsAmount = 0;
    }

    IEnumerator LoadAndLaunchLevel()
    {
        yield return LoadLevel();
        LaunchLevel();
    }

    IEnumerator LoadLevel()
    {
        UI.Show<MainWindow>();
        var counter = UI.GetOrCreate<CoinsCounterWindow>();
        counter.SyncCoinsCounter(SyncCoinsTextType.ALL, skipAnimation: true);
        counter.Show();

        // Must come before InstantiateLevel, which overwrites Level; the handler could then no
        // longer be taken off the old one.
        ClearLevel();
        InstantiateLevel(Save.Progress.LevelId);
        // Subscribed before the script runs, so that an end raised by the script's first steps is
        // not missed.
        Level.OnEnded += OnEnded;
        // RunScripts starts its script in this world, so the world has to exist first.
        G.Instance.InitEcs();
        Level.Init();
        Level.RunScripts();
        yield return null;
    }

    void ClearLevel()
    {
        // On the first load there is no holder yet, and nothing to clear.
        if (!LevelHolder.IsAlive())
            return;
        if (Level.IsAlive())
            Level.OnEnded -= OnEnded;

        // Scripts stop while the level's objects and the world still exist; both are torn down
        // further on.
        if (G.Instance.ecs_world is { } world)
            ecs.Integration.StopScripts(world);
        LevelHolder.DestroyNow();
        LevelHolder = null;
        ParticleSystem.DropLeftovers();
        CameraManager.ResetCameraPosition();
        ObjectPoolManager.Instance.DestroyAllPools();
        UI.GetOrCreate<HealthBarWindow>().DeleteAll();
        G.Instance.CleanupEcs();
        Vorthane.ResourcesUISelectorWindow.ForgetEndedUnit();
    }

    void InstantiateLevel(uint id)
    {
        LevelHolder = LevelHolder.OrNull() ?? new SceneObject("LevelHolder");
        // An id without an entry fails here on the index. PlayerProgress drops such ids from a
        // saved sequence.
        var entry = GameSettings.Levels.GetBy(level => level.ID == id)[0];
        var instance = Assets.Create(Assets.Load<SceneObject>(entry.conf.prefab), LevelHolder.Transform);
        instance.Name = $"Level {id}";
        Level = instance.Require<Level>();
        Level.data = entry;
    }

    void OnEnded(EnumLevelResult result)
    {
        OnLevelEnded?.Invoke(result);
        // A failed level leaves the progress alone, so the next load brings the same level again.
        if (result == EnumLevelResult.WIN)
            Save.Progress.IncreaseLevel();
    }
}
