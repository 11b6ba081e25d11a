namespace Engine;

/// <summary>The order of a frame. A host calls this with or without a window; it supplies time and input.</summary>
public static class Loop
{
    /// <summary>Whether the loop runs the world: from its start or its first frame on, until it quits.</summary>
    public static bool IsPlaying { get; private set; }

    /// <summary>Loads the project's first scene, or the one named.</summary>
    public static void Start(string? scene = null)
    {
        using var scope = MainThread.Enter();
        IsPlaying = true;
        NavMesh.WarmUp();
        Scenes.Load(scene ?? Project.Settings.Scenes[0]);
    }

    /// <summary>Advances the world by one frame; <paramref name="draw"/> sees it just before things are destroyed.</summary>
    public static void Step(float seconds, Action? draw = null)
    {
        using var scope = MainThread.Enter();
        IsPlaying = true;
        Clock.BeginFrame(seconds);
        Scenes.Step();
        Input.BeginFrame();
        PointerRouter.Step();

        while (Clock.NextFixedStep())
        {
            Callbacks.FixedStep();
            Physics.Step();
        }

        Callbacks.Start();
        Callbacks.Frame();
        Routine.StepAll();
        MainThread.RunPosted();
        Callbacks.Start();
        Tweens.Step();

        Crowd.Step();

        Animator.StepAll();

        Callbacks.LateFrame();
        FeedbackSequence.StepAll();
        ParticleSystem.StepAll();
        CameraDirector.StepAll();

        Canvas.Step();

        draw?.Invoke();
        Immediate.EndFrame();
        Destruction.Flush();
    }

    public static void Pause(bool paused)
    {
        using var scope = MainThread.Enter();
        Callbacks.Pause(paused);
        Prefs.Save();
    }

    public static void Focus(bool focused)
    {
        using var scope = MainThread.Enter();
        if (!focused)
        {
            Input.ReleaseAll();
            PointerRouter.CancelClick();
        }

        Callbacks.Focus(focused);
    }

    public static void Quit()
    {
        using var scope = MainThread.Enter();
        Callbacks.Quit();
        Prefs.Save();
        IsPlaying = false;
    }
}
