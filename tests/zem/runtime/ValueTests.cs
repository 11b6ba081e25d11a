/*
 * Checks pooled values, lists and dictionaries, their reference counts and the interpreter's value
 * stack. A count of 0 means handed out but not retained, a positive count is the number of
 * holders, and -1 means lying in the pool. The pools are static and outlive a test, so the pool
 * tests hand back what they take and measure against the current free count instead of assuming a
 * fixed one.
 */
using zem;
using static Zem.Tests.Trees;

namespace Zem.Tests;

public class ValueTests
{
    [Fact]
    public void A_released_value_is_not_the_next_one_handed_out_even_from_an_empty_pool()
    {
        // Takes every free value, so that the next one is asked of an empty pool.
        var held = Enumerable.Range(0, DynVal.PoolCountFree).Select(_ => DynVal.New()).ToList();
        var value = DynVal.NewNum(7);
        value.Retain();
        value.Release();

        var next = DynVal.New();
        // Still readable after its release, because the New just above handed out another value.
        // The following New returns this one and resets it, hence the changed text.
        Assert.Equal("7:<NUMBER>", value.ToString());
        Assert.Same(value, DynVal.New());
        Assert.Equal("DYNVAL: type:0", value.ToString());
        held.Append(next).Append(value).ToList().ForEach(DynVal.Del);
    }

    [Fact]
    public void The_pool_keeps_its_order_while_it_grows()
    {
        var values = Enumerable.Range(0, DynVal.PoolCountFree + 1000).Select(_ => DynVal.New()).ToList();
        values.ForEach(DynVal.Del);
        // The first New yields a value that was not among those released. It goes to the front of
        // the list so that it is given back too, and the check skips it.
        values.Insert(0, DynVal.New());

        // The rest come back in the order in which they were released, first in, first out.
        Assert.All(values.Skip(1), value => Assert.Same(value, DynVal.New()));
        values.ForEach(DynVal.Del);
    }

    [Fact]
    public void A_broken_reference_count_is_reported()
    {
        var value = DynVal.NewObj(null);
        // A new value has count 0, so there is no holder to release.
        Fails("Double free", value.Release);
        value.Retain();
        Fails("Deleting invalid object, refs 1", () => DynVal.Del(value));
        // The count goes from 1 to 0 and the value returns to the pool, where neither Release nor
        // Retain is allowed.
        value.Release();
        Fails("Invalid state", value.Release);
        Fails("Invalid state", value.Retain);

        var list = DynValList.New();
        Fails("Double free", () => list.Release());
        list.Retain();
        Fails("Freeing invalid object, refs 1", () => DynValList.Del(list));
        // Drops the count to 0 but keeps the list out of the pool, which leaves the return to
        // TryDel.
        list.Release(can_del: false);
        Assert.True(list.TryDel());
        Fails("Invalid state", list.Retain);
    }

    [Fact]
    public void A_list_given_back_twice_is_reported_before_it_is_handed_out_twice()
    {
        // Each time the list goes back it takes one more place, until the pool holds more lists than were ever made.
        var list = DynValList.New();
        int free = DynValList.PoolCountFree;
        int copies = 0;
        var unbalanced = Record.Exception(() =>
        {
            // The bound ends the loop even if nothing is ever reported; unbalanced is then null
            // and the assertion fails.
            while (copies <= DynValList.pool_miss)
            {
                // Makes the pooled list look handed out and unheld, so that TryDel puts it in the
                // pool once more.
                list.refs = 0;
                copies++;
                list.TryDel();
            }
        });
        Assert.Equal("Unbalanced New/Del", unbalanced?.Message);

        Assert.Same(list, DynValList.New());
        Fails("Expected to be released, refs 0", () => DynValList.New());
        // Takes the remaining copies out of the static pool. The two calls above used up two, so
        // with 5 copies this runs three times; the count is set to -1 each time because New
        // insists on it.
        for (int taken = 2; taken < copies; taken++)
        {
            list.refs = -1;
            Assert.Same(list, DynValList.New());
        }
        list.TryDel();
        Assert.Equal(free + 1, DynValList.PoolCountFree);
    }

    [Fact]
    public void Setting_a_shared_variable_moves_every_holder_to_the_new_payload()
    {
        var (first, second) = (DynValList.New(), DynValList.New());
        var (caller, callee) = (DynValDict.New(), DynValDict.New());
        var element = DynVal.NewStr("a");
        first.Add(element);
        caller.Set("x", DynVal.NewObj(first));
        callee.CopyFrom(caller);

        var replacement = DynVal.NewObj(second);
        callee.Set("x", replacement);
        Assert.Same(second, caller.Get("x").obj);
        // The new payload goes into the value both dictionaries share, so second counts two
        // holders and replacement itself is not retained. The first list lost both holders and
        // went back to its pool, taking its element along.
        Assert.Equal((-1, -1, 2, 0), (first.refs, element._refs, second.refs, replacement._refs));

        caller.TryDel();
        callee.TryDel();
        Assert.Equal(-1, second.refs);
    }

    [Fact]
    public void Equality_looks_at_the_kind_and_every_slot()
    {
        var packed = DynVal.NewNum(1);
        Assert.True(packed.IsEqual(DynVal.NewNum(1)));
        // Both hold 1 as their number, so only the kind tells them apart.
        Assert.False(packed.IsEqual(DynVal.NewBool(true)));
        packed._num5 = 2;
        Assert.False(packed.IsEqual(DynVal.NewNum(1)));
        Assert.True(packed.IsEqual(packed.ValueClone()));
    }

    [Fact]
    public void The_value_stack_keeps_contexts_apart_and_holds_255_values()
    {
        var machine = Interpreter.instance;
        machine.Init(new GlobalScope(), null);
        BehaviorTreeNode a = new nop(), b = new nop();
        var mark = Push(a, "A1");
        Push(b, "B1");
        Push(a, "A2");
        Push(b, "B2");

        // Gathers the values of a at the top and keeps the order within each context.
        machine.SortStackByNodeCtx(a);
        Assert.Equal("B1 B2 A1 A2", Contents());
        // Pops the values of a above the mark and leaves the mark itself; with no mark, as below,
        // all values of the context go, even from beneath another's.
        machine.PopValuesUntilMark(mark, a);
        Assert.Equal("B1 B2 A1", Contents());
        machine.PopValuesUntilMark(null, b);
        Assert.Equal("A1", Contents());

        // A1 is still on the stack, so 254 more pushes make 255; the next would take index 255,
        // which is refused.
        for (int i = 1; i < 255; i++)
            machine.PushValue(mark);
        Fails("Out of bounds index: 255 (256)", () => machine.PushValue(mark));

        DynVal Push(BehaviorTreeNode ctx, string text)
        {
            machine.PushStackParalCtx(ctx);
            machine.PushValue(DynVal.NewStr(text));
            machine.PopStackParalCtx();
            return machine.PeekValue();
        }

        string Contents() =>
            string.Join(" ", Enumerable.Range(0, machine.stack.Count).Select(i => machine.stack[i].dv.str));
    }
}
