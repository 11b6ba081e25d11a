/*
 * Plays the role of a bookkeeper beside the game: coins, owned and worn hold what the inventory
 * should contain, and the steps change them as they earn, buy or win something. ExpectBalance
 * compares them with the live inventory after most steps, so a payment made twice or not at all
 * fails close to its cause. Play runs one round per language, PlayRound sets the order of the
 * steps within it, and the state carries over from round to round. CheckTheSave finally compares
 * the same figures with what a fresh load reads back.
 */
using System.Globalization;
using game;
using TAV;
using TAV.Vorthane;

namespace Pilot;

/// <summary>
/// The meta-game with every switch on: each window once in every language, the shop, a buff, the level reward, the
/// chests and the daily and offline rewards; at the end the save must hold exactly what was earned and spent. The short
/// form plays the first language's round and then only changes the language.
/// </summary>
public sealed class Screens : Scenario
{
    const int MostWinsForAReward = 5;
    const float LongestLevel = 180;

    /// <summary>
    /// Item id to the amount gained so far, by purchase or as a level reward; Gain is what adds to
    /// it.
    /// </summary>
    readonly Dictionary<uint, uint> owned = [];
    uint worn;
    /// <summary>
    /// The balance that should be there, while Coins reads the one that is there. A step must bring
    /// this up to date before it calls ExpectBalance.
    /// </summary>
    long coins;
    string round = "";

    static Session Session => G.Instance.Session;

    static uint Coins => Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    protected override GameOptions Options => new(Features.All, TestScreen: true);

    protected override void Play()
    {
        WaitFor<TestPlayWindow>();
        Expect(WaitFor<MainWindow>() is not null, "the home screen beneath the test screen");
        foreach (var (index, language) in Localization.Languages.Index())
        {
            // The first two letters in lower case, such as "ge" for German, start the name of each
            // shot, so languages that share them would share shot names.
            round = language.ToLowerInvariant()[..2];
            // From the second language on, the settings come first, so that the round's other
            // windows are shown in the new language.
            if (index > 0)
                VisitTheSettings(language, first: false);
            // The break leaves only the loop, so the short form still checks the save below.
            if (Short && index > 0)
                break;
            TakeDailyReward();
            if (index == 0)
                VisitTheSettings(language, first: true);
            PlayRound();
        }

        CheckTheSave();
    }

    void PlayRound()
    {
        // The steps that earn come before the shop and the buff, which both fail when there are
        // too few coins to buy anything.
        TakeOfflineReward();
        OpenChests();
        FillTheLevelReward();
        VisitTheShop();
        BuyBuff();
        LoseFromTheTestScreen();
        PlayLevel();
    }

    /// <summary>The test screen, which the host shows once start-up is over, as it does again here.</summary>
    TestPlayWindow TestScreen()
    {
        var test = Visible<TestPlayWindow>() ?? UI.Show<TestPlayWindow>();
        Run(0.5f);
        Shot($"{round}-test");
        return test;
    }

    void TakeDailyReward()
    {
        var daily = FromTheTestScreen<DailyWindow>("Daily");
        var day = G.Instance.Configs.Get<ConfDailyReward>("@time_rewards/daily_reward");
        var prize = day.days[0].items.reserveItem.item;
        Expect(prize.protoId == EnumConsumable.COIN.GetID(), "the first day to pay coins");
        // Added before Claim, which ends by comparing the balance. The offline reward keeps the
        // same order.
        coins += prize.amount;
        Claim(daily, "the day's coins, once");
    }

    void TakeOfflineReward()
    {
        var offline = FromTheTestScreen<OfflineWindow>("Offline");
        // What the window shows is what must be paid. The parse accepts plain digits only, so a
        // label such as "1,200" would throw here.
        coins += int.Parse(Find(offline, "Amount").Require<Label>().Text, CultureInfo.InvariantCulture);
        Claim(offline, "the offline coins, once");
    }

    T FromTheTestScreen<T>(string button) where T : Window
    {
        Press(Find(TestScreen(), button));
        var screen = WaitFor<T>();
        Run(1);
        Shot($"{round}-{button.ToLowerInvariant()}");
        return screen;
    }

