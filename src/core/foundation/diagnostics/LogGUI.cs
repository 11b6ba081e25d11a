/// <summary>Shows a text and the current values of tracked numbers over the game.</summary>
public sealed class LogGUI : OverlayBehaviour
{
    const int FontSize = 30;

    readonly Dictionary<string, ValueWrapper<int>> _trackedInt = [];
    readonly Dictionary<string, ValueWrapper<float>> _trackedFloat = new(10);
    string _log = "";

    /// <summary>
    /// Text is appended with no separator, so a message must bring its own line break; null adds
    /// nothing.
    /// </summary>
    public void Log(object? message) => _log += message;

    /// <summary>
    /// Add throws if the name is already tracked as an int; a float may share it, since the two
    /// kinds have separate dictionaries.
    /// </summary>
    public void Track(string message, ValueWrapper<int> target) => _trackedInt.Add(message, target);

    public void Track(string message, ValueWrapper<float> target) => _trackedFloat.Add(message, target);

    protected override void OnOverlay()
    {
        Overlay.Label(_log, FontSize);
        // The getters run at each draw, so nothing has to be tracked again after a change.
        Show(_trackedInt);
        Show(_trackedFloat);
    }

    static void Show<T>(Dictionary<string, ValueWrapper<T>> tracked)
    {
        foreach (var (name, target) in tracked)
            Overlay.Label($"{name} {target.Value}", FontSize);
    }
}
