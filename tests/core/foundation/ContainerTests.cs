/*
 * Checks the small containers for their behaviour at the edges: full, empty, copied, refilled and
 * reused. The inline list is compared step by step with a standard List as its model, and the
 * others run through short sequences with known results.
 */
using game;

namespace Core.Tests;

public class ContainerTests
{
    [Fact]
    public void An_inline_list_behaves_like_a_list_on_both_sides_of_its_capacity()
    {
        var random = new Random(5);
        HList<(string, byte)> list = default;
        List<(string, byte)> model = [];
        for (int step = 0; step < 400; step++)
        {
            // Nine possible texts make duplicates common, so the comparison also catches a Remove
            // that takes the wrong one of two equal items.
            var value = ($"{random.Next(9)}", (byte)1);
            // Three adds to two removals on average let the list grow past the 16 elements it
            // holds inline.
            if (random.Next(5) < 3)
            {
                list.Add(value);
                model.Add(value);
            }
            else
            {
                Assert.Equal(model.Remove(value), list.Remove(value));
            }
            Assert.Equal(model, Enumerable.Range(0, list.Count).Select(i => list[i]));
            Assert.Throws<ArgumentOutOfRangeException>(() => list[list.Count]);
        }
    }

    /// <summary>
    /// Assignment copies 16 inline elements, so the original keeps its 0; with 17 they live in
    /// storage that both copies refer to, and the 99 shows through.
    /// </summary>
    [Theory]
    [InlineData(16, 0)]
    [InlineData(17, 99)]
    public void A_copy_shares_its_elements_only_once_they_have_moved_out(int count, int first)
    {
        var list = new HList<int>(new int[count]);
        var copy = list;
        copy[0] = 99;
        Assert.Equal(first, list[0]);
    }

    [Fact]
    public void A_refused_push_or_pop_leaves_the_stack_as_it_was()
    {
        FixedStack<int> stack = default;
        Assert.Equal("Out of range idx -1", Assert.Throws<Exception>(() => stack.Pop()).Message);
        Assert.Throws<Exception>(() => stack.Shift());
        for (int i = 0; i < 16; i++)
            stack.Push(i);
        Assert.Equal("Out of range idx 16", Assert.Throws<Exception>(() => stack.Push(16)).Message);
        // Evaluated from left to right: Shift takes 0 from the bottom and Pop 15 from the top,
        // which leaves 1 to 14.
        Assert.Equal((0, 15, 14, 14), (stack.Shift(), stack.Pop(), stack.Current(), stack.Count));
        Assert.Equal("Too large idx -1", Assert.Throws<Exception>(() => new Array8<int>()[-1]).Message);
    }

    [Fact]
    public void A_bag_hands_out_every_item_once_a_pass()
    {
        var bag = new ShuffleBag<char>(4);
        bag.Add('a', 2);
        bag.Add('b', 1);
        bag.Add('c', 1);
        // Four draws empty the bag of its 2 + 1 + 1 items, so each later pass tests the refill.
        for (int pass = 0; pass < 20; pass++)
            Assert.Equal("aabc", string.Concat(new[] { bag.Next(), bag.Next(), bag.Next(), bag.Next() }.Order()));
    }

    [Fact]
    public void Handles_are_not_reused_and_deliveries_keep_their_order()
    {
        var store = new TempStorage<string>();
        store.Add("a");
        store.Clear();
        // Clear does not restart the numbering, so "b" gets 2 and the old handle 1 finds nothing.
        Assert.Equal((2, false, true), (store.Add("b"), store.Remove(1), store.Remove(2)));

        var delayed = new DelayedList<string>();
        delayed.Add("late", 5);
        delayed.Add("early", 1);
        // "early" would be due at 3, but it waits behind "late", which was added first and is due
        // at 5.
        Assert.False(delayed.TryGet(3, out _));
        Assert.Equal((true, "late"), (delayed.TryGet(5, out string? payload), payload));
    }

    [Fact]
    public void Scratch_buffers_come_round_after_three_and_stay_grown()
    {
        // Asking for more than the largest size so far forces growth whatever ran before; the
        // buffers are shared, so another Get in between would upset the count of three.
        int size = TempBuffer.stats_max_buf + 1000;
        byte[] grown = TempBuffer.Get(size);
        Assert.Equal((size, size), (grown.Length, TempBuffer.stats_max_buf));
        Assert.NotSame(grown, TempBuffer.Get(1));
        Assert.NotSame(grown, TempBuffer.Get(1));
        Assert.Same(grown, TempBuffer.Get(1));
    }
}
