using System.Collections;

namespace TAV;

/// <summary>The base of every screen and panel: it shows, hides and closes itself, and tells who listens.</summary>
public class Window : Behaviour, IValidated
{
    const string SettingsMissing = "Window with Animator must have WindowAnimationSettings component.";

    static readonly int OpenTrigger = Animator.Hash("OpenTrigger");
    static readonly int CloseTrigger = Animator.Hash("CloseTrigger");
    static readonly int AnimationInteger = Animator.Hash("Animation");

    bool _isClosing;
    bool _isClosed;
    Animator? _animator;
    bool _animationIsPlaying;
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

    public void SetVisible(bool value)
    {
        SceneObject.SetActive(value);
        SetMouseInteraction(value);
    }

    public void SetMouseInteraction(bool state) =>
        (Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>()).BlocksPointer = state;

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
