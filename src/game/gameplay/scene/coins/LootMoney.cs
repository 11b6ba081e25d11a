/*
 * Init stores where the coin goes and how it drops, and OnStarted turns that choice into a target
 * for the base class and subscribes the handler that pays out once OnTaken is raised. Init has to
 * come before OnStarted, because a later change of _target no longer redirects the coin.
 */
using ecs;

namespace TAV;

/// <summary>A coin: it flies to the player or to the coin counter, and adds to the session's earned coins.</summary>
public sealed class LootMoney : LootBase
{
    [Authored] public MoveTarget _target;
    [Authored] public SyncCoinsTextType _syncType;
    [Authored] public int _coinAmount = 1;

    public enum MoveTarget { PLAYER, COUNTER }

    public void Init(
        MoveTarget target, SyncCoinsTextType syncType, bool doJump, bool onGround, float delay, bool autoMove)
    {
        _target = target;
        _syncType = syncType;
        MoveToPicker = false;
        DropDelay = delay;
        // onGround counts only together with doJump: (false, true) still gives None, while (true,
        // true) gives JumpOnGround.
        JumpType = !doJump ? LootJumpType.None : onGround ? LootJumpType.JumpOnGround : LootJumpType.JumpSingle;
        AutoMove = autoMove;
    }

    protected override void OnStarted()
    {
        var counter = UI.GetOrCreate<CoinsCounterWindow>();
        if (_target == MoveTarget.COUNTER)
        {
            TargetType = MoveTargetType.UI;
            Target = counter.CoinFlyTarget.Transform;
        }
        else
        {
            FlyIntoPlayer();
        }

        OnTaken += () =>
        {
            // Amount and sync type are read when the coin is taken, so changes made during its
            // flight still count.
            if (_coinAmount > 0)
                G.Instance!.Session.AddEarnedCoins(_coinAmount);
            counter.SyncCoinsCounter(_syncType, false);
            Sound.Play("coins_collect");
        };
        base.OnStarted();
    }

    void FlyIntoPlayer()
    {
        // Without a world or a player no flight is set up here, yet OnStarted still goes on to
        // subscribe its handler.
        if (G.Instance?.ecs_world is not { } world)
            return;
        var request = FilterUnitsRequest.Default;
        FilterUnitsSystem.FindPlayer(world, ref request);
        if (request.found_units.Count == 0)
            return;
        var player = request.found_units[0].Get<TRS>().tfm;
        FlyInto(player, player.Require<Collider>());
    }
}
