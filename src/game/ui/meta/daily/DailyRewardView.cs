/// <summary>One day of the calendar: still to come, today's, or received.</summary>
public sealed class DailyRewardView : Behaviour
{
    [Authored(Required = true)] Image _background = null!;
    [Authored(Required = true)] Image _icon = null!;
    [Authored(Required = true)] Label _message = null!;
    [Authored(Required = true)] Label _time = null!;
    [Authored(Required = true)] Sprite _defaultBackground = null!;
    [Authored(Required = true)] Sprite _getBackground = null!;
    [Authored(Required = true)] Sprite _currentBackground = null!;
    [Authored(Required = true)] Sprite _lastDayBackground = null!;
    [Authored(Required = true)] SceneObject _newVFX = null!;
    [Authored(Required = true)] SceneObject _receivedMarker = null!;
    /// <summary>
    /// These four colours reach the time label through Paint; the default one also colours the
    /// message.
    /// </summary>
    [Authored] Color _defaultColour = Color.White;
    [Authored] Color _currentColour = Color.White;
    [Authored] Color _getColour = Color.White;
    [Authored] Color _lastDayColour = Color.White;

    /// <summary>The backgrounds that a day can be given outright.</summary>
    public enum BackgroundEnum { DEFAULT, RECEIVED, LAST_DAY }

    /// <summary>
    /// Gives the tile its neutral look but leaves the received marker and the effect as they are.
    /// Call it before the state methods, since it would paint over the background they set.
    /// </summary>
    public void SetItemView(Sprite icon, string timeMessage)
    {
        _icon.Sprite = icon;
        _message.Text = "";
        _message.Color = _defaultColour;
        _time.Text = timeMessage;
        Paint(_defaultBackground, _defaultColour);
    }

    /// <summary>
    /// Hides the message, so SetNewView has to show it again when the same tile is today's.
    /// </summary>
    public void SetReceivedView()
    {
        _message.SceneObject.Hide();
        _receivedMarker.Show();
        Paint(_getBackground, _getColour);
    }

    /// <summary>
    /// Reverses SetReceivedView as well as painting: DailyWindow first marks today as received,
    /// like the days before it, and then calls this.
    /// </summary>
    public void SetNewView()
    {
        _icon.SceneObject.Show();
        _message.SceneObject.Show();
        _message.Color = _defaultColour;
        _newVFX.Show();
        _receivedMarker.Hide();
        Paint(_currentBackground, _currentColour);
    }

    public void ChangeBackground(BackgroundEnum bgr)
    {
        switch (bgr)
        {
            case BackgroundEnum.DEFAULT:
                Paint(_defaultBackground, _defaultColour);
                break;
            case BackgroundEnum.RECEIVED:
                // Applies the whole received view, so the marker appears and the message goes; the
                // other two cases change only the background and the time colour.
                SetReceivedView();
                break;
            case BackgroundEnum.LAST_DAY:
                Paint(_lastDayBackground, _lastDayColour);
                break;
        }
    }

    void Paint(Sprite background, Color timeColour)
    {
        _background.Sprite = background;
        _time.Color = timeColour;
    }
}
