/*
 * Checks tweens and sequences against positions, scales and directions worked out by hand. Each
 * test moves a fresh object at the origin, lets time pass with Pass in frames of an eighth of a
 * second, and compares the transform, or the log that callbacks write to. Times given to Pass
 * should be multiples of 0.125, because it cuts off any remainder.
 */
namespace Engine.Tests;

public class TweenTests : EngineTest
{
    readonly Transform transform = new SceneObject("Thing").Transform;
    readonly List<string> log = [];

    // Eighths of a second add up exactly.
    static void Pass(float seconds) => Step((int)(seconds * 8), 0.125f);

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_eases_out_and_ends_once()
    {
        var tween = transform.TweenPosition(new(10, 0, 0), 1).SetDelay(0.5f)
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        Pass(0.25f);
        // Moved during the delay, so the tween must start from 2 and not 0. Half a second after
        // the delay the default ease has covered 0.75 of the way: 2 + 8 * 0.75 = 8.
        transform.Position = new(2, 0, 0);
        Pass(0.75f);
        AssertNear(new(8, 0, 0), transform.Position);
        Pass(1);
        Assert.False(tween.IsActive);
        // Killing a tween that has already ended must do nothing, or the log would show a second
        // kill.
        tween.Kill();
        Assert.Equal(new(10, 0, 0), transform.Position);
        Assert.Equal(["complete", "kill"], log);
    }

    [Fact]
    public void A_sequence_chains_joins_and_nests_and_skips_no_callback_in_a_long_frame()
    {
        // At 0.01 seconds this is far shorter than a frame, so the pause, this sequence and the
        // last callback all fall due in one frame and must still run in order. It is paused by
        // itself below, yet plays as a part of the outer one.
        var inner = new Sequence().AppendCallback(() => log.Add("inner")).Append(transform.TweenLocalY(4, 0.01f));
        new Sequence()
            .Append(transform.TweenJump(new(4, 0, 0), 3, 1, 1).SetEase(Ease.Linear))
            .Join(transform.TweenScale(new(3), 0.5f))
            .Append(transform.TweenJump(new(6, 0, 0), 1, 2, 1).SetEase(Ease.Linear))
            .AppendPause(0.01f)
            .Append(inner.Pause())
            .AppendCallback(() => log.Add($"at {transform.Position.X} {transform.Position.Y}"));
        Pass(0.5f);
        AssertNear(new(2, 3, 0), transform.Position);
        AssertNear(new(3), transform.LocalScale);
        Pass(0.75f);
        // A quarter into the second move: x is 4 + 2 * 0.25 = 4.5, and the first of its two jumps
        // is at its top of 1.
        AssertNear(new(4.5f, 1, 0), transform.Position);
        Pass(2);
        Assert.Equal(["inner", "at 6 4"], log);
    }

    [Fact]
    public void An_endless_sequence_repeats_from_its_first_values_until_its_object_is_destroyed()
    {
        var liveBefore = Tweens.LiveCount;
        var pulse = new Sequence().AppendPause(0.5f).Append(transform.TweenScale(new(3), 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add("beat")).SetLoops(Tweener.Forever).OnKill(() => log.Add("kill"));
        Pass(2.25f);
        // One round takes a second, so 2.25 seconds is inside the pause of the third round, with
        // the scale back at its first value and two beats logged. Half a second later the scaling
        // is half done: 1 + 2 * 0.5 = 2.
        AssertNear(new(1), transform.LocalScale);
        Pass(0.5f);
        AssertNear(new(2), transform.LocalScale);
        // The sequence counts as one live tween; its parts are not counted separately.
        Assert.Equal(liveBefore + 1, Tweens.LiveCount);
        transform.SceneObject.DestroyNow();
        Assert.False(pulse.IsActive);
        Pass(1);
        Assert.Equal(["beat", "beat", "kill"], log);
        Assert.Throws<MissingObjectException>(() => transform.TweenScale(new(2), 1));
        Assert.Equal(liveBefore, Tweens.LiveCount);
    }

    [Fact]
    public void A_kept_sequence_restarts_without_drifting_and_turns_the_long_way()
    {
        var spin = new Sequence().Append(transform.TweenTurn(new(0, 360, 0), 1).SetEase(Ease.Linear))
            .Join(transform.TweenPunchScale(new(0.5f), 0.5f, 1, 1)).Keep();
        spin.Complete();
        // Without Keep, completing would end the sequence and it could not be restarted.
        Assert.True(spin.IsActive && !spin.IsPlaying);
        for (var i = 0; i < 3; i++)
        {
            // Restarts in the middle of a punch. If the start were read again from the swollen
            // scale, each round would begin larger than the last.
            spin.Restart();
            Pass(0.25f);
            AssertNear(new(1.5f), transform.LocalScale);
        }

        Pass(0.5f);
        // At 0.75 seconds the turn stands at 270 degrees, which faces left. A turn by the shortest
        // way would not move at all, since 360 degrees ends where it began.
        AssertNear(-Vector3.Right, transform.Forward);
        Pass(1);
        AssertNear(Vector3.Forward, transform.Forward);
        AssertNear(new(1), transform.LocalScale);
    }

    [Fact]
    public void Blended_moves_add_up_and_overlapping_shakes_leave_nothing_behind()
    {
        transform.TweenMoveBy(new(0, 2, 0), 1);
        transform.TweenLocalMoveBy(new(0, 0, 3), 0.5f);
        transform.TweenShake(new(20, 0, 0), 0.5f, 15, 90);
        Pass(0.125f);
        Assert.NotEqual(0, transform.Position.X);
        // Starts while the first shake still holds the object off its place. Taking that place as
        // the point of rest would leave an offset in X at the end.
        transform.TweenShake(new(20, 0, 0), 0.5f, 15, 90);
        Pass(1);
        AssertNear(new(0, 2, 3), transform.Position);
    }

    [Fact]
    public void Looking_at_a_point_turns_to_it_and_at_ones_own_place_changes_nothing()
    {
        transform.TweenLookAt(new(5, 0, 0), 0.5f);
        Pass(0.5f);
        // The object stands at the origin, so this target gives no direction to turn to, and it
        // must keep facing right.
        transform.TweenLookAt(Vector3.Zero, 0.5f);
        Pass(0.5f);
        AssertNear(Vector3.Right, transform.Forward);
    }

    [Fact]
    public void A_tween_that_throws_is_reported_once_and_a_killed_sequence_goes_no_further()
    {
        // Would throw in each of the four frames below. A single error shows that the tween is
        // dropped after the first.
        Tweens.Progress(1, _ => throw new TimeoutException());
        var sequence = new Sequence();
        // Both callbacks are due in the same frame, so the sequence must notice its own end
        // between them.
        sequence.AppendCallback(sequence.Kill).AppendCallback(() => log.Add("too far"));
        Pass(0.5f);
        Assert.Single(TakeErrors());
        Assert.Empty(log);
    }
}
