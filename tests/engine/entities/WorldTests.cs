/*
 * Tests an entity world: components in paged storage, handles with generations, filters that can
 * be walked while entities change, and a schedule of systems. An entity is a handle of id,
 * generation and world; Get adds a missing component and returns a reference to it, and removing
 * the last component ends the entity. Membership changes made during a walk wait until the
 * outermost walk ends. Unit makes an entity with Health, and Points reads a filter's members in
 * sorted order.
 */
namespace Engine.Tests;

public class WorldTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each test starts with an empty world.
    /// </summary>
    readonly World world = new();

    record struct Health(int Points);

    struct Marked;

    struct Hidden;

    /// <summary>
    /// Eight matrices of 64 bytes and an int make 516 bytes, against 4 for Health, so its pages are
    /// laid out differently.
    /// </summary>
    struct Wide
    {
        public int Points;
        public Matrix4x4 A, B, C, D, E, F, G, H;
    }

    struct Bag : IAutoReset<Bag>
    {
        public List<int> Items;

        /// <summary>
        /// Makes the list on first use and only empties it later, so it serves both giving and
        /// taking back without ever leaving Items null.
        /// </summary>
        public readonly void AutoReset(ref Bag component) => (component.Items ??= []).Clear();
    }

    Entity Unit(int points) => world.NewEntity().Replace(new Health(points));

    /// <summary>
    /// Sorting keeps the tests independent of the filter's order. This is a walk of its own, nested
    /// when called inside another.
    /// </summary>
    static List<int> Points(Filter filter)
    {
        List<int> points = [];
        foreach (var entity in filter)
            points.Add(entity.Get<Health>().Points);
        return [.. points.Order()];
    }

    [Fact]
    public void A_reference_stays_good_while_other_entities_gain_the_component()
    {
        // Pages of a large component hold few ids, those of a small one many.
        ReferenceOutlivesGrowth(points => new Health(points), health => health.Points);
        ReferenceOutlivesGrowth(points => new Wide { Points = points }, wide => wide.Points);
    }

    void ReferenceOutlivesGrowth<T>(Func<int, T> make, Func<T, int> points) where T : struct
    {
        var first = world.NewEntity().Replace(make(1));
        ref var component = ref first.Get<T>();
        // ToList creates the 2000 entities now; the lazy query would wait until after the write
        // below.
        var others = Enumerable.Range(2, 2000).Select(i => world.NewEntity().Replace(make(i))).ToList();
        // Writes through the old reference. Had growth moved the component, the write would miss
        // it and the read below would give 1.
        component = make(42);
        Assert.Equal(42, points(first.Get<T>()));
        Assert.Equal(Enumerable.Range(2, 2000), others.Select(other => points(other.Get<T>())));
    }

    [Fact]
    public void Ids_that_never_had_a_type_share_none_of_its_components()
    {
        // At the same place of their pages, with the same generation: a component given to one of them in a page that
        // is still shared would show in the others.
        var crowd = Enumerable.Range(0, 1200).Select(_ => world.NewEntity().Replace(new Marked())).ToList();
        crowd[900].Replace(new Health(5));
        // Get adds the missing component and returns a reference, so the assignment goes into the
        // world.
        crowd[10].Get<Health>().Points = 7;

        foreach (var other in new[] { crowd[10 + 256], crowd[10 + 512], crowd[10 + 1024] })
        {
            // Has must be asked first, because the Get that follows adds the component.
            Assert.False(other.Has<Health>());
            Assert.Equal(0, other.Get<Health>().Points);
        }
        Assert.Equal([7, 5], new[] { crowd[10], crowd[900] }.Select(unit => unit.Get<Health>().Points));
    }

    [Fact]
    public void A_stale_handle_never_reaches_the_next_occupant_however_often_the_slot_is_reused()
    {
        var stale = Unit(1);
        stale.Destroy();
        // 70,000 rounds would take a 16-bit generation past its 65,536 values and round to the
        // start, where an old handle could match again.
        for (var i = 0; i < 70_000; i++)
        {
            var next = world.NewEntity();
            // A reused slot must begin at 0, not with the 7 left by its last occupant.
            Assert.Equal(0, next.Get<Health>().Points);
            next.Get<Health>().Points = 7;
            // Removing and destroying through a dead handle do nothing, while Get throws, as
            // checked below.
            stale.Remove<Health>();
            stale.Destroy();
            Assert.True(next.IsAlive && next.Generation != 0 && !stale.IsAlive && !stale.Has<Health>());
            next.Destroy();
        }

        Assert.Throws<DeadEntityException>(() => stale.Get<Health>());
        Assert.Throws<DeadEntityException>(() => Entity.Null.Get<Health>());
        // One entity lives at a time, so the slots are reused and there is none at 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => world.EntityAt(2));

        // Ids that no slot has, below the first page and past the last.
        foreach (var id in new[] { -1, int.MinValue, int.MaxValue, 1 << 20 })
        {
            var made = new Entity(id, 1, world);
            Assert.False(made.IsAlive || made.Has<Health>());
            Assert.Throws<DeadEntityException>(() => made.Get<Health>());
        }
    }

    [Fact]
    public void An_entity_ends_with_its_last_component_and_with_its_world()
    {
        var unit = Unit(1).Replace(new Marked());
        // Removing a component that the unit lacks does not end it while it has others.
        unit.Remove<Hidden>();
        unit.Remove<Marked>();
        Assert.True(unit.IsAlive);
        unit.Remove<Health>();
        Assert.False(unit.IsAlive);

        var bare = world.NewEntity();
        // This entity never had a component, so even removing an absent one leaves it empty and
        // ends it.
        bare.Remove<Health>();
        Assert.False(bare.IsAlive);

        var survivor = Unit(2);
        world.Destroy();
        Assert.False(survivor.IsAlive || survivor.Has<Health>());
        Assert.Equal(0, world.EntityCount);
    }

    [Fact]
    public void Worlds_keep_their_own_components_however_their_entities_take_turns()
    {
        var other = new World();
        var here = Unit(1);
        var there = other.NewEntity().Replace(new Health(2));
        // Both worlds give out the same id, so only the world in the handle tells the two entities
        // apart.
        Assert.Equal(here.Id, there.Id);
        for (var i = 0; i < 3; i++)
        {
            here.Get<Health>().Points += 10;
            Assert.False(there.Has<Marked>());
            there.Get<Health>().Points += 100;
        }

        // Three rounds give 1 + 3 * 10 = 31 and 2 + 3 * 100 = 302, with neither sum reaching the
        // other world.
        Assert.Equal((31, 302), (here.Get<Health>().Points, there.Get<Health>().Points));
        other.Destroy();
        Assert.Throws<DeadEntityException>(() => there.Get<Health>());
        Assert.False(there.Has<Health>());
        Assert.Equal(31, here.Get<Health>().Points);
        Assert.Equal([31], Points(world.GetFilter<Filter<Health>>()));
    }

    [Fact]
    public void The_reset_hook_runs_on_giving_and_on_taking_back()
    {
        var unit = Unit(1);
        var items = unit.Get<Bag>().Items;
        items.Add(5);
        // The unit lives on through its Health, so the list is emptied by the removal and not by
        // the entity's end.
        unit.Remove<Bag>();
        Assert.Empty(items);
        Assert.NotSame(items, Unit(2).Get<Bag>().Items);
    }

    [Fact]
    public void Filters_match_a_search_of_the_world_after_random_changes_inside_and_outside_walks()
    {
        // The fixed seed makes a failing sequence repeatable.
        var random = new System.Random(3);
        var units = Enumerable.Range(0, 40).Select(Unit).ToArray();
        var filter = world.GetFilter<Filter<Health, Marked>.Exclude<Hidden, Bag>>();
        for (var round = 0; round < 500; round++)
        {
            Change();
            foreach (var unit in filter)
            {
                Assert.True(unit.IsAlive);
                // Changes any unit during the walk, perhaps one still to come. The walk must pass
                // over those that have died, or IsAlive would fail.
                Change();
            }
            // Slot i holds Points i, so this order is already the sorted one that Points returns.
            // Bag is not asked for because Change never gives one.
            var expected = units.Where(u => u.Has<Health>() && u.Has<Marked>() && !u.Has<Hidden>())
                .Select(u => u.Get<Health>().Points);
            Assert.Equal(expected, Points(filter));
        }

        void Change()
        {
            var i = random.Next(units.Length);
            // A unit ended by an earlier change is replaced first, so the change below always
            // meets a live one.
            if (!units[i].IsAlive)
                units[i] = Unit(i).Replace(new Marked());
            // The default arm takes 4 and 5, so Hidden is taken away twice as often as it is
            // given.
            switch (random.Next(6))
            {
                case 0:
                    units[i].Destroy();
                    units[i] = Unit(i).Replace(new Marked());
                    break;
                case 1:
                    units[i].Get<Hidden>();
                    break;
                case 2:
                    units[i].Remove<Marked>();
                    break;
                case 3:
                    // Ends the unit when it has nothing else, perhaps after it has left the filter's pools.
                    units[i].Remove<Health>();
                    break;
                default:
                    units[i].Remove<Hidden>();
                    break;
            }
        }
    }

    [Fact]
    public void A_walk_passes_over_members_destroyed_in_it_however_they_end()
    {
        Entity[] units = [.. Enumerable.Range(1, 3).Select(i => Unit(i).Replace(new Marked()))];
        var filter = world.GetFilter<Filter<Health, Marked>>();
        List<int> seen = [];
        foreach (var unit in filter)
        {
            seen.Add(unit.Get<Health>().Points);
            // Makes the changes once, at the first member; later members would only be recorded.
            if (seen.Count > 1)
                continue;
            units[1].Destroy();

            // Loses the filter's components first, so that its end reaches no pool that the filter watches.
            units[2].Remove<Marked>();
            units[2].Remove<Health>();
            // Joins after the running walk has begun, so it shows only in the next one.
            Unit(4).Replace(new Marked());
        }

        Assert.Equal([1], seen);
        Assert.Equal([1, 4], Points(filter));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(16)]
    public void A_walk_that_has_ended_hands_out_no_entity(int size)
    {
        // Sixteen members fill the list's first array, so that the walk's end is the array's end.
        for (var i = 0; i < size; i++)
            Unit(i);
        var walk = world.GetFilter<Filter<Health>>().GetEnumerator();
        var count = 0;
        while (walk.MoveNext())
            count++;
        // A further call after the end must again give false and not step beyond the list.
        var again = walk.MoveNext();
        Exception? error = null;
        try
        {
            _ = walk.Current;
        }
        catch (Exception e)
        {
            error = e;
        }
        // Ends the walk by hand, as no foreach does it here, and does so before the assertions can
        // throw.
        walk.Dispose();

        Assert.Equal((size, false), (count, again));
        Assert.IsType<InvalidOperationException>(error);
    }

    [Fact]
    public void Membership_waits_for_the_outermost_walk_even_when_an_error_ends_it()
    {
        Entity[] units = [Unit(1), Unit(2), Unit(3)];
        var filter = world.GetFilter<Filter<Health>.Exclude<Hidden>>();
        // Assert.Throws wants exactly this type, so a failing assertion inside the walk is not
        // mistaken for it.
        Assert.Throws<TimeoutException>(() =>
        {
            foreach (var _ in filter)
            {
                units[1].Get<Hidden>();
                units[2].Destroy();
                Unit(4);
                // Unit 2 stays a member although it is now hidden, 3 is dead and passed over, and
                // 4 has to wait. The repeat shows that the end of an inner walk does not apply the
                // changes yet.
                Assert.Equal([1, 2], Points(filter));
                Assert.Equal([1, 2], Points(filter));
                throw new TimeoutException();
            }
        });
        // Leaving foreach by an exception still disposes the enumerator, and that lets the waiting
        // changes in.
        Assert.Equal([1, 4], Points(filter));
    }

    [Fact]
    public void A_schedule_fills_fields_keeps_its_order_and_removes_one_frame_components_in_place()
    {
        List<string> log = [];
        // OneFrame stands between the probes, so Marked is removed after a has run and before b
        // does.
        var schedule = new Schedule(world).Add(new Probe("a")).OneFrame<Marked>().Add(new Probe("b")).Inject(log);
        schedule.Init();
        var unit = Unit(1).Replace(new Marked());
        var bareEvent = world.NewEntity().Replace(new Marked());
        schedule.Run();
        schedule.Destroy();
        schedule.Run();
        // The event entity had only Marked and ends with it, so b counts one entity. The run after
        // Destroy adds nothing.
        Assert.Equal(["init a", "init b", "a sees 2 of 2", "b sees 0 of 1", "end a", "end b"], log);
        Assert.True(unit.IsAlive && !bareEvent.IsAlive);
    }

    abstract class ProbeBase
    {
        /// <summary>
        /// Private to the base class, so the schedule has to fill inherited fields too; null! only
        /// quiets the compiler until then.
        /// </summary>
        readonly Filter<Marked> marked = null!;

        protected int MarkedCount => marked.Count;
    }

    sealed class Probe(string name) : ProbeBase, IInitSystem, IRunSystem, IDestroySystem
    {
        readonly World world = null!;
        /// <summary>
        /// Init already writes to this list, so it must be filled by the time the systems start.
        /// </summary>
        readonly List<string> log = null!;

        public void Init() => log.Add($"init {name}");

        public void Run() => log.Add($"{name} sees {MarkedCount} of {world.EntityCount}");

        public void Destroy() => log.Add($"end {name}");
    }
}
