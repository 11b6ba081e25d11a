using System.Collections;

namespace TAV;

/// <summary>How the rest of the game shows, hides and finds windows.</summary>
public static class UI
{
    static WindowsController _controller = null!;

    public static Canvas Canvas => _controller.Canvas;

    public static void Init()
    {
        _controller = _controller.OrNull() ?? Assets.CreateImmortal<WindowsController>("Main/Windows");
        _controller.Init();
    }

    /// <summary>The visible windows, bottom first. Read or copy it at once: it changes with the stack.</summary>
    public static IReadOnlyList<Window> GetVisibleStack() => _controller.GetVisibleStack();

    public static void HideVisibleStack() => _controller.HideVisibleStack();

    /// <summary>Runs a routine that outlives the window that started it.</summary>
    public static Routine StartRoutine(IEnumerator routine) => _controller.StartRoutine(routine);

    public static Window GetOrCreate(Type type) => _controller.GetOrCreateWindow(type)!;

    public static Window GetOrCreate(string typeName) =>
        GetOrCreate(typeof(UI).Assembly.GetType(typeName, throwOnError: true)!);

    public static T GetOrCreate<T>() where T : Window => (T)GetOrCreate(typeof(T));

    public static T Show<T>() where T : ParameterlessWindow => _controller.ShowWindow<T>();

    public static T Show<T, A1>(A1 a1) where T : ParameterWindow<A1> => _controller.ShowWindow<T, A1>(a1);

    public static void Close<T>() where T : Window => _controller.CloseWindow<T>();
}
