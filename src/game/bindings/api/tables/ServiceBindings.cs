/*
 * Exposes the running game's services as immediate functions that forward to a session, a level, a
 * window or a static manager. The lambdas look their target up when a script calls them, so
 * registration works before there is a session and a later call reaches the current one. Calls
 * that need a missing session or level throw a MissingObjectException.
 */
using TAV;
using TAV.Vorthane;

namespace game;

/// <summary>The services of the running game: the level's course, sound, the camera rig and the HUD.</summary>
static class ServiceBindings
{
    static Session Session => G.Instance.Session.OrNull() ?? throw new MissingObjectException("There is no session.");

    /// <summary>
    /// The lookup goes through Session, so with neither present the error names the session.
    /// </summary>
    static Level Level => Session.Level.OrNull() ?? throw new MissingObjectException("There is no level.");

    /// <summary>
    /// Fetched anew at each use, so no reference to a window is kept here.
    /// </summary>
    static ResourcesUISelectorWindow Selector => UI.GetOrCreate<ResourcesUISelectorWindow>();

    public static void Register(ScriptApi api)
    {
        Levels(api);
        Sounds(api);
        Cameras(api);
        Windows(api);
    }

    static void Levels(ScriptApi api)
    {
        // LevelData comes before Level because the data field of Level looks up its type by name.
        api.Class<LevelData>().ReadOnly("ID", entry => entry.ID);
        api.Class<Level>().ReadOnly("data", level => level.data);

        api.Function("Level_Victory", () => Level.Victory());
        api.Function("Level_Defeat", () => Level.Lose());
        // Without a level this throws; it does not answer false.
        api.Function("IsLevelStarted", () => Level.IsStarted);
        api.Function("TakeEarnedCoins", ["amount"], (int amount) => Session.TakeEarnedCoins(amount));
    }

    static void Sounds(ScriptApi api)
    {
        api.Function("Sound_Play", ["clip"], (string clip) => Sound.Play(clip));
        api.Function("Sound_Stop", ["clip"], (string clip) => Sound.Stop(clip));
        api.Function("Sound_StopAll", Sound.StopAll);
    }

    static void Cameras(ScriptApi api)
    {
        api.Function("Camera_Activate", ["type"], (CameraTypeEnum type) => CameraManager.Activate(type));
        // Leaving out instant gives false. The Transform is nullable, so null is passed on to the
        // camera manager.
        api.Function("Camera_SetTarget", ["tfm", "instant"],
            (Transform? tfm, bool instant) => CameraManager.SetTarget(tfm, instant), optional: 1);
        api.Function("Camera_GetTarget", CameraManager.GetTarget);
        // Scripts have no say in the second argument: it is fixed to false here and in
        // Camera_SetFollowTarget.
        api.Function("Camera_SetLookTarget", ["tfm"], (Transform? tfm) => CameraManager.SetLookTarget(tfm, false));
        api.Function("Camera_SetFollowTarget", ["tfm"], (Transform? tfm) => CameraManager.SetFollowTarget(tfm, false));
        api.Function("Camera_GetBlendTime", ["blendFrom", "blendTo"],
            (CameraTypeEnum from, CameraTypeEnum to) => CameraManager.GetBlendTime(from, to));
        api.Function("Camera_GetTransform", () => CameraManager.Main.Transform);
        // Passed as a method group with no argument names, so scripts call it without arguments.
        api.Function("Camera_Shake", CameraManager.Shake);
    }

    static void Windows(ScriptApi api)
    {
        api.Function("HideHPBars", () => UI.GetOrCreate<HealthBarWindow>().Hide());
        api.Function("ShowHPBars", () => UI.GetOrCreate<HealthBarWindow>().Show());
        api.Function("IsHPBarWindowIsVisible", () => UI.GetOrCreate<HealthBarWindow>().IsVisible());

        api.Function("HideJoystickWindow", () => UI.GetOrCreate<JoystickWindow>().Hide());
        api.Function("ShowJoystickWindow", () => UI.GetOrCreate<JoystickWindow>().Show());
        api.Function("IsJoystickWindowVisible", () => UI.GetOrCreate<JoystickWindow>().IsVisible());

        api.Function("CloseResourcesUISelectorWindow", () => Selector.Close());
        api.Function("ShowResourcesUISelectorWindow", () => Selector.Show());
        api.Function("ResourcesUISelectorWindowSetEntity", ["unit"], (Entity unit) => Selector.SetWatchedUnit(unit));
        // Reads a static member of the window class, so unlike the calls above it does not go
        // through GetOrCreate.
        api.Function("GetVorthaneFreeResources", () => ResourcesUISelectorWindow.actual_free_resources);
    }
}
