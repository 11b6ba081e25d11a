/*
 * Drives the five control schemes (Sliders, Switches, Map, Focus and Cockpit) that divide a budget
 * of 30 points among the Hook, Rocket and Mortar groups. The constructor launches a fixture level
 * and remembers the watched giant; tests then open a scheme through the selector's tabs, press or
 * drag its controls, and read the result from static members of the budget window. The schemes
 * share this budget, so a choice made in one carries over to the next. Focus and Cockpit use the
 * same window type and differ in camera and layout.
 */
using ecs;
using game;
using TAV;
using TAV.Vorthane;
using Budget = TAV.Vorthane.ResourcesUISelectorWindow;

namespace Game.Tests;

/// <summary>The Vorthane's control panels, played by pointer with the real giant and its real abilities.</summary>
public class PanelTests : GameTest
{
    const string Hook = "@units/vorthane/abilities/group_hook";
    const string Rocket = "@units/vorthane/abilities/group_rocket";
    const string Mortar = "@units/vorthane/abilities/group_mortar";

    readonly Entity giant;
    readonly ResourcesUISelectorWindow selector;

    /// <summary>
    /// The watched unit is read only once the selector is visible, and half a second then passes so
    /// that tests start from a settled panel. The stored giant later lets a test tell a restarted
    /// level's unit from this one.
    /// </summary>
    public PanelTests()
    {
        Load("Fixtures/Giant", "fixtures/giant.Main");
        Launch();
        selector = WaitFor<ResourcesUISelectorWindow>();
        giant = Budget.watchedUnit;
        Run(0.5f);
    }

    /// <summary>
    /// Reads the share a group is set to receive, as a multiplier. In the point schemes it is
    /// points divided by 30, while a group that is switched on has the full 1.
    /// </summary>
    static float Target(string group) => Budget.GetCooldownMultiplyForGroup(Configs.Get<ConfAbilityGroup>(group));

    static (float, float, float) Targets => (Target(Hook), Target(Rocket), Target(Mortar));

    static string Heading(Window panel, string card) => Find(panel, card + "/Title").Require<Label>().Text;

    /// <summary>The line under a card's heading that names the weapon which fires by itself, when it shows.</summary>
    static string? Weapon(Window panel, string card) =>
        Find(panel, card).Transform.Find("Weapon")!.SceneObject is { IsActive: true } line
            ? line.Require<Label>().Text
            : null;

    [Fact]
    public void A_level_begins_with_every_group_working_in_the_focus_scheme()
    {
        Assert.Equal(3, Globals.Instance.active_control);
        Assert.NotNull(Visible<ResourceShiftRaceWindow>());
        // Each group starts with 10 of the 30 points, so the whole budget is in use.
        Assert.Equal((10 / 30f, 10 / 30f, 10 / 30f), Targets);
        Assert.Equal((30u, 30u), (Budget.total_resources, Budget.used_resources));
        var tuning = WaitFor<GameDesignSettingsWindow>();
        Assert.False(IsOpen(tuning, "Balance") || IsOpen(tuning, "Abilities"));
    }

    [Fact]
    public void Sliders_give_back_what_the_budget_lacks_and_the_reserve_frees_in_whole_passes()
    {
        var panel = Open<ResourceSliderWindow>("Sliders");
        var (hook, hub) = (SliderOf(panel, "Hook"), SliderOf(panel, "Hub"));
        Assert.Equal((10, 10, 10, 0), Points(panel));

        // Hook needs 4 more points and the reserve is empty, so Rocket and Mortar give 2 each: 10,
        // 10, 10 becomes 14, 8, 8 and the sum stays 30.
        DragTo(hook, 14);
        Assert.Equal((14, 8, 8, 0), Points(panel));
        Assert.Equal((14 / 30f, 8 / 30f, 8 / 30f), Targets);
        Assert.Equal(30u, Budget.used_resources);

        // The reserve takes one point from each group per pass and never stops within a pass.
        // Asking for 5 needs two passes, which frees 6: 14, 8, 8 becomes 12, 6, 6, and 24 points
        // remain in use.
        DragTo(hub, 5);
        Assert.Equal((12, 6, 6, 6), Points(panel));
        Assert.Equal(24u, Budget.used_resources);

        // The hub's key empties the groups at once and puts all 30 points in the reserve.
        Press(Find(panel, "Hub/Key"));
        Assert.Equal((0, 0, 0, 30), Points(panel));
        Assert.Equal((0u, (0f, 0f, 0f)), (Budget.used_resources, Targets));
    }

