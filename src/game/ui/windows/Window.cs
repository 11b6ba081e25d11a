using System.Collections;

namespace TAV;

/// <summary>
/// The base of every screen and panel: it shows, hides and closes itself, and tells who listens. A screen or dialog
/// takes no press while it slides in, nor the quick second tap of a double tap whose first tap changed the screens.
/// </summary>
public class Window : Behaviour, IValidated, IPressGate
{
    const string SettingsMissing = "Window with Animator must have WindowAnimationSettings component.";

    /// <summary>A tap that follows another this soon belongs to it: it was aimed before the screen changed.</summary>
    public const float QuickTapSeconds = 0.4f;

    /// <summary>Counts the changes of the screens and dialogs that take the pointer: shown, hidden or faded.</summary>
    static int screenChanges;

    /// <summary>The window that the last admitted press reached, and when the last press of all came.</summary>
    static (Window? Window, int Changes, double Time) lastPress = (null, 0, double.NegativeInfinity);

    static readonly int OpenTrigger = Animator.Hash("OpenTrigger");
    static readonly int CloseTrigger = Animator.Hash("CloseTrigger");
    static readonly int AnimationInteger = Animator.Hash("Animation");

    bool _isClosing;
    bool _isClosed;
    Animator? _animator;
    bool _animationIsPlaying;
    long _shownInFrame = -1;
    WindowAnimationSettings _animationSettings = null!;
    Action? _animationCompleteCallback;

    public event Action<Window>? OnClose;

    public event Action<Window>? OnHide;

    public event Action<Window>? OnAfterClose;

    public event Action<Window>? OnShow;

    /// <summary>Whether the modal background lies under this window while it is the topmost one.</summary>
    public virtual bool NeedShowBackground => false;

    /// <summary>The depth in the visible stack: the lower, the nearer the top.</summary>
    public virtual int ZOrder => 0;

    public virtual bool CanBeClosedByBackground => false;

    public virtual string WindowOpenSfx => "window_open";

    public virtual string WindowCloseSfx => "window_close";

    /// <summary>
    /// Whether the window is a screen or a dialog, which takes the place of what was on screen before it. The HUD, the
    /// joystick and the battle's panels lie beside the battle instead: they take every press at once.
    /// </summary>
    protected virtual bool IsScreen => true;

    public void Init()
    {
        _animator = Get<Animator>();
        if (_animator is not null)
            _animationSettings = Get<WindowAnimationSettings>() ?? throw new InvalidOperationException(SettingsMissing);
        OnInit();
    }

    /// <summary>Does nothing while the window is visible, which it still is during its close animation.</summary>
    public void Show()
    {
        if (IsVisible())
            return;
        SetVisible(true);
        _shownInFrame = Clock.Frame;
        if (_animator is not null)
            Animate(_animator, _animationSettings.OpenAnimation, OpenTrigger);
        OnShowed();
        OnShow?.Invoke(this);
    }

    public void Hide()
    {
        if (!IsVisible() || _animationIsPlaying)
            return;
        if (_animator is null)
        {
            FinishHiding();
            return;
        }

        Animate(_animator, _animationSettings.CloseAnimation, CloseTrigger);
        SetMouseInteraction(false);
        _animationIsPlaying = true;
        _animationCompleteCallback = FinishHiding;
    }

    /// <summary>Hides the window and then destroys it.</summary>
    public void Close()
    {
        if (_isClosed)
            return;
        Hide();
        if (_isClosing)
            return;
        _isClosing = true;
        UI.StartRoutine(CloseOnceHidden());
    }

    public IEnumerator CloseWithDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        Close();
    }

    public bool IsVisible() => this.IsAlive() && SceneObject.IsActive;

    /// <summary>
    /// Whether a press now would reach the window's controls. A screen or dialog takes none while it opens, nor a quick
    /// tap after one on another window when a screen or dialog was shown, hidden or faded out between the two: that tap
    /// was aimed at what this window took the place of.
    /// </summary>
    public bool TakesPresses => !IsScreen || (!IsOpening && !IsQuickTapFromElsewhere);

    /// <summary>Until its open animation has played; the animator takes the trigger in its next step.</summary>
    bool IsOpening => _animator is not null && (Clock.Frame <= _shownInFrame + 1 || _animator.IsPlaying(0));

    bool IsQuickTapFromElsewhere =>
        Clock.RealTime - lastPress.Time < QuickTapSeconds
        && lastPress.Changes != screenChanges
        && lastPress.Window != this;

    public void SetVisible(bool value)
    {
        SceneObject.SetActive(value);
        SetMouseInteraction(value);
    }

    public void SetMouseInteraction(bool state)
    {
        (Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>()).BlocksPointer = state;
        if (IsScreen)
            screenChanges++;
    }

    /// <summary>A refused press still counts as a tap, so that a burst of taps never falls through.</summary>
    bool IPressGate.Admits(PointerEvent press)
    {
        var admitted = TakesPresses;
        lastPress = admitted ? (this, screenChanges, Clock.RealTime) : lastPress with { Time = Clock.RealTime };
        return admitted;
    }

    /// <summary>Called by the event at the end of a close animation.</summary>
    public void AnimationComplete()
    {
        _animationCompleteCallback?.Invoke();
        _animationCompleteCallback = null;
    }

    string? IValidated.Validate() =>
        Get<Animator>() is not null && Get<WindowAnimationSettings>() is null ? SettingsMissing : null;

    /// <summary>Once, before the first show: the place to wire buttons.</summary>
    protected virtual void OnInit() { }

    protected virtual void OnShowed() { }

    /// <summary>When a hide completes, while the window is still active.</summary>
    protected virtual void OnHidden() { }

    static void Animate(Animator animator, int animation, int trigger)
    {
        animator.SetInteger(AnimationInteger, animation);
        animator.SetTrigger(trigger);
    }

    void FinishHiding()
    {
        OnHidden();
        SetVisible(false);
        OnHide?.Invoke(this);
        _animationIsPlaying = false;
    }

    IEnumerator CloseOnceHidden()
    {
        while (SceneObject.ActiveSelf)
            yield return null;
        _isClosed = true;
        OnClose?.Invoke(this);
        OnAfterClose?.Invoke(this);
        SceneObject.Destroy();
    }
}
