/*
 * Plays one controller, Walker, on a small puppet and checks poses, events, fades and content
 * errors. The constructor writes the controller and spawns the unit, then a test sets parameters,
 * steps the loop and reads the bones or the texts that Puppet heard. Times are chosen so that the
 * expected poses can be worked out by hand. The last test covers skinned mesh bounds and borrows
 * only a bone from that unit.
 */
namespace Engine.Tests;

public sealed class Puppet : Behaviour
{
    [Authored] public float Glow = 0.5f;

    public List<string> Heard { get; } = [];

    /// <summary>
    /// Clip events call this by name: the event "Raise left" passes "left". Renaming it or Leave
    /// means changing the controller text too.
    /// </summary>
    void Raise(string text) => Heard.Add(text);

    void Leave() => SceneObject.SetActive(false);
}

public sealed class AnimatorTests : EngineTest
{
    /// <summary>
    /// Order matters in the transitions: Gone and Strike both wait for the Strike trigger, so the
    /// narrower one with Side = 2 must stand first. Strike has no 'from' and can be entered from
    /// Walk as well as Idle.
    /// </summary>
    const string Walker = """
        parameters: { Vertical Speed: float, Strike: trigger, Side: int, Lit: bool }
        states:
          Idle:
          Walk:
            loop: true
            tracks: [{ on: { Left: 0, Right: 0.5 }, rotation: [[0, 30, 0], [0, -30, 0]], ease: linear }]
            events: { 0: Raise left, 0.5: Raise right }
          Strike:
            length: 0.1
            tracks: [{ on: Left, position: { 0: [0, 0, 2] }, scale: [2] }]
            events: { 0.5: Raise hit, 1: Raise done }
          Gone: { length: 0.1, tracks: [{ on: Left, position: [5] }], events: { 0.9: Leave, 1: Raise late } }
        transitions:
          - { to: Gone, when: [Strike, Side = 2], fade: 0 }
          - { to: Strike, when: Strike, fade: 0 }
          - { from: Strike, to: Idle, fade: 1 }
          - { from: Idle, to: Walk, when: Vertical Speed > 0.1, fade: 0 }
        layers:
          Light:
            states: { Off: {}, On: { tracks: [{ Puppet.glow: [1] }, { on: Left, position: [[1, 0, 0]] }] } }
            transitions: [{ to: On, when: Lit, fade: 1 }, { to: Off, when: not Lit, fade: 1 }]
        """;

    readonly Animator animator;
    readonly Puppet puppet;
    readonly Transform left, right;

    public AnimatorTests()
    {
        WriteResource("templates/Walker.controller.yaml", Walker);
        var unit = Spawn("""
            Animator: { controller: Walker }
            Puppet: {}
            children:
              Hips: { children: { Left: { position: [0, 1, 0], rotation: [0, 90, 0], scale: 3 }, Right: {} } }
            """);
        (animator, puppet) = (unit.Require<Animator>(), unit.Require<Puppet>());
        (left, right) = (unit.Transform.Find("Hips/Left")!, unit.Transform.Find("Hips/Right")!);
    }

    [Fact]
    public void Legs_share_a_curve_around_their_rest_pose_at_the_animators_speed()
    {
        animator.SetFloat("Vertical Speed", 1);
        animator.Speed = 0.5f;
        Step(1, 0.25f);
        // Half speed turns 0.25 s into 0.125 s of a one second loop. That is a quarter of the way
        // from 30 to -30, so 15 is added to the rest angle of 90. Right runs half a loop later and
        // stands at -15, which reads as 345.
        Assert.Equal(105, left.LocalEulerAngles.Y, 0.01);
        Assert.Equal(345, right.LocalEulerAngles.Y, 0.01);
    }

    /// <summary>
    /// Each case advances the clip by 2.2 s, in 220 small frames or in one long one. That passes
    /// the loop marks 0, 0.5, 1, 1.5 and 2, hence five steps, and later the whole of Strike.
    /// </summary>
    [Theory]
    [InlineData(1, 220)]
    [InlineData(22, 10)]
    [InlineData(220, 1)]
    public void Events_fire_once_each_however_long_the_frames(float speed, int frames)
    {
        animator.SetFloat("Vertical Speed", 1);
        animator.Speed = speed;
        Step(frames, 0.01f);
        // With the speed at zero the unit stays in Idle after Strike, so no further steps are
        // heard.
        animator.SetFloat("Vertical Speed", 0);
        animator.SetTrigger(Animator.Hash("Strike"));
        Step(frames, 0.01f);
        Assert.Equal(["left", "right", "left", "right", "left", "hit", "done"], puppet.Heard);
    }

