using System.Diagnostics;
using ecs;
using game;
using TAV;
using TAV.Vorthane;

namespace Pilot;

/// <summary>
/// Plays levels from their home screens, by pointer alone. A fought level is played with a control scheme of its own;
/// a watched one only with the eyes. Each level prints one line, and the coins that the save holds afterwards must be
/// those it held before, plus every coin that enemies dropped and the coins that the win screen kept.
/// </summary>
public abstract class Journey : Scenario
{
    const float LongestLevel = 150;

    /// <summary>The scheme tab that a fought level is played with, by its number.</summary>
    static readonly string[] Schemes = ["Cockpit", "Focus", "Sliders", "Switches", "Map"];

    static uint Coins => Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    static Window? Result => Visible<WinWindow>() ?? (Window?)Visible<LoseWindow>();

    protected static LevelData Current => G.Instance.Session.Level.data;

    /// <summary>From one home screen to the next. Tells whether the level was won.</summary>
    protected bool PlayLevel(int number, bool watched)
    {
        var home = WaitFor<MainWindow>();
        Run(0.5f);
        Shot($"level{number}-home");
        Expect(TextsOf(home).Exists(text => text.EndsWith($" {number}")), $"the home screen to show level {number}");
        var (level, coins) = (G.Instance.Session.Level, Coins);
        var name = level.data.conf.prefab.Split('/')[^1];

        Press<MainWindow>("Play");
        Expect(level.IsStarted, "the play button to start the level");
        var ledger = new Ledger();
        var fighter = new Fighter(this) { Watching = watched };
        var start = Clock.Time;
        Run(2f);
        Shot($"level{number}-start");
        if (!watched)
            UseScheme(Schemes[number % Schemes.Length], number);

        var fightShot = start + 20;
        fighter.FightUntil(() =>
        {
            ledger.Look();
            if (Clock.Time > fightShot && Battle.Player is { } player && Battle.NearestEnemy(player, 18) is not null)
            {
                fightShot = float.MaxValue;
                Shot($"level{number}-fight");
            }
            return Result is not null;
        }, LongestLevel, $"the end of level {number}");
        var seconds = Clock.Time - start;
        var won = Result is WinWindow;
        Run(1.5f);
        Shot($"level{number}-{(won ? "won" : "lost")}");
        var earned = won ? G.Instance.Session.EarnedCoins : 0;

        var loading = Stopwatch.StartNew();
        Press(Find(Result!, "Skip/Button"));
        WaitFor<MainWindow>();
        var loaded = loading.Elapsed.TotalMilliseconds;
        Expect(!level.IsAlive(), "a new level behind the home screen");
        Expect(Save.Progress.Level == (won ? number : number - 1), "a win, and only a win, to lead on");
        Expect(Coins == coins + ledger.Dropped + earned,
            $"the save to hold {coins} + {ledger.Dropped} dropped + {earned} earned coins, not {Coins}");
        Expect(ledger.EarnedInPlay <= ledger.Scattered,
            $"no more coins earned in play ({ledger.EarnedInPlay}) than were scattered ({ledger.Scattered})");
        Console.WriteLine(
            $"level {number} {name}: {(won ? "won" : "lost")} in {seconds:F0} s, health {ledger.Health}, " +
            $"coins {Coins} (+{ledger.Dropped} dropped, +{earned} earned), " +
            $"{fighter.Dodges} dodges, {fighter.Marks} marks, {fighter.UltimatesFired} ultimates, next built in {loaded:F0} ms");
        return won;
    }

    /// <summary>Switches to a control scheme and uses what sets it apart.</summary>
    void UseScheme(string scheme, int number)
    {
        Press<ResourcesUISelectorWindow>($"Tabs/{scheme}");
        Run(0.5f);
        switch (scheme)
        {
            case "Sliders":
                var slider = Find(WaitFor<ResourceSliderWindow>(), "Dock/Mortar/Control/Points");
                var centre = CenterOf(slider);
                Drag(centre, centre + new Vector2(Screen.Height / 640f * 2, 0));
                break;
            case "Switches":
                Press(Find(WaitFor<ResourceButtonWindow>(), "Dock/Rocket/Control/Autocast"));
                break;
            case "Map":
                var map = WaitFor<ResourceMapWindow>();
                PointerDown(CenterOf(Find(map, "Dock/Hook")));
                Run(1f);
                PointerMove(CenterOf(Find(map, "Dock/Mortar")), 15);
                PointerUp();
                break;
            case "Cockpit":
                Press(Find(WaitFor<ResourceShiftRaceWindow>(), "Dock/Rocket/Control/Power"));
                Run(1.5f);
                Shot($"level{number}-cockpit");
                break;
        }
        Run(0.5f);
        Shot($"level{number}-{scheme.ToLowerInvariant()}");
    }

    /// <summary>Counts the coins of a level as the screen shows them, and the Vorthane's health.</summary>
    sealed class Ledger
    {
        readonly HashSet<Entity> dropped = [];
        readonly HashSet<LootMoney> coins = [];

        public int Dropped => dropped.Count;
        public int Scattered => coins.Count - dropped.Count;
        public string Health { get; private set; } = "";

        /// <summary>The coins earned while the player had the Vorthane, before a won level adds its own.</summary>
        public int EarnedInPlay { get; private set; }

        public void Look()
        {
            if (G.Instance.ecs_world is not { IsAlive: true } world)
                return;
            foreach (var entity in world.GetFilter<Filter<TTL, TRS>>())
            {
                if (entity.Get<TRS>().tfm.SceneObject.Get<LootMoney>() is not null)
                    dropped.Add(entity);
            }
            foreach (var coin in Scenes.FindAll<LootMoney>())
                coins.Add(coin);
            if (Visible<JoystickWindow>() is not null)
                EarnedInPlay = G.Instance.Session.EarnedCoins;
            if (Battle.Player is { } player)
                Health = $"{player.Get<HP>().current}/{player.Get<HP>().max}";
            else if (Health.Length > 0 && !Health.StartsWith('0'))
                Health = "0" + Health[Health.IndexOf('/')..];
        }
    }
}
