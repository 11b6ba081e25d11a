/*
 * Plays the screens around a level: home, win, loss, settings, legal pages, language chooser and
 * tutorial. Tests press named controls or hand a reward result straight to a window, then check
 * the save, the session and which window is visible. A repeated answer is a recurring case,
 * because a result must be applied only once. The language is shared state, so Dispose puts it
 * back after each test.
 */
using game;
using TAV;

namespace Game.Tests;

public sealed class LevelScreenTests : GameTest
{
    static uint Coins => Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    [Fact]
    public void A_win_saves_its_coins_once_and_leads_home_to_the_next_level()
    {
        Assert.Contains("Level 1", TextsOf(WaitFor<MainWindow>()));
        var win = Win(coins: 40);
        Assert.Contains("+40", TextsOf(win));
        Assert.Single(win.SceneObject.GetAllInChildren<Button>());

        Press<WinWindow>("Skip/Button");
        var next = Session.Level;
        // A second answer from a window that is already done must neither replace the new level
        // nor add its 40 coins again.
        win.OnRewardSectionResult(EnumRewardResult.SKIP);
        Assert.Same(next, Session.Level);
        Assert.Equal(40u, Coins);
        Assert.Contains("Level 2", TextsOf(WaitFor<MainWindow>()));
    }

    [Fact]
    public void A_video_multiplies_a_win_once_and_only_that_win_waits_for_a_burst()
    {
        var win = Win(coins: 40);
        // A failed video pays nothing and leaves the window open for another answer. An undefined
        // result throws, also without paying.
        win.OnRewardSectionResult(EnumRewardResult.FAIL);
        Assert.Throws<ArgumentOutOfRangeException>("result", () => win.OnRewardSectionResult((EnumRewardResult)9));
        Assert.Equal(0u, Coins);

        win.OnRewardSectionResult(EnumRewardResult.NEED_REWARD);
        // The repeated request must not pay twice: 40 coins become 40 * 5 = 200, not 400.
        win.OnRewardSectionResult(EnumRewardResult.NEED_REWARD);
        Run(2.8f);
        Assert.Equal(200u, Coins);
        Assert.Contains("+200", TextsOf(win));
        WaitFor<MainWindow>(0.5f);

        // Without the multiplied reward there is no burst to wait for, so home is visible as soon
        // as the answer is given.
        Win(coins: 1).OnRewardSectionResult(EnumRewardResult.SKIP);
        Assert.NotNull(Visible<MainWindow>());
    }

    /// <summary>
    /// Watching the video completes the level, skipping goes home without progress, and a failed
    /// video stays on the loss screen. The 40 earned coins are lost in each row.
    /// </summary>
    [Theory]
    [InlineData(EnumRewardResult.SKIP, 0, true)]
    [InlineData(EnumRewardResult.NEED_REWARD, 1, true)]
    [InlineData(EnumRewardResult.FAIL, 0, false)]
    public void A_loss_saves_no_coins_and_takes_one_answer(EnumRewardResult answer, int completed, bool goesHome)
    {
        Press<MainWindow>("Play");
        Session.AddEarnedCoins(40);
        Session.Level.Lose();
        var lose = WaitFor<LoseWindow>();
        lose.OnRewardSectionResult(answer);
        // Answering twice shows that progress rises to 1 and not to 2.
        lose.OnRewardSectionResult(answer);
        Assert.Equal((completed, goesHome, 0u), (Save.Progress.Level, Visible<MainWindow>() is not null, Coins));
    }

    [Fact]
    public void The_settings_keep_their_switches_from_one_opening_to_the_next()
    {
        // One press per opening turns sound off, then on again. The second pass therefore only
        // succeeds if the reopened window starts from the stored setting.
        foreach (var expected in (bool[])[false, true])
        {
            Press<MainWindow>("Settings");
            Press<SettingsWindow>("SoundBox");
            Assert.Equal((expected, true), (GameSettings.SoundIsActive, GameSettings.VibrationIsActive));
            Assert.Equal(expected, Find(WaitFor<SettingsWindow>(), "SoundBox").Require<CheckBox>().IsChecked);
            Press<SettingsWindow>("Close");
            RunUntil(() => Visible<SettingsWindow>() is null);
        }
    }

    [Fact]
    public void The_legal_screen_opens_its_two_pages()
    {
        List<string> opened = [];
        // Catches the addresses in a list instead of opening a browser. The hook is static, so it
        // is cleared before the assertion.
        WebPages.Browser = page => opened.Add(page.AbsoluteUri);
        Press<MainWindow>("Settings");
        Press<SettingsWindow>("Legal");
        Press<GDPRWindow>("Terms");
        Press<GDPRWindow>("Privacy");
        WebPages.Browser = null;
        Assert.Equal([GDPRWindow.TESMS_OF_SERVICE_URL, GDPRWindow.PRIVACY_URL], opened);
    }

    [Fact]
    public void The_chooser_changes_the_language_and_its_flag()
    {
        Press<MainWindow>("Settings");
        Press<SettingsWindow>("Chooser");
        // The language entry is looked up from the whole canvas, not from within the settings
        // window.
        Press(Find(UI.Canvas, "Spanish"));
        var chooser = Find(WaitFor<SettingsWindow>(), "Chooser").Transform;
        Assert.Equal(["Español"], TextsOf(chooser));
        Assert.Same(Resources.Load<Sprite>("Flags/spanish"), Find(chooser, "Flag").Require<Image>().Sprite);
        Assert.Contains("Nivel 1", TextsOf(WaitFor<MainWindow>()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Any_press_closes_the_tutorial(bool byKey)
    {
        var tutorial = UI.Show<TutorialWindow, InputTutorialType>(InputTutorialType.HOLD_TO_MOVE);
        Run(0.2f);
        Assert.NotEmpty(TextsOf(tutorial));
        if (byKey)
            PressKey(Key.W);
        else
            Tap(Screen.Size / 2);
        // The window has to be gone as soon as the press is handled, with no further frame in
        // between.
        Assert.False(tutorial.IsAlive());
    }

    public override void Dispose()
    {
        // The language outlives a test, so a Spanish choice would otherwise change the texts that
        // later tests look for.
        Localization.CurrentLanguage = "English";
        base.Dispose();
    }

    WinWindow Win(int coins)
    {
        Press<MainWindow>("Play");
        Session.AddEarnedCoins(coins);
        Session.Level.Victory();
        return WaitFor<WinWindow>();
    }
}
