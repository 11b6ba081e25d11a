namespace TAV;

/// <summary>For recording footage: Space hides every window and brings them back. It takes itself out of the game.</summary>
public sealed class CreativeHotkeys : Behaviour
{
    readonly List<Window> _hidden = new(10);

    public void ToggleWindows()
    {
        if (UI.GetVisibleStack() is { Count: > 0 } visible)
        {
            _hidden.Clear();
            _hidden.AddRange(visible);
            UI.HideVisibleStack();
            return;
        }

        foreach (var window in _hidden)
            window.OrNull()?.Show();
        _hidden.Clear();
    }

    protected override void OnCreated()
    {
        Enabled = false;
        Remove();
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Space))
            ToggleWindows();
    }
}
