/*
 * Shows the coins earned while away and pays them, multiplied if a video was watched. The opener
 * passes the amount to OnShow, the buttons answer through OnRewardSectionResult, and PayAndLeave
 * adds the coins and starts the closing routine. The leaving flag lets only the first paying
 * answer through.
 */
using System.Collections;
using game;
using TAV.SDK;

namespace TAV;

/// <summary>Pays the coins earned while away, once.</summary>
public sealed class OfflineWindow : ParameterWindow<int>
{
    [Authored(Required = true)] TimerRewardButtonsSection _rewardButtons = null!;
    [Authored(Required = true)] Label _coinsEarn = null!;

    int _bonusAmount;
    bool _isLeaving;

    public void OnRewardSectionResult(EnumRewardResult result)
    {
        switch (result)
        {
            case EnumRewardResult.SKIP:
                PayAndLeave(1);
                break;
            case EnumRewardResult.NEED_REWARD:
                PayAndLeave(_rewardButtons.Power);
                break;
            case EnumRewardResult.FAIL:
                // Pays nothing and leaves the flag unset, so the player can answer again.
                _rewardButtons.Begin();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, null);
        }
    }

    public void AddCoins(int multiplier)
    {
        // A bonus of 200 with a multiplier of 3 pays 600; a skip passes 1.
        var coins = multiplier * _bonusAmount;
        var coinId = EnumHelper.IdFromConsumableType(EnumConsumable.COIN);
        ProductStatistics.ResourcesEvent(EnumProductResourcesFlow.SOURCES, "gold", coins, "offline", $"{coinId}");
        // Saturating turns a negative amount into 0, where a plain cast could give a huge one.
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, uint.CreateSaturating(coins));
    }

    public IEnumerator PreCloseRoutine()
    {
        _rewardButtons.Hide();
        yield return RewardScreen.FlyCoinsHome(this);
        Close();
    }

    protected override void OnInit()
    {
        _rewardButtons.Begin();
        _rewardButtons.SetCallback(OnRewardSectionResult);
    }

    protected override void OnShow(int argument)
    {
        _rewardButtons.Begin();
        UI.Show<CoinsCounterWindow>();
        _bonusAmount = argument;
        _coinsEarn.SetNumber(argument);
    }

    void PayAndLeave(int multiplier)
    {
        if (_isLeaving)
            return;
        _isLeaving = true;
        // Paid before the animation, so the coins are in the inventory even if the routine does
        // not finish.
        AddCoins(multiplier);
        StartRoutine(PreCloseRoutine());
    }
}
