/*
 * Checks the static helpers for logging, shuffling, geometry, parsing, streams, memory estimates
 * and failed checks. Most tests compare a call with a value worked out by hand. Log and its hooks
 * are shared static state, so the logging test measures from the current history and detaches its
 * handlers before asserting.
 */
using game;

namespace Core.Tests;

public class HelperTests
{
    [Fact]
    public void Each_level_reaches_the_console_in_its_own_way_and_only_the_main_ones_the_history()
    {
        List<string> console = [], hooked = [];
        void Note(Severity severity, string text) => console.Add($"{severity} {text}");
        int before = Log.GetHistory().Length;
        GameConsole.Written += Note;
        Log.on_warn = Log.on_error = hooked.Add;
        Log.Info(null);
        Log.Warn("warn");
        Log.Error("error");
        Log.WarnSafe("safe");
        // Detached before the assertions, so that a failure cannot leave the static hooks pointing
        // at this test's lists.
        Log.on_warn = Log.on_error = null;
        GameConsole.Written -= Note;

        const string Stamp = @"\d+:\d+:\d+\.\d+ 0\(0\) ";
        // Error is missing here because it reaches the hook and the history but not this event;
        // WarnSafe does the reverse.
        Assert.Matches($"^Info {Stamp};Warning warn;Warning {Stamp}safe$", string.Join(';', console));
        Assert.Matches($"^{Stamp}warn\n{Stamp}error\n$", string.Concat(hooked));
        Assert.Matches($"^{Stamp}\n{Stamp}warn\n{Stamp}error\n$", Log.GetHistory()[before..]);
    }

    [Fact]
    public void A_shuffle_moves_every_element_and_leaves_the_generator_alone()
    {
        List<int> list = [.. Enumerable.Range(0, 9)], again = [.. list];
        // The generator's state is compared after both shuffles, which must give the same order
        // for the same argument without drawing from it.
        ulong state = Rng.State;
        list.Shuffle(5);
        ListUtil.Shuffle(again, 5);
        Assert.Equal(state, Rng.State);
        Assert.Equal(again, list);
        Assert.Equal(Enumerable.Range(0, 9), list.Order());
        // Each item began at the place equal to its own value, so a match would mean that it had
        // not moved.
        Assert.All(list, (item, place) => Assert.NotEqual(place, item));
    }