    [Fact]
    public void A_switch_turns_its_group_on_once_and_off_with_the_reserve()
    {
        var panel = Open<ResourceButtonWindow>("Switches");
        Assert.Equal((1f, 1f, 1f), Targets);
        Assert.Equal(30u, Budget.used_resources);

        Press(Find(panel, "Hub/Key"));
        Assert.Equal((0u, (0f, 0f, 0f)), (Budget.used_resources, Targets));

        var hook = Find(panel, "Hook/Control/Autocast");
        Press(hook);
        // The second press on a group that is on must not turn it off or charge another 10 points;
        // only the reserve switches it off.
        Press(hook);
        Assert.Equal((10u, (1f, 0f, 0f)), (Budget.used_resources, Targets));

        // Moving to a point scheme keeps the 10 points in use but restates them as a share of the
        // budget, so the target changes from 1 to 10 / 30.
        Press(Find(selector, "Tabs/Focus"));
        Assert.Equal((10u, (1 / 3f, 0f, 0f)), (Budget.used_resources, Targets));
    }

    [Fact]
    public void A_switch_that_is_on_already_refuses_a_tap_so_that_it_is_seen_and_heard()
    {
        var panel = Open<ResourceButtonWindow>("Switches");
        var hook = Find(panel, "Hook/Control/Autocast");
        var flash = Find(hook.Transform, "Refusal").Require<Image>();
        // The resting position is noted before the press, because the refusal shakes the button
        // away from it and must bring it back.
        var rest = hook.Transform.LocalPosition;

        Press(hook);
        // Three frames are enough for the sound, the flash and the shake to have begun. The budget
        // must not change meanwhile.
        Step(3);
        Assert.True(Sound.IsPlaying("denied"));
        Assert.True(flash.Color.A > 0.3f);
        Assert.NotEqual(rest, hook.Transform.LocalPosition);
        Assert.Equal((30u, (1f, 1f, 1f)), (Budget.used_resources, Targets));
        Run(0.4f);
        Assert.True(flash.Color.A > 0.6f, "The flash should still be plain after 0.4 s");

        // By now the refusal is over: the button is back within 0.01 of its place and the flash is
        // fully transparent.
        Run(1);
        Assert.Equal(0, Vector3.Distance(rest, hook.Transform.LocalPosition), 0.01f);
        Assert.Equal(0, flash.Color.A);
        Assert.Equal("Free all", TextsOf(Find(panel, "Hub/Key").Transform).Single());
    }

    [Theory]
    [InlineData(true, 10u, 1f)]
    [InlineData(false, 0u, 0f)]
    public void A_recharging_automatic_ability_still_switches_its_group_and_a_switched_off_one_takes_no_tap(
        bool enabled, uint used, float target)
    {
        var panel = Open<ResourceButtonWindow>("Switches");
        Press(Find(panel, "Hub/Key"));
        var group = Configs.Get<ConfAbilityGroup>(Hook);
        // Puts the group's last automatic ability on a 5 second cooldown. The frame that follows
        // lets the panel take up the new state before it is pressed.
        var chain = Budget.WatchedAbilitiesOf(group).Last(ability => ability.conf.is_autocast);
        (chain.cooldownTimeLeft, chain.enabled) = (5, enabled);
        Step();
        var hook = Find(panel, "Hook/Control/Autocast");
        // The button is not interactable in either row, so this flag alone doesn't decide whether
        // a tap counts. With the ability enabled the press still switches the group on for 10
        // points; with it disabled nothing happens.
        Assert.False(hook.Require<Button>().Interactable);

        Press(hook);
        Step(3);
        Assert.Equal((used, target), (Budget.used_resources, Target(Hook)));
        // Neither row may answer with the refusal, which belongs to a group that is already on.
        Assert.False(Sound.IsPlaying("denied"));
        Assert.Equal(0, Find(hook.Transform, "Refusal").Require<Image>().Color.A);
    }

    [Fact]
    public void Quick_taps_on_two_windows_that_stay_on_screen_both_count()
    {
        var (panel, tuning) = (Open<ResourceButtonWindow>("Switches"), WaitFor<GameDesignSettingsWindow>());
        Tap(CenterOf(Find(panel, "Hub/Key")));
        // Only three frames separate the taps. Neither window has just replaced the other, so the
        // second tap must not be discarded as a stray one.
        Step(3);
        Tap(CenterOf(Find(tuning, "BalanceTab")));
        Assert.Equal((0u, true), (Budget.used_resources, IsOpen(tuning, "Balance")));
    }

