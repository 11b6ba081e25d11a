/*
 * Switches between the control schemes and lets the actual shares follow the targets that the
 * scheme's panel sets. Each tab goes through Select, which stores the scheme in Globals, hides all
 * panels and shows the one wanted. SetWatchedUnit binds the budget to a unit and selects the
 * stored scheme again. While that unit lives, OnFrame turns elapsed time into transfer steps of
 * one point per group.
 */
namespace TAV.Vorthane;

/// <summary>The tabs that choose a control scheme, and the budget that all the schemes' panels share out.</summary>
public sealed partial class ResourcesUISelectorWindow : ParameterlessWindow
{
    [Authored(Required = true)] Button slider = null!, ftl = null!, map = null!, shift_race = null!, fps = null!;

    SceneObject slider_active = null!, ftl_active = null!, map_active = null!;
    SceneObject shift_race_active = null!, fps_active = null!;
    /// <summary>
    /// The camera's target from before first person was entered, given back by DisableFPSMode if it
    /// still exists.
    /// </summary>
    Transform? _cameraTarget;

    /// <summary>The values of <see cref="Globals.active_control"/>.</summary>
    enum Scheme { Slider, FTL, Map, ShiftRace, FPS }

    /// <summary>Seconds not yet spent on transfer steps.</summary>
    public float transfer_accumulator { get; private set; }

    public void SetWatchedUnit(Entity unit)
    {
        // The budget has to be bound before Refresh, because the panel reads the unit's abilities
        // and the total as it is shown.
        BindBudget(unit);
        UI.Show<GameDesignSettingsWindow>();
        Refresh();
    }

    /// <summary>Selects the current scheme again, so that its panel takes the unit's abilities anew.</summary>
    public void Refresh()
    {
        // A stored number outside the enum gives null, and then the panels stay as they are.
        Action? select = (Scheme)Globals.Instance.active_control switch
        {
            Scheme.Slider => OnSliderClick,
            Scheme.FTL => OnFTLClick,
            Scheme.Map => OnMapClick,
            Scheme.ShiftRace => OnShiftRaceClick,
            Scheme.FPS => OnFPSClick,
            _ => null,
        };
        select?.Invoke();
    }

    public void OnSliderClick() => Select<ResourceSliderWindow>(Scheme.Slider, slider_active);

    public void OnFTLClick() => Select<ResourceButtonWindow>(Scheme.FTL, ftl_active);

    public void OnMapClick() => Select<ResourceMapWindow>(Scheme.Map, map_active);

    public void OnShiftRaceClick() => Select<ResourceShiftRaceWindow>(Scheme.ShiftRace, shift_race_active);

    /// <summary>
    /// Shares its panel with the shift race scheme; only fps_mode and the marker differ.
    /// </summary>
    public void OnFPSClick() => Select<ResourceShiftRaceWindow>(Scheme.FPS, fps_active);

    public void HideAllResourceWindows()
    {
        UI.GetOrCreate<ResourceButtonWindow>().Hide();
        UI.GetOrCreate<ResourceSliderWindow>().Hide();
        UI.GetOrCreate<ResourceMapWindow>().Hide();
        UI.GetOrCreate<ResourceShiftRaceWindow>().Hide();
        DisableFPSMode();
        foreach (var marker in new[] { slider_active, ftl_active, map_active, shift_race_active, fps_active })
            marker.SetActive(false);
    }

    /// <summary>
    /// Closes the panels instead of hiding them, and the settings window that SetWatchedUnit opened
    /// goes with them.
    /// </summary>
    public void CloseAllResourceWindows()
    {
        UI.GetOrCreate<ResourceButtonWindow>().Close();
        UI.GetOrCreate<ResourceSliderWindow>().Close();
        UI.GetOrCreate<ResourceMapWindow>().Close();
        UI.GetOrCreate<GameDesignSettingsWindow>().Close();
        UI.GetOrCreate<ResourceShiftRaceWindow>().Close();
    }

    public void EnableFPSMode()
    {
        // Taken before a panel can move the camera to a weapon, as the mount would otherwise be
        // remembered as the place to return to.
        _cameraTarget = CameraManager.GetTarget();
        Globals.Instance.fps_mode = true;
    }

    public void DisableFPSMode()
    {
        if (_cameraTarget.IsAlive())
            CameraManager.SetTarget(_cameraTarget, instant: false);
        Globals.Instance.fps_mode = false;
        CameraManager.Activate(Globals.Instance.camera_type);
    }

    protected override bool IsScreen => false;

    protected override void OnInit()
    {
        slider_active = BindTab(slider, OnSliderClick);
        ftl_active = BindTab(ftl, OnFTLClick);
        map_active = BindTab(map, OnMapClick);
        shift_race_active = BindTab(shift_race, OnShiftRaceClick);
        fps_active = BindTab(fps, OnFPSClick);
        OnClose += _ => CloseAllResourceWindows();
    }

    protected override void OnFrame()
    {
        if (!watchedUnit.IsAlive)
            return;
        var period = GetTransferPeriod();
        // A period of zero or less means no delay: the targets are copied at once, and the
        // division into steps below is not reached.
        if (period <= 0)
        {
            CopyFromTarget();
            return;
        }

        transfer_accumulator += Clock.Delta;
        // With a period of 0.1 and 0.35 seconds saved up, three steps run and about 0.05 is left
        // for the next frame. A step that moves nothing keeps just the remainder, which ends the
        // loop.
        while (transfer_accumulator > period)
        {
            // Once all have arrived the remaining steps are skipped: a tiny period would never use them up.
            transfer_accumulator = TransferOnePoint() ? transfer_accumulator - period : transfer_accumulator % period;
        }
    }

    /// <summary>Gives the tab's marker.</summary>
    static SceneObject BindTab(Button tab, Action select)
    {
        tab.Clicked += select;
        return tab.SceneObject.GetChild("active");
    }

    void Select<TPanel>(Scheme scheme, SceneObject marker) where TPanel : ParameterlessWindow
    {
        Globals.Instance.active_control = (int)scheme;
        // Hiding comes first because it also clears every marker and turns first person off; done
        // later, it would undo the steps below. First person is then turned on before the panel is
        // shown, so the panel finds the mode already set.
        HideAllResourceWindows();
        if (scheme == Scheme.FPS)
            EnableFPSMode();
        UI.Show<TPanel>();
        marker.SetActive(true);
    }
}
