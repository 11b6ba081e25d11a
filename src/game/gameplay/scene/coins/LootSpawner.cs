/*
 * Spawn drops the coins one by one from a routine, while SpawnImmediate makes them all within the
 * call; both take their number from CoinCount and build each coin in MakeCoin. The overloads
 * without arguments use this object's transform and _conf, which OnCreated loads from _confPath
 * and Init replaces, so one of those two must have run first.
 */
using System.Collections;
using game;

namespace TAV;

/// <summary>Scatters coins around an object, at once or one after another.</summary>
public class LootSpawner : Behaviour
{
    public const float DELAY_AROUND_SPAWN = 0.07f;

    [Authored(Names = "config"), VantrixConfig(typeof(ConfLootSpawn))] string _confPath = "@loot/poor_spawn_coins";
    [Authored] LootMoney.MoveTarget _coinsTarget = LootMoney.MoveTarget.COUNTER;
    [Authored] bool _autoCollect = true;
    [Authored] float _lootBuffBonus = 1;

    ConfLootSpawn _conf = null!;

    protected virtual Vector3 SpawnOffset => Vector3.Zero;

    public void Init(ConfLootSpawn conf, LootMoney.MoveTarget coinsTarget)
    {
        _conf = conf;
        _coinsTarget = coinsTarget;
        _lootBuffBonus = 1;
    }

    public void Spawn() => Spawn(_conf, Transform);

    public void Spawn(ConfLootSpawn conf, Transform owner) => StartRoutine(Scatter(conf, owner));

    public void SpawnImmediate() => SpawnImmediate(_conf, Transform);

    public void SpawnImmediate(ConfLootSpawn conf, Transform owner)
    {
        for (var left = CoinCount(conf); left > 0; left--)
            MakeCoin(conf, owner.Position);
    }

    protected override void OnCreated() => _conf = G.Instance!.Configs.Get<ConfLootSpawn>(_confPath);

    /// <summary>
    /// The number of coins is fixed when the loop begins, but MakeCoin reads _coinsTarget for each
    /// coin, so an Init during a scatter redirects the coins still to come.
    /// </summary>
    IEnumerator Scatter(ConfLootSpawn conf, Transform owner)
    {
        var place = owner.Position;
        for (var left = CoinCount(conf); left > 0; left--)
        {
            // When the owner is gone, the last position read stands in, so the remaining coins
            // still drop there.
            place = owner.OrNull()?.Position ?? place;
            MakeCoin(conf, place);
            yield return Wait.Seconds(DELAY_AROUND_SPAWN);
        }
    }

    /// <summary>
    /// The zero for an empty list keeps MakeCoin from picking out of nothing. A bonus of 1.5 with a
    /// count of 4 gives 6 coins.
    /// </summary>
    int CoinCount(ConfLootSpawn conf) => conf.items.Count == 0 ? 0 : Maths.RoundToInt(_lootBuffBonus * conf.count);

    void MakeCoin(ConfLootSpawn conf, Vector3 place)
    {
        var main = G.Instance!;
        var item = main.Configs.Get<ConfLootItem>(conf.items[Rng.Range(0, conf.items.Count)]);
        var coin = Assets.Create<LootMoney>(item.prefab);
        coin.Transform.SetParent(main.Level!.Transform);
        coin.Transform.Position = place + SpawnOffset;
        coin.Init(_coinsTarget, SyncCoinsTextType.SESSION, doJump: true, onGround: false, delay: 0, _autoCollect);
    }
}
