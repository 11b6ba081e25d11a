/*
 * Checks the services around play: sound, vibration, rewarded videos, time rewards, network time
 * and the tiling of a ground plane. Many of them are shared by the whole process, so tests that
 * swap a device, a config, a server setting or the time zone put the old value back before they
 * end. Refocus and AwaitServer drive the clock test: one makes the clock measure again, the other
 * keeps the game running until the answer has shown.
 */
using Pilot;
using TAV;

namespace Game.Tests;

public sealed class ServiceTests : GameTest
{
    [Fact]
    public void The_bank_holds_every_sound_of_the_game_under_its_own_name()
    {
        var bank = Scenes.Find<SoundsManager>()!.Clips;
        // A sound whose name differs from its clip's path drops out of the second list, so it
        // fails the comparison just as a missing one does. Clips that start with test_ are not
        // expected in the bank.
        Assert.Equal(
            Resources.PathsOf(typeof(AudioClip)).Where(path => !path.StartsWith("test_")).Order(),
            bank.Where(sound => sound.name == sound.clip?.Path).Select(sound => sound.name).Order());
    }

    [Fact]
    public void Sounds_play_and_stop_by_name_and_only_stopping_forgives_an_unknown_one()
    {
        Sound.Play("win");
        Assert.True(Sound.IsPlaying("win"));
        Sound.StopAll();
        Assert.False(Sound.IsPlaying("win"));
        var configured = Sound.GetVolume("win");
        Sound.SetVolume("win", configured / 2);
        // GetVolume gives the configured volume, not the one that SetVolume has just applied.
        Assert.Equal(configured, Sound.GetVolume("win"));

        // Names are case-sensitive, so Win is unknown although win exists. Stopping it only logs a
        // line, while playing an unknown sound throws.
        Sound.Stop("Win");
        Assert.Contains("Sound Win not found!", ConsoleLines);
        // With a count of 1 the only suffix that can be drawn is 1, which makes the message
        // predictable.
        var error = Assert.ThrowsAny<Exception>(() => Sound.PlayRandomBySuffix("win", 1));
        Assert.Equal("Sound win1 not found!", error.Message);
    }

    [Fact]
    public void The_sound_switch_mutes_and_is_remembered()
    {
        GameSettings.SoundToggle();
        // Reading the settings again shows that the switch was stored and not just changed in
        // memory.
        GameSettings.LoadPlayerSettings();
        Assert.Equal((false, false), (GameSettings.SoundIsActive, AudioListener.IsAnyListening));

        GameSettings.SoundToggle();
        Assert.Equal((1, true), (Prefs.GetInt("sound_status"), AudioListener.IsAnyListening));
    }

    [Fact]
    public void Vibration_needs_the_switch_and_a_device_and_passes_a_long_one_on_unchanged()
    {
        // There is no device yet, so this call must pass without an error and leave nothing for
        // the recorder.
        Vibration.VibrateHeavy();
        var device = new HapticRecorder();
        Haptics.Device = device;
        try
        {
            Vibration.VibrateLight();
            Vibration.VibrateCustom(0.5f, 0.25f, 2, HapticPattern.Warning, controllerID: 3);
            GameSettings.VibrationToggle();
            // The switch is off for these two calls, so neither the vibration nor the stop reaches
            // the device. Played therefore holds only the two calls before the switch and the one
            // after it.
            Vibration.VibrateSuccess();
            Vibration.StopAllHaptics();
            GameSettings.VibrationToggle();
            Vibration.StopContinuousHaptic();
        }
        finally
        {
            Haptics.Device = null;
        }

        var custom = new ContinuousHaptic(0.5f, 0.25f, 2, HapticPattern.Warning, null, false, 3, false, true);
        Assert.Equal([HapticPattern.LightImpact, custom, "stop continuous"], device.Played);
    }

    [Fact]
    public void A_rewarded_video_is_announced_and_granted_at_once()
    {
        var heard = new List<string>();
        Ads.OnRewardShowed += Announce;
        Ads.ShowReward("chests", () => heard.Add("reward"), () => heard.Add("fail"));
        Ads.OnRewardShowed -= Announce;
        // Both callbacks have run by the time ShowReward returns, the announcement before the
        // reward.
        Assert.Equal(["shown", "reward"], heard);

        void Announce() => heard.Add("shown");
    }

    [Theory]
    [InlineData("@time_rewards/daily_reward", Features.Daily | Features.Offline)]
    [InlineData("@time_rewards/offline_reward", Features.Offline | Features.Daily)]
    public void A_time_reward_switched_on_without_its_config_names_that_config(string missing, Features switches)
    {
        // Both rewards are switched on in both rows; only the config that is spoiled differs.
        new GameOptions(switches).Apply();
        var id = Configs.ValidID(missing);
        var original = Enumerable.Range(0, Configs.Count).Select(i => Configs[i]).Single(entry => entry.id == id);
        // The entry stays and counts as resolved, but its config is of another type, so the lookup
        // has to fail on the type and not on the id.
        Configs.Replace(id, new ConfEntry { id = id, config = new game.ConfGameBuffs(), status = ConfEntry.ST_RESOLVED });
        try
        {
            var failure = Assert.ThrowsAny<Exception>(() => new TimeRewards().Init());
            Assert.Equal($"Invalid config: {missing}", failure.Message);
        }
        finally
        {
            Configs.Replace(id, original);
        }
    }

