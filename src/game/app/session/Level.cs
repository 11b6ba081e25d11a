/*
 * Takes a level from Init and RunScripts through Play to a single outcome. Victory and Lose both
 * end it through EndLevel, which raises OnEnded before the matching window is shown, so the
 * session has already handled the result by then. Pressing space wins the level.
 */
using TAV;

/// <summary>How a level ended.</summary>
public enum EnumLevelResult { WIN, FAIL }

/// <summary>The root of a level: it runs the level's script, is started by the player, and ends once.</summary>
public sealed class Level : Behaviour
{
    public bool IsEnded;
    public bool IsStarted;
    public LevelData data = null!;

    public event Action<EnumLevelResult>? OnEnded;

    public void Init()
    {
        IsStarted = false;
        CameraManager.Activate(CameraTypeEnum.START);
    }

    public void RunScripts() =>
        ecs.RunScript.Start(G.Instance.ecs_world!, Script.Request(data.conf.script), zem.DynVal.NewObj(this));

    public void Play()
    {
        IsEnded = false;
        IsStarted = true;
        UI.Show<JoystickWindow>();
    }

    public void Victory()
    {
        if (IsEnded)
            return;
        EndLevel(EnumLevelResult.WIN);
        UI.Show<WinWindow>();
    }

    public void Lose()
    {
        if (IsEnded)
            return;
        EndLevel(EnumLevelResult.FAIL);
        UI.Show<LoseWindow>();
    }

    public void EndLevel(EnumLevelResult result)
    {
        // Set before the event is raised, so a handler that calls Victory or Lose returns at once
        // instead of ending the level again.
        IsEnded = true;
        OnEnded?.Invoke(result);
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Space))
            Victory();
    }
}
