/*
 * Runs a round of chest opening, from filling the grid to paying out. A tap goes through
 * TryOpenChest to OpenChest, which spends a key and adds the prize to _rewardCount, not yet to the
 * inventory. OnFrame waits for the keys to run out and then offers a video for more keys or the
 * claim button. Collect moves the sum into the inventory, from Claim or from OnHidden, whichever
 * comes first. _windowClosing marks the time from a claim to the next show and keeps the buttons
 * from coming back.
 */
using System.Collections;
using game;

namespace TAV;

/// <summary>Nine chests to open with keys. Videos give more keys; the coins found are paid on leaving.</summary>
public sealed class ChestsWindow : ParameterWindow<ChestsGenerator>
{
    const int KeysPerVideo = 3;
    const int MostVideos = 2;
    const float ClaimReturnTime = 3;
    const float PulseScale = 1.1f;
    const float PulseTime = 0.33f;
    const float PulsePause = 0.1f;

    [Authored(Required = true)] ChestView _chestTemplate = null!;
    [Authored(Required = true)] SceneObject _title = null!;
    [Authored(Required = true)] SceneObject _message = null!;
    [Authored(Required = true)] SceneObject _counter = null!;
    [Authored(Required = true)] SceneObject _buttons = null!;
    [Authored(Required = true)] Button _keysButton = null!;
    [Authored(Required = true)] Button _claimButton = null!;
    [Authored(Required = true)] SceneObject _key1 = null!;
    [Authored(Required = true)] SceneObject _key2 = null!;
    [Authored(Required = true)] SceneObject _key3 = null!;
    [Authored(Required = true)] Image _keysRewardIcon = null!;
    [Authored(Required = true)] Image _keysLoadIcon = null!;
    [Authored(Required = true)] Transform _row1 = null!;
    [Authored(Required = true)] Transform _row2 = null!;
    [Authored(Required = true)] Transform _row3 = null!;

    Routine? _keysPulse;
    Routine? _claimReturn;
    int _rewardCount;
    int _keysAdsRewardCount;
    bool _windowClosing;

    public override bool NeedShowBackground => false;

    static uint Keys => Save.Inventory.GetConsumableItemAmount(EnumConsumable.KEY);

    SceneObject[] KeySlots => [_key1, _key2, _key3];

    public void FillGrid(IReadOnlyList<int> values)
    {
        // Each row starts three prizes further on, which fits rows of three slots: the middle slot
        // of _row2 gets values[3 + 1].
        CreateView(values, _row1, 0);
        CreateView(values, _row2, 3);
        CreateView(values, _row3, 6);
    }

    public void CreateView(IReadOnlyList<int> target, Transform parent, int firsttIndex)
    {
        for (var slot = 0; slot < parent.ChildCount; slot++)
        {
            var view = RewardScreen.Fill(parent.GetChild(slot), _chestTemplate);
            // Declared inside the loop, so that each click handler keeps its own chest and prize.
            // The list must reach as far as firsttIndex plus the row's last slot.
            var prize = target[firsttIndex + slot];
            view.SetCloseView();
            view.Require<Button>().Clicked += () => TryOpenChest(view, prize);
        }
    }

    public void TryOpenChest(ChestView view, int prizeValue)
    {
        // An open chest must not take a second key or pay its prize twice.
        if (Keys == 0 || view.IsOpen())
            return;
        view.SetOpenView($"{prizeValue}");
        OpenChest(prizeValue);
    }

    public void OpenChest(int value)
    {
        DisableKeyView();
        Save.Inventory.RemoveConsumableItem(EnumConsumable.KEY, 1);
        _rewardCount += value;
    }

    public void TakeKeysForAds()
    {
        if (!_windowClosing)
            Ads.ShowReward("chests", GrantKeys, _buttons.Show);
    }

    /// <summary>Shows a key as present, or as used, for each one that the player has.</summary>
    public void ChangeKeysView(bool status) =>
        KeySlots.Take(int.CreateSaturating(Keys)).ForEach(slot => ShowKey(slot, status));

    public void DisableKeyView()
    {
        // Goes by what is lit, not by the number of keys: with three lit, _key3 goes out first.
        // With none lit nothing changes.
        if (Array.FindLast(KeySlots, slot => slot.GetChild(0).ActiveSelf) is { } last)
            ShowKey(last, present: false);
    }

