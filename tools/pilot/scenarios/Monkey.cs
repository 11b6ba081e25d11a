/*
 * Play repeats a cycle until the clock has moved on by GameTime: it draws a frame length, lets Act
 * do one random thing, then checks how long no control could be pressed. Act, AnyPixel and
 * HoldKey's callers all draw from the one Random seeded with Seed, so an added or reordered draw
 * changes the rest of the run for that seed. The window names met on the way are gathered in seen
 * for the closing report.
 */
using TAV;

namespace Pilot;

/// <summary>
/// Ten minutes of game time of random presses, drags, keys, resizes, pauses and frame lengths, with every part of the
/// meta-game on, through battles and menus. It passes if nothing went to the console as an error and there was never a
/// stretch without a control to press.
/// </summary>
public sealed class Monkey : Scenario
{
    const float LongestWithoutAWayOn = 30;

    static readonly Key[] keys = Enum.GetValues<Key>();

    readonly SortedSet<string> seen = [];
    Random random = null!;

    protected override GameOptions Options => new(Features.All);

    float GameTime => Short ? 60 : 600;

    protected override void Play()
    {
        random = new Random(Seed);
        var (played, stuck) = (0f, 0f);
        while (played < GameTime)
        {
            FrameLength = random.NextDouble() < 0.7 ? FrameTime : (1 + random.Next(300)) / 1000f;
            var before = Clock.RealTime;
            Act();
            var passed = (float)(Clock.RealTime - before);
            played += passed;
            // One pressable control after an action sets the count back to zero; otherwise the
            // action's time is added, so 10, 12 and 9 s in a row make 31 and fail.
            stuck = PressableControls().Count > 0 ? 0 : stuck + passed;
            foreach (var window in Windows)
                seen.Add(window.GetType().Name);
            Expect(stuck < LongestWithoutAWayOn, $"a control to press within {LongestWithoutAWayOn} s");
        }

        FrameLength = FrameTime;
        Console.WriteLine($"monkey: {played:F0} s of play on seed {Seed}, level {Save.Progress.Level + 1} reached");
        Console.WriteLine($"windows seen: {string.Join(", ", seen)}");
    }

    void Act()
    {
        // The bounds are cumulative: of 100 draws about 35 press a control, 20 tap anywhere, 10
        // drag, 10 hold a key, 2 resize, 2 pause and 21 only let frames pass.
        switch (random.Next(100))
        {
            case < 35:
                var controls = PressableControls();
                if (controls.Count > 0)
                    Tap(CenterOf(controls[random.Next(controls.Count)].SceneObject));
                break;
            case < 55:
                Tap(AnyPixel());
                break;
            case < 65:
                Drag(AnyPixel(), AnyPixel(), 1 + random.Next(30));
                break;
            case < 75:
                HoldKey(keys[random.Next(keys.Length)], 1 + random.Next(40));
                break;
            case < 77:
                Resize(180 + random.Next(1100), 180 + random.Next(1100));
                Step();
                break;
            case < 79:
                Loop.Pause(true);
                Loop.Focus(false);
                Step(1 + random.Next(5));
                Loop.Focus(true);
                Loop.Pause(false);
                break;
            default:
                Step(1 + random.Next(60));
                break;
        }
    }

    Vector2 AnyPixel() => new(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);

    void HoldKey(Key key, int frames)
    {
        Input.QueueKey(key, true);
        Step(frames);
        Input.QueueKey(key, false);
        // The release is only queued, so one more frame runs before the next action.
        Step();
    }
}
