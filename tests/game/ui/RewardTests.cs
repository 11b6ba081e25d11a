/*
 * Checks that rewards are paid once and that their times survive odd saves, clocks and cultures.
 * Some tests press their way through the windows and read the balance from Save; others build a
 * DailyReward, OfflineReward or LevelRewardProgression and look at it directly. Calendar tests get
 * the object from AvailableCalendar, which waits for the time server, and its saved state from
 * SavedCalendar. NetTime.Instance and TimeServer.Shared outlive a single step, so a test that
 * bends the time restores it in a finally block and waits for the clock to measure again.
 */
using System.Globalization;
using game;
using Pilot;
using TAV;

namespace Game.Tests;

public sealed class RewardTests : GameTest
{
    /// <summary>
    /// Read from the save at each use. The tests compare it with whole amounts and not with
    /// differences, so they count on starting without coins.
    /// </summary>
    static uint Coins => Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    static ConfDailyReward Calendar => Configs.Get<ConfDailyReward>("@time_rewards/daily_reward");

    [Fact]
    public void A_buff_is_bought_level_by_level_up_to_its_last_which_keeps_one_entry()
    {
        Settings.BUFF_SECTION_ENABLE = true;
        var home = WaitFor<MainWindow>();
        // The home window is already up when the switch is set, so the section is initialised by
        // hand. It is searched for among inactive objects too, while the presenter below has to be
        // active by then.
        home.SceneObject.GetAllInChildren<BuffSection>(includeInactive: true).Single().Init();
        var firepower = home.SceneObject.GetAllInChildren<BuffPresenter>().First();
        // The levels cost 1300 coins together, so 1400 pays for them all and leaves the 100
        // checked below.
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, 1400);

        for (var level = 1; level <= firepower.Buff.MaxLevel; level++)
        {
            Press(firepower);
            Run(0.2f);
            Assert.Equal(level, firepower.Buff.GetCurrentLevel());
        }