    public IEnumerator PreCloseRoutine()
    {
        UI.Show<CoinsCounterWindow>();
        // Set before the first wait, since OnFrame would otherwise show the hidden buttons again
        // on a frame without keys.
        _windowClosing = true;
        _keysButton.SceneObject.Hide();
        _claimButton.SceneObject.Hide();
        _title.Hide();
        // The home screen is already shown when this returns, so closing comes last.
        yield return RewardScreen.FlyCoinsHome(this);
        Close();
    }

    public IEnumerator WaitForContinueButton(float time)
    {
        yield return Wait.Seconds(time);
        _claimButton.SceneObject.Show();
    }

    public IEnumerator KeysPulse()
    {
        // Visibility is checked once a round, which lasts 2 × (0.33 + 0.1) = 0.86 seconds.
        while (IsVisible())
        {
            yield return ScaleKeysButton(1, PulseScale);
            yield return ScaleKeysButton(PulseScale, 1);
        }

        _keysPulse = null;
    }

    protected override void OnShow(ChestsGenerator argument)
    {
        _windowClosing = false;
        _keysAdsRewardCount = 0;
        OfferChests();

        // The window can be shown more than once, and handlers left from an earlier show would
        // make one tap count several times.
        _keysButton.RemoveClickHandlers();
        _keysButton.Clicked += TakeKeysForAds;
        SyncKeysButton();

        _claimButton.SceneObject.Hide();
        _claimButton.RemoveClickHandlers();
        _claimButton.Clicked += Claim;
        FillGrid(argument.Rewards);
    }

    protected override void OnHidden()
    {
        // Pays for chests opened when the window is hidden without a claim. After a claim the sum
        // is 0, and nothing is paid twice.
        Collect();
        _keysPulse?.Stop();
        _keysPulse = null;
    }

    protected override void OnFrame()
    {
        if (Keys != 0)
            return;

        if (!_windowClosing)
        {
            ShowButtons(true);
            // Offered after 0 or 1 videos and gone after the second.
            _keysButton.SceneObject.SetActive(_keysAdsRewardCount < MostVideos);
            _claimButton.SceneObject.Show();
        }

        _keysPulse ??= StartRoutine(KeysPulse());
        if (!_claimButton.SceneObject.ActiveSelf && _claimReturn is not { IsRunning: true })
            _claimReturn = StartRoutine(WaitForContinueButton(ClaimReturnTime));
        // A button without a video is checked again each frame until one is ready.
        if (!_keysButton.Interactable)
            SyncKeysButton();
    }

    static void ShowKey(SceneObject slot, bool present)
    {
        slot.GetChild(0).SetActive(present);
        slot.GetChild(1).SetActive(!present);
    }

    void OfferChests()
    {
        ShowButtons(false);
        ChangeKeysView(true);
    }

    void ShowButtons(bool shown)
    {
        _buttons.SetActive(shown);
        _counter.SetActive(!shown);
        _message.SetActive(!shown);
    }

    void SyncKeysButton()
    {
        var ready = Ads.HasRewardVideo();
        _keysButton.Interactable = ready;
        _keysRewardIcon.SceneObject.SetActive(ready);
        _keysLoadIcon.SceneObject.SetActive(!ready);
    }

    void GrantKeys()
    {
        _keysAdsRewardCount++;
        // The keys are added before OfferChests, which reads their number to light the slots. From
        // 0 keys this lights all three.
        Save.Inventory.AddConsumableItem(EnumConsumable.KEY, KeysPerVideo);
        OfferChests();
    }

    void Claim()
    {
        if (_windowClosing)
            return;
        UI.Show<CoinsCounterWindow>();
        // Paid before the coins fly, so the inventory already holds them when the counter is
        // synced at the end.
        Collect();
        StartRoutine(PreCloseRoutine());
    }

    void Collect()
    {
        if (_rewardCount > 0)
            Save.Inventory.AddConsumableItem(EnumConsumable.COIN, (uint)_rewardCount);
        // Emptying the sum lets Collect be called again without harm: 50 and 300 pay 350 once, and
        // then nothing.
        _rewardCount = 0;
    }

    IEnumerator ScaleKeysButton(float from, float to)
    {
        yield return Tween.Run(PulseTime, t => _keysButton.Transform.LocalScale = new(float.Lerp(from, to, t)));
        yield return Wait.Seconds(PulsePause);
    }
}
