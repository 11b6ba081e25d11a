/*
 * Presents one reward item and turns the answer of the reward buttons into a RewardStatus for the
 * caller. OnInit connects the buttons and makes the preview container, which SetItem needs, so it
 * has to run first. The caller then sets the item and the callback, as LevelRewardSection does
 * before it shows the window.
 */
using game;

namespace TAV;

/// <summary>Whether the player took an earned item.</summary>
public enum RewardStatus { PlayerNeedsReward, PlayerRefused }

/// <summary>Takes the player's answer to an earned item.</summary>
public delegate void RewardWindowResult(RewardStatus result);

/// <summary>Shows an earned item and offers it for a video. Whoever opened it grants the item and closes it.</summary>
public sealed class ItemRewardWindow : ParameterlessWindow
{
    [Authored(Required = true)] RewardButtonsSection _rewardButtonsSection = null!;

    PreviewContainer _itemPreviewContainer = null!;
    BaseItemPreviewer? _itemPreviewer;
    RewardWindowResult? _callback;

    public override bool NeedShowBackground => true;

    /// <summary>
    /// The caller waits for an answer, and closing by the background would give none:
    /// LevelRewardSection would stay in its working state.
    /// </summary>
    public override bool CanBeClosedByBackground => false;

    public void SetItem(ConfLevelRewardItem rewardItem)
    {
        // The previewer is made on the first call only; later calls swap the model inside it.
        if (_itemPreviewer is null)
        {
            _itemPreviewer = FactorySectionItemPreview.CreateItemPreview(rewardItem.itemType);
            _itemPreviewer.SetContainer(_itemPreviewContainer);
            _itemPreviewContainer.SetPreviewer(_itemPreviewer);
        }

        // Unshaded, although the item is only on offer and not granted yet.
        _itemPreviewer.ChangeItem(rewardItem.item, needShade: false);
    }

    public void SetCallback(RewardWindowResult callback) => _callback = callback;

    protected override void OnInit()
    {
        _rewardButtonsSection.SetCallback(OnRewardSectionResult);
        _itemPreviewContainer = PreviewContainer.CreateFor(this);
    }

    void OnRewardSectionResult(EnumRewardResult result)
    {
        switch (result)
        {
            case EnumRewardResult.NEED_REWARD:
                _callback?.Invoke(RewardStatus.PlayerNeedsReward);
                break;
            case EnumRewardResult.SKIP:
                _callback?.Invoke(RewardStatus.PlayerRefused);
                break;
            case EnumRewardResult.FAIL:
                // A failed video starts the buttons again and tells the caller nothing.
                _rewardButtonsSection.Begin();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, null);
        }
    }
}
