/*
 * Creates windows on demand, keeps one registered per class and tracks them through their own
 * events. GetOrCreateWindow attaches the handlers, so a window that shows or hides itself updates
 * the stack just as one shown through the controller does. A show sorts the stack and the sibling
 * order, a hide removes the window, and a close unregisters it and may start the next queued show.
 * Shows, completed hides and CloseVisibleStack then place or remove the one background.
 */
namespace TAV;

/// <summary>
/// Owns one live window of each class, and orders the visible ones by depth. The modal background lies under the
/// highest visible window that asks for it, so that the windows above it, such as the coin counter, stay clear.
/// </summary>
public sealed partial class WindowsController : Behaviour
{
    const float BackgroundOverhang = 100;

    [Authored(Required = true)] Canvas _canvas = null!;
    [Authored(Required = true)] Transform _windowContainer = null!;
    [Authored(Required = true)] Rect _background = null!;
    [Authored(Required = true)] BackgroundController _backgroundController = null!;
    [Authored(Required = true)] ClickHandlerMediator _backgroundClicker = null!;

    /// <summary>
    /// Bottom first, so the topmost window is last. A show replaces the list while a hide changes
    /// it in place, so a reference kept from earlier may be out of date.
    /// </summary>
    List<Window> _visibleWindows = [];
    readonly Dictionary<Type, Window> _windows = [];
    /// <summary>
    /// Windows whose hide has completed but which have been neither shown again nor closed.
    /// </summary>
    readonly List<Window> _hidingWindows = [];
    readonly LinkedList<Action> _windowQueue = [];
    readonly List<Window> _availableWindows = [];
    /// <summary>
    /// The window that the background lies under now, or null while it is down.
    /// </summary>
    Window? _dimmedWindow;

    public Canvas Canvas => _canvas;

    public static TValue GetOr<TKey, TValue>(Dictionary<TKey, TValue> dictionary, TKey key, TValue default_value)
        where TKey : notnull => dictionary.GetOr(key, default_value);

    public void Init()
    {
        _availableWindows.AddRange(Assets.LoadAll<Window>("UI/Windows"));
        _canvas.PlaneDistance = 1;
        _canvas.SortingOrder = 10;
        _backgroundClicker.OnClick += TryCloseActiveWindow;
        _backgroundController.Init();
    }

    public T? GetWindow<T>() where T : Window => (T?)_windows.GetValueOrDefault(typeof(T));

    public T? GetOrCreateWindow<T>() where T : Window => (T?)GetOrCreateWindow(typeof(T));

    public Window? GetOrCreateWindow(Type window_type)
    {
        if (!_windows.TryGetValue(window_type, out var window))
        {
            window = CreateWindow(window_type);
            // Attached once, at creation; CloseVisibleStack is where they are taken off again.
            window.OnShow += OnWindowShow;
            window.OnHide += OnWindowHide;
            window.OnClose += OnWindowClose;
            window.OnAfterClose += OnAfterWindowClose;
            // A window that began active would count as visible, and its first Show would do
            // nothing.
            window.SceneObject.SetActive(false);
        }

        if (window.IsDestroyed)
            Log.Error($"Failed to create window TYPE={{{window_type.FullName}}}");
        return window.OrNull();
    }

    public T CreateWindow<T>() where T : Window => (T)CreateWindow(typeof(T));

    /// <summary>
    /// Registers the window but attaches no stack handlers; GetOrCreateWindow does that. A second
    /// window of a class that is still registered makes Add throw.
    /// </summary>
    public Window CreateWindow(Type windowType)
    {
        // The class must match exactly; a subclass is not accepted in its place.
        var window = Assets.Create(_availableWindows.Find(known => known.GetType() == windowType), _windowContainer);
        _windows.Add(windowType, window);
        window.SceneObject.Name = windowType.Name;
        try
        {
            window.Init();
        }
        catch
        {
            // A window that failed to initialise must not stay registered, or later requests would
            // get it instead of trying again.
            _windows.Remove(windowType);
            window.SceneObject.DestroyNow();
            throw;
        }

        return window;
    }

    public T ShowWindow<T>() where T : ParameterlessWindow => Open<T>(static window => window.Show());

    public T ShowWindow<T, A1>(A1 a1) where T : ParameterWindow<A1> => Open<T>(window => window.Show(a1));

    public T ShowWindow<T, A1, A2>(A1 a1, A2 a2) where T : ParameterWindow<A1, A2> =>
        Open<T>(window => window.Show(a1, a2));

    public void CloseWindow<T>() where T : Window => GetWindow<T>()?.Close();

    public IReadOnlyList<Window> GetVisibleStack() => _visibleWindows;

    public bool HasAnyVisible() => _visibleWindows.Count > 0;

    public bool IsWindowVisible<T>() where T : Window => HasAnyOf([typeof(T)]);

    public bool HasAnyOf(IReadOnlyList<Type> types) =>
        _visibleWindows.Exists(window => types.Contains(window.GetType()));

    /// <summary>
    /// A window that was hidden but kept for later still counts, so this can stay false long after
    /// its animation has ended.
    /// </summary>
    public bool ThereIsNoHidingWindows() => _hidingWindows.Count == 0;

