/*
 * Creates coins as children of the main camera, lets them scatter, and later sends them off to the
 * counter. Init has to come before MoveCoins, which walks the array that Init filled;
 * CoinsCounterWindow waits a second between the two, longer than the scatter takes.
 */
using System.Collections;

namespace TAV;

/// <summary>A burst of coins that scatter in front of the camera and then fly to the counter one by one.</summary>
public sealed class ScreenCoins : Behaviour
{
    public const int BurstSize = 15;

    const float Depth = 4;
    const float ScatterTime = 0.5f;

    LootMoney[] _coins = [];

    public void Init(int count) => _coins = CreateCoins(count);

    public LootMoney[] CreateCoins(int count)
    {
        var template = Assets.Load<LootMoney>("UI/Coin");
        var coins = new LootMoney[count];
        for (var i = 0; i < count; i++)
            coins[i] = CreateCoin(template);
        return coins;
    }

    public IEnumerator MoveCoins()
    {
        foreach (var coin in _coins)
        {
            // A coin destroyed in the meantime is skipped, though its pause still passes.
            coin.OrNull()?.MoveToTarget();
            for (var frames = Rng.Range(1, 5); frames > 0; frames--)
                yield return null;
        }
    }

    public void TestInit() => Init(BurstSize);

    public void TestMoveCoins() => StartRoutine(MoveCoins());

    protected override void OnDisabled()
    {
        // The coins hang from the camera and not from this object, so they have to be destroyed
        // one by one.
        foreach (var coin in _coins)
            coin.OrNull()?.SceneObject.Destroy();
        _coins = [];
    }

    static LootMoney CreateCoin(LootMoney template)
    {
        var coin = Assets.Create(template, CameraManager.Main.Transform);
        coin.SceneObject.SetLayerRecursive(LayerMask.LayerNamed("UI_FX"));
        coin.Init(
            LootMoney.MoveTarget.COUNTER, SyncCoinsTextType.SAVE, doJump: false, onGround: false, delay: 0, autoMove: false);
        coin.Transform.LocalPosition = new Vector3(0, 0, Depth);
        coin.Transform.LocalScale = Vector3.One;
        // WithZ flattens the random point, so coins spread sideways and up or down but stay at the
        // same depth.
        coin.Transform.TweenLocalPosition(Rng.InsideUnitSphere.WithZ(Depth), ScatterTime).SetEase(Ease.OutCubic);
        return coin;
    }
}
