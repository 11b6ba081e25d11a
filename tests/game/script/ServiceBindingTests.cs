/*
 * Tests the services that scripts reach through bindings: level results and coins, tuning values,
 * sounds, interface and cameras. The tests start functions of one fixture module and then read the
 * state of the game's managers. RunToEnd is enough where only the outcome counts; the camera test
 * starts its runner itself, because it has to look at single frames.
 */
using game;
using TAV;
using TAV.Vorthane;

namespace Game.Tests;

public class ServiceBindingTests : ScriptTest
{
    const string Services = "fixtures/api/services.";

    [Fact]
    public void A_level_script_waits_for_the_launch_pays_and_ends_the_level_once()
    {
        Load(script: Services + "WinsOnce");
        var id = Session.Level.data.ID;
        List<EnumLevelResult> results = [];
        Session.Level.OnEnded += results.Add;
        // The listener is attached before the first step, so a result given before the launch
        // would be seen here.
        Step();
        Assert.Empty(results);

        Launch();

        // The list must hold a single WIN, so ending the level a second time would show.
        Assert.Equal([EnumLevelResult.WIN], results);
        // The payment depends on the level: with id 3 it would be 7 + 3 = 10 coins.
        Assert.Equal(7 + (int)id, Session.EarnedCoins);
    }

    [Fact]
    public void Tuning_values_are_live_but_apply_nothing_by_themselves()
    {
        RunToEnd(Services + "Tune");

        Assert.Equal((0.5f, CameraTypeEnum.PLAY), (Globals.Instance.time_scale, Globals.Instance.camera_type));
        // The script stored a time scale of 0.5 in Globals, yet the clock still runs at 1.
        Assert.Equal(1, Clock.TimeScale);
    }

    [Fact]
    public void Sounds_play_and_stop_and_only_playing_an_unknown_one_is_an_error()
    {
        RunToEnd(Services + "Play", "win");
        RunToEnd(Services + "Play", "lose");
        RunToEnd(Services + "Stop", "win");
        // Stopping one sound must leave the other playing.
        Assert.Equal((false, true), (Sound.IsPlaying("win"), Sound.IsPlaying("lose")));
        RunToEnd(Services + "Silence");
        Assert.False(Sound.IsPlaying("lose"));

        // Stopping an unknown sound has to stay silent: an error from it would join the one from
        // Play, and ErrorOf accepts only one.
        RunToEnd(Services + "Stop", "kazoo");
        Assert.Contains("Sound kazoo not found!", ErrorOf(Services + "Play", "kazoo"));
    }

    [Fact]
    public void Health_bars_and_the_joystick_are_shown_and_hidden() => RunToEnd(Services + "Hud");

    [Fact]
    public void The_selector_takes_its_budget_from_the_watched_unit_and_goes_when_closed()
    {
        Globals.Instance.active_control = -1;

        RunToEnd(Services + "Budget", new ProtoVorthane { resourceBaseAmount = 12 });
        var selector = WaitFor<ResourcesUISelectorWindow>();
        RunToEnd(Services + "CloseSelector");

        // The window may need further frames to go after the script has ended, so the test waits
        // for it.
        RunUntil(() => !selector.IsAlive());
    }

    [Fact]
    public void The_camera_glides_to_a_new_target_unless_told_to_jump()
    {
        RunToEnd(Services + "Film", Spawn("position: [0, 0, 0]").Transform, Spawn("position: [100, 0, 0]").Transform);

        Assert.Equal(CameraTypeEnum.PLAY, CameraManager.GetActiveCamera()!.type);
    }

    [Fact]
    public void Every_camera_turns_to_a_scripted_subject_a_frame_later_and_the_rig_shakes()
    {
        // Blend times depend on the direction: 1.6 from START to PLAY, but an immediate cut on the
        // way back.
        Assert.Equal((1.6f, 0f), (CameraManager.GetBlendTime(CameraTypeEnum.START, CameraTypeEnum.PLAY),
            CameraManager.GetBlendTime(CameraTypeEnum.PLAY, CameraTypeEnum.START)));
        var cameras = Enum.GetValues<CameraTypeEnum>().Select(type => CameraManager.FindCameraByType(type)!.camera);
        // ToList fixes the old targets now; a lazy query would read them only after the script had
        // changed them.
        var before = cameras.Select(camera => (camera.Follow, camera.LookAt)).ToList();
        var shake = CameraManager.Feedbacks.SceneObject.Require<FeedbackSequence>();
        var subject = Spawn("position: [5, 0, 5]").Transform;
        try
        {
            // RunToEnd would hide in which frame things happen, so the runner is started and
            // stepped by hand.
            var script = ecs.RunScript.Start(World, Script.Request(Function(Services + "Aim")), zem.DynVal.NewObj(subject));
            Step();
            Assert.False(script.IsAlive);
            Assert.True(shake.IsPlaying);
            // In the frame in which the script ends, the cameras are enabled but still have their
            // old targets; the subject arrives with the next step.
            Assert.Equal(before.Select(targets => (targets.Follow, targets.LookAt, true)),
                cameras.Select(camera => (camera.Follow, camera.LookAt, camera.Enabled)));

            Step();
            Assert.All(cameras, camera => Assert.Equal((subject, subject, true), (camera.Follow, camera.LookAt,
                camera.Enabled)));
        }
        finally
        {
            // The old targets are put back even when a check fails, so that the cameras do not
            // keep following this test's subject.
            foreach (var (camera, (follow, lookAt)) in cameras.Zip(before))
                (camera.Follow, camera.LookAt) = (follow, lookAt);
        }
    }
}
