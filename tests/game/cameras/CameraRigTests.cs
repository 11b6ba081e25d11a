using TAV;

namespace Game.Tests;

/// <summary>The game's own rig, driven through its facade.</summary>
public sealed class CameraRigTests : GameTest
{
    /// <summary>
    /// The target that the rig follows; it starts at the origin, and the tests move and turn it.
    /// </summary>
    readonly Transform hero;

    public CameraRigTests()
    {
        hero = Spawn("{}").Transform;
        // An empty NullableVector3 drops any overwritten coordinates. That matters because
        // CameraManager is reached through static members, whose state can outlast a test.
        CameraManager.SetTarget(hero, instant: true, new NullableVector3());
        Step();
    }

    /// <summary>
    /// The reference width is 562.5 for a height of 1000, and the lens starts at 60 degrees. At
    /// width 450 the half-angle tangent grows by 562.5 / 450 = 1.25, which gives 71.635. A
    /// widthOrHeight of 0.5 takes the mean of that and 60, and 7 is treated as 1, which leaves 60.
    /// </summary>
    [Theory]
    [InlineData(450, 0, 71.635f)]
    [InlineData(450, 0.5f, 65.818f)]
    [InlineData(450, 7, 60)]
    [InlineData(750, 0, 46.826f)]
    public void Correctors_keep_the_reference_width_in_view(int width, float widthOrHeight, float fieldOfView)
    {
        Screen.Resize(width, 1000);
        var cameras = Spawn($$"""
            children:
              Eye: { Camera: {}, CamerasResolutionCorrector: { widthOrHeight: {{widthOrHeight}} } }
              Lens: { active: false, VirtualCamera: {}, CameraFovCorrector: {}, CameraDistanceCorrector: {} }
              Boom: { VirtualCamera: { body: { FramingBody: { distance: 8 } } }, CameraDistanceCorrector: {} }
            """).GetAllInChildren<VirtualCamera>(includeInactive: true);
        // The lens is inactive and has no body, so the correctors must reach inactive cameras and
        // put up with a missing body.
        Assert.Equal(fieldOfView, cameras[0].FieldOfView, 0.002f);
        // The distance scales the other way to the width: 8 becomes 10 at 450 and 6 at 750.
        Assert.Equal(8 * 562.5f / width, cameras[1].Body!.Distance, 0.001f);
    }

    [Fact]
    public void The_follower_glides_and_keeps_its_overwrites_until_given_others()
    {
        var follower = CameraManager.GetActiveCamera()!.camera.Follow!;
        hero.SetPositionAndRotation(new(10, 4, 0), Quaternion.Euler(0, 90, 0));
        CameraManager.SetTarget(hero, instant: false, new NullableVector3(null, 0, null));
        Step();
        // One frame covers 0.5 of the 10 units and 45 of the 90 degrees. The height stays 0
        // because the overwrite replaces the hero's 4.
        Assert.True(follower.Position.IsNear(new(0.5f, 0, 0)));
        Assert.Equal(45, follower.EulerAngles.Y, 0.01f);

        // Without a third argument the earlier overwrite of the height stays in force, so the
        // follower ends at (10, 0, 0); the empty one passed later releases it.
        CameraManager.SetTarget(hero);
        Step(30);
        Assert.Equal(new(10, 0, 0), follower.Position);
        CameraManager.SetTarget(hero, instant: false, new NullableVector3());
        Step(30);
        Assert.Equal(hero.Position, follower.Position);
    }

    [Theory]
    [InlineData(CameraTypeEnum.PLAY)]
    [InlineData(CameraTypeEnum.ORBIT)]
    public void The_battle_is_seen_along_the_level_whichever_way_the_target_turns(CameraTypeEnum type)
    {
        CameraManager.Activate(type);
        // The blend to the new camera has to be over before its rotation is taken as the
        // reference.
        Step(120);
        var view = CameraManager.Main.Transform.Rotation;
        hero.SetPositionAndRotation(new(6, 0, 9), Quaternion.Euler(0, 120, 0));
        Step(150);
        Assert.Equal(0, Quaternion.Angle(view, CameraManager.Main.Transform.Rotation), 0.01f);
        Assert.Equal(0.5f, CameraManager.Main.WorldToViewportPoint(hero.Position).X, 0.01f);
    }

