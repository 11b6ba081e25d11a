/*
 * Fades an image between clear and its greatest alpha with one routine for each direction. Show
 * and Hide ignore a repeat while their own fade runs, and otherwise stop the opposite fade and
 * start from its mirrored progress. The two progress flags decide this, so a routine that is
 * stopped early must have its flag cleared by whoever stops it.
 */
using System.Collections;

/// <summary>Fades the modal background in and out. A fade that is reversed turns round where it stands.</summary>
public sealed class BackgroundController : Behaviour
{
    [Authored(Required = true)] Image _backgroundImage = null!;
    [Authored] float _maxBackgroundAlpha = 0.787f;
    [Authored] Ease _showCurve = Ease.Linear;
    [Authored] Ease _hideCurve = Ease.Linear;
    [Authored] float _showTime = 0.2f;
    [Authored] float _hideTime = 0.2f;

    Routine? _showHandle;
    Routine? _hideHandle;
    bool _showInProgress;
    bool _hideInProgress;
    float _currentProgress;

    public void Init()
    {
        SetAlpha(0);
        _backgroundImage.Enabled = false;
    }

    /// <summary>
    /// Once the fade has finished, another call starts again from clear, so callers should ask only
    /// when the background is down.
    /// </summary>
    public void Show()
    {
        if (!_showInProgress)
            _showHandle = StartRoutine(FadeIn(Reverse(_hideHandle, ref _hideInProgress)));
    }

    public void Hide()
    {
        if (!_hideInProgress)
            _hideHandle = StartRoutine(FadeOut(Reverse(_showHandle, ref _showInProgress)));
    }

    /// <summary>Stops the opposite fade, if it runs, and gives the progress at which to take over from it.</summary>
    float Reverse(Routine? opposite, ref bool inProgress)
    {
        if (!inProgress)
            return 0;
        // The stopped routine never reaches the line that clears its flag, so that happens here. A
        // fade-out stopped at 0.25 gives 0.75, which is the same alpha when both curves are
        // linear.
        opposite?.Stop();
        inProgress = false;
        return 1 - _currentProgress;
    }

    IEnumerator FadeIn(float progress)
    {
        _showInProgress = true;
        _backgroundImage.Enabled = true;
        yield return Fade(progress, _showCurve, _showTime, 0, _maxBackgroundAlpha);
        _showInProgress = false;
    }

    IEnumerator FadeOut(float progress)
    {
        _hideInProgress = true;
        yield return Fade(progress, _hideCurve, _hideTime, _maxBackgroundAlpha, 0);
        // Only after the fade, since a disabled image would vanish at once.
        _backgroundImage.Enabled = false;
        _hideInProgress = false;
    }

    IEnumerator Fade(float progress, Ease curve, float duration, float from, float to)
    {
        _currentProgress = progress;
        // Starts part-way: a progress of 0.75 over 0.2 seconds begins at 0.15. A duration of zero
        // skips the loop and its division.
        for (var time = progress * duration; time < duration; time += Clock.Delta)
        {
            _currentProgress = time / duration;
            SetAlpha(from + (to - from) * Easings.Evaluate(curve, _currentProgress));
            yield return null;
        }

        // The loop stops short of full progress, so the end value is set exactly here.
        SetAlpha(to);
    }

    void SetAlpha(float alpha) => _backgroundImage.Color = _backgroundImage.Color with { A = alpha };
}
