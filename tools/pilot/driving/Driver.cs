using System.Runtime.CompilerServices;
using TAV;

namespace Pilot;

/// <summary>Something that was expected of the game did not happen.</summary>
public sealed class DriverException(string message) : Exception(message);

/// <summary>
/// Plays the game as a person does: it lets frames pass, looks at what is on screen, and uses the pointer and the keys.
/// The pilot's scenarios and the game's tests both build on it.
/// </summary>
public abstract class Driver
{
    public const float FrameTime = 1f / 60;

    /// <summary>The windows on screen, bottom first.</summary>
    public static IReadOnlyList<Window> Windows => UI.GetVisibleStack();

    /// <summary>The window of that class, if it is on screen.</summary>
    public static T? Visible<T>() where T : Window => Windows.OfType<T>().FirstOrDefault();

    /// <summary>The first active object of that name, or path of names, at any depth below.</summary>
    public static SceneObject Find(Component root, string path) =>
        root.SceneObject.GetAllInChildren<Transform>()
            .Select(parent => parent.Find(path)?.SceneObject)
            .FirstOrDefault(found => found is { IsActive: true })
        ?? throw new DriverException($"{root} shows no '{path}'.");

    /// <summary>Every control that a press on its middle would reach now.</summary>
    public static List<Control> PressableControls() =>
        Scenes.FindAll<Control>().FindAll(control => control.Interactable && IsInReach(control.SceneObject));

    /// <summary>The texts on a window, or on any other part of the screen.</summary>
    public static List<string> TextsOf(Component root) =>
        root.SceneObject.GetAllInChildren<Label>().ConvertAll(label => label.Text);

    /// <summary>The middle of an object of the interface, in pixels.</summary>
    public static Vector2 CenterOf(SceneObject target) => Rect.Of(target).ScreenCenter;

    public static bool IsInReach(SceneObject target) =>
        target.IsActive
        && CanvasRaycast.Topmost(CenterOf(target)) is { } hit
        && hit.Transform.IsWithin(target.Transform);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepFrame();
    }

    public void Run(float seconds) => Step(Maths.RoundToInt(seconds / FrameTime));

    /// <summary>Lets frames pass until the condition holds, and fails if that takes too long.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * FrameTime > seconds)
                throw new DriverException($"Waited {seconds} s in vain for {what}.");
            StepFrame();
        }
    }

    public T WaitFor<T>(float seconds = 10) where T : Window
    {
        RunUntil(() => Visible<T>() is not null, seconds, typeof(T).Name);
        return Visible<T>()!;
    }

    /// <summary>Waits for a window and presses its object of that name.</summary>
    public void Press<T>(string path) where T : Window => Press(Find(WaitFor<T>(), path));

    public void Press(Component target) => Press(target.SceneObject);

    /// <summary>
    /// Taps an object of the interface once it lies still and uncovered, and its window takes presses: as a person
    /// looks at a new screen before tapping it.
    /// </summary>
    public void Press(SceneObject target)
    {
        var before = new Vector2(float.NaN);
        RunUntil(IsReady, 3, $"{target} to come within reach");
        Tap(before);

        bool IsReady()
        {
            var moved = Vector2.Distance(before, before = CenterOf(target));
            return moved < 1 && IsInReach(target) && (target.GetInParents<Window>()?.TakesPresses ?? true);
        }
    }

    /// <summary>Looks at a screen that has just changed: a press after this is no quick second tap.</summary>
    public void Look() => Run(Window.QuickTapSeconds);

    public void Tap(Vector2 pixel)
    {
        PointerDown(pixel);
        PointerUp();
    }

    /// <summary>Taps where the main camera shows a point of the world.</summary>
    public void TapWorld(Vector3 point) => Tap(Camera.Main!.WorldToScreenPoint(point).AsVector2());

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PointerDown(from);
        PointerMove(to, frames);
        PointerUp();
    }

    public void PointerDown(Vector2 pixel)
    {
        Input.QueuePointerMove(pixel);
        Input.QueuePointerButton(true);
        StepFrame();
    }

    public void PointerMove(Vector2 to, int frames = 1)
    {
        var from = Input.PointerPosition;
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.QueuePointerMove(Vector2.Lerp(from, to, (float)frame / frames));
            StepFrame();
        }
    }

    public void PointerUp()
    {
        Input.QueuePointerButton(false);
        StepFrame();
    }

    public void PressKey(Key key)
    {
        Input.QueueKey(key, true);
        Input.QueueKey(key, false);
        Step(2);
    }

    /// <summary>Lets frames pass until the loading screen is gone.</summary>
    protected void FinishLoading()
    {
        RunUntil(() => GameApp.IsRunning || GameApp.HasFailed, what: "the end of start-up");
        if (GameApp.HasFailed)
            throw new DriverException("The game did not start.");
    }

    protected virtual void StepFrame() => Loop.Step(FrameTime);
}
