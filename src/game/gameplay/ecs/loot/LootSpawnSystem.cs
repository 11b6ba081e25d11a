/*
 * Turns each spawn event into coins that hop out, lie spinning and then fly to the player.
 * SpawnCoin creates the entity and starts the hops, then Pay queues the flight and books the
 * money. The timings depend on each other: the hops must end before the flight begins, and the
 * flight before the coin's life runs out.
 */
using game;
using TAV;

namespace ecs;

/// <summary>Throws out the requested coins and flies them to the player, who is paid for each at once.</summary>
public sealed class LootSpawnSystem : IRunSystem
{
    /// <summary>
    /// Must outlast the wait and the flight, which take 2 + 0.5 = 2.5 seconds.
    /// </summary>
    const float CoinLife = 3;
    const float SecondsOnGround = 2;
    const float FlightSeconds = 0.5f;

    readonly World world = null!;
    readonly Filter<LootSpawnEvent> events = null!;
    readonly Filter<Unit, TRS, Party>.Exclude<DisabledTag> units = null!;

    public void Run()
    {
        foreach (var entity in events)
        {
            // Taken first, so that a coin that cannot be made fails once and not in every frame.
            var loot = entity.Get<LootSpawnEvent>();
            entity.Destroy();
            for (var i = 0; i < loot.amount; i++)
                SpawnCoin(loot.prefab, loot.spawn_pos);
        }
    }

    static void SpinAndJump(Transform coin)
    {
        coin.TweenLocalTurn(new Vector3(0, 360, 0), SecondsOnGround).SetEase(Ease.Linear);

        var direction = Rng.InsideUnitCircle.FromXY().Normalized;
        var range = Rng.Range(0.9f, 1.5f);
        var power = Rng.Range(1.2f, 1.4f);
        var halfHeight = coin.SceneObject.Require<LootMoney>().View.Require<Collider>().Bounds.Extents.Y;
        var start = coin.Position + Vector3.Up * halfHeight;
        // Two hops in one direction, the second lower: with a range of 1 the coin lands at 1 after
        // 0.25 seconds and at 1.75 after 0.75 seconds.
        new Sequence()
            .Append(coin.TweenJump(start + direction * range, power, 1, 0.25f).SetEase(Ease.Linear))
            .Append(coin.TweenJump(start + direction * (range + 0.75f), power / 2, 1, 0.5f).SetEase(Ease.OutBounce))
            .Link(coin);
    }

    static void Pay(Entity player, Transform coin)
    {
        new Sequence()
            .AppendPause(SecondsOnGround)
            .Append(coin.TweenPosition(player.Get<Unit>().collider.Bounds.Center, FlightSeconds))
            .Link(coin);
        // Booked at spawn, so the payment doesn't depend on the animation finishing.
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, 1);
        UI.GetOrCreate<CoinsCounterWindow>().SyncCoinsCounter(SyncCoinsTextType.SAVE, true);
    }

    void SpawnCoin(string prefab, Vector3 place)
    {
        ref var coin = ref world.NewEntity().Replace(new TTL { ttl = CoinLife }).Get<TRS>();
        coin.Attach(prefab);
        coin.pos = place;
        SpinAndJump(coin.tfm);

        // The first unit whose party is exactly PLAYER is paid. Without one the coin still hops,
        // but nothing is saved.
        foreach (var unit in units)
        {
            if (unit.Get<Party>().type != EnumParty.PLAYER)
                continue;
            Pay(unit, coin.tfm);
            break;
        }
    }
}