    /// <summary>
    /// The top row and the boss's bar end this far below the top of a layout 640 units high, and the panel with its tabs
    /// begins this far above its bottom; the layout scales with the window's height.
    /// </summary>
    const float TopRow = 104f / 640, Panel = 170f / 640;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(720, 960)]
    public void The_battle_shows_between_the_top_row_and_the_panel_at_every_window_size(int width, int height)
    {
        Screen.Resize(width, height);
        CameraManager.Activate(CameraTypeEnum.PLAY);
        Step(120);
        // The Vorthane from its feet to its top; a tower as far off as its weapons reach, with the bar over it; the
        // fortress seen from its last stop, up to the top of its keep.
        AssertBetweenTopRowAndPanel(hero.Position, hero.Position + new Vector3(0, 7.5f, 0));
        AssertBetweenTopRowAndPanel(hero.Position + new Vector3(0, 0, 30), hero.Position + new Vector3(0, 7.5f, 30));
        AssertBetweenTopRowAndPanel(hero.Position + new Vector3(0, 0, 18), hero.Position + new Vector3(0, 9, 18));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(360, 640)]
    public void The_cockpit_keeps_the_ground_under_the_Vorthane_in_view_and_comes_no_nearer_in_a_wide_window(
        int width, int height)
    {
        Screen.Resize(width, height);
        var pivot = Spawn("position: [2, 6.6, 1]").Transform;
        CameraManager.SetTarget(pivot, instant: true, new NullableVector3());
        CameraManager.Activate(CameraTypeEnum.FPS);
        Step(120);
        // The corners are taken round the origin, where the hero stands, and not round the pivot,
        // which is off to one side at (2, 6.6, 1).
        foreach (var edge in new[] { Vector3.Zero, new(2.8f, 0, 0), new(-2.8f, 0, 0), new(0, 0, 2.8f), new(0, 0, -2.8f) })
            AssertBetweenTopRowAndPanel(new Vector3(0, 0, 0) + edge, new Vector3(0, 7.5f, 0) + edge);
        Assert.True(Vector3.Distance(CameraManager.Main.Transform.Position, pivot.Position) > 20);
    }

    static void AssertBetweenTopRowAndPanel(Vector3 low, Vector3 high)
    {
        foreach (var point in new[] { low, high })
        {
            var seen = CameraManager.Main.WorldToViewportPoint(point);
            Assert.True(seen.Z > 0 && seen.X is > 0 and < 1, $"{point} is out of view: {seen}.");
            // Viewport Y runs from 0 at the bottom to 1 at the top, so a point has to lie between
            // about 0.266 and 0.8375.
            Assert.True(seen.Y > Panel && seen.Y < 1 - TopRow, $"{point} is under the interface: {seen}.");
        }
    }

    [Theory]
    [InlineData(CameraTypeEnum.START, CameraTypeEnum.PLAY)]
    [InlineData(CameraTypeEnum.PLAY, CameraTypeEnum.START)]
    public void A_change_and_the_end_of_its_blend_are_announced_in_real_time(CameraTypeEnum from, CameraTypeEnum to)
    {
        // The rig is set up afresh and given 150 frames to settle, so that only the change under
        // test is recorded.
        CameraManager.Init();
        CameraManager.Activate(from);
        Step(150);
        List<long> frames = [];
        Action note = () => frames.Add(Clock.Frame);
        CameraManager.OnCameraChanged += note;
        CameraManager.OnCameraBlendEnded += note;
        // With game time stopped, a blend that ran on scaled time would never end and the second
        // note would be missing.
        Clock.TimeScale = 0;
        CameraManager.Activate(to);
        Step(150);
        // The handlers go before the assertions, so a failed one cannot leave them attached for
        // later tests.
        CameraManager.OnCameraChanged -= note;
        CameraManager.OnCameraBlendEnded -= note;
        Assert.Equal(2, frames.Count);
        // The time between the notes may exceed the blend by at most about one frame: a blend of 1
        // second has to take 60 or 61.
        Assert.InRange(frames[1] - frames[0] - CameraManager.GetBlendTime(from, to) * 60, -0.01, 1.01);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_follow_cycle_takes_effect_a_frame_later(bool reenable)
    {
        var camera = CameraManager.GetActiveCamera()!.camera;
        var follower = camera.Follow;
        CameraManager.SetFollowTarget(hero, reenable);
        // Right after the call the old follower is still set. With reenable the camera is off for
        // that one frame; without it, it stays on.
        Assert.Equal((follower, !reenable), (camera.Follow, camera.Enabled));
        Step();
        Assert.Equal((hero, true), (camera.Follow, camera.Enabled));
        // The camera gets its own follower back, and the step lets that delayed change take effect
        // before the test ends.
        CameraManager.SetFollowTarget(follower, reenable: false);
        Step();
    }

    [Fact]
    public void A_group_is_followed_by_weight_and_mistakes_are_named()
    {
        var other = Spawn("position: [8, 0, 0]").Transform;
        CameraManager.SetTarget([hero, other], instant: true, [new(), new(3, 1)]);
        // The hero at 0 has weight 1 and the other at 8 has weight 3, so the centre is 24 / 4 = 6.
        Assert.Equal(new(6, 0, 0), CameraManager.GetTargetGroup()!.Transform.Position);
        Assert.Equal(
            "Parameters array length less then elements count",
            Assert.Throws<ArgumentException>(() => CameraManager.SetTarget([hero, other], true, [new()])).Message);
        Assert.Equal(
            "Cant find camera with type 9",
            Assert.Throws<InvalidOperationException>(() => CameraManager.Activate((CameraTypeEnum)9)).Message);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, -25)]
    public void A_drag_turns_the_orbit_unless_it_begins_on_a_working_control(bool interactable, float turn)
    {
        // Open windows are hidden first, so that the button spawned below is what the drag begins
        // on.
        UI.HideVisibleStack();
        Spawn($$"""
            Canvas: {}
            children: { Button: { Rect: { size: 100 }, Image: {}, Button: { interactable: {{interactable}} } } }
            """);
        CameraManager.Activate(CameraTypeEnum.ORBIT);
        Step(120);
        var middle = Screen.Size / 2;
        var before = CameraManager.Main.Transform.EulerAngles.Y;
        Drag(middle, middle + new Vector2(100, 0));
        var after = CameraManager.Main.Transform.EulerAngles.Y;
        // The second drag undoes the first before the assertion, so the orbit is turned back even
        // if that fails. A drag of 100 pixels turns it by 25 degrees, against the drag.
        Drag(middle, middle - new Vector2(100, 0));
        Assert.Equal(turn, Maths.DeltaAngle(before, after), 0.01f);
    }
}
