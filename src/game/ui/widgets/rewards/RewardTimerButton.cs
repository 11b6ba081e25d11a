/*
 * Adds a falling multiplier to the rewarded video button. Begin resets the multiplier and hides
 * its display, the base class waits for a video, and OnRewardLoaded then starts the countdown that
 * lowers Power to its minimum.
 */
using System.Collections;

namespace TAV;

/// <summary>A video button whose multiplier falls by one each second that the player hesitates.</summary>
public sealed class RewardTimerButton : RewardButton
{
    const float OpeningPause = 0.33f;
    const float SecondsPerPower = 1;

    [Authored(Required = true)] Image _timer = null!;
    [Authored(Required = true)] Label _power = null!;
    [Authored] int _maximumPower = 5;
    [Authored] int _minimumPower = 2;
    [Authored] Color _timerLoadColour = Color.White;

    Color _textColour;

    public int Power { get; private set; } = 5;

    public override void Begin()
    {
        // Must come before the base call, which starts the routine that waits for the video; it
        // also ends a countdown left from an earlier Begin.
        StopAllRoutines();
        base.Begin();
        Power = _maximumPower;
        // Keeps the minimum between 1 and the maximum: a minimum of 2 with a maximum of 1 becomes
        // 1.
        _minimumPower = Math.Max(1, Math.Min(_minimumPower, _maximumPower));
        _timer.FillAmount = 0;
        _timer.SceneObject.Hide();
        _power.SceneObject.Hide();
    }

    /// <summary>
    /// Keeps the label's own colour before ShowPower first overwrites it.
    /// </summary>
    protected override void Init() => _textColour = _power.Color;

    protected override void OnRewardLoaded() => StartRoutine(CountDown());

    protected override void OnDisabled() => StopAllRoutines();

    IEnumerator CountDown()
    {
        ShowPower(_timerLoadColour);
        _power.SceneObject.Show();
        _timer.FillAmount = 0;
        _timer.SceneObject.Show();
        yield return Wait.Seconds(OpeningPause);

        // From 5 down to 2 takes three rounds, so the multiplier settles about 3.33 seconds after
        // the video is ready.
        while (Power > _minimumPower)
        {
            ShowPower(_timerLoadColour);
            yield return Tween.Run(SecondsPerPower, t => _timer.FillAmount = t);
            _timer.FillAmount = 0;
            Power--;
        }

        ShowPower(_textColour);
    }

    void ShowPower(Color colour)
    {
        _power.Text = $"x{Power}";
        _power.Color = colour;
        _timer.Color = colour;
    }
}
