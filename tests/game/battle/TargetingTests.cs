/*
 * Checks how units are chosen and placed: filter queries by party, tag and distance, the search
 * for the nearest enemy, and the sharing out of places round a target. Most requests are entities
 * that a Step answers in their own component, marked with DoneTag where the tests look for it; two
 * tests call FilterUnitsSystem.FindUnits and CombatUtils.FindConflictingAttacker directly. An
 * answer may be empty, and the tests hold that such a request is still finished.
 */
using ecs;
using game;
using static game.EnumParty;

namespace Game.Tests.Battle;

public sealed class TargetingTests : BattleTest
{
    static readonly EnumParty[] Parties = [NONE, PLAYER, EVIL, FRIEND, NEUTRAL, TRAP];

    /// <summary>
    /// One unit of each party stands at the origin. A loose query for EVIL also finds NONE, NEUTRAL
    /// and TRAP, while PLAYER and FRIEND find each other. Contacts agree with the loose query
    /// except for GROUP_ANY, which touches only NONE and NEUTRAL. The strings also fix the order of
    /// the results, which is that of creation.
    /// </summary>
    [Theory]
    [InlineData(EVIL, "EVIL", "NONE EVIL NEUTRAL TRAP", "NONE EVIL NEUTRAL TRAP")]
    [InlineData(PLAYER, "PLAYER", "NONE PLAYER FRIEND NEUTRAL", "NONE PLAYER FRIEND NEUTRAL")]
    [InlineData(NONE, "", "NONE PLAYER EVIL FRIEND NEUTRAL TRAP", "NONE PLAYER EVIL FRIEND NEUTRAL TRAP")]
    [InlineData(GROUP_ANY, "PLAYER EVIL FRIEND NEUTRAL TRAP", "NONE PLAYER EVIL FRIEND NEUTRAL TRAP", "NONE NEUTRAL")]
    public void Only_an_exact_query_keeps_to_its_mask(EnumParty mask, string exact, string loose, string touched)
    {
        Array.ForEach(Parties, party => Fighter(party));
        var exactQuery = World.NewEntity().Replace(new FilterUnitsRequest { party_type = mask, exact_party = true });
        var looseQuery = World.NewEntity().Replace(FilterUnitsRequest.Default.WithParty(mask));
        var area = World.NewEntity().Replace(new CollisionFilter { party = mask }).Replace(new CollisionCircle());
        Step(2);
        Assert.Equal(exact, PartiesOf(exactQuery.Get<FilterUnitsRequest>().found_units));
        Assert.Equal(loose, PartiesOf(looseQuery.Get<FilterUnitsRequest>().found_units));
        Assert.Equal(touched, PartiesOf(area.Get<CollisionFilter>().GetContacts()));

        static string PartiesOf(HList<Entity> units) =>
            string.Join(' ', Items(units).Select(unit => unit.Get<Party>().type));
    }

    [Fact]
    public void A_query_leaves_out_the_far_the_hidden_the_ignored_and_the_untagged()
    {
        // The near unit is at (3, 3.9), about 4.92 from the centre and inside the radius of 5. The
        // one made with 4 is at exactly 5 and is left out, so the limit is exclusive. The centre
        // lies 10 units up, which shows that height does not count.
        Entity near = Tagged(3.9f), unseen = Tagged(0), untouchable = Tagged(0), ignored = Tagged(0);
        Tagged(4);
        Fighter(EVIL);
        Integration.DisableEntity(Tagged(0));
        unseen.Get<UnseenTag>();
        untouchable.Get<UntouchableTag>();
        var query = new FilterUnitsRequest { tag = "tower", radius = 5, target_pos = new(0, 10, 0) };
        query.ignore.Add(ignored);

        Assert.Equal([near], Found(query));
        Assert.Equal([near, unseen], Found(query with { include_unseen = true }));
        Assert.Equal([near, untouchable], Found(query with { include_untouchable = true }));

        static Entity Tagged(float z) => Fighter(EVIL, 3, z).Replace(new Tag { tags = ["tower"] });

        static Entity[] Found(FilterUnitsRequest request)
        {
            // The system writes its answer into this local copy, so found_units must be read from
            // it and not from the caller's query.
            FilterUnitsSystem.FindUnits(World, ref request);
            return Items(request.found_units);
        }
    }

