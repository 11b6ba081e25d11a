/*
 * Checks how damage events turn into lost health, who gets to hear of them, and which parties
 * count as enemies. Hits are queued as events and take effect only when frames are stepped, so
 * several can fall into the same frame. Health starts at 100 for the soldier used here.
 */
using ecs;
using game;

namespace Game.Tests.Worlds;

public sealed class DamageTests : WorldTest
{
    /// <summary>
    /// The hit is multiplied by 1 - reduction and cut to whole points: 10 * 0.75 = 7.5 takes 7 and
    /// leaves 93. Above 1 it takes nothing rather than healing; at -20 it becomes 210, and health
    /// stops at 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 93)]
    [InlineData(1.5f, 100)]
    [InlineData(-0.5f, 85)]
    [InlineData(-20, 0)]
    public void Reduction_scales_a_hit_before_it_lands(float reduction, uint left)
    {
        var target = Make("soldier").Replace(new DamageReduction { value = reduction });
        Hit(target, 10);
        Step(2);
        Assert.Equal(left, target.Get<HP>().current);
    }

    [Fact]
    public void A_wait_sums_the_hits_on_its_entity_even_those_that_cannot_hurt_it()
    {
        Entity target = Make("soldier").Replace(new UntouchableTag()), attacker = Make("soldier");
        var wait = World.NewEntity().Replace(new DamageWaitRequest { waiter = target });
        Hit(attacker, 1);
        // Neither a hit on someone else nor one without a target may complete the wait.
        Hit(Entity.Null, 1);
        Step();
        Assert.False(wait.Has<DoneTag>());

        Hit(target, 10);
        // Both hits land in one frame and sum to 15. The attacker is reported although the first
        // hit names none.
        Hit(target, 5, by: attacker);
        Step();
        var answer = wait.Get<DamageWaitRequest>();
        Assert.Equal((true, 15u, attacker), (wait.Has<DoneTag>(), answer.result_amount, answer.result_inflictor));
        Assert.Equal(100u, target.Get<HP>().current);
    }

    [Fact]
    public void A_disabled_unit_takes_damage_and_ages_but_neither_acts_nor_drops_loot()
    {
        Make("giant", EnumParty.PLAYER);
        // Two and a half frames: the unit outlasts the two steps that check its damage and expires
        // in the third.
        var unit = Make("soldier").Replace(new TTL { ttl = 2.5f * FrameTime });
        var body = unit.Get<TRS>().tfm;
        Integration.DisableEntity(unit);
        unit.Get<Abilities>().ApplyAbility(unit.Get<Abilities>().FindAbility("dash"), false);
        Hit(unit, 100);
        Step(2);
        Assert.Equal((0u, 0u), (unit.Get<HP>().current, Coins));
        Assert.Empty(Said);

        Step();
        Assert.False(unit.IsAlive || body.IsAlive());
        // Destroying an entity that has already expired must not throw.
        Integration.DestroyEntity(unit);
    }

    [Theory]
    [InlineData(EnumParty.PLAYER, EnumParty.GROUP_BAD, EnumParty.GROUP_GOOD)]
    [InlineData(EnumParty.TRAP, EnumParty.GROUP_GOOD, EnumParty.GROUP_BAD)]
    [InlineData(EnumParty.FRIEND | EnumParty.EVIL, EnumParty.GROUP_GOOD, EnumParty.GROUP_BAD)]
    [InlineData(EnumParty.NEUTRAL, EnumParty.NONE, EnumParty.NONE)]
    public void A_party_has_its_enemies_and_allies(EnumParty party, EnumParty enemies, EnumParty allies)
    {
        Assert.Equal(enemies, Party.Resolve(party, EnumQueryParty.QUERY_ENEMIES));
        Assert.Equal(allies, Party.Resolve(party, EnumQueryParty.QUERY_ALLIES));
        // A party is hostile to the group of all exactly when it has enemies; neutral has none and
        // is no one's enemy.
        Assert.Equal(enemies != EnumParty.NONE, Party.IsEnemy(party, EnumParty.GROUP_ANY));
        Assert.False(Party.IsEnemy(party, EnumParty.NEUTRAL));
    }
}