    void Claim(Window screen, string what)
    {
        Press(Find(screen, "Skip/Button"));
        RunUntil(() => !screen.IsVisible(), what: $"{screen.SceneObject.Name} to close");
        ExpectBalance(what);
    }

    void OpenChests()
    {
        var chests = FromTheTestScreen<ChestsWindow>("Chests");
        OpenThree(chests);
        Shot($"{round}-chests-opened");
        for (var video = 1; video <= 2; video++)
        {
            Press(Find(chests, "MoreKeys"));
            // Exactly three, so this also shows that the keys from before were used up: a key left
            // over would make four.
            Expect(Save.Inventory.GetConsumableItemAmount(EnumConsumable.KEY) == 3, "three keys for a video");
            OpenThree(chests);
        }

        Expect(!Find(chests, "Buttons").GetChild("MoreKeys").ActiveSelf, "no third video for keys");
        Shot($"{round}-chests-claim");
        Press(Find(chests, "Claim"));
        RunUntil(() => Visible<ChestsWindow>() is null, what: "the chest screen to close");
        ExpectBalance("the chests' coins, once");
    }

    void OpenThree(ChestsWindow chests)
    {
        // The list is taken before any chest opens, so closed[3] below is still the fourth chest,
        // the one to try without a key. With nine closed chests the three calls find 9, 6 and 3,
        // and the last has none left to try.
        var closed = chests.SceneObject.GetAllInChildren<ChestView>().FindAll(chest => !chest.IsOpen());
        foreach (var chest in closed.Take(3))
        {
            Press(chest);
            Expect(chest.IsOpen(), "a key to open a chest");
            coins += int.Parse(chest.SceneObject.GetAllInChildren<Label>()[0].Text, CultureInfo.InvariantCulture);
        }

        if (closed.Count > 3)
        {
            Press(closed[3]);
            Expect(!closed[3].IsOpen(), "no chest to open without a key");
        }
    }

    /// <summary>
    /// Wins from the test screen until the bar is full and the item is taken; once every item of the reward is owned,
    /// won or bought, one win that shows no reward.
    /// </summary>
    void FillTheLevelReward()
    {
        var rewards = G.Instance.Configs.Get<ConfLevelItemRewards>("@level_rewards/level_reward").items;
        if (rewards.TrueForAll(reward => Save.Inventory.IsPurchasedItem(reward.item.itemAmount.protoId)))
        {
            Press(Find(TestScreen(), "Win"));
            var screen = WaitFor<WinWindow>();
            Run(1);
            Expect(!Find(screen, "Result").GetChild("LevelReward").ActiveSelf, "no level reward once all are owned");
            Settle(screen, "win-all-owned");
            return;
        }

        // The total of items gained so far, which grows only when Settle meets the reward window
        // and TakeTheItem calls Gain. That growth ends the loop below. The selector lets the uint
        // amounts be summed as long, as Sum has no overload for uint.
        var taken = owned.Values.Sum(amount => amount);
        for (var win = 1; owned.Values.Sum(amount => amount) == taken; win++)
        {
            // Checked before the press, so five wins are allowed and a sixth is never started.
            Expect(win <= MostWinsForAReward, $"the level reward to fill in {MostWinsForAReward} wins");
            Press(Find(TestScreen(), "Win"));
            Settle(WaitFor<WinWindow>(), $"win{win}");
        }
    }

    /// <summary>Waits for the bar of the level reward, takes the item when it is full, and goes home.</summary>
    void Settle(WinWindow screen, string shot)
    {
        Run(1);
        Shot($"{round}-{shot}");
        // Either the item window comes up, or the result's button can be pressed because no item
        // is due; waiting for the button alone would hang behind the item window.
        RunUntil(() => Visible<ItemRewardWindow>() is not null || Offers(screen, "Skip/Button"));
        if (Visible<ItemRewardWindow>() is { } reward)
            TakeTheItem(reward);
        // Added after TakeTheItem, whose balance check expects the win's coins not to be paid yet,
        // and read before GoHome leaves the result. Nothing is compared here: the next
        // ExpectBalance covers these coins.
        coins += Session.EarnedCoins;
        GoHome(screen);
    }