    [Fact]
    public void A_search_finds_the_nearest_enemy_in_sight()
    {
        Entity player = Fighter(PLAYER), friend = Fighter(FRIEND, 1), raider = Fighter(EVIL, 9);
        Fighter(NEUTRAL, 2);
        Fighter(EVIL, 3).Get<UnseenTag>();
        var trap = Fighter(TRAP, 5).Replace(new UntouchableTag());
        // The party names the side that searches, not the one sought. The player passes over the
        // neutral at 2 and the unseen enemy at 3 and gets the trap at 5, which being untouchable
        // does not protect. The raider at 9 gets the friend at 1, nearer than the player at 0. A
        // neutral side or a missing inflictor finds nobody.
        Entity[] searches =
            [Search(player, PLAYER), Search(raider, EVIL), Search(player, NEUTRAL), Search(default, EVIL)];
        Step();
        Assert.All(searches, search => Assert.True(search.Has<DoneTag>()));
        Assert.Equal([trap, friend, default, default], searches.Select(s => s.Get<FindTargetRequest>().found_target));

        static Entity Search(Entity by, EnumParty party) =>
            World.NewEntity().Replace(new FindTargetRequest { inflictor = by, party = party });
    }

    [Fact]
    public void A_pack_walks_to_separate_places_round_its_target()
    {
        var target = Fighter(PLAYER).Replace(new Combatant { radius = 3 });
        var pack = Enumerable.Range(0, 8).Select(i => Fighter(EVIL, i % 2, 12 + 1.5f * i)).ToList();
        var requests = pack.ConvertAll(raider => AskForPlace(raider, target));
        Step();

        var places = requests.ConvertAll(request => request.Get<FindAttackPosRequest>().attack_pos);
        // The last raider to ask, also the farthest, gets the place on its straight line to the
        // target, 4 units from the centre; the others have to give way round the circle.
        AssertNear(At(pack[^1]).Normalized * 4, places[^1]);
        Assert.All(places, place => Assert.InRange(place.Length(), 3.99f, 4.06f));
        // Each place is at distance 0 from itself, so a single match means that no other lies
        // within 1.
        Assert.All(places, place => Assert.Single(places, other => Vector3.Distance(place, other) <= 1));

        // The answer is also written to the raider's Combatant, which is where this walk takes its
        // destination from.
        pack.ForEach(raider => raider.Get<ecs.NavAgent>().SetDestination(raider.Get<Combatant>().attack_pos));
        Run(10);
        Assert.All(pack, raider => AssertNear(raider.Get<Combatant>().attack_pos, At(raider), 0.3f));
    }

    [Fact]
    public void Those_who_find_no_room_are_answered_all_the_same()
    {
        var target = Fighter(PLAYER);
        var requests = Enumerable.Range(0, 60).Select(i => AskForPlace(Fighter(EVIL, 0, 10 + i), target)).ToList();
        Step();
        Assert.All(requests, request => Assert.True(request.Has<DoneTag>()));
        // Room goes to the last request first, so it is the first one that comes away with none.
        Assert.True(requests[^1].Get<FindAttackPosRequest>().attack_pos_valid);
        Assert.False(requests[0].Get<FindAttackPosRequest>().attack_pos_valid);
    }

    [Fact]
    public void A_body_conflicts_with_the_first_listed_attacker_that_it_overlaps()
    {
        Entity target = Fighter(PLAYER), self = Fighter(EVIL);
        List<Entity> all = [self, .. Enumerable.Range(0, 20).Select(_ => Fighter(EVIL))];
        foreach (var attacker in all)
        {
            var place = Rng.InsideUnitCircle * 5;
            attacker.Replace(new Combatant { radius = Rng.Range(0.3f, 1), target = target, attack_pos2d = place });
        }

        for (var i = 0; i < 200; i++)
        {
            var point = Rng.InsideUnitCircle * 6;
            // The plain scan in list order is the yardstick. It skips self, which must not
            // conflict with its own place. Points reach out to 6 while places end at 5, so some
            // points may overlap nobody, and then the default entity is expected.
            var expected = all.Skip(1).FirstOrDefault(other => Collision.TestCircles(
                point, self.Get<Combatant>().radius,
                other.Get<Combatant>().attack_pos.FromXZ(), other.Get<Combatant>().radius));
            Assert.Equal(expected, CombatUtils.FindConflictingAttacker(all, self, point, target, out _));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_request_is_answered_with_no_place_once_either_side_is_destroyed(bool attackerGoes)
    {
        Entity attacker = Fighter(EVIL, 9), target = Fighter(PLAYER), other = Fighter(EVIL, 20, 1);
        Entity broken = AskForPlace(attacker, target), sound = AskForPlace(other, Fighter(PLAYER, 20));
        Integration.DestroyEntity(attackerGoes ? attacker : target);
        Step();
        Assert.True(broken.Has<DoneTag>());
        Assert.False(broken.Get<FindAttackPosRequest>().attack_pos_valid);
        // The sound request must be answered despite the broken one. Its attacker is already 1
        // unit from the target and is given the spot where it stands.
        Assert.Equal(At(other), sound.Get<FindAttackPosRequest>().attack_pos);
    }

    static Entity AskForPlace(Entity attacker, Entity target) =>
        World.NewEntity().Replace(new FindAttackPosRequest { inflictor = attacker, target = target });
}
