/*
 * Checks what moves and turns entities: timed moves, pushes, input, landmarks, navigation towards
 * a target and facing the camera. Each test puts components on markers or fighters, lets game time
 * pass with Step, Run or RunUntil, and compares positions. Curve and Driven build the two set-ups
 * that several tests share. Tolerances are wide where a navigation agent does the walking and
 * narrow where the path is a formula.
 */
using ecs;
using game;
using TAV;

namespace Game.Tests.Battle;

public sealed class MovementTests : BattleTest
{
    static readonly Vector3 End = new(8, 0, 0);

    /// <summary>
    /// The straight move and the one by speed both need 2 seconds for 8 units, so after 1 second
    /// they are at 4. The curve is then at (4, 3, 0), since its two raised control points weigh 3/8
    /// each: 3/8 * 4 + 3/8 * 4 = 3. The second run ends half a second late to show that nothing
    /// overshoots, except the endless move, which reaches 4 * 2.5 = 10.
    /// </summary>
    [Fact]
    public void Timed_moves_pass_their_middle_and_end_at_their_end()
    {
        Entity straight = Marker(), bySpeed = Marker(), curved = Marker(), endless = Marker(), pushed = Marker();
        straight.Get<MovementLinearDestination>().Init(Vector3.Zero, End, 2);
        bySpeed.Replace(new MovementLinearDestinationBySpeed { pos = End, speed = 4 });
        curved.Replace(Curve(2));
        endless.Replace(new MovementLinear { dir = Vector3.Right, speed = 4 });
        pushed.Replace(new PushEvent { direction = End, power = 2, ttl = 2 });

        Run(1);
        Assert.All([straight, bySpeed, endless], mover => AssertNear(End / 2, At(mover), 0.01f));
        AssertNear(new(4, 3, 0), At(curved), 0.01f);
        Assert.True(At(pushed).Y > 1);

        Run(1.5f);
        Assert.All([straight, bySpeed, curved, pushed], mover => AssertNear(End, At(mover), 0.01f));
        AssertNear(new(10, 0, 0), At(endless), 0.01f);
        Assert.False(straight.Has<MovementLinearDestination>() || curved.Has<MovementBezier>()
            || bySpeed.Has<MovementLinearDestinationBySpeed>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_move_without_time_ends_at_once(float seconds)
    {
        Entity straight = Marker(), curved = Marker().Replace(Curve(seconds));
        // With time stopped, only the rule that a duration of zero or less is already over can
        // bring the movers to their end.
        Clock.TimeScale = 0;
        straight.Get<MovementLinearDestination>().Init(Vector3.Zero, End, seconds);
        Step();
        Assert.Equal([End, End], [At(straight), At(curved)]);
        Assert.False(straight.Has<MovementLinearDestination>() || curved.Has<MovementBezier>());
    }

    /// <summary>
    /// The base speed is 4, times 1.5 for the player's side and 0.5 for the enemy's. A mask that
    /// joins two parties matches neither and stays at 4.
    /// </summary>
    [Theory]
    [InlineData(EnumParty.PLAYER, 6)]
    [InlineData(EnumParty.EVIL, 2)]
    [InlineData(EnumParty.FRIEND, 4)]
    [InlineData(EnumParty.PLAYER | EnumParty.FRIEND, 4)]
    public void Input_accelerates_a_unit_to_the_speed_of_its_side(EnumParty party, float speed)
    {
        (Globals.Instance.player_movement_mult, Globals.Instance.enemy_movement_mult) = (1.5f, 0.5f);
        var unit = Driven(party).Replace(new MovementInputComponent { axis = new(2, 5, 0) });
        unit.Get<UnitAimComponent>();
        Step();
        // The axis (2, 5, 0) counts only by its direction on the ground. The first frame gains 8 *
        // FrameTime whatever the party, so the multipliers change the top speed and not the
        // acceleration.
        AssertNear(new(8 * FrameTime, 0, 0), unit.Get<NavAgentMovementComponent>().velocity);

        // Even the fastest unit is at full speed after 6 / 8 = 0.75 seconds, so the second run
        // measures a steady pace.
        Run(1);
        var before = At(unit);
        Run(1);
        AssertNear(new(speed, 0, 0), At(unit) - before, 0.01f);
        AssertNear(Vector3.Right, unit.Get<TRS>().forward);

        unit.Get<ecs.NavAgent>().SetActive(false);
        before = At(unit);
        Step();
        Assert.Equal((before, false), (At(unit), unit.Get<Unit>().isMoving));
    }

    [Fact]
    public void The_joystick_steers_only_while_it_is_held()
    {
        Launch();
        var unit = Driven(EnumParty.PLAYER).Replace(new JoystickInputComponent());
        var stick = CenterOf(WaitFor<JoystickWindow>().SceneObject.GetChild<Joystick>().SceneObject);
        PointerDown(stick);
        PointerMove(stick + new Vector2(0, 300), frames: 30);
        AssertNear(Vector3.Forward, unit.Get<Unit>().moveDir, 0.05f);

        PointerUp();
        Assert.False(unit.Get<Unit>().isMoving);
        Assert.Empty(EntitiesWith<InputJoystickEvent>());
    }

    [Fact]
    public void A_unit_marches_along_the_landmarks_behind_one_whose_goal_is_gone()
    {
        Load("Fixtures/Battle/Route");
        var start = Assert.Single(EntitiesWith<VortaneLandmarkStartTag>());
        // The lost unit has an empty goal and is made first, so a system that stopped at it
        // instead of skipping it could leave the walker standing.
        Entity lost = Driven(EnumParty.EVIL, x: -20), walker = Driven(EnumParty.PLAYER);
        lost.Replace(new GoalLandmarkComponent()).Get<TraverseLandmarksComponent>();
        Session.Level.SceneObject.GetChild<GoalLandmarkComponentProvider>("Start").Process(walker);
        walker.Get<TraverseLandmarksComponent>();

        RunUntil(() => walker.Get<GoalLandmarkComponent>().target != start);
        AssertNear(new(0, 0, 8), At(walker), 0.2f);
        RunUntil(() => walker.Get<GoalLandmarkComponent>().target.IsNull);
        AssertNear(new(10, 0, 10), At(walker), 1.1f);
        Assert.Equal(new(-20, 0, 0), At(lost));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_walker_follows_a_moving_target_until_either_is_destroyed(bool walkerGoes)
    {
        Entity walker = Fighter(EnumParty.EVIL), target = Marker(z: 20);
        ref var request = ref World.NewEntity().Get<NavTransformRequest>();
        (request.entity, request.target) = (walker, target);
        request.Init();
        // The target moves after Init, so a walker still on its first path would go along Z
        // instead of X.
        target.Get<TRS>().pos = new(20, 0, 0);
        Run(1);
        AssertNear(new(3, 0, 0), At(walker), 0.3f);
        AssertNear(At(target), request.path.Corners.Last(), 0.01f);

        Integration.DestroyEntity(walkerGoes ? walker : target);
        Step(3);
        request.Deinit();
        // IsAlive comes first, so the agent is read only from a walker that still exists.
        Assert.False(walker.IsAlive && walker.Get<ecs.NavAgent>().isActive);
    }

    [Fact]
    public void Only_objects_in_play_turn_to_the_camera()
    {
        Entity facing = Marker(z: 5), disabled = Marker(z: 5);
        facing.Get<LookAtCamera>();
        disabled.Get<LookAtCamera>();
        disabled.Get<DisabledTag>();
        Step();
        var eye = Camera.Main!.Transform.Position;
        AssertNear((eye - At(facing)).Normalized, facing.Get<TRS>().forward);
        Assert.Equal(Quaternion.Identity, disabled.Get<TRS>().rot);
    }

    /// <summary>
    /// Both times start equal, which is a curve not yet begun. The first control point stays at
    /// zero, where the markers stand.
    /// </summary>
    static MovementBezier Curve(float seconds) =>
        new() { max_ttl = seconds, curr_ttl = seconds, bz_p2 = new(0, 4, 0), bz_p3 = new(8, 4, 0), bz_p4 = End };

    static Entity Driven(EnumParty party, float x = 0) => Fighter(party, x).Replace(new NavAgentMovementComponent());
}