    void GoHome(Window result)
    {
        Press(Find(result, "Skip/Button"));
        RunUntil(() => !result.IsVisible(), what: $"{result.SceneObject.Name} to close");
        WaitFor<MainWindow>();
    }

    void TakeTheItem(ItemRewardWindow reward)
    {
        // Noted while the item is still on offer, because Gain needs the id after the window has
        // closed.
        var item = Save.Progress.LevelReward.ItemId;
        Run(1);
        Shot($"{round}-item-reward");
        TurnThePreview(reward);
        Press(Find(reward, "Video/Button"));
        RunUntil(() => Visible<ItemRewardWindow>() is null, what: "the reward window to close");
        Gain(item);
        ExpectBalance("the earned item, once");
    }

    /// <summary>Mutes the sound in the first round and speaks the round's language in the others.</summary>
    void VisitTheSettings(string language, bool first)
    {
        Press<MainWindow>("Settings");
        var settings = WaitFor<SettingsWindow>();
        if (first)
        {
            Press(Find(settings, "SoundBox"));
            Expect(!GameSettings.SoundIsActive, "the sound box to mute the game");
        }
        else
        {
            Press(Find(settings, "Chooser"));
            Run(0.3f);
            Shot($"{round}-languages");
            // Each language's button is found by its scene object's name, which must equal the
            // name in Localization.Languages exactly.
            Press(Scenes.FindAll<Button>().Find(button => button.SceneObject.Name == language)!);
            Expect(Localization.CurrentLanguage == language, $"the game to speak {language}");
        }

        Run(0.5f);
        Shot($"{round}-settings");
        Press(Find(settings, "Legal"));
        var legal = WaitFor<GDPRWindow>();
        Run(0.5f);
        Shot($"{round}-legal");
        Press(Find(legal, "Close"));
        Press(Find(settings, "Close"));
        RunUntil(() => Visible<SettingsWindow>() is null, what: "the settings to close");
    }

    void VisitTheShop()
    {
        Press<MainWindow>("Shop");
        var shop = WaitFor<MarketUI>();
        Run(1);
        Shot($"{round}-shop");
        // The dearest skin that the balance covers: with 500 coins and skins at 200, 450 and 900
        // it is the one at 450. MaxBy gives null on an empty list, which becomes a readable
        // failure.
        var bought = SkinsForSale(shop).Where(cell => cell.ItemConf.price <= Coins).MaxBy(cell => cell.ItemConf.price)
            ?? throw new DriverException($"Expected a skin for {Coins} coins.");

        Press(Find(bought, "Button"));
        Run(0.5f);
        Shot($"{round}-shop-selected");
        // The first press selects the skin and the second asks for confirmation, so both are
        // needed.
        Press(Find(bought, "Button"));
        var confirm = WaitFor<ConfirmationWindow>();
        Run(0.5f);
        Shot($"{round}-confirm");
        Press(Find(confirm, "Buy"));
        var id = bought.ItemConf.itemAmount.protoId;
        // The books change as soon as Buy is pressed, but are compared only once the confirmation
        // has closed.
        coins -= bought.ItemConf.price;
        Gain(id);
        worn = id;
        RunUntil(() => Visible<ConfirmationWindow>() is null, what: "the confirmation to close");
        Expect(Save.Inventory.IsEquippedItem(id), "the bought skin to be worn");
        ExpectBalance("the skin's price, once");
        TurnThePreview(shop);
        Shot($"{round}-shop-bought");

        var page = Find(shop, "View");
        // A drag of 260 pixels to the left turns to the second page. SkinsForSale sees only cells
        // in reach, so the search below covers that page.
        Drag(CenterOf(page) + new Vector2(130, 0), CenterOf(page) - new Vector2(130, 0), frames: 12);
        Run(1);
        // Coins is read again after the purchase, so this skin is too dear for what is left.
        var dear = SkinsForSale(shop).Find(cell => cell.ItemConf.price > Coins)
            ?? throw new DriverException($"Expected a skin dearer than {Coins} coins on the second page.");
        // The same two presses as for the purchase, so the refusal is tested at the point where
        // the confirmation would open.
        Press(Find(dear, "Button"));
        Press(Find(dear, "Button"));
        Run(0.3f);
        Shot($"{round}-shop-refused");
        Expect(Visible<ConfirmationWindow>() is null, "no confirmation for a skin too dear");
        Expect(!Save.Inventory.IsPurchasedItem(dear.ItemConf.itemAmount.protoId), "no skin without its coins");
        ExpectBalance("no coins spent on a refusal");

        Press(shop.SceneObject.GetAllInChildren<ShopTab>().Last().SceneObject.GetChild("Button"));
        Run(1);
        Shot($"{round}-shop-treasures");
        Press(Find(shop, "CloseButton"));
        RunUntil(() => Visible<MarketUI>() is null, what: "the shop to close");
    }