        Assert.Equal(100u, Coins);
        Assert.False(firepower.Require<Button>().Interactable);
        Assert.Contains("MAX", TextsOf(firepower));
        // One upgrade more goes straight to the save, past the disabled button. The saved entry
        // must stay at level 5 and must not be doubled.
        Save.Buffs.UpgradeLevel(firepower.Buff.Type);
        var saved = new DataGame();
        Save.Buffs.Save(saved);
        Assert.Equal((5u, 1), (saved.buffs.buffs.Single().level, saved.buffs.buffs.Count));
    }

    [Fact]
    public void A_daily_reward_is_paid_once_and_moves_to_the_next_day()
    {
        // Counted before the window opens, so that a subscription which the window or its reward
        // leaves behind shows up as a difference after closing.
        var subscriptions = Subscriptions.LiveCount;
        Press(Find(UI.Show<TestPlayWindow>(), "Daily"));
        var daily = WaitFor<DailyWindow>();
        Assert.Contains("Earned", TextsOf(daily));
        Assert.Contains("2 days", TextsOf(daily));
        PressTwice(Find(daily, "Skip/Button"));
        RunUntil(() => Visible<DailyWindow>() is null);
        // Holds only if the second press paid nothing: two payments would give twice the first
        // day's amount.
        Assert.Equal(Calendar.days[0].items.reserveItem.item.amount, Coins);
        Run(0.1f);
        Assert.Equal(subscriptions, Subscriptions.LiveCount);
    }

    /// <summary>
    /// Both dates are valid but lie at the two ends of what a DateTime can hold, so there is no
    /// room to shift them further outwards.
    /// </summary>
    [Theory]
    [InlineData("Fri, 31 Dec 9999 23:59:59 GMT")]
    [InlineData("Mon, 01 Jan 0001 00:00:00 GMT")]
    public void A_server_time_beyond_the_clock_is_no_answer_and_the_daily_reward_still_opens(string date)
    {
        // Waits until the clock has heard the server and drops the calendar at once; the offset
        // taken next is then a measured one.
        AvailableCalendar().Dispose();
        // The distance to the device's clock is kept instead of a time, because both clocks run on
        // during the test. It must be the same after the bad answer, within half a second.
        var offset = NetTime.Instance.Time - DateTime.Now;
        TimeServer.Shared.DateHeader = date;
        try
        {
            // Losing and regaining focus makes the clock ask the server again, so the header has
            // to be set before this.
            Loop.Focus(false);
            Loop.Focus(true);
            RunUntil(() =>
            {
                // The answer comes in real time, which stepping frames does not pass; the short
                // sleep leaves room for it.
                Thread.Sleep(5);
                return TakeErrors().Any(error => error.Contains($"its date '{date}' lies beyond"));
            }, seconds: 60);

            // The bad answer only takes the availability away. The time itself goes on from the
            // last good measurement, and the window still opens with it.
            Assert.False(NetTime.Instance.IsAvailable.Value);
            Assert.Equal(offset.TotalSeconds, (NetTime.Instance.Time - DateTime.Now).TotalSeconds, 0.5);
            Press(Find(UI.Show<TestPlayWindow>(), "Daily"));
            WaitFor<DailyWindow>();
            UI.Close<DailyWindow>();
            RunUntil(() => Visible<DailyWindow>() is null);
        }
        finally
        {
            TimeServer.Shared.DateHeader = null;
            // The header must be cleared first, or the new measurement would fail as well. Any
            // available clock will do here, hence the condition that is always true.
            Refocus(() => true);
        }
    }

    [Fact]
    public void Taking_the_last_days_reward_starts_the_calendar_over_with_new_times()
    {
        using var calendar = AvailableCalendar();
        // Index 8 is the last day of the calendar, and a reward time one hour ago makes it due
        // now.
        var data = SavedCalendar(8, NetTime.Instance.Time - TimeSpan.FromHours(1));
        calendar.Load(data);

        // The window works on this very object, so its state can be saved and checked after the
        // press.
        UI.Show<DailyWindow, DailyReward>(calendar);
        Press(Find(WaitFor<DailyWindow>(), "Skip/Button"));
        RunUntil(() => Visible<DailyWindow>() is null);
        Assert.Equal(1u, Save.Inventory.GetItemAmount(Configs.ValidID("@inventory/skins/sovereign")));
        calendar.Save(data);
        Assert.Equal(0u, data.timeRewards.daily.dayIndex);
        // The next reward counts from the moment of taking, not from the old due time, which would
        // give 23 hours. The tolerance of 0.01 hours is 36 seconds.
        Assert.Equal(24, (NextReward(data) - NetTime.Instance.Time).TotalHours, 0.01);
        Assert.False(calendar.TryGetReward(out _));

        // The restarted calendar must also pay: day 0, due a minute ago, yields the first day's
        // item.
        calendar.Load(SavedCalendar(0, NetTime.Instance.Time - TimeSpan.FromMinutes(1)));
        Assert.True(calendar.TryGetReward(out var firstDay));
        Assert.Same(calendar.GetItemForTheDay(0), firstDay);
    }

    /// <summary>
    /// 8 is the last valid index and 9 the first beyond it. uint.MaxValue would turn into -1 in an
    /// unchecked cast to int and so slip under a simple upper bound. Both bad values lead to day 0,
    /// whose reward is available without a wait.
    /// </summary>
    [Theory]
    [InlineData(8u, 8)]
    [InlineData(9u, 0)]
    [InlineData(uint.MaxValue, 0)]
    public void A_saved_day_beyond_the_calendar_starts_it_over_at_once(uint saved, int day)
    {
        using var calendar = AvailableCalendar();
        calendar.Load(SavedCalendar(saved, NetTime.Instance.Time - TimeSpan.FromHours(1)));
        Assert.True(calendar.TryGetReward(out var reward));
        Assert.Equal(day, calendar.DayIndex);
        Assert.Same(calendar.GetItemForTheDay(day), reward);
    }

    [Fact]
    public void A_next_reward_far_ahead_of_the_clock_is_due_in_a_day_at_most()
    {
        using var calendar = AvailableCalendar();
        // Thirty days ahead is more than the calendar ever sets itself, so loading it has to cut
        // the wait down to one day.
        var data = SavedCalendar(3, NetTime.Instance.Time + TimeSpan.FromDays(30));
        calendar.Load(data);
        Assert.False(calendar.TryGetReward(out _));
        calendar.Save(data);
        Assert.InRange(NextReward(data) - NetTime.Instance.Time, TimeSpan.FromHours(23.9), TimeSpan.FromDays(1));

        // The network clock, which the calendar trusts, is a month behind the device's.
        calendar.Load(SavedCalendar(3, NetTime.Instance.Time + TimeSpan.FromHours(2)));
        // Here the clock moves after loading. A reward two hours ahead becomes one 30 days and two
        // hours ahead when the server falls back by 30 days, and the loaded calendar has to
        // shorten the wait by itself.
        try
        {
            TimeServer.Shared.Lead = -TimeSpan.FromDays(30);
            // The condition asks for more than 29 days, not 30, so that small differences between
            // the clocks cannot keep it waiting.
            Refocus(() => (DateTime.Now - NetTime.Instance.Time).TotalDays > 29);
            Assert.False(calendar.TryGetReward(out _));
            calendar.Save(data);
            Assert.InRange(NextReward(data) - NetTime.Instance.Time, TimeSpan.FromHours(23.9), TimeSpan.FromDays(1));
        }
        finally
        {
            // The shared clock would otherwise stay a month behind for whatever runs next, so wait
            // until it is within a minute of the device's again.
            TimeServer.Shared.Lead = TimeSpan.Zero;
            Refocus(() => Math.Abs((DateTime.Now - NetTime.Instance.Time).TotalMinutes) < 1);
        }
    }

    /// <summary>
    /// A day has 86,400 seconds, so the cases lie ten seconds to either side of it. That margin
    /// also covers the time which passes between stamping the save and asking for the reward.
    /// </summary>
    [Theory]
    [InlineData(86_390, 4)]
    [InlineData(86_410, 0)]
    public void A_calendar_more_than_a_day_late_pays_nothing_once_and_then_starts_over(int secondsLate, int paidDay)
    {
        using var calendar = AvailableCalendar();
        calendar.Load(SavedCalendar(4, NetTime.Instance.Time - TimeSpan.FromSeconds(secondsLate)));

        var late = paidDay == 0;
        // When late, this first call is refused and resets the calendar, and the second finds day
        // 0 due. When in time, both calls succeed on day 4, so asking does not use the reward up.
        Assert.Equal(!late, calendar.TryGetReward(out _));
        Assert.True(calendar.TryGetReward(out var reward));
        Assert.Equal(paidDay, calendar.DayIndex);
        Assert.Same(calendar.GetItemForTheDay(paidDay), reward);
    }

    /// <summary>
    /// The pairs differ in the order of day and month, in separators and, for ar-SA, in the
    /// calendar itself, so a date written under one is misread or refused under the other.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "ar-SA")]
    [InlineData("ar-SA", "en-US")]
    [InlineData("ja-JP", "fr-FR")]
    public void The_offline_time_survives_a_change_of_culture(string before, string after)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            var (away, data) = (NetTime.Instance.Time - TimeSpan.FromHours(3), new DataGame());
            CultureInfo.CurrentCulture = new(before);
            var offline = new OfflineReward(Configs.Get<ConfOfflineReward>("@time_rewards/offline_reward"));
            // The time is first stored in the current culture's own format, which Load must still
            // understand. Save then rewrites it, and that text has to give the same three hours
            // under the second culture.
            data.timeRewards.offline.lastEntryTime = away.ToString(CultureInfo.CurrentCulture);
            offline.Load(data);
            Assert.Equal(3, offline.CalculateOfflineTime().TotalHours, 0.01);
            offline.Save(data);

            CultureInfo.CurrentCulture = new(after);
            offline.Load(data);
            Assert.Equal(3, offline.CalculateOfflineTime().TotalHours, 0.01);

            // A text that is no date counts as an entry just now: the reward stays available with
            // no time to pay for, and nothing is thrown.
            data.timeRewards.offline.lastEntryTime = "the 31st of Smarch";
            offline.Load(data);
            Assert.True(offline.IsAvailable);
            Assert.Equal(0, offline.CalculateOfflineTime().TotalMinutes, 0.1);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_offline_coins_are_paid_once()
    {
        Press(Find(UI.Show<TestPlayWindow>(), "Offline"));
        var offline = WaitFor<OfflineWindow>();
        // Parsing takes plain digits, so a label with a group separator or a unit would fail here.
        var amount = uint.Parse(Find(offline, "Amount").Require<Label>().Text, CultureInfo.InvariantCulture);
        PressTwice(Find(offline, "Skip/Button"));
        RunUntil(() => Visible<OfflineWindow>() is null);
        Assert.Equal(amount, Coins);
        Assert.NotNull(Visible<MainWindow>());
    }

    [Fact]
    public void The_chests_pay_what_was_opened_once()
    {
        Save.Inventory.AddConsumableItem(EnumConsumable.KEY, 7);
        Press(Find(UI.Show<TestPlayWindow>(), "Chests"));
        var chests = WaitFor<ChestsWindow>();
        // Of seven keys only three are left once the window is open, which is why the fourth chest
        // below stays shut.
        Assert.Equal(3u, Save.Inventory.GetConsumableItemAmount(EnumConsumable.KEY));
        // Sorted, because only the set of nine prizes is fixed here and not which chest holds
        // which.
        Assert.Equal([50, 50, 50, 150, 150, 150, 300, 300, 300], new ChestsGenerator().Rewards.Order());

        var opened = chests.SceneObject.GetAllInChildren<ChestView>().Take(4).ToList();
        opened.ForEach(Press);
        Assert.Equal([true, true, true, false], opened.Select(view => view.IsOpen()));
        // The first text of an open chest is its prize. The sum lies between 150 and 900 coins,
        // depending on the chests.
        var prizes = opened.Take(3).Sum(view => int.Parse(TextsOf(view)[0], CultureInfo.InvariantCulture));
        PressTwice(Find(chests, "Claim"));
        RunUntil(() => Visible<ChestsWindow>() is null);
        Assert.Equal(prizes, (int)Coins);
    }

    [Fact]
    public void A_full_level_reward_is_taken_once_and_the_next_item_is_chosen()
    {
        Settings.LEVEL_REWARD_ENABLE = true;
        var violet = Configs.ValidID("@inventory/skins/violet");
        // One percent short of full, so that a single win completes it.
        Save.Progress.LevelReward.ChangeItemWithProgress(violet, 99);
        Press(Find(UI.Show<TestPlayWindow>(), "Win"));
        var win = WaitFor<WinWindow>();
        Assert.Contains("99%", TextsOf(win));

        var reward = WaitFor<ItemRewardWindow>(5);
        Assert.NotNull(StageOf(reward).GetAllInChildren<SkinItemPreviewer>().Single().PreviewObject);
        PressTwice(Find(reward, "Video/Button"));
        RunUntil(() => Visible<ItemRewardWindow>() is null);
        Assert.Equal(1u, Save.Inventory.GetItemAmount(violet));
        Assert.NotEqual(violet, Save.Progress.LevelReward.ItemId);
        Assert.Equal(0, Save.Progress.LevelReward.Progress);

        // The win window has stayed open under the reward and must still react to its own button.
        Press(Find(win, "Skip/Button"));
        RunUntil(() => !win.IsVisible());
    }

    /// <summary>
    /// Forty percent earned towards a skin that is then bought passes to another skin. With the
    /// other two owned as well, nothing is left to earn and the progress falls to zero.
    /// </summary>
    [Theory]
    [InlineData(false, 40)]
    [InlineData(true, 0)]
    public void A_reward_item_bought_in_the_shop_is_not_earned_again(bool ownsTheOthers, float progressAfter)
    {
        var violet = Configs.ValidID("@inventory/skins/violet");
        Save.Progress.LevelReward.ChangeItemWithProgress(violet, 40);
        Save.Inventory.AddPurchaseItem(violet, 1);
        if (ownsTheOthers)
        {
            Save.Inventory.AddPurchaseItem(Configs.ValidID("@inventory/skins/blossom"), 1);
            Save.Inventory.AddPurchaseItem(Configs.ValidID("@inventory/skins/midnight"), 1);
        }

        // Constructing the progression is enough to replace the bought item in the save; no
        // further call is made before the checks.
        var progression = new LevelRewardProgression("@level_rewards/level_reward");
        Assert.Equal(!ownsTheOthers, progression.HasReward);
        Assert.NotEqual(violet, Save.Progress.LevelReward.ItemId);
        Assert.Equal(progressAfter, Save.Progress.LevelReward.Progress);
        if (progression.HasReward)
            Assert.False(Save.Inventory.IsPurchasedItem(Save.Progress.LevelReward.ItemId));
    }

    /// <summary>Presses a button, and again in the next frame, while its screen is closing.</summary>
    void PressTwice(SceneObject button)
    {
        Press(button);
        // Aimed at the place on the screen and not at the button, which may no longer accept a
        // press by now.
        Tap(CenterOf(button));
    }

    /// <summary>A calendar that has heard the time server, as a calendar of a player who is online.</summary>
    DailyReward AvailableCalendar()
    {
        // The caller owns the calendar and has to dispose of it.
        var calendar = new DailyReward(Calendar);
        RunUntil(() =>
        {
            Thread.Sleep(5);
            return calendar.IsAvailable;
        }, seconds: 60);
        return calendar;
    }

    static DateTime NextReward(DataGame data) =>
        DateTime.Parse(data.timeRewards.daily.nextRewardTime, CultureInfo.InvariantCulture);

    /// <summary>Has the network clock measured again, until it tells a time that holds.</summary>
    void Refocus(Func<bool> holds)
    {
        Loop.Focus(false);
        Loop.Focus(true);
        RunUntil(() =>
        {
            Thread.Sleep(5);
            return NetTime.Instance.IsAvailable.Value && holds();
        }, seconds: 60);
    }

    static DataGame SavedCalendar(uint day, DateTime nextReward)
    {
        var data = new DataGame();
        // Taken by reference, so that the assignments reach data itself even where daily is a
        // value type.
        ref var daily = ref data.timeRewards.daily;
        (daily.dayIndex, daily.nextRewardTime) = (day, Stamp(nextReward));
        // The last entry lies one day before the due time, as if the previous reward had been
        // taken then.
        daily.lastEntryTime = Stamp(nextReward - TimeSpan.FromDays(1));
        return data;

        // The invariant format ends at whole seconds, so a stamped time can be up to a second
        // early.
        static string Stamp(DateTime time) => time.ToString(CultureInfo.InvariantCulture);
    }
}
