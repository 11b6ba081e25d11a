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

    /// <summary>As at the end of a level, the home screen is gone by then.</summary>
    public void ShowLose()
    {
        Close();
        UI.GetOrCreate<MainWindow>().Hide();
        UI.Show<LoseWindow>();
    }

    public void ShowWin()
    {
        Close();
        UI.GetOrCreate<MainWindow>().Hide();
        UI.Show<WinWindow>();
    }

    /// <summary>Opens the chests with exactly three keys.</summary>
    public void ShowChest()
    {
        Close();
        var inventory = Save.Inventory;
        inventory.RemoveConsumableItem(EnumConsumable.KEY, inventory.GetConsumableItemAmount(EnumConsumable.KEY));
        inventory.AddConsumableItem(EnumConsumable.KEY, ChestKeys);
        var generator = new ChestsGenerator();
        UI.Show<ChestsWindow, ChestsGenerator>(generator);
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
        var dailyReward = new DailyReward(config);

        // This calendar is only for the one showing: nothing saves it, and it stops following the clock with it.
        dailyReward.DisposeWith(UI.Show<DailyWindow, DailyReward>(dailyReward));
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
