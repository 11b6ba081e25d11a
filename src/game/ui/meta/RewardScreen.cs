using System.Collections;

namespace TAV;

/// <summary>What the chest, daily and offline screens have in common.</summary>
static class RewardScreen
{
    /// <summary>Sends a burst of coins from the window to the counter, and then brings the home screen back.</summary>
    public static IEnumerator FlyCoinsHome(Window window)
    {
        var coins = window.SceneObject.Add<ScreenCoins>();
        coins.Init(ScreenCoins.BurstSize);
        yield return Wait.Seconds(0.15f);
        yield return coins.MoveCoins();
        yield return Wait.Seconds(1);
        UI.Show<MainWindow>();
        UI.Show<CoinsCounterWindow>().SyncCoinsCounter(SyncCoinsTextType.ALL, skipAnimation: true);
    }

    /// <summary>Puts a copy of the template into a slot of a grid, in place of what was there.</summary>
    public static T Fill<T>(Transform slot, T template) where T : Component
    {
        slot.DestroyChilds();
        return Assets.Create(template, slot);
    }
}