    public Window? GetTopmostWindow() => _visibleWindows.LastOrDefault();

    public string? GetTopmostWindowName() => GetTopmostWindow()?.SceneObject.Name;

    public void ShowBackground() => _backgroundController.Show();

    public void HideBackground() => _backgroundController.Hide();

    public void HideVisibleStack()
    {
        // Works on a copy, because a window without an animator hides at once and its event
        // removes it from the list during the loop.
        foreach (var window in _visibleWindows.ToArray())
            window.Hide();
    }

    /// <summary>Forgets every visible window at once and closes it, without running deferred shows.</summary>
    public void CloseVisibleStack()
    {
        foreach (var window in _visibleWindows.ToArray())
        {
            // Without its handlers the window's later hide and close no longer reach the
            // controller, so no queued show runs.
            window.OnShow -= OnWindowShow;
            window.OnHide -= OnWindowHide;
            window.OnClose -= OnWindowClose;
            window.OnAfterClose -= OnAfterWindowClose;
            // Called by hand in place of the removed handler. The class is free for a new window
            // at once, even while the old one still plays its close animation.
            OnWindowClose(window);
            window.Close();
        }

        UpdateBackground(GetDimmedWindow());
    }

    public void TryCloseActiveWindow()
    {
        // Both flags are needed: a window dimmed only by its ModalDim component does not close on
        // a background click.
        if (GetTopmostWindow() is { CanBeClosedByBackground: true, NeedShowBackground: true } window)
            window.Close();
    }

    T Open<T>(Action<T> show) where T : Window
    {
        var window = GetOrCreateWindow<T>()!;
        show(window);
        return window;
    }

    void OnWindowShow(Window wnd)
    {
        _hidingWindows.Remove(wnd);
        if (!_visibleWindows.Contains(wnd))
            _visibleWindows.Add(wnd);
        // The sort keeps the order of equals and a new window was added last, so it lands on top
        // of others of its depth. Depths 4 and 0 joined by another 0 give 4, 0, 0, with the new
        // one at the end.
        _visibleWindows = [.. _visibleWindows.OrderByDescending(window => window.ZOrder)];
        for (var i = 0; i < _visibleWindows.Count; i++)
            _visibleWindows[i].Transform.SiblingIndex = i + 1;

        Log.Debug($"window show ID={wnd}, sibling_index={wnd.Transform.SiblingIndex}");
        UpdateBackground(GetDimmedWindow());
    }

    /// <summary>
    /// Runs when the hide is complete, so a window still counts as visible during its close
    /// animation.
    /// </summary>
    void OnWindowHide(Window wnd)
    {
        _visibleWindows.Remove(wnd);
        _hidingWindows.Add(wnd);
        var stack = HasAnyVisible() ? string.Join(", ", _visibleWindows) : "EMPTY";
        Log.Debug($"window hide ID={wnd}, window_stack= {stack}");
        UpdateBackground(GetDimmedWindow());
    }

    void OnWindowClose(Window wnd)
    {
        _windows.Remove(wnd.GetType());
        // An ordinary close finds the window already gone from the stack through its hide;
        // CloseVisibleStack relies on this removal.
        _visibleWindows.Remove(wnd);
    }

    /// <summary>
    /// The close event has unregistered the window by now, so a queued show of the same class
    /// creates a new one instead of finding the one about to be destroyed.
    /// </summary>
    void OnAfterWindowClose(Window wnd)
    {
        _hidingWindows.Remove(wnd);
        if (HasAnyVisible() || _windowQueue.First is not { Value: var show })
            return;
        // Removed before it runs, so a show that leads to another close cannot start the same
        // entry twice.
        _windowQueue.RemoveFirst();
        show();
    }

    /// <summary>The highest visible window that asks for the background: by its flag, or as a dialog.</summary>
    Window? GetDimmedWindow() =>
        _visibleWindows.FindLast(window => window.NeedShowBackground || window.Get<ModalDim>() is not null);

    /// <summary>A background that is up already moves to its new window without fading in again.</summary>
    void UpdateBackground(Window? wnd)
    {
        // The next queued show is about to follow, so the background stays as it is instead of
        // fading out and in between two windows.
        if (!HasAnyVisible() && _windowQueue.Count > 0)
            return;
        // Must be read before the field is overwritten, as it decides whether to fade in below.
        var wasUp = _dimmedWindow is not null;
        _dimmedWindow = wnd;
        if (wnd is null)
        {
            HideBackground();
            return;
        }

        var background = _background.Transform;
        // Moving to the bottom first makes the window's index reliable. From A, window, background
        // this gives background, A, window; the window is then at 2, and moving the background to
        // 1 puts it directly beneath. Without this step the window's index would be 1 and the
        // background would land under A.
        background.SiblingIndex = 0;
        background.SiblingIndex = Math.Max(0, wnd.Transform.SiblingIndex - 1);
        background.LocalPosition = new Vector3(0, 0, wnd.ZOrder);
        _background.Stretch(-BackgroundOverhang);
        // Showing a background that is already up would restart its fade from clear.
        if (!wasUp)
            ShowBackground();
    }
}
