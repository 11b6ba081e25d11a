/*
 * Shows the reward calendar and pays today's reward when the reward buttons report an answer.
 * OnShow restarts a lapsed calendar, hides the reward button on a day that cannot be multiplied,
 * and fills the grid, where ShowDay remembers today's tile. OnRewardSectionResult then fixes the
 * multiplier, which must be set before TakeReward pays and marks the day. PreCloseRoutine finally
 * marks the tile and closes the window.
 */
using System.Collections;

namespace TAV;

/// <summary>The calendar of daily rewards. It pays today's once, multiplied for a video where the day allows.</summary>
public sealed class DailyWindow : ParameterWindow<DailyReward>
{
    /// <summary>The days that the grid shows: three rows of three.</summary>
    public const int DaysShown = 9;

    [Authored(Required = true)] TimerRewardButtonsSection _rewardSection = null!;
    [Authored(Required = true)] DailyRewardView _dayTemplate = null!;
    [Authored(Required = true)] SceneObject _title = null!;
    [Authored(Required = true)] Transform _row1 = null!;
    [Authored(Required = true)] Transform _row2 = null!;
    [Authored(Required = true)] Transform _row3 = null!;
    [Authored] bool _isCoinsReward;

    DailyReward _dailyReward = null!;
    /// <summary>
    /// Stays null when DayIndex lies outside the days drawn, which is why PreCloseRoutine checks
    /// it.
    /// </summary>
    DailyRewardView? _todayReward;
    bool _canPowerAmount;
    int _powerAmount = 1;
    bool _isLeaving;

    public override bool NeedShowBackground => false;

    public void FillGrid()
    {
        _todayReward = null;
        CreateView(_row1, 0);
        CreateView(_row2, 3);
        CreateView(_row3, 6);
    }

    /// <summary>
    /// The index is that of the row's first day, counted from 0: row 2 starts at 3, so its slot 1
    /// shows day 4. A fourth child in a row would repeat the next row's first day.
    /// </summary>
    public void CreateView(Transform parent, int dayIndex)
    {
        for (var slot = 0; slot < parent.ChildCount; slot++)
            ShowDay(RewardScreen.Fill(parent.GetChild(slot), _dayTemplate), dayIndex + slot);
    }

    public void TakeReward()
    {
        // With no reward to give, nothing is paid or marked, yet the window still closes.
        if (!_dailyReward.TryGetReward(out var reward))
            return;
        Save.Inventory.AddPurchaseItem(reward.item.protoId, reward.item.amount * (uint)_powerAmount);
        _dailyReward.MarkRewardTaken();
    }

    public void OnRewardSectionResult(EnumRewardResult result)
    {
        if (!Enum.IsDefined(result))
            throw new ArgumentOutOfRangeException(nameof(result), result, null);
        if (_isLeaving)
            return;

        _isLeaving = true;
        var watchedVideo = result == EnumRewardResult.NEED_REWARD;
        if (watchedVideo)
            UI.Show<CoinsCounterWindow>();
        // A skip or a failed video pays the plain amount, and so does a video on a day that cannot
        // be multiplied.
        _powerAmount = watchedVideo && _canPowerAmount ? _rewardSection.Power : 1;
        TakeReward();
        StartRoutine(PreCloseRoutine());
    }

    public IEnumerator PreCloseRoutine()
    {
        _todayReward?.ChangeBackground(DailyRewardView.BackgroundEnum.RECEIVED);
        yield return null;
        if (_isCoinsReward)
        {
            _rewardSection.Hide();
            _title.Hide();
            yield return RewardScreen.FlyCoinsHome(this);
        }

        Close();
    }

    protected override void OnShow(DailyReward argument)
    {
        _dailyReward = argument;

        // A lapsed calendar starts over now, so that the day shown is the day paid.
        if (_dailyReward.RewardIsWasted())
            _dailyReward.ResetReward();

        _canPowerAmount = _dailyReward.GetItemForTheDay(_dailyReward.DayIndex).canMultiplie;
        if (!_canPowerAmount)
            _rewardSection.HideRewardButton();
        _rewardSection.SetCallback(OnRewardSectionResult);
        FillGrid();
    }

    void ShowDay(DailyRewardView view, int day)
    {
        var reached = day <= _dailyReward.DayIndex;
        var caption = reached ? Localization.Translate("Earned") : $"{day + 1}{Localization.Translate("Today")}";
        view.SetItemView(Assets.Load<Sprite>(_dailyReward.GetItemForTheDay(day).iconPath), caption);
        // Today counts as reached too, so it gets the received look first and SetNewView then
        // reverses it: with DayIndex 2, days 0 and 1 stay received and day 2 becomes new.
        if (reached)
            view.SetReceivedView();
        if (day == _dailyReward.DayIndex)
        {
            _todayReward = view;
            view.SetNewView();
        }

        // Comes last so that this background wins over the received or current one; the marker and
        // the effect stay as set above.
        if (day + 1 == _dailyReward.DaysCount)
            view.ChangeBackground(DailyRewardView.BackgroundEnum.LAST_DAY);
    }
}