    [Fact]
    public void A_resting_finger_gathers_a_point_at_once_then_after_a_pause_then_steadily()
    {
        var panel = Open<ResourceMapWindow>("Map");
        var (hook, mortar) = (Find(panel, "Hook"), Find(panel, "Mortar"));

        PointerDown(CenterOf(hook));
        var carried = new List<uint>();
        // Each amount is read before its frame runs, so the first entry is what the press itself
        // gathered. Points are due near frames 42, 60 and 78, and the next would come at 96, so 80
        // frames capture exactly three increases.
        for (var frame = 0; frame < 80; frame++)
        {
            carried.Add(panel.SceneObject.GetInChildren<ResourceMapCursor>()!.CurrentAmount);
            Step();
        }

        PointerMove(CenterOf(mortar), 5);
        PointerUp();

        // At 60 frames a second: one point at once, one after 0.7 s, then one every 0.3 s.
        int[] gathered = [.. Enumerable.Range(1, carried.Count - 1).Where(frame => carried[frame] != carried[frame - 1])];
        Assert.Equal((1u, 4u, 3), (carried[0], carried[^1], gathered.Length));
        // The intervals of 0.7 s and 0.3 s are 42 and 18 frames; rounding may move each by one
        // frame.
        Assert.All(new[] { gathered[0] - 42, gathered[1] - gathered[0] - 18, gathered[2] - gathered[1] - 18 },
            late => Assert.InRange(late, -1, 1));
        // The 4 carried points leave Hook and land on Mortar: 10 - 4 = 6 and 10 + 4 = 14, with
        // Rocket untouched.
        Assert.Equal((6 / 30f, 10 / 30f, 14 / 30f), Targets);
        Assert.Equal(30u, Budget.used_resources);

        Press(Find(panel, "Hub/Key"));
        Assert.Equal((0u, (0f, 0f, 0f)), (Budget.used_resources, Targets));
    }

    [Theory]
    [InlineData("Focus", CameraTypeEnum.ORBIT)]
    [InlineData("Cockpit", CameraTypeEnum.FPS)]
    public void A_power_button_gives_one_group_the_budget_and_the_reserve_takes_it_back(
        string scheme, CameraTypeEnum camera)
    {
        var panel = Open<ResourceShiftRaceWindow>(scheme);

        Press(Find(panel, "Rocket/Control/Power"));
        // The powered group gets the full multiplier of 1 although only 10 points count as used,
        // and the other two drop to zero.
        Assert.Equal((10u, (0f, 1f, 0f)), (Budget.used_resources, Targets));
        Assert.Equal(camera, CameraManager.GetActiveCamera()!.type);
        Assert.Equal(scheme == "Cockpit", panel.camera_pivot is not null);

        Press(Find(panel, "Hub/Key"));
        Assert.Equal((0u, (0f, 0f, 0f)), (Budget.used_resources, Targets));
        // Freeing the budget takes Cockpit from its first-person view back to the play camera,
        // while Focus stays in orbit. In both schemes the giant must lose its aim component.
        Assert.Equal(scheme == "Cockpit" ? CameraTypeEnum.PLAY : camera, CameraManager.GetActiveCamera()!.type);
        Assert.False(giant.Has<VorthaneAimEntity>());
    }

    [Theory]
    [InlineData("Sliders", "Hook/Key/Meter")]
    [InlineData("Switches", "Hook/Ultimate/Meter")]
    [InlineData("Map", "Hook/Key/Meter")]
    [InlineData("Cockpit", "Hook/Ultimate/Meter")]
    public void A_key_fills_as_its_ultimate_charges_and_lights_up_when_ready(string scheme, string key)
    {
        Window panel = scheme switch
        {
            "Sliders" => Open<ResourceSliderWindow>(scheme),
            "Switches" => Open<ResourceButtonWindow>(scheme),
            "Map" => Open<ResourceMapWindow>(scheme),
            _ => Open<ResourceShiftRaceWindow>(scheme),
        };
        var meter = Find(panel, key);
        var ready = meter.Transform.GetChild("Ready").SceneObject;
        var charged = meter.Require<Image>().FillAmount;
        // The ultimate has to start partly charged, otherwise the growth checked after half a
        // second could not be seen.
        Assert.InRange(charged, 0.01f, 0.99f);
        Assert.False(ready.IsActive);

        Run(0.5f);
        Assert.True(meter.Require<Image>().FillAmount > charged, "The key should fill while its ultimate charges");

        // A script cuts the giant's cooldowns by 99, so the test needn't wait for the charge. The
        // meter must then be exactly full and its Ready mark lit.
        ecs.RunScript.Start(World, Script.Request(Compile("void Main(Entity g) { Abilities_ReduceCooldowns(g, 99); }")),
            game.ZEM_Entity.ToDynVal(giant));
        Step(2);

        Assert.Equal((1f, true), (meter.Require<Image>().FillAmount, ready.IsActive));
    }