    static List<ShopItemUI> SkinsForSale(MarketUI shop) => shop.SceneObject.GetAllInChildren<ShopItemUI>().FindAll(
        cell => IsInReach(cell.SceneObject) && !Save.Inventory.IsPurchasedItem(cell.ItemConf.itemAmount.protoId));

    /// <summary>Drags across the preview and expects the model to turn with the pointer.</summary>
    void TurnThePreview(Window window)
    {
        var area = Find(window, "ItemPreviewArea");
        // A previewer inside the window is preferred; failing that, the first one in the scenes
        // with an active model is used, and First throws if there is none.
        var stage = window.SceneObject.GetAllInChildren<BaseItemPreviewer>()
            .FirstOrDefault(previewer => previewer.PreviewObject is { IsActive: true })
            ?? Scenes.FindAll<BaseItemPreviewer>().First(previewer => previewer.PreviewObject is { IsActive: true });
        var before = stage.Transform.EulerAngles.Y;
        var middle = CenterOf(area);
        Look();
        PointerDown(middle);
        PointerMove(middle - new Vector2(120, 0), frames: 20);
        // Shot before the pointer is released, so the picture shows the model in mid-drag.
        Shot($"{round}-{window.SceneObject.Name}-turned");
        PointerUp();
        Expect(MathF.Abs(stage.Transform.EulerAngles.Y - before) > 10, "a drag to turn the preview");
    }

    void BuyBuff()
    {
        var buffs = WaitFor<MainWindow>().SceneObject.GetAllInChildren<BuffPresenter>();
        Expect(buffs.Count == 3, "three buff buttons on the home screen");
        // The cheapest next level among the buffs that can still be upgraded. At least one must be
        // left, as the result is used without a null check.
        var buff = buffs.Where(presenter => presenter.Buff.CanUpgrade()).MinBy(presenter => NextPrice(presenter))!;
        // Both are read before the press, which moves the buff to its next level and so changes
        // what NextPrice returns.
        var (price, level) = (NextPrice(buff), buff.Buff.GetCurrentLevel());
        Expect(price <= Coins, "coins for a buff");
        Run(0.5f);
        Shot($"{round}-home");
        Press(buff);
        coins -= price;
        Expect(buff.Buff.GetCurrentLevel() == level + 1, "a press to buy the buff's next level");
        ExpectBalance("the buff's price, once");
        Run(0.5f);
        Shot($"{round}-home-buff");

        static uint NextPrice(BuffPresenter presenter) =>
            presenter.Buff.GetLevelInfo(presenter.Buff.GetCurrentLevel() + 1).price;
    }

