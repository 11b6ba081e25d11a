using Raylib_cs;

namespace Desktop;

/// <summary>Hands the mouse and the keys to the engine, also presses that began and ended between two polls.</summary>
sealed unsafe class WindowInput
{
    const uint ButtonUpEvent = 5, ButtonDownEvent = 6;

    static readonly (KeyboardKey Real, Key Key)[] keys =
        [.. Enum.GetValues<Key>().Select(key => (Enum.Parse<KeyboardKey>(key.ToString()), key))];

    readonly bool[] keysHeld = new bool[keys.Length];
    Vector2 pointer = new(-1);
    bool buttonHeld;

    /// <summary>
    /// Raylib keeps only a button's last state, but keeps it twice: as the mouse's and as a touch's. Setting the
    /// first against the second makes the button both up and down until a real event brings them together again.
    /// </summary>
    public void BeforePoll()
    {
        var contradiction = new AutomationEvent { Type = buttonHeld ? ButtonUpEvent : ButtonDownEvent };
        contradiction.Params[0] = (int)MouseButton.Left;
        Raylib.PlayAutomationEvent(contradiction);
    }

    public void AfterPoll()
    {
        ReadPointer();
        ReadKeys();
    }

    void ReadPointer()
    {
        var fromTop = Raylib.GetMousePosition() * DesktopWindow.PixelsPerPoint;
        var position = fromTop with { Y = Screen.Height - fromTop.Y };
        if (position != pointer)
            Input.QueuePointerMove(pointer = position);

        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && Raylib.IsMouseButtonUp(MouseButton.Left))
            return;
        if (down == buttonHeld)
            Input.QueuePointerButton(!down);
        Input.QueuePointerButton(buttonHeld = down);
    }

    void ReadKeys()
    {
        while (Raylib.GetKeyPressed() is var pressed and not 0)
        {
            for (var i = 0; i < keys.Length; i++)
            {
                if ((int)keys[i].Real != pressed)
                    continue;
                SetKey(i, false);
                SetKey(i, true);
            }
        }

        for (var i = 0; i < keys.Length; i++)
            SetKey(i, Raylib.IsKeyDown(keys[i].Real));
    }

    void SetKey(int index, bool down)
    {
        if (keysHeld[index] != down)
            Input.QueueKey(keys[index].Key, keysHeld[index] = down);
    }
}
