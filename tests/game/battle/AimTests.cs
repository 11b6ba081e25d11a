/*
 * Checks how the player's taps and drags on the screen become an aim and a look direction. The
 * constructor sets the scene for each test: a player's unit at the origin, an enemy ahead of it
 * and a play camera on the former. The tests then tap or drag, step the game, and read the aim
 * components of the player's unit and the outlines of the others.
 */
using ecs;
using game;
using TAV;
using TAV.Vorthane;

namespace Game.Tests.Battle;

public sealed class AimTests : BattleTest
{
    readonly Entity giant;
    readonly Entity enemy;

    public AimTests()
    {
        Launch();
        giant = ResourcesUISelectorWindow.watchedUnit = Fighter(EnumParty.PLAYER);
        enemy = Fighter(EnumParty.EVIL, 4, 12);
        CameraManager.SetTarget(giant.Get<TRS>().tfm, true);
        CameraManager.Activate(CameraTypeEnum.PLAY);
        // Three seconds pass before a test begins, so that the camera has time to take its place;
        // screen points are worked out from it.
        Run(3);
    }

    /// <summary>
    /// Asks with Has because Get adds a component that is missing, and would so create the very aim
    /// it looks for.
    /// </summary>
    bool HasAim => giant.Has<VorthaneAimEntity>() || giant.Has<VorthaneAimPosition>();

    [Fact]
    public void A_tap_moves_the_outline_to_an_enemy_and_anything_else_clears_it()
    {
        Entity other = Fighter(EnumParty.EVIL, -4, 12), house = Fighter(EnumParty.NEUTRAL, 0, 18);
        TapOn(enemy);
        Assert.Equal((enemy, true), (giant.Get<VorthaneAimEntity>().target, IsOutlined(enemy)));

        TapOn(other);
        // Get returns a reference, so this moves the unit itself. The aim position must then
        // follow it without another tap.
        other.Get<TRS>().pos += Vector3.Right;
        Step();
        Assert.Equal((false, true), (IsOutlined(enemy), IsOutlined(other)));
        Assert.Equal(At(other), giant.Get<VorthaneAimPosition>().position);

        TapOn(house);
        Assert.False(HasAim || IsOutlined(other) || IsOutlined(house));
    }

    /// <summary>
    /// The first row is a tap. The others each break one condition: 11 pixels of travel instead of
    /// 9, 15 frames instead of 6, or manual aim switched off.
    /// </summary>
    [Theory]
    [InlineData(9, 6, true, true)]
    [InlineData(11, 6, true, false)]
    [InlineData(0, 15, true, false)]
    [InlineData(0, 1, false, false)]
    public void Only_a_short_still_press_is_a_tap(float pixels, int frames, bool manualAim, bool aims)
    {
        Globals.Instance.manual_aim = manualAim;
        var spot = Camera.Main!.WorldToScreenPoint(At(enemy) + Vector3.Up).AsVector2();
        // The press starts off the spot and ends on the enemy, so the point of release is the same
        // in each row.
        Drag(spot + new Vector2(0, pixels), spot, frames);
        Assert.Equal(aims, HasAim);
    }

    [Fact]
    public void The_aim_stays_on_a_living_member_of_a_group_and_lets_go_of_the_untouchable()
    {
        // The two members stand 40 units apart, so the aim position tells clearly which of them is
        // aimed at.
        Entity first = Fighter(EnumParty.EVIL, -20), second = Fighter(EnumParty.EVIL, 20);
        enemy.Get<UnitGroup>().entities = [first, second];
        TapOn(enemy);
        Integration.DestroyEntity(first);
        Step();
        Assert.Equal(At(second), giant.Get<VorthaneAimPosition>().position);

        // Called only for its effect: Get puts the tag on the enemy.
        enemy.Get<UntouchableTag>();
        Step();
        Assert.False(HasAim || IsOutlined(enemy));
    }

    [Fact]
    public void Each_level_replaces_the_tap_input_of_the_one_before()
    {
        var old = G.Instance.Require<AimPositionInput>();
        Load();
        Assert.NotSame(old, Assert.Single(G.Instance.SceneObject.GetAll<AimPositionInput>()));
        Assert.Single(G.Instance.SceneObject.GetAll<AimInput>());
    }

    [Fact]
    public void A_target_that_is_gone_is_refused_with_an_effect()
    {
        // The earlier aim is there to show that a refused target leaves it untouched.
        TapOn(enemy);
        var point = new Vector3(1, 0, 7);
        Assert.False(AimPositionInput.Instance!.TrySetTarget(Entity.Null, point, giant.Get<TRS>().tfm));
        Assert.Equal(enemy, giant.Get<VorthaneAimEntity>().target);
        // The effect is recognised by its exact position, the point passed in, and must die out
        // within two seconds.
        var effect = Assert.Single(Scenes.FindAll<ParticleSystem>(), system => system.Transform.Position == point);
        RunUntil(() => !effect.IsAlive(), 2);
    }

    [Fact]
    public void A_drag_turns_the_look_as_far_as_the_working_ability_allows()
    {
        var ability = new VorthaneAbility(new() { attack_max_angle = 120, attack_angle = 60 }) { cooldown_mult = 1 };
        giant.Get<Abilities>().items.Add(ability);
        Entity[] lookers = [Marker(), giant, enemy];
        foreach (var looker in lookers)
            looker.Replace(new UnitLookPlayerInput { sensitivity = 0.5f }).Get<UnitLookRotation>();

        // All three get the same drag of 400 pixels. The bare marker turns by 90 degrees, the
        // giant with the ability only by 30, and the enemy, which was given no ability, not at
        // all.
        Drag(new(50, 600), new(450, 600), frames: 1);
        Step();
        var turns = lookers.Select(looker => looker.Get<UnitLookRotation>().rotation.EulerAngles.Y);
        Assert.Equal([90, 30, 0], turns.Select(Maths.RoundToInt));
    }

    static bool IsOutlined(Entity unit) => unit.Get<TRS>().tfm.Require<Outline>().Enabled;

    /// <summary>
    /// Bodies are two units high with their position at the feet, so one unit up is the middle.
    /// </summary>
    void TapOn(Entity unit) => TapWorld(At(unit) + Vector3.Up);
}
