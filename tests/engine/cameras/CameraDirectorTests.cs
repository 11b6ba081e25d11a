/*
 * Checks what the real camera shows while a director chooses and blends virtual cameras. All tests
 * share one rig with a hero and three virtual cameras, of which only Behind starts active. A test
 * switches cameras on or off, runs frames and then measures the Eye camera. The first Step usually
 * lets Behind take over, so that a later switch counts as a change.
 */
namespace Engine.Tests;

/// <summary>Virtual cameras as the real camera shows them.</summary>
public sealed class CameraDirectorTests : EngineTest
{
    /// <summary>
    /// A field initializer runs before the base constructor, so this yaml cannot count on the
    /// layers, palette or screen size that EngineTest sets up. The blends name no way from Front to
    /// Behind, which makes that change a cut.
    /// </summary>
    readonly SceneObject rig = Spawn("""
        children:
          Eye:
            Camera: {}
            CameraDirector: { blends: [{ from: Behind, to: Front, seconds: 1 }, { to: Round, seconds: 0.5 }] }
            FeedbackSequence: { steps: [CameraShake: { degrees: 2, duration: 0.3 }] }
          Hero: { position: [3, 0, 7], rotation: [0, 70, 0] }
          Behind:
            rotation: [45, 0, 0]
            VirtualCamera:
              follow: $Hero
              lookAt: $Hero
              body: { FramingBody: { distance: 20, screenPosition: [0.4, 0.7] } }
          Front:
            active: false
            rotation: [0, 170, 0]
            VirtualCamera: { follow: $Hero, fieldOfView: 30, body: { FramingBody: { distance: 20 } } }
          Round:
            active: false
            VirtualCamera: { follow: $Hero, body: { OrbitBody: { turnsWithTarget: true } } }
        """);

    Camera Eye => Child("Eye").Require<Camera>();
    CameraDirector Director => Eye.Require<CameraDirector>();
    Transform Hero => Child("Hero").Transform;

    [Fact]
    public void A_framing_body_holds_its_target_at_one_place_on_screen_however_it_turns()
    {
        Step();
        Hero.SetPositionAndRotation(new(-9, 2, 30), Quaternion.Euler(0, 200, 0));
        Step();
        // The hero has moved and turned, but must still appear at the screen position and distance
        // given to the body, while the camera keeps its own 45 degree tilt.
        Assert.True(Vector3.Distance(new(0.4f, 0.7f, 20), Eye.WorldToViewportPoint(Hero.Position)) < 1e-3f);
        Assert.Equal(0, Quaternion.Angle(Quaternion.Euler(45, 0, 0), Eye.Transform.Rotation), 0.01f);
    }

    [Fact]
    public void A_blend_swings_round_the_target_and_the_way_back_is_a_cut()
    {
        Step();
        var announced = new List<float>();
        Director.CameraActivated += _ => announced.Add(Director.ActiveBlendSeconds);
        Child("Front").SetActive(true);
        Run(0.5f);
        // Halfway through the one second blend the field of view is midway between 60 and 30.
        Assert.Equal(45, Eye.FieldOfView, 0.1f);
        // The two cameras stand on nearly opposite sides, so a straight line between them would
        // pass close to the hero. Staying near 20 shows that the path goes round.
        Assert.InRange(Vector3.Distance(Eye.Transform.Position, Hero.Position), 18, 22);

        Run(0.6f);
        Assert.Equal(30, Eye.FieldOfView);
        Child("Front").SetActive(false);
        Step();
        Assert.Equal(60, Eye.FieldOfView);
        // One blend of 1 s to Front is announced, then 0 for the cut back.
        Assert.Equal([1, 0], announced);
    }

    [Fact]
    public void A_blend_that_is_interrupted_goes_on_without_a_jump()
    {
        Step();
        Child("Front").SetActive(true);
        Run(0.5f);
        var reached = Eye.Transform.Position;
        Child("Round").SetActive(true);
        Step();
        Assert.InRange(Vector3.Distance(reached, Eye.Transform.Position), 0, 0.2f);
    }

    /// <summary>
    /// The heading starts at the hero's 70 degrees. At 300 degrees a second one frame of 1/60 s
    /// allows 5 more, however far the pointer jumps, and a limit of 0 allows none.
    /// </summary>
    [Theory]
    [InlineData(0, 70)]
    [InlineData(300, 75)]
    public void The_pointer_turns_an_orbit_body_no_faster_than_allowed(float maxSpeed, float heading)
    {
        // Switched on before the first frame, Round is live at once, with no blend to distort the
        // heading.
        Child("Round").SetActive(true);
        Step();
        ((OrbitBody)Director.Live!.Body!).MaxSpeed = maxSpeed;
        Input.QueuePointerMove(Input.PointerPosition + new Vector2(200, 0));
        Step();
        Assert.Equal(heading, Eye.Transform.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_group_is_followed_at_its_weighted_middle_from_far_enough_to_show_everyone()
    {
        Transform left = Spawn("position: [-30, 0, 0]").Transform, right = Spawn("position: [10, 0, 0]").Transform;
        var group = Spawn("TargetGroup: {}").Require<TargetGroup>();
        group.Members = [new(left, 1, 1), new(right, 3, 1), new(Hero, 5, 1)];
        // A destroyed member must drop out together with its weight of 5: (-30 x 1 + 10 x 3) / 4 =
        // 0.
        Hero.SceneObject.DestroyNow();
        Child("Front").Require<VirtualCamera>().Follow = group.Transform;
        Child("Front").SetActive(true);
        Step();
        Assert.Equal(Vector3.Zero, group.Transform.Position);
        // Front looks almost backwards, so the member at x = -30 appears on the right. At its own
        // distance of 20 the view reaches less than 6 units to a side, so the camera has to move
        // back to get it near the edge.
        Assert.InRange(Eye.WorldToViewportPoint(left.Position).X, 0.9f, 1.01f);
    }

    [Fact]
    public void A_shake_turns_the_camera_and_leaves_nothing_behind()
    {
        Step();
        var rest = Eye.Transform.Rotation;
        Eye.Require<FeedbackSequence>().Play();
        Step();
        Assert.InRange(Quaternion.Angle(rest, Eye.Transform.Rotation), 1, 3);
        Run(0.4f);
        // The comparison is exact: after its 0.3 s the shake may not leave even a small turn in
        // the camera.
        Assert.Equal(rest, Eye.Transform.Rotation);
    }

    SceneObject Child(string name) => rig.Transform.Find(name)!.SceneObject;
}
