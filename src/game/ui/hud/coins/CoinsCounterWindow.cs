using System.Collections;
using game;

namespace TAV;

/// <summary>Which coins the counter shows: all of them, those earned in this level, or the saved ones.</summary>
public enum SyncCoinsTextType { ALL, SESSION, SAVE }

/// <summary>The player's coins: a number that counts up beside a spinning coin.</summary>
public sealed class CoinsCounterWindow : ParameterlessWindow
{
    const float CountUpTime = 0.5f;
    const float PulseTime = 0.1f;

    /// <summary>Far from every level, where the coin's camera sees nothing else.</summary>
    static readonly Vector3 CoinCameraPlace = new(-1000, 0, 0);

    [Authored(Required = true)] Camera _coinCameraTemplate = null!;
    [Authored(Required = true)] Label _coinsCount = null!;
    [Authored(Required = true)] Rect _coinCounter = null!;

    ScreenCoins _screenCoins = null!;
    CoinCamera _coinView = null!;
    Camera? _coinCamera;
    Routine? _countUp;
    Routine? _pulse;
    float _restingFontSize;
    int _shownCount;

    public override int ZOrder => -4;

    /// <summary>Where collected coins fly to.</summary>
    public Rect CoinFlyTarget => _coinCounter;

    static int SavedCoins => int.CreateSaturating(Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN));

    public void SyncCoinsCounter(SyncCoinsTextType syncType, bool skipAnimation)
    {
        var count = GetCoinsCount(syncType);
        if (!skipAnimation && IsVisible())
        {
            SetCoinsTextWithEffects(count);
            return;
        }

        _countUp?.Stop();
        SetCoinsText(count);
    }

    public int GetCoinsCount(SyncCoinsTextType syncType) => syncType switch
    {
        SyncCoinsTextType.ALL => int.CreateSaturating((long)SavedCoins + G.Instance.Session.EarnedCoins),
        SyncCoinsTextType.SESSION => G.Instance.Session.EarnedCoins,
        SyncCoinsTextType.SAVE => SavedCoins,
        _ => 0,
    };

    public void SetCoinsText(int value)
    {
        _shownCount = value;
        _coinsCount.SetNumber(value);
    }

    public void SetCoinsTextWithEffects(int coinsCount)
    {
        StopEffects();
        _pulse = StartRoutine(Pulse());
        double start = _shownCount;
        _countUp = StartRoutine(Tween.Run(CountUpTime, t => SetCoinsText((int)(start + (coinsCount - start) * t))));
        _coinView.OrNull()?.RotateView();
    }

    /// <summary>Plays a burst of coins for a payout that is in the inventory already.</summary>
    public Routine ShowScreenCoins() => StartRoutine(Burst());

    protected override bool IsScreen => false;

    protected override void OnInit()
    {
        _screenCoins = SceneObject.Add<ScreenCoins>();
        _restingFontSize = _coinsCount.FontSize;
    }

    protected override void OnShowed()
    {
        _coinCamera = Template.Instantiate(_coinCameraTemplate, CoinCameraPlace, Quaternion.Identity);
        _coinView = _coinCamera.Require<CoinCamera>();
        _coinCounter.Require<TextureImage>().Texture = _coinCamera.TargetTexture;
    }

    protected override void OnHidden()
    {
        StopEffects();
        _coinCamera.OrNull()?.SceneObject.Destroy();
    }

    void StopEffects()
    {
        _countUp?.Stop();
        _pulse?.Stop();
        _coinsCount.FontSize = _restingFontSize;
    }

    IEnumerator Pulse()
    {
        yield return Tween.Run(PulseTime, t => _coinsCount.FontSize += MathF.Floor(1.5f * t));
        yield return Tween.Run(PulseTime, t => _coinsCount.FontSize -= MathF.Floor(1.5f * t));

        // The two halves take the same steps only when their frames are equally long.
        _coinsCount.FontSize = _restingFontSize;
    }

    IEnumerator Burst()
    {
        _screenCoins.Init(ScreenCoins.BurstSize);
        yield return Wait.Seconds(1);
        StartRoutine(_screenCoins.MoveCoins());
        yield return Wait.Seconds(2);
    }
}