    [Fact]
    public void Every_scheme_calls_each_group_by_one_name_and_those_with_its_weapon_name_that_below()
    {
        foreach (var scheme in new[] { "Sliders", "Switches", "Map", "Focus", "Cockpit" })
        {
            Press(Find(selector, "Tabs/" + scheme));
            // The panel's type depends on the scheme, so it is found by its Dock child, taking the
            // last window that has one.
            var panel = Windows.Last(window => window.Transform.Find("Dock") is not null);
            string[] groups = ["Hook", "Rocket", "Mortar"];
            Assert.Equal(groups, groups.Select(card => Heading(panel, card)));
            // Sliders shows no weapon line at all, which Weapon reports as null.
            string?[] weapons = scheme == "Sliders" ? [null, null, null] : ["Chain", "Rocket", "Shell"];
            Assert.Equal(weapons, groups.Select(card => Weapon(panel, card)));
        }
    }

    [Fact]
    public void Schemes_in_any_order_new_abilities_and_a_restart_mid_battle_raise_no_error()
    {
        // Map, Sliders and Cockpit come up twice, each time after a different scheme, so opening
        // and leaving a panel are tried in varied order.
        foreach (var scheme in new[] { "Map", "Sliders", "Cockpit", "Switches", "Map", "Focus", "Sliders", "Cockpit" })
        {
            Press(Find(selector, "Tabs/" + scheme));
            Run(0.2f);
        }

        var tuning = WaitFor<GameDesignSettingsWindow>();
        Press(Find(tuning, "AbilitiesTab"));
        // Replaces the abilities of the Hook group during battle. The heading must stay Hook,
        // while weapon line, icon and ability list follow the new pair.
        Press(Find(tuning, "TetherPair"));
        Run(0.2f);
        var focus = Visible<ResourceShiftRaceWindow>()!;
        Assert.Equal(("Hook", "Tether"), (Heading(focus, "Hook"), Weapon(focus, "Hook")));
        var icon = Find(focus, "Hook/Control/Autocast/Tile/Icon").Require<Image>();
        Assert.Same(Resources.Load<Sprite>("Abilities/tether"), icon.Sprite);
        Assert.Equal(["tether", "storm"],
            Budget.WatchedAbilitiesOf(Configs.Get<ConfAbilityGroup>(Hook)).Select(ability => ability.conf.name));
        Press(Find(tuning, "AbilitiesTab"));

        Press(Find(selector, "Tabs/Sliders"));
        Press(Find(tuning, "BalanceTab"));
        Press(Find(tuning, "Restart"));
        // The old giant can still be watched for a while after the press, so the wait asks for
        // both a different unit and a visible selector.
        RunUntil(() => Budget.watchedUnit != giant && Visible<ResourcesUISelectorWindow>() is not null);
        Assert.False(giant.IsAlive);
        Launch();
        foreach (var scheme in new[] { "Switches", "Map", "Focus", "Sliders", "Cockpit" })
        {
            // The selector is looked up afresh because the field was filled before the restart.
            Press(Find(Visible<ResourcesUISelectorWindow>()!, "Tabs/" + scheme));
            Run(0.2f);
        }
    }

    [Fact]
    public void A_dead_giant_leaves_every_panel_empty_and_quiet()
    {
        // The unit is removed before any scheme is changed, so each panel has to open with nothing
        // to watch.
        Integration.DestroyEntity(giant);
        foreach (var scheme in new[] { "Switches", "Map", "Sliders", "Cockpit", "Focus" })
        {
            Press(Find(selector, "Tabs/" + scheme));
            Run(0.2f);
        }

        var panel = Visible<ResourceShiftRaceWindow>()!;
        Press(Find(panel, "Hub/Key"));
        Assert.All(panel.resources, slot => Assert.False(slot.SceneObject.IsActive));

        var tuning = WaitFor<GameDesignSettingsWindow>();
        Press(Find(tuning, "BalanceTab"));
        var cooldown = Find(tuning, "PlayerCooldown/Slider");
        Drag(CenterOf(cooldown), CenterOf(cooldown) + new Vector2(30, 0));
        // The tuning window must keep working without a giant: dragging its slider 30 pixels moves
        // the cooldown multiplier away from 1.
        Assert.NotEqual(1, Globals.Instance.player_cooldowns_mult);
    }