    /// <summary>Plays a level through every control scheme that it offers, to its end.</summary>
    void PlayLevel()
    {
        // The balance on entry, so that pick-ups can be booked as a difference: 500 before and 530
        // at the result add 30. A win's own coins are added separately in Settle.
        var (number, before) = (Save.Progress.Level + 1, Coins);
        Press<MainWindow>("Play");
        Run(1.5f);
        Shot($"{round}-battle");
        var selector = Visible<ResourcesUISelectorWindow>();
        if (selector is null)
            Console.WriteLine($"screens: level {number} hands out no control schemes");
        // Without a selector the list is empty and the battle is simply played on.
        foreach (var scheme in selector is null ? [] : (string[])["Sliders", "Switches", "Map", "Focus", "Cockpit"])
        {
            Press(Find(selector!, "Tabs/" + scheme));
            Run(0.7f);
            Shot($"{round}-battle-{scheme}");
        }

        ShowTheRest();

        RunUntil(() => Visible<WinWindow>() is not null || Visible<LoseWindow>() is not null, LongestLevel);

        // What the battle dropped is counted as it is picked up; the campaign checks that coin by coin.
        coins += Coins - before;
        if (Visible<WinWindow>() is { } win)
            Settle(win, $"level{number}-won");
        else
            Lose($"level{number}-lost");
    }

    /// <summary>Gives up a level from the test screen, which builds it again.</summary>
    void LoseFromTheTestScreen()
    {
        Press(Find(TestScreen(), "Lose"));
        Lose("lose");
    }

    void Lose(string shot)
    {
        var lose = WaitFor<LoseWindow>();
        Run(1.5f);
        Shot($"{round}-{shot}");
        GoHome(lose);
        ExpectBalance("no coins from a lost level");
    }

    /// <summary>The battle's windows that nothing in the game opens yet: shown as scripts and tools would.</summary>
    void ShowTheRest()
    {
        UI.Show<TutorialWindow, InputTutorialType>(InputTutorialType.HOLD_TO_MOVE);
        Run(0.5f);
        Shot($"{round}-tutorial");
        Tap(Screen.Size / 2);
        RunUntil(() => Visible<TutorialWindow>() is null, what: "a press to close the tutorial");

        UI.Show<SliderControlWindow, IReadOnlyList<uint>>([0, 1, 2]);
        UI.Show<GameWindow, IReadOnlyList<uint>>([]);
        Run(0.5f);
        Shot($"{round}-slider-control");
        // Both windows are hidden again before PlayLevel waits for the result.
        UI.GetOrCreate<SliderControlWindow>().Hide();
        UI.GetOrCreate<GameWindow>().Hide();
        Run(0.5f);
    }

    /// <summary>
    /// An item not yet in the books starts from zero, so its first gain makes 1 and a second of the
    /// same item 2.
    /// </summary>
    void Gain(uint item) => owned[item] = owned.GetValueOrDefault(item) + 1;

    static bool Offers(Window window, string path)
    {
        // The path is tried beneath every transform of the window, so it may start at any depth;
        // where it leads nowhere, the null is filtered out below.
        var found = window.SceneObject.GetAllInChildren<Transform>().Select(parent => parent.Find(path)?.SceneObject);
        return found.Any(target => target is { IsActive: true } && IsInReach(target));
    }

    void ExpectBalance(string what)
    {
        // Equality catches a surplus as well as a shortfall, so a reward paid twice fails too.
        Expect(Coins == coins, $"{coins} coins after {what}, not {Coins}");
        foreach (var (item, amount) in owned)
            Expect(Save.Inventory.GetItemAmount(item) == amount, $"{amount} of item {item} after {what}");
    }

    /// <summary>Pauses as the host does when minimised, which saves, and reads the save back.</summary>
    void CheckTheSave()
    {
        Loop.Pause(true);
        Loop.Pause(false);
        // A separate inventory, registered before Load so that the load fills it. The checks below
        // therefore test what was written, not the live objects.
        var saved = new Inventory();
        var data = new GameData(Settings.VERSION);
        data.RegisterPersistentStructure(saved);
        data.Load();
        Expect(saved.GetConsumableItemAmount(EnumConsumable.COIN) == coins, $"the save to hold {coins} coins");
        // Every key handed out was spent on a chest, so none may be left.
        Expect(saved.GetConsumableItemAmount(EnumConsumable.KEY) == 0, "the save to hold no key");
        foreach (var (item, amount) in owned)
            Expect(saved.GetItemAmount(item) == amount, $"the save to hold {amount} of item {item}");
        Expect(saved.IsEquippedItem(worn), "the save to wear the last skin bought");
        Console.WriteLine($"screens: {coins} coins and {owned.Count} items saved");
    }
}
