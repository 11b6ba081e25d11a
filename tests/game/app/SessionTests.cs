/*
 * Follows a level from loading through launch to its end, and checks what remains afterwards:
 * scripts, objects and memory, coins, progress, analytics and the save. The tests act through
 * Session and Session.Level and read the results from Save, the console or the files written.
 * Loading, restarting or skipping replaces the current level, so values of the old one are taken
 * before that call.
 */
using System.Runtime.CompilerServices;
using game;
using TAV;
using Budget = TAV.Vorthane.ResourcesUISelectorWindow;

namespace Game.Tests;

public sealed class SessionTests : GameTest
{
    static uint Coins => Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    [Fact]
    public void Clearing_a_level_runs_the_defers_of_its_scripts_and_leaves_nothing_behind()
    {
        // Main suspends right after its defer, so the word can appear only when the end of the
        // level ends the script.
        Load(EmptyLevel, Compile("""void Main() { defer { Debug("swept"); } suspend(); }"""));
        var (level, world, objects) = (Session.Level, World, SceneObject.LiveCount);

        Session.Restart();
        Step();

        Assert.Single(ConsoleLines, line => line.Contains("swept"));
        Assert.False(level.IsAlive());
        Assert.False(world.IsAlive);
        // The restarted level is the same one, so equal counts mean that the old level left no
        // object behind.
        Assert.Equal(objects, SceneObject.LiveCount);
        Assert.Equal(level.data.ID, Session.Level.data.ID);
    }

    [Fact]
    public void The_giant_that_the_panels_watched_does_not_keep_its_level_after_the_level_ends()
    {
        var ended = WorldOfAWatchedGiant();
        Load();

        Assert.True(IsCollected(ended), "The world of the level that ended is still held");
        Assert.False(Budget.watchedUnit.IsAlive);
    }

    /// <summary>
    /// The world is touched only in this method, which must not be inlined: a reference left in the
    /// test's own frame could keep the world alive and spoil the check.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference WorldOfAWatchedGiant()
    {
        Load("Fixtures/Giant", "fixtures/giant.Main");
        Launch();
        RunUntil(() => Budget.watchedUnit.IsAlive);
        return new(World);
    }

    [Theory]
    [InlineData(12, 3, 36u)]
    [InlineData(-5, 1, 0u)]
    [InlineData(int.MaxValue, 2, (uint)int.MaxValue)]
    public void Earned_coins_are_saved_once_and_never_wrap(int earned, int multiplier, uint balance)
    {
        // Coins added before the launch do not count: 12 times 3 gives 36, without the 99. A
        // negative sum is saved as 0, a doubled int.MaxValue stays at int.MaxValue, and the second
        // save adds nothing.
        Session.AddEarnedCoins(99);
        Launch();
        Session.AddEarnedCoins(earned);
        Session.MultiplyEarnedCoins(multiplier);
        Session.SaveEarnedCoins();
        Session.SaveEarnedCoins();
        Assert.Equal(balance, Coins);
    }

    [Fact]
    public void A_level_ends_once_and_only_a_win_or_a_skip_moves_the_player_on()
    {
        var ends = new List<(EnumLevelResult, int)>();
        Session.OnLevelEnded += Note;

        Session.Level.Lose();
        // The level has already been lost, so this win is ignored. Of the three levels, the lost
        // one leaves the count at 0, while the won and the skipped one bring it to 2; the skip
        // raises no event.
        Session.Level.Victory();
        Load();
        PressKey(Key.Space);
        Session.Level.Victory();
        Load();
        Session.SkipLevel();
        Session.OnLevelEnded -= Note;

        Assert.Equal([(EnumLevelResult.FAIL, 0), (EnumLevelResult.WIN, 0)], ends);
        Assert.Equal(2, Save.Progress.Level);
        Assert.Equal($"Level {Save.Progress.LevelId}", Session.Level.SceneObject.Name);

        // Notes the progress at the moment of the event. The 0 beside the win shows that listeners
        // hear of it before the count goes up.
        void Note(EnumLevelResult result) => ends.Add((result, Save.Progress.Level));
    }

    [Fact]
    public void Analytics_hear_of_the_level_that_was_played()
    {
        // The name is taken before the win, which moves LevelId on. D3 pads to three digits and
        // does not cut longer ids, as 1234 below shows.
        var played = $"world_01 - location_{Save.Progress.LevelId:D3}";
        File.Delete(Analytics.File);
        Launch();
        Session.Level.Victory();

        var events = File.ReadLines(Analytics.File).Select(line => System.Text.Json.Nodes.JsonNode.Parse(line)!);
        Assert.Equal(
            [$"start {played}", $"complete {played}"],
            events.Select(sent => $"{sent["status"]} {sent["progression"]}"));

        Assert.Equal("world_01 - location_1234", TAV.SDK.ProductStatistics.CombineLocationName(1234, 1));
        Assert.Throws<ArgumentException>(
            () => new AnalyticsProductSDK().AddProgressionEvent((EnumProductProgressStatus)9, "nowhere"));
        // The undefined status must be refused before anything is written, so the file still has
        // its two lines.
        Assert.Equal(2, File.ReadLines(Analytics.File).Count());
    }

    [Fact]
    public void Analytics_that_cannot_be_written_are_warned_of_and_play_goes_on()
    {
        File.Delete(Analytics.File);
        // A directory in the file's place makes both writes fail, one at the start and one at the
        // win, hence two warnings.
        Directory.CreateDirectory(Analytics.File);
        try
        {
            Launch();
            Session.Level.Victory();
            Step();
        }
        finally
        {
            Directory.Delete(Analytics.File);
        }

        Assert.Equal(2, ConsoleLines.Count(line => line.StartsWith($"Could not write {Analytics.File}")));
        Assert.Equal(1, Save.Progress.Level);
    }

    [Fact]
    public void A_level_that_fails_to_build_is_reported_and_the_next_one_loads()
    {
        Load("Fixtures/Nowhere");
        Assert.Contains("File Fixtures/Nowhere not found.", Assert.Single(TakeErrors()));
        Load();
        Assert.True(Session.Level.IsAlive());
    }

    [Fact]
    public void Pausing_saves_the_level_and_the_coins()
    {
        Session.SkipLevel();
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, 70);
        // Pausing is what writes the save. New structures and a new holder then read it as the
        // next start would, so nothing is taken from memory.
        Loop.Pause(true);
        Loop.Pause(false);

        var (progress, inventory, nextStart) = (new PlayerProgress(), new Inventory(), new GameData(Settings.VERSION));
        nextStart.RegisterPersistentStructures(progress, inventory);
        nextStart.TryLoadOrCreateNew();
        Assert.Equal((1, Save.Progress.LevelId), (progress.Level, progress.LevelId));
        Assert.Equal(70u, inventory.GetConsumableItemAmount(EnumConsumable.COIN));
    }
}
