/*
 * Offers a rewarded video and reports its outcome to a single handler, true for granted and false
 * otherwise. Begin starts a routine that asks the ad service once a frame and keeps the button
 * disabled until a video is ready; it then swaps the messages and calls OnRewardLoaded, where a
 * subclass can go on.
 */
using System.Collections;

namespace TAV;

/// <summary>Plays a rewarded video on a click, and shows that it is loading until one is ready.</summary>
public class RewardButton : Behaviour
{
    [Authored(Required = true)] Button _button = null!;
    [Authored(Required = true)] Label _takeMessage = null!;
    [Authored(Required = true)] Label _loadingMessage = null!;
    [Authored(Required = true)] Image _statusIcon = null!;
    [Authored] Sprite? _loadingSprite;
    [Authored] Sprite? _readySprite;
    [Authored] string _placement = "non";

    Action<bool>? _rewardCallback;

    public void SetPlacement(string placement) => _placement = placement;

    /// <summary>The handler learns whether the video was granted.</summary>
    public void SetHandler(Action<bool> handler) => _rewardCallback = handler;

    public virtual void Begin() => StartRoutine(AwaitVideo());

    protected virtual void Init() { }

    protected virtual void OnRewardLoaded() { }

    protected override void OnCreated()
    {
        _button.Clicked += ClickHandler;
        Init();
    }

    /// <summary>
    /// The placement is read at the click, so it may still change while the video loads. A failure
    /// leaves the button in place.
    /// </summary>
    void ClickHandler() => Ads.ShowReward(_placement, Grant, () => _rewardCallback?.Invoke(false));

    void Grant()
    {
        // Begin shows the button again.
        _button.SceneObject.Hide();
        _rewardCallback?.Invoke(true);
    }

    IEnumerator AwaitVideo()
    {
        ShowMessage(loading: true);
        _button.SceneObject.Show();
        do
        {
            _button.Interactable = Ads.HasRewardVideo();
            _statusIcon.Sprite = _button.Interactable ? _readySprite : _loadingSprite;
            // This yields even when a video is ready at once, so OnRewardLoaded runs only after
            // the caller's Begin has finished its set-up.
            yield return null;
        }
        while (!_button.Interactable);

        ShowMessage(loading: false);
        OnRewardLoaded();
    }

    void ShowMessage(bool loading)
    {
        _takeMessage.SceneObject.SetActive(!loading);
        _loadingMessage.SceneObject.SetActive(loading);
    }
}