    [Fact]
    public void A_clip_fades_back_to_rest_and_then_leaves_the_object_to_code()
    {
        animator.SetTrigger("Strike");
        Step(1, 0.2f);
        // Positions are added to the rest pose and scales multiply it: 1 + 0 and 0 + 2 for the
        // position, 3 x 2 = 6 for the scale. The clip is over after 0.1 s, but the fade has not
        // yet taken anything away.
        Assert.Equal((new Vector3(0, 1, 2), new Vector3(6)), (left.LocalPosition, left.LocalScale));

        Step(2, 0.25f);
        // Half of the one second fade has passed, so half of the offset of 2 is left.
        Assert.Equal(new(0, 1, 1), left.LocalPosition);
        Assert.True(animator.IsInTransition(animator.LayerIndex("Base Layer")));
        Assert.False(animator.IsInTransition(animator.LayerIndex("Missing")));

        Step(2, 0.25f);
        Assert.False(animator.IsInTransition(0));
        Assert.Equal(new(0, 1, 0), left.LocalPosition);
        // Once the fade is over the animator must stop writing the bone, or the next frame would
        // undo this.
        left.LocalPosition = Vector3.One;
        Step();
        Assert.Equal(Vector3.One, left.LocalPosition);
    }

    [Fact]
    public void Layers_add_up_and_a_fade_that_is_cut_short_does_not_jump()
    {
        animator.SetBool("Lit", true);
        Step(1, 0.25f);
        animator.SetTrigger("Strike");
        Step(1, 0.25f);
        // The Light layer is half faded in: glow goes from 0.5 halfway to 1, and x gets half of
        // its offset of 1. The Strike offset on the base layer comes on top in full.
        Assert.Equal((0.75f, new Vector3(0.5f, 1, 2)), (puppet.Glow, left.LocalPosition));

        animator.SetBool("Lit", false);
        Step(2, 0.25f);
        // The way back starts from the 0.75 that was reached, not from 1, and half of the fade
        // leads to 0.625.
        Assert.Equal(0.625f, puppet.Glow);
    }

    [Fact]
    public void An_event_that_switches_the_object_off_rewinds_the_animator()
    {
        animator.SetInteger("Side", 2);
        animator.SetTrigger("Strike");
        Run(1);
        Assert.False(puppet.SceneObject.IsActive);
        // Leave fires at 0.9 of the clip, so the event at 1 must be dropped even though the frames
        // run on well past the end.
        Assert.Empty(puppet.Heard);
        Assert.Equal(("Idle", new Vector3(0, 1, 0)), (animator.StateOf(0), left.LocalPosition));
    }

    [Theory]
    [InlineData("to: Walk", "to: Wolk", "unknown state 'Wolk'; use one of: Walk")]
    [InlineData("when: Lit", "when: Light", "unknown parameter 'Light'; use one of: Lit")]
    [InlineData("Speed > 0.1", "Speed", "a comparison such as")]
    [InlineData("0.9: Leave", "9: Leave", "0 to 1")]
    [InlineData("Puppet.glow", "Puppet.glo", "unknown Puppet field")]
    [InlineData("loop:", "loops:", "unknown key 'loops'")]
    [InlineData("Right: 0.5", "Rihgt: 0.5", "'Rihgt', which 'Test' lacks")]
    public void Mistakes_in_a_controller_are_content_errors(string good, string bad, string problem)
    {
        // The constructor has already loaded the good controller, so this passes only if the
        // changed file is read afresh.
        WriteResource("templates/Walker.controller.yaml", Walker.Replace(good, bad));
        var error = Assert.Throws<ContentException>(
            () => Spawn("{ Animator: { controller: Walker }, Puppet: {}, children: { Left: {}, Right: {} } }"));
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void A_skinned_mesh_follows_the_bones_that_it_is_given()
    {
        var skin = Spawn("""
            SkinnedMesh: { rootBone: $Arm, bones: [$Arm], pieces: [[{ box: [2, 2, 2] }]] }
            children: { Arm: { position: [10, 0, 0] } }
            """).Require<SkinnedMesh>();
        // The box reaches 1 unit from its bone, and the bone stands at x = 10.
        Assert.Equal(11, skin.Bounds.Max.X, 0.01);

        (skin.RootBone, skin.Bones) = (right, [right]);
        Assert.Equal(1, skin.Bounds.Max.X, 0.01);
    }
}