    [Fact]
    public void Lists_wrap_and_trace()
    {
        List<string?> list = ["a", null, "b"];
        Assert.Equal((2, 0), (list.GetLoopedIndex(-1), list.GetNextLoopedIndex(2)));
        Assert.Equal("a, <null>, b", list.Trace());
        Assert.Equal("a=1, b=2", new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }.Trace("="));
    }

    /// <summary>
    /// A negative first number means that the target comes closer. At 3 towards a pursuer of speed
    /// 1, the gap of 10 closes at 4 a unit of time, which gives 2.5; -1 stands for no meeting, as
    /// when the speeds are equal and the target flees.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 5)]
    [InlineData(1, 2, 10)]
    [InlineData(2, 1, -1)]
    [InlineData(-3, 1, 2.5f)]
    [InlineData(1, 1, -1)]
    [InlineData(-1, 1, 5)]
    [InlineData(0, 0, -1)]
    public void A_pursuer_meets_a_target_ten_units_away_at_the_earliest_time(float away, float speed, float time) =>
        Assert.Equal(time, MathfHelper.TimeForCatchUpToThePoint(
            new(10, 0, 0), new(away < 0 ? -1 : 1, 0, 0), Math.Abs(away), Vector3.Zero, speed), 1e-4f);

    [Fact]
    public void Planar_helpers_pick_their_components()
    {
        // X and Z, 3 and 4, have length 5 and land in X and Y of the result; the 7 is ignored.
        Assert.True(new Vector3(3, 7, 4).NormalizeXZ().IsNear(new(0.6f, 0.8f, 0)));
        Assert.True(Vector3.Forward.RotateY(90).IsNear(Vector3.Right));
        // The point projects to x = 5, beyond the segment's end at 1, so the nearest point is that
        // end and no perpendicular meets the segment.
        Assert.Equal(Vector3.Right, MathfHelper.NearestPointInLineSegment(new(5, 1, 0), Vector3.Zero, Vector3.Right));
        Assert.False(MathfHelper.HasPerpendicularToLine(new(5, 1, 0), Vector3.Zero, Vector3.Right));

        // 0 scrambles to 0x6B4ED927.
        Assert.Equal(new Color(0, 0.75f, (0x4E - 0x27) * 0.75f / (0xD9 - 0x27)), 0.AsColor());
    }

    /// <summary>
    /// Failure does not clear what was already parsed: "1.x" still gives major 1, while four parts
    /// give zeros. A leading zero is accepted, so "01" is 1.
    /// </summary>
    [Theory]
    [InlineData("1.2", true, 1, 2, 0)]
    [InlineData("0.01.1", true, 0, 1, 1)]
    [InlineData("1.2.3.4", false, 0, 0, 0)]
    [InlineData("1.x", false, 1, 0, 0)]
    [InlineData(null, false, 0, 0, 0)]
    public void A_version_has_two_or_three_numbers(string? text, bool valid, int major, int minor, int patch) =>
        Assert.Equal((valid, major, minor, patch), (text.ExtractVersion(out int a, out int b, out int c), a, b, c));

    [Fact]
    public void Texts_bits_and_dates_convert()
    {
        // The rest of the query is encoded anew, so %20 becomes a plus sign, and the fragment is
        // dropped.
        Assert.Equal("http://h.test/p?b=x+y", Extensions.RemoveQueryStringByKey("http://h.test/p?a=1&b=x%20y#f", "a"));
        Assert.Equal(("a\n", "???"), (@"a\nb".UnescapeName(2), @"\q".Unescape()));
        // The fraction is cut off towards zero; rounding down would give -13.
        Assert.Equal(-12, Extensions.ParseStockAmount("-12.9"));
        Assert.Equal("time_rewards_daily", new ConfBase { strid = "@time_rewards/daily" }.GetSceneName());
        Assert.Equal(86400, 86400u.ToDateTime().ToStamp());

        long mask = 0;
        Extensions.MaskSet(ref mask, 31, true);
        // Bit 31 needs a long shift, as an int would turn negative and extend its sign. Bit 32 of
        // a uint reads as bit 0, since C# takes the shift count modulo 32.
        Assert.Equal((1L << 31, true), (mask, 1u.BitIsSet(32)));
    }

    [Fact]
    public void A_source_that_delivers_less_than_it_reported_ends_the_copy()
    {
        var destination = new MemoryStream();
        // The copy has to stop when a read returns nothing, as waiting for the reported 100 bytes
        // would never end.
        Assert.Equal(3, ((Stream)new Boastful([1, 2, 3])).CopyToEx(destination));
        Assert.Equal([1, 2, 3], destination.ToArray());
        Assert.Equal(0, destination.Position);
    }

    [Fact]
    public void A_memory_estimate_counts_each_object_once()
    {
        var shared = Tuple.Create(1L, "abc");
        const int Pointer = 8;
        // Three pointers in the outer tuple make 24, the shared tuple with its text 8 + 8 + 6 = 22
        // once, and the array 20, so 66 in all.
        Assert.Equal(
            3 * Pointer + (8 + Pointer + 3 * 2) + 5 * 4,
            Extensions.GetApproxMemSize(Tuple.Create(shared, shared, new int[5]), str_symb_size: 2));
    }

    [Fact]
    public void A_check_that_holds_costs_nothing_and_one_that_fails_names_its_values()
    {
        var place = (Id: 7, Generation: (ushort)2);
        // A first call may allocate while the runtime sets things up, so one is made before
        // measuring; after that, boxing an argument would show as bytes.
        Error.Verify(true, "{0} is fine", place);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Error.Verify(true, "{0} is fine", place);
        Error.Assert(true, "{0} and {1}", place, 1.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var failure = Assert.Throws<Exception>(() => Error.Assert(false, "{0} and {1}", place, 1.5f));
        Assert.Equal("(7, 2) and 1.5", failure.Message);
    }

    [Fact]
    public void A_failed_check_fills_in_any_number_of_values()
    {
        Error.Verify(true, "{0} {1} {2}", 1, 2, 3);
        var verified = Assert.Throws<Exception>(() => Error.Verify(false, "{0}, {1} and {2}", 1, "two", 3.5f));
        // The placeholders run backwards, which shows that values are matched by index and not by
        // order of appearance.
        var asserted = Assert.Throws<Exception>(() => Error.Assert(false, "{3}{2}{1}{0}", 'd', 'c', 'b', 'a'));
        Assert.Equal(("1, two and 3.5", "abcd"), (verified.Message, asserted.Message));
    }

    sealed class Boastful(byte[] bytes) : MemoryStream(bytes)
    {
        public override long Length => 100;
    }
}