    [Fact]
    public void The_orbit_switch_turned_off_brings_the_play_camera_back_for_good()
    {
        var tuning = WaitFor<GameDesignSettingsWindow>();
        Press(Find(tuning, "AbilitiesTab"));

        Press(Find(tuning, "Orbit/Toggle"));
        Assert.Equal((CameraTypeEnum.PLAY, CameraTypeEnum.PLAY),
            (Globals.Instance.camera_type, CameraManager.GetActiveCamera()!.type));

        // Cockpit brings its own camera and Focus normally returns to orbit, so going through both
        // shows that the choice survives a change of scheme.
        Press(Find(selector, "Tabs/Cockpit"));
        Press(Find(selector, "Tabs/Focus"));
        Assert.Equal(CameraTypeEnum.PLAY, CameraManager.GetActiveCamera()!.type);
    }

    /// <summary>
    /// The target of 0.5 is 15 points. A point moves only while the gathered time exceeds the
    /// period: 0.25 s at 0.1 gives two points and leaves 0.05, but at 0.125 it gives one, since the
    /// remaining 0.125 equals the period. A period of zero moves all 15 at once and leaves no time
    /// over.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.25f, 2, 0.05f)]
    [InlineData(0.125f, 0.25f, 1, 0.125f)]
    [InlineData(0, 0.25f, 15, 0)]
    public void The_actual_share_climbs_one_point_a_period(float period, float frame, uint points, float left)
    {
        // Emptying the groups first makes the share climb from zero.
        Press(Find(Open<ResourceSliderWindow>("Sliders"), "Hub/Key"));
        Budget.SetCooldownMultiplyForGroup(Configs.Get<ConfAbilityGroup>(Hook), 0.5f);
        Globals.Instance.resource_transfer_period = period;
        Loop.Step(frame);

        Assert.Equal(points, Budget.GetActualResourcesForGroup(Configs.Get<ConfAbilityGroup>(Hook)));
        Assert.Equal(left, selector.transfer_accumulator, 4);
    }

    [Theory]
    [InlineData("Sliders")]
    [InlineData("Switches")]
    [InlineData("Map")]
    [InlineData("Focus")]
    [InlineData("Cockpit")]
    public void A_shown_panel_allocates_nothing_once_warm(string scheme)
    {
        Press(Find(selector, "Tabs/" + scheme));
        // One second of play lets first-time work finish before counting. The counter covers only
        // the current thread, and 30 further frames must add nothing to it.
        Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Presses a tab, gives the panel two frames to appear and returns it. If another type is
    /// showing, the exception names the tab, so the failure isn't a bare null reference.
    /// </summary>
    T Open<T>(string tab) where T : Window
    {
        Press(Find(selector, "Tabs/" + tab));
        Step(2);
        return Visible<T>() ?? throw new Xunit.Sdk.XunitException($"{tab} shows no {typeof(T).Name}");
    }

    static bool IsOpen(Window window, string page) => window.Transform.Find(page)!.SceneObject.IsActive;

    static Slider SliderOf(Window panel, string card) => Find(panel, card + "/Control/Points").Require<Slider>();

    /// <summary>
    /// The order is Hook, Rocket, Mortar, then the hub's reserve. The casts drop any fraction.
    /// </summary>
    static (int, int, int, int) Points(Window panel) =>
        ((int)SliderOf(panel, "Hook").Value, (int)SliderOf(panel, "Rocket").Value,
            (int)SliderOf(panel, "Mortar").Value, (int)SliderOf(panel, "Hub").Value);

    void DragTo(Slider slider, float value)
    {
        var track = slider.SceneObject.Transform.Find("Handle Area")!.Require<Rect>();
        var handle = track.Transform.GetChild("Handle").SceneObject;
        var area = track.Area;
        // Turns a value into a place along the track, counting from zero: with a Max of 30, the
        // value 14 lies 14 / 30 of the way across. The point is in the track's own coordinates
        // until ToScreen converts it for the pointer.
        var x = area.Min.X + (area.Max.X - area.Min.X) * value / slider.Max;
        Drag(CenterOf(handle), track.ToScreen(new(x, area.Center.Y)));
    }
}
