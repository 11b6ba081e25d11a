/*
 * Loads spoiled saved states into the structures of the running game and checks the warnings, the
 * values that play sees and what is written back. The theory takes its cases by name: it spoils a
 * new DataGame, loads it through a holder, visits the screens, saves to a file and loads that file
 * through a second holder. The facts skip the holder and load progress, inventory and buffs
 * directly. Holders make their own reward structures but share Save.Progress, Save.Inventory and
 * Save.Buffs, so a later load replaces what an earlier one put there.
 */
using System.Globalization;
using game;
using TAV;
using static game.EnumBuffType;
using static game.EnumConsumable;

namespace Game.Tests;

/// <summary>Saves that decode but hold what the game never writes: none of them may lock the player out.</summary>
public sealed class HostileSaveTests : GameTest
{
    /// <summary>
    /// The tests need an item id that no config has. The expected warnings spell out the 7, so a
    /// change here must be made in those texts too.
    /// </summary>
    const uint Unknown = 7;

    /// <summary>
    /// Spoil changes the state in place, and Warning is a part of the one line that loading must
    /// print. Kept is true where the odd entry is written back, so that the next load warns again,
    /// and false where the first load settles the matter and the next one is silent. Nested helpers
    /// run from the inside out: for two skins in one slot, both are owned first, then dune is put
    /// on, then reef.
    /// </summary>
    static readonly Dictionary<string, (Action<DataGame> Spoil, string Warning, bool Kept)> Cases = new()
    {
        ["an owned item without a config"] = (s => Own(s, Unknown, 2), "names owned item 7", true),
        ["an equipped item without a config"] = (s => Wear(s, Unknown), "names equipped item 7", true),
        ["an equipped item that is not owned"] = (s => Wear(s, Skin("dune")), "which it does not own", false),
        ["an equipped coin"] = (s => Wear(Own(s, COIN.GetID(), 5), COIN.GetID()), "which has no slot", false),
        ["two equipped in one slot"] = (s => Wear(Wear(Own(Own(s, Skin("dune"), 1), Skin("reef"), 1),
            Skin("dune")), Skin("reef")), "in a slot that is taken", false),
        ["coins in two entries"] = (s => Own(Own(s, COIN.GetID(), 10), COIN.GetID(), 5), "more than once", false),
        ["coins at the limit"] = (s => Own(s, COIN.GetID(), uint.MaxValue), "more than 2147483647", false),
        ["a buff without a config"] = (s => Buff(s, (EnumBuffType)9, 2), "names buff 9", true),
        ["a buff beyond its last level"] = (s => Buff(s, BUFF2, uint.MaxValue), "more than 5", false),
        ["a buff in two entries"] = (s => Buff(Buff(s, BUFF1, 2), BUFF1, 4), "BUFF1 more than once", false),
        ["levels won at the limit"] = (s => Place(s, uint.MaxValue, 0, [2, 3]), "levels won 4294967295", false),
        ["a position beyond the sequence"] = (s => Place(s, 9, 5, [2, 3]), "at position 5", false),
        ["a sequence with unknown levels"] = (s => Place(s, 9, 1, [2, 77, 3]), "2, 77, 3 names levels", false),
        ["a reward progress that is no number"] = (s => Reward(s, 0, float.NaN), "a progress NaN", false),
        ["a reward progress beyond the end"] = (s => Reward(s, 0, float.PositiveInfinity), "a progress Infinity", false),
        ["a reward item without a config"] = (s => Reward(s, Unknown, 50), "names item 7", false),
        ["a day beyond the calendar"] = (s => s.timeRewards.daily.dayIndex = 9, "day 9 of 9", false),
        ["a day at the limit"] = (s => s.timeRewards.daily.dayIndex = uint.MaxValue, "day 4294967295", false),
        ["daily times that read as none"] = (s => Daily(s, "soon", "later"), "has the times 'soon'", false),
        ["a daily reward a month ahead"] = (s => Daily(s, Stamp(0), Stamp(30)), "more than a day ahead", false),
        ["an offline time that reads as none"] =
            (s => s.timeRewards.offline.lastEntryTime = "yesterday", "has the time 'yesterday'", false),
        ["an offline time ahead of the clock"] =
            (s => s.timeRewards.offline.lastEntryTime = "9999-12-31T23:59:59.9999999Z", "ahead of the clock", false),
    };

