using ecs;
using game;
using TAV;
using TAV.Vorthane;

namespace Pilot;

/// <summary>
/// Fights a level as a fair player does, with one finger: it sees the warnings on the ground and steers the Vorthane
/// out of them with the stick, taps the enemy nearest to it when nothing is marked, and fires each ultimate of the shown
/// panel once it is ready and enemies are near. It looks at the world only as the screen shows it, and acts only
/// through the pointer.
/// </summary>
public sealed class Fighter(Driver driver)
{
    const float Pause = 0.35f;
    const float SafeMargin = 1.5f;
    const float HoldAfterSafe = 0.3f;
    const float UltimateReach = 20;

    /// <summary>The panels' ultimate buttons, by scheme: the button and the mark that shows it ready.</summary>
    static readonly Dictionary<Type, (string Button, string Ready)> Ultimates = new()
    {
        [typeof(ResourceSliderWindow)] = ("Key/Meter", "Key/Meter/Ready"),
        [typeof(ResourceButtonWindow)] = ("Ultimate", "Ultimate/Meter/Ready"),
        [typeof(ResourceMapWindow)] = ("Key", "Key/Meter/Ready"),
        [typeof(ResourceShiftRaceWindow)] = ("Ultimate", "Ultimate/Meter/Ready"),
    };

    static readonly string[] Groups = ["Hook", "Rocket", "Mortar"];

    bool steering;
    bool releaseTap;
    float safeFor;
    float idleFor;

    /// <summary>Only watches: the tutorial must be won by watching.</summary>
    public bool Watching { get; init; }

    public int Dodges { get; private set; }
    public int Marks { get; private set; }
    public int UltimatesFired { get; private set; }

    /// <summary>Plays frames until the condition holds, and fails if that takes too long.</summary>
    public void FightUntil(Func<bool> condition, float seconds, string what)
    {
        for (var time = 0f; !condition(); time += Driver.FrameTime)
        {
            if (time > seconds)
                throw new DriverException($"Fought {seconds} s in vain for {what}.");
            Think();
            driver.Step();
        }
        LetGo();
    }

    /// <summary>Lifts the finger, wherever it is.</summary>
    public void LetGo()
    {
        if (!steering && !releaseTap)
            return;
        Input.QueuePointerButton(false);
        driver.Step();
        (steering, releaseTap) = (false, false);
    }

    void Think()
    {
        if (releaseTap)
        {
            Input.QueuePointerButton(false);
            releaseTap = false;
            return;
        }
        if (Watching || Battle.Player is not { } player)
            return;

        var escape = Battle.Escape(player);
        if (escape is { } away || steering)
        {
            Steer(player, escape);
            return;
        }

        idleFor += Driver.FrameTime;
        if (idleFor < Pause)
            return;
        if (TryUltimate(player) || TryMark(player))
            idleFor = 0;
    }

    /// <summary>Holds the stick toward safety, and a moment longer once there.</summary>
    void Steer(Entity player, Vector3? escape)
    {
        var stick = Driver.Visible<JoystickWindow>() is { } window ? Driver.Find(window, "Stick") : null;
        if (stick is null)
            return;
        safeFor = escape is null ? safeFor + Driver.FrameTime : 0;
        if (steering && safeFor > HoldAfterSafe)
        {
            Input.QueuePointerButton(false);
            steering = false;
            idleFor = 0;
            return;
        }

        var centre = Driver.CenterOf(stick);
        if (!steering)
        {
            Input.QueuePointerMove(centre);
            Input.QueuePointerButton(true);
            steering = true;
            Dodges++;
            return;
        }
        if (escape is { } away)
            lastEscape = ScreenDirection(player, away);
        Input.QueuePointerMove(centre + lastEscape * (Screen.Height / 640f * 45));
    }

    Vector2 lastEscape = Vector2.UnitY;

    static Vector2 ScreenDirection(Entity player, Vector3 away)
    {
        var at = player.Get<TRS>().tfm.Position;
        var camera = Camera.Main!;
        var from = camera.WorldToScreenPoint(at).AsVector2();
        var to = camera.WorldToScreenPoint(at + away * 4).AsVector2();
        var direction = to - from;
        return direction.LengthSquared() > 0 ? Vector2.Normalize(direction) : Vector2.UnitY;
    }

    /// <summary>Fires the first ultimate that the shown panel has ready, while enemies are near.</summary>
    bool TryUltimate(Entity player)
    {
        if (Battle.NearestEnemy(player, UltimateReach) is null)
            return false;
        foreach (var panel in Driver.Windows)
        {
            if (!Ultimates.TryGetValue(panel.GetType(), out var paths))
                continue;
            foreach (var group in Groups)
            {
                var card = panel.SceneObject.Transform.Find($"Dock/{group}");
                var ready = card?.Find(paths.Ready);
                var button = card?.Find(paths.Button);
                if (ready is not { SceneObject.IsActive: true } || button is null || !Driver.IsInReach(button.SceneObject))
                    continue;
                TapAt(Driver.CenterOf(button.SceneObject));
                UltimatesFired++;
                return true;
            }
        }
        return false;
    }

    /// <summary>Marks the enemy nearest to the Vorthane, unless one is marked already.</summary>
    bool TryMark(Entity player)
    {
        if (player.Has<VorthaneAimEntity>() && player.Get<VorthaneAimEntity>().target.IsAlive)
            return false;
        if (Battle.NearestEnemy(player, 40) is not { } enemy)
            return false;
        var centre = enemy.Get<Unit>().collider.Bounds.Center;
        var pixel = Camera.Main!.WorldToScreenPoint(centre);
        var inBattle = pixel.Z > 0 && pixel.X > 0 && pixel.X < Screen.Width
            && pixel.Y > Screen.Height * 0.36f && pixel.Y < Screen.Height * 0.86f;
        if (!inBattle)
            return false;
        TapAt(pixel.AsVector2());
        Marks++;
        return true;
    }

    void TapAt(Vector2 pixel)
    {
        Input.QueuePointerMove(pixel);
        Input.QueuePointerButton(true);
        releaseTap = true;
    }
}
