using ecs;
using game;
using TAV;

namespace Game.Tests.Battle;

public sealed class CoinTests : BattleTest
{
    static List<LootMoney> Coins => Scenes.FindAll<LootMoney>();

    [Theory]
    [InlineData(true, 1, 5)]
    [InlineData(true, 1.6f, 8)]
    [InlineData(false, 1.6f, 8)]
    [InlineData(true, 0.4f, 2)]
    public void A_scatter_makes_its_coins_and_each_counts_once(bool timed, float bonus, int count)
    {
        var spawner = Spawner(FormattableString.Invariant($"lootBuffBonus: {bonus}"));
        if (timed)
            spawner.Spawn();
        else
            spawner.SpawnImmediate();
        Assert.Equal(timed ? 1 : count, Coins.Count);

        Run(1);
        Assert.Equal(count, Coins.Count);
        Run(4);
        Assert.Equal((0, count), (Coins.Count, Session.EarnedCoins));
    }

    [Fact]
    public void Coins_for_the_player_stay_where_they_dropped_when_there_is_none()
    {
        Spawner("coinsTarget: player").SpawnImmediate();
        Run(5);
        Assert.Equal((5, 0), (Coins.Count, Session.EarnedCoins));
        Assert.Contains(ConsoleLines, line => line.Contains("Target is not set up"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_coin_flies_into_the_player_or_to_where_it_fell(bool playerFalls)
    {
        var player = Fighter(EnumParty.PLAYER, 12);
        var coin = TAV.Assets.Create<LootMoney>("Fixtures/Battle/Coin", Session.Level.Transform);
        coin.Init(LootMoney.MoveTarget.PLAYER, SyncCoinsTextType.ALL, doJump: true, onGround: true, 0.2f, true);
        Vector3 landed = Vector3.One, taken = default;
        coin.OnDropFinished += () => landed = coin.Transform.Position;
        coin.OnTaken += () => taken = coin.Transform.Position;
        RunUntil(() => coin.Transform.Position.X > 5);
        if (playerFalls)
            Integration.DestroyEntity(player);
        Run(1);

        Assert.Equal(0, landed.Y, 0.001f);
        AssertNear(new(12, 1, 0), taken);
        Assert.Equal(1, Session.EarnedCoins);
    }

    [Fact]
    public void A_coin_touched_in_mid_drop_flies_to_the_one_who_touched_it()
    {
        var player = Fighter(EnumParty.PLAYER, 12);
        var coin = TAV.Assets.Create<LootMoney>("Fixtures/Battle/Coin", Session.Level.Transform);
        (coin._target, coin.JumpType) = (LootMoney.MoveTarget.COUNTER, LootJumpType.HalfJump);
        var taken = new List<Vector3>();
        coin.OnTaken += () => taken.Add(coin.Transform.Position);
        Run(0.2f);

        player.Get<TRS>().tfm.SceneObject.Tag = "Player";
        player.Get<TRS>().pos = coin.Transform.Position.ToXZ();
        RunUntil(() => coin.IsTouched, 0.2f);
        Run(1.1f);
        AssertNear(At(player) + Vector3.Up, Assert.Single(taken));
        Run(3);
        Assert.Equal(1, Session.EarnedCoins);
    }

    static LootSpawner Spawner(string fields) =>
        Spawn($$"""LootSpawner: { confPath: "@fixtures/battle/purse", {{fields}} }""").Require<LootSpawner>();
}
