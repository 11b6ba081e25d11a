using game;

namespace TAV;

/// <summary>A developer's way straight to the result and reward screens.</summary>
public sealed class TestPlayWindow : ParameterlessWindow
{
    const int ChestKeys = 3;
    const int MostOfflineCoins = 300;

    [Authored(Required = true)] Button loseButton = null!;
    [Authored(Required = true)] Button winButton = null!;
    [Authored(Required = true)] Button chestWindow = null!;
    [Authored(Required = true)] Button offline = null!;
    [Authored(Required = true)] Button daily = null!;

    public void ShowLose()
    {
        Close();
        UI.Show<LoseWindow>();
    }

    public void ShowWin()
    {
        Close();
        UI.Show<WinWindow>();
    }

    /// <summary>Opens the chests with exactly three keys.</summary>
    public void ShowChest()
    {
        Close();
        var inventory = Save.Inventory;
        inventory.RemoveConsumableItem(EnumConsumable.KEY, inventory.GetConsumableItemAmount(EnumConsumable.KEY));
        inventory.AddConsumableItem(EnumConsumable.KEY, ChestKeys);
        UI.Show<ChestsWindow, ChestsGenerator>(new ChestsGenerator());
    }

    public void ShowOffline()
    {
        Close();
        UI.Show<OfflineWindow, int>(Rng.Range(0, MostOfflineCoins));
    }

    public void ShowDaily()
    {
        Close();
        var config = G.Instance.Configs.Get<ConfDailyReward>("@time_rewards/daily_reward");
        UI.Show<DailyWindow, DailyReward>(new DailyReward(config));
    }

    protected override void OnInit()
    {
        loseButton.Clicked += ShowLose;
        winButton.Clicked += ShowWin;
        chestWindow.Clicked += ShowChest;
        offline.Clicked += ShowOffline;
        daily.Clicked += ShowDaily;
    }
}
