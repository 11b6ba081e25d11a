/*
 * Queues two clicks and a key tap before the first step, then logs what each frame reports, to
 * check that order and pointer position survive.
 */
namespace Engine.Tests;

public class InputTests : EngineTest
{
    [Fact]
    public void Clicks_and_keys_inside_one_slow_frame_are_all_seen_where_they_happened()
    {
        foreach (var x in (int[])[10, 20])
        {
            Input.QueuePointerMove(new(x, 0));
            Input.QueuePointerButton(true);
            Input.QueuePointerButton(false);
        }

        Input.QueueKey(Key.Space, true);
        Input.QueueKey(Key.Space, false);
        var seen = new List<string>();
        for (var frame = 0; frame < 8; frame++)
        {
            Step();
            // A frame adds at most one pointer entry, so press and release must show in different
            // frames to give four.
            if (Input.PointerPressed || Input.PointerReleased)
                seen.Add($"{(Input.PointerHeld ? "down" : "up")} {Input.PointerPosition.X}");
            if (Input.WasPressed(Key.Space))
                seen.Add("space");
        }

        Assert.Equal(["down 10", "up 10", "down 20", "up 20", "space"], seen);
        Assert.False(Input.IsHeld(Key.Space));
    }
}
