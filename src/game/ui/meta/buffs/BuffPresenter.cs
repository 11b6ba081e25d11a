/*
 * Sells the levels of one buff from a button that is redrawn every frame. ChooseView weighs the
 * saved level, the coins and the video, and both UpdateView and Buy branch on its answer, so what
 * is drawn and what a tap does follow the same rule. A click goes through TryBuy to the Buy
 * routine, which either pays in coins at once or leaves the upgrade to the video's callback. Buff
 * is looked up in OnEnabled, and the drawing and buying code needs it set.
 */
using System.Collections;
using game;
using TAV.SDK;

namespace TAV;

/// <summary>The button that shows a buff's next level and buys it, for coins or for a rewarded video.</summary>
public sealed class BuffPresenter : Behaviour
{
    const float PauseAfterTap = 0.1f;

    static readonly int Pulsing = Animator.Hash("Pulsing");

    [Authored] EnumBuffType _buffType;
    [Authored(Required = true)] Image _icon = null!;
    [Authored(Required = true)] Image _buffIcon = null!;
    [Authored(Required = true)] Label _title = null!;
    [Authored(Required = true)] Label _level = null!;
    [Authored(Required = true)] Label _price = null!;
    [Authored(Required = true)] Label _message = null!;
    [Authored(Required = true)] Sprite _adsBackground = null!;
    [Authored(Required = true)] Sprite _adsIcon = null!;
    [Authored(Required = true)] Sprite _defaultBackground = null!;
    [Authored(Required = true)] Sprite _defaultIcon = null!;
    [Authored] ParticleSystem? _buyVFXTemplate;

    Button _button = null!;
    Image _background = null!;
    Shine _shine = null!;
    Animator _animator = null!;
    ParticleSystem? _buyVFX;
    Routine? _buyRoutine;

    /// <summary>What a level may be paid with.</summary>
    public enum EnumBuffBuying { COINS, ADS, ALL }

    enum View { Max, Default, Ads, NotEnough }

    public Buff Buff { get; private set; } = null!;

    /// <summary>Runs before each purchase.</summary>
    public Action? BuyCallback { get; set; }

    [Authored] public EnumBuffBuying BuyingMode { get; private set; }

    /// <summary>
    /// Levels count from 1, so at level 2 this asks for level 3, which is levels[2]. At the last
    /// level GetLevelInfo clamps, and the last price comes back again.
    /// </summary>
    uint NextPrice => Buff.GetLevelInfo(Buff.GetCurrentLevel() + 1).price;

    public bool CanBuyForCoins() => BuyingMode is EnumBuffBuying.COINS or EnumBuffBuying.ALL;

    public bool CanBuyForAds() => BuyingMode is EnumBuffBuying.ADS or EnumBuffBuying.ALL;

    public void TryBuy()
    {
        // A tap while the last purchase is still in its pause is dropped.
        if (_buyRoutine is not { IsRunning: true })
            _buyRoutine = StartRoutine(Buy());
    }

    /// <summary>
    /// Checks neither the balance nor the level limit; Buy comes here only after ChooseView has
    /// answered Default.
    /// </summary>
    public void BuyBuffLevel()
    {
        BuyCallback?.Invoke();
        // Read before UpgradeLevel, because the price follows from the current level and would
        // then be that of the level after.
        var price = NextPrice;
        Save.Inventory.RemoveConsumableItem(EnumConsumable.COIN, price);
        UI.GetOrCreate<CoinsCounterWindow>().SyncCoinsCounter(SyncCoinsTextType.ALL, skipAnimation: true);
        Save.Buffs.UpgradeLevel(Buff.Type);
        ProductStatistics.ResourcesEvent(EnumProductResourcesFlow.SINK, "gold", price, "buff", Buff.Type.ToString());
        ShowPurchase();
    }

    public void UpdateView()
    {
        var view = ChooseView();
        var forSale = view != View.Max;
        _background.Sprite = view == View.Ads ? _adsBackground : _defaultBackground;
        _buffIcon.Sprite = Buff.Icon;
        _buffIcon.SceneObject.SetActive(Buff.Icon is not null);
        // The label names the level on offer: a player at level 2 sees 3, and at the last level
        // sees that level itself.
        _level.SetNumber(Buff.GetCurrentLevel() + (forSale ? 1 : 0));
        _message.Text = forSale ? "" : Localization.Translate("Max");
        _price.SceneObject.SetActive(forSale);
        _icon.SceneObject.SetActive(forSale);
        _button.Interactable = forSale;
        if (forSale)
            ShowPrice(view);

        // This runs every frame, so a shine that is already playing is left alone instead of being
        // started over.
        if (view != View.Default)
            _shine.Stop();
        else if (!_shine.Playing)
            _shine.Play();
    }

    public void SetDefaultAnimation()
    {
        _animator.SetBool(Pulsing, false);
        _shine.Stop();
    }

    public void SetSpecialAnimation()
    {
        _animator.SetBool(Pulsing, true);
        _shine.Play();
    }

    protected override void OnCreated()
    {
        _button = Require<Button>();
        _background = Require<Image>();
        _shine = Require<Shine>();
        _animator = Require<Animator>();
        _button.Clicked += TryBuy;
    }

    protected override void OnEnabled() => Buff = GameSettings.Buffs.TryGet(_buffType, out var buff)
        ? buff
        : throw new NullReferenceException($"Cant get buff by type {_buffType}");

    protected override void OnStarted()
    {
        _title.Term = Buff.Title;
        UpdateView();
    }

    protected override void OnFrame() => UpdateView();

    View ChooseView()
    {
        if (!Buff.CanUpgrade())
            return View.Max;
        // Coins come before videos when both are allowed. At a price of 100, a balance of 100
        // gives Default, while 99 gives Ads if a video is ready and NotEnough if not.
        if (CanBuyForCoins() && Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN) >= NextPrice)
            return View.Default;
        return CanBuyForAds() && Ads.HasRewardVideo() ? View.Ads : View.NotEnough;
    }

    void ShowPrice(View view)
    {
        _icon.Sprite = view == View.Ads ? _adsIcon : _defaultIcon;
        _price.Color = view == View.NotEnough ? Color.Red : Color.White;
        if (view == View.Ads)
            _price.Text = Localization.Translate("Free");
        else
            _price.SetNumber(NextPrice);
    }

    IEnumerator Buy()
    {
        // NotEnough has no case: the button stays clickable, but a tap only runs through the pause
        // below.
        switch (ChooseView())
        {
            case View.Max:
                yield return null;
                break;
            case View.Default:
                BuyBuffLevel();
                break;
            case View.Ads:
                // No level is raised here; that happens only when BuyForVideo is called.
                Ads.ShowReward("non", BuyForVideo);
                break;
        }

        yield return Wait.RealSeconds(PauseAfterTap);
        _buyRoutine = null;
    }

    void BuyForVideo()
    {
        BuyCallback?.Invoke();
        Save.Buffs.UpgradeLevel(Buff.Type);
        ShowPurchase();
    }

    void ShowPurchase()
    {
        UpdateView();
        if (_buyVFXTemplate is null)
            return;
        // The effect is created at the first purchase and played again at later ones.
        _buyVFX = _buyVFX.OrNull() ?? Assets.Create(_buyVFXTemplate, Transform);
        _buyVFX.Play();
    }
}