    readonly string folder = Directory.CreateTempSubdirectory("vorthane-save-").FullName;
    /// <summary>
    /// Gathers the calendar of each Holder call, so that Play can show the first one and Dispose
    /// can release them all.
    /// </summary>
    readonly List<DailyReward> calendars = [];

    public static TheoryData<string> Names => [.. Cases.Keys];

    public override void Dispose()
    {
        // Play closes both windows itself, but a failed check can leave one open. They are closed,
        // and the game runs on, before the calendars they may show are disposed. Several tests
        // open neither window, so closing one that is not open has to be harmless.
        UI.Close<MarketUI>();
        UI.Close<DailyWindow>();
        Run(1);
        calendars.ForEach(calendar => calendar.Dispose());
        Directory.Delete(folder, recursive: true);
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hostile_save_plays_and_saves_after_one_warning(string name)
    {
        var (spoil, warning, kept) = Cases[name];
        var state = new DataGame();
        spoil(state);

        var holder = Holder();
        holder.Load(new DataSave { local = state, remote = new DataGame() });
        // Exactly one warning may appear: a second line about the same entry fails the test as
        // surely as none.
        var first = Assert.Single(Warnings());
        Assert.Contains(warning, first);
        Play();

        // Saving comes after Play, so the file holds the state as loading and play left it, not
        // the spoiled input.
        Assert.True(holder.SaveLocal().IsOk());
        Assert.True(Persister.LoadFromFile(out var written, holder.DataFile, holder.AesSecret).IsOk());
        // The console keeps its earlier lines, so the count taken here marks where the warnings of
        // the second load begin.
        var before = Warnings().Count;
        Holder().Load(written);
        Assert.Equal(kept ? [first] : [], Warnings()[before..]);
    }

    [Fact]
    public void Entries_of_one_item_add_up_so_that_spending_lowers_the_balance()
    {
        // The two entries add up to 10 + 5 = 15. Removing 3 returns the new balance, 12, which a
        // later query must give as well.
        Load(Own(Own(new DataGame(), COIN.GetID(), 10), COIN.GetID(), 5));
        Assert.Equal(15u, Save.Inventory.GetConsumableItemAmount(COIN));
        Assert.Equal(12u, Save.Inventory.RemoveConsumableItem(COIN, 3));
        Assert.Equal(12u, Save.Inventory.GetConsumableItemAmount(COIN));
    }

    [Fact]
    public void What_the_configs_lack_is_written_back_as_it_came_and_plays_no_part()
    {
        var dune = Skin("dune");
        var state = Wear(Wear(Own(Own(new DataGame(), Unknown, 3), dune, 1), Unknown), dune);
        // Buff changes the object it is given and returns the same one, so the result can be
        // dropped. BUFF1 is asked for at level 9 and comes back as 5, its last level, while the
        // unknown buff keeps its level 2.
        Buff(Buff(state, (EnumBuffType)9, 2), BUFF1, 9);
        Load(state);
        Assert.False(Save.Inventory.IsPurchasedItem(Unknown));
        Assert.True(Save.Inventory.IsEquippedItem(dune));
        Assert.Equal(5, Save.Buffs.GetLevel(BUFF1));

        var saved = new DataGame();
        Save.Inventory.Save(saved);
        Save.Buffs.Save(saved);
        // DataItem compares by value, so a new one with the same id and amount matches the entry
        // that was written back.
        Assert.Contains(new DataItem { protoId = Unknown, amount = 3 }, saved.inventory.purchased);
        Assert.Contains(new DataItem { protoId = Unknown, amount = 1 }, saved.inventory.equipped);
        Assert.Equal([(BUFF1, 5u), ((EnumBuffType)9, 2u)], saved.buffs.buffs.Select(buff => (buff.type, buff.level)));
    }

    [Fact]
    public void A_sequence_goes_on_with_the_levels_it_knows_from_where_it_was()
    {
        // Position 2 is level 5. Without the unknown 77 and 88 the sequence is 2, 5, 3, where
        // level 5 is at position 1, so the position has to move with it; a position left at 2
        // would skip to level 3.
        Load(Place(new DataGame(), 9, 2, [2, 77, 5, 88, 3]));
        var played = new List<uint>();
        for (var won = 0; won < 2; won++)
        {
            played.Add(Save.Progress.LevelId);
            Save.Progress.IncreaseLevel();
        }

        Assert.Equal([5u, 3u], played);
    }

    [Fact]
    public void The_most_levels_won_stays_the_most_and_the_home_screen_counts_on()
    {
        // The count is held at int.MaxValue, 2147483647, and one more win leaves it there. The
        // home screen shows one more than the count, 2147483648, which must not wrap to a negative
        // number.
        Load(Place(new DataGame(), uint.MaxValue, 0, [2, 3]));
        Save.Progress.IncreaseLevel();
        Assert.Equal(int.MaxValue, Save.Progress.Level);
        Load();
        Assert.Contains("2147483648", string.Join(" ", TextsOf(WaitFor<MainWindow>())));
    }

    /// <summary>A saved state as start-up takes it, with the holder and every structure that it registers.</summary>
    GameData Holder()
    {
        var calendar = new DailyReward(Configs.Get<ConfDailyReward>("@time_rewards/daily_reward"));
        calendars.Add(calendar);
        var holder = new GameData(Path.Combine(folder, "game.dat"), Settings.VERSION);
        // The calendar and the offline reward are new, but the other three belong to the running
        // game, so what the holder loads is what Play meets.
        holder.RegisterPersistentStructures(calendar,
            new OfflineReward(Configs.Get<ConfOfflineReward>("@time_rewards/offline_reward")),
            Save.Progress, Save.Inventory, Save.Buffs);
        return holder;
    }

    /// <summary>
    /// Goes round the holder and its file, and leaves the time rewards alone. The Load without
    /// arguments, used in Play, is another method, inherited from GameTest.
    /// </summary>
    static void Load(DataGame state)
    {
        Save.Progress.Load(state);
        Save.Inventory.Load(state);
        Save.Buffs.Load(state);
    }

    /// <summary>The home screen, a level, the shop and the daily calendar.</summary>
    void Play()
    {
        Load();
        // Whatever the save said, progress must have settled on a level that the configs hold
        // before the level is launched.
        Assert.Contains(GameSettings.Levels.GetAll, level => level.ID == Save.Progress.LevelId);
        Launch();
        Run(0.5f);
        MainWindow.OpenShop();
        Run(0.5f);
        UI.Close<MarketUI>();
        UI.Show<DailyWindow, DailyReward>(calendars[0]);
        Run(0.5f);
        UI.Close<DailyWindow>();
        Run(0.5f);
    }

    List<string> Warnings() => [.. ConsoleLines.Where(line => line.StartsWith("The saved ", StringComparison.Ordinal))];

    static uint Skin(string name) => Configs.ValidID($"@inventory/skins/{name}");

    /// <summary>
    /// Adds a new entry even when the id is already there, which is how the cases get one item in
    /// two entries.
    /// </summary>
    static DataGame Own(DataGame state, uint id, uint amount)
    {
        state.inventory.purchased.Add(new() { protoId = id, amount = amount });
        return state;
    }

    /// <summary>
    /// Does not check that the item is owned, so a case can equip what the inventory lacks.
    /// </summary>
    static DataGame Wear(DataGame state, uint id)
    {
        state.inventory.equipped.Add(new() { protoId = id, amount = 1 });
        return state;
    }

    static DataGame Buff(DataGame state, EnumBuffType type, uint level)
    {
        state.buffs.buffs.Add(new() { type = type, level = level });
        return state;
    }

    static DataGame Place(DataGame state, uint completed, uint position, List<uint> sequence)
    {
        state.progress = state.progress with { completed = completed, position = position, sequence = sequence };
        return state;
    }

    static void Reward(DataGame state, uint item, float progress) =>
        state.progress.levelReward = new() { itemId = item, progress = progress };

    static void Daily(DataGame state, string last, string next) =>
        (state.timeRewards.daily.lastEntryTime, state.timeRewards.daily.nextRewardTime) = (last, next);

    /// <summary>A time some days from now, as the calendar writes it.</summary>
    static string Stamp(int days) => (NetTime.Instance.Time + TimeSpan.FromDays(days)).ToString(CultureInfo.InvariantCulture);
}