    [Fact]
    public void Network_time_follows_the_server_and_keeps_its_offset_when_a_measurement_fails()
    {
        var (clock, server) = (NetTime.Instance, TimeServer.Shared);
        AwaitServer(() => clock.IsAvailable.Value);

        var told = new List<int>();
        using var watching = clock.IsAvailableAsObservable()
            .Subscribe(_ => told.Add(Environment.CurrentManagedThreadId));
        // The flag is heard on subscribing, when the new measurement begins and when it succeeds,
        // which makes at least three calls, all on the test's thread. The tolerance of 0.01 hours
        // is 36 seconds.
        server.Lead = TimeSpan.FromHours(5);
        Refocus();
        AwaitServer(() => clock.IsAvailable.Value);
        Assert.Equal(5, (clock.Time - DateTime.Now).TotalHours, 0.01);
        Assert.True(told.Count >= 3, "the flag is heard at once, and then going down and up again");
        Assert.All(told, thread => Assert.Equal(Environment.CurrentManagedThreadId, thread));

        // This date lacks its weekday, so the measurement fails. The clock then reports itself
        // unavailable but still runs five hours ahead.
        server.DateHeader = "15 Nov 1994 08:12:31 GMT";
        Refocus();
        AwaitServer(() => TakeErrors().Any(error => error.Contains("time server")));
        Assert.False(clock.IsAvailable.Value);
        Assert.Equal(5, (clock.Time - DateTime.Now).TotalHours, 0.01);

        (server.Lead, server.DateHeader) = (TimeSpan.Zero, null);
        // Measuring again without a lead brings the shared clock back to the machine's time for
        // later tests.
        Refocus();
        AwaitServer(() => clock.IsAvailable.Value);
    }

    [Fact]
    public async Task The_servers_date_is_universal_time_whatever_the_machines_time_zone()
    {
        var zone = Environment.GetEnvironmentVariable("TZ");
        TimeServer.Shared.DateHeader = "Tue, 15 Nov 1994 08:12:31 GMT";
        try
        {
            // Five hours and 45 minutes ahead: no reading that ignores the zone comes out right by chance.
            Environment.SetEnvironmentVariable("TZ", "Asia/Kathmandu");
            // TimeZoneInfo caches the local zone, so the new variable counts only after the cache
            // is cleared. The same order holds when the old zone is put back.
            TimeZoneInfo.ClearCachedData();
            Assert.Equal(TimeSpan.FromMinutes(345), TimeZoneInfo.Local.BaseUtcOffset);

            var time = await NetTime.GetTimeAsync();
            Assert.Equal(DateTimeKind.Local, time.Kind);
            // 08:12:31 plus 5:45 is 13:57:31. DateTime equality ignores the kind, which is why the
            // kind has a check of its own.
            Assert.Equal(new DateTime(1994, 11, 15, 13, 57, 31), time);
            Assert.Equal(new DateTime(1994, 11, 15, 8, 12, 31, DateTimeKind.Utc), time.ToUniversalTime());
        }
        finally
        {
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
            TimeServer.Shared.DateHeader = null;
        }
    }

    [Fact]
    public void A_ground_plane_tiles_its_texture_by_its_width_and_length()
    {
        var plane = Spawn("""
            scale: [10, 7, 4]
            Model: { shapes: [{ plane: 1 }] }
            PlaneMaterialScaler: { scaleMultiplier: 0.5 }
            """);
        // The width 10 and the length 4 are each multiplied by 0.5, giving 5 and 2; the height 7
        // plays no part.
        Assert.Equal(new Vector2(5, 2), plane.Require<Renderer>().Material.TextureScale);
    }

    static void Refocus()
    {
        Loop.Focus(false);
        Loop.Focus(true);
    }

    void AwaitServer(Func<bool> answered) => RunUntil(() =>
    {
        // The pause gives the answer real time to arrive while RunUntil keeps the game going.
        Thread.Sleep(5);
        return answered();
    }, seconds: 60);

    /// <summary>
    /// Keeps patterns, long vibrations and stops in one list, so a single comparison checks both
    /// their content and their order.
    /// </summary>
    sealed class HapticRecorder : IHapticDevice
    {
        public List<object> Played { get; } = [];

        public void Play(HapticPattern pattern) => Played.Add(pattern);

        public void Play(ContinuousHaptic haptic) => Played.Add(haptic);

        public void StopContinuous() => Played.Add("stop continuous");

        public void StopAll() => Played.Add("stop all");
    }
}
