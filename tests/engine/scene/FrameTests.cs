/*
 * Runs a crowded scene with physics, animation, tweens, particles, camera shake and drawing, and
 * demands that a repeated frame allocates no managed memory. Lookout queries the world from inside
 * the frame and counts what it finds. The test plays 600 frames to warm up, measures 600 more with
 * the same pattern of events, and then uses the counts to show that the scene was really at work.
 */
namespace Engine.Tests;

/// <summary>Asks the world where things are every frame, as units and weapons do.</summary>
public sealed class Lookout : Behaviour
{
    /// <summary>
    /// Made once for each component and filled again in each frame, since a new array for each
    /// query would break the zero the test demands.
    /// </summary>
    readonly Collider[] near = new Collider[8];

    /// <summary>
    /// Adds up ray hits, overlaps, contacts and animation events, and only grows, so it serves as a
    /// lower bound of activity and not as a count of one thing.
    /// </summary>
    public int Seen { get; private set; }

    protected override void OnFrame()
    {
        // The ray runs from z -20 to z 30 at height 0.5, along the line on which the walker moves
        // between z -6 and 6.
        if (Physics.Raycast(new Ray(new(0, 0.5f, -20), Vector3.Forward), out _, LayerMask.All, 50))
            Seen++;
        Seen += Physics.OverlapSphere(Vector3.Zero, 6, near, LayerMask.All);
        Immediate.DrawLine(Vector3.Zero, Vector3.Up, Color.White);
    }

    protected override void OnContact(Collider other) => Seen++;

    /// <summary>
    /// The Strike state names this method in its events, so renaming it here means renaming it in
    /// the controller text too.
    /// </summary>
    void Struck() => Seen++;
}

public sealed class FrameTests : EngineTest
{
    [Fact]
    public void A_warm_frame_of_a_busy_battlefield_allocates_nothing()
    {
        // Written before the scene is spawned, because the walker's Animator refers to the
        // controller by the name Stride.
        WriteResource("templates/Stride.controller.yaml", """
            parameters: { Pace: float, Strike: trigger }
            states:
              Walk: { loop: true, speed: Pace, tracks: [{ on: Leg, rotation: [[0, 30, 0], [0, -30, 0]] }] }
              Strike: { length: 0.3, tracks: [{ on: Leg, position: [[0, 0, 1]] }], events: { 0.5: Struck } }
            transitions:
              - { to: Strike, when: Strike, fade: 0.1 }
              - { from: Strike, to: Walk, fade: 0.1 }
            """);
        Spawn("""
            children:
              Ground: { position: [0, -0.05, 0], layer: Ground, BoxCollider: { size: [400, 0.1, 400] } }
              Eye:
                tag: MainCamera
                Camera: {}
                CameraDirector: {}
                FeedbackSequence: { steps: [CameraShake: { degrees: 2, duration: 0.3 }] }
              View: { VirtualCamera: { follow: $Walker, body: { FramingBody: { distance: 20 } } } }
              Zone: { Lookout: {}, SphereCollider: { radius: 3, isTrigger: true } }
              Walker:
                position: [0, 0.5, -6]
                Animator: { controller: Stride }
                Lookout: {}
                BoxCollider: {}
                RigidBody: { isKinematic: true }
                Model: { shapes: [{ box: 1 }] }
                children: { Leg: { Model: { shapes: [{ box: [0.3, 1, 0.3] }] } } }
              Sparks: { ParticleSystem: { loop: true, emitters: [{ rate: 40, speed: 2..4, life: 0.5 }] } }
            """);
        // Integer division stacks the rocks in four rows of five. Rock 7 gets x 7 % 5 - 2 = 0 and
        // y 2 + 1 * 2 = 4; the speeds along z go round -4, 0 and 4.
        for (var i = 0; i < 20; i++)
        {
            var rock = Spawn($"{{ position: [{i % 5 - 2}, {2 + i / 5 * 2}, 0], BoxCollider: {{}}, RigidBody: {{}} }}");
            rock.Require<RigidBody>().Velocity = new(0, 0, (i % 3 - 1) * 4);
        }

        var walker = Scenes.Find<Animator>()!;
        var eye = Scenes.Find<FeedbackSequence>()!;
        walker.SetFloat("Pace", 1);
        var mover = walker.Transform.TweenPosition(new(0, 0.5f, 6), 1).SetLoops(-1);

        void Play(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // The frame count starts at 0 in each call, so the warm-up and the measured run
                // both fire the trigger and the shake 15 times, at the same frames.
                if (frame % 40 == 0)
                {
                    walker.SetTrigger("Strike");
                    eye.Play();
                }

                Loop.Step(FrameTime);
                Picture.Describe();
            }
        }

        Play(600);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // An idle scene would allocate nothing either. Each Lookout must have counted more than
        // 600 over the 1200 frames, and the endless tween must still run.
        Assert.True(Scenes.FindAll<Lookout>().All(lookout => lookout.Seen > 600) && mover.IsActive);

        // Sparks fade out after their system has gone; they must not show in the next test.
        Scenes.Find<ParticleSystem>()!.SceneObject.DestroyNow();
        // One second outlasts the 0.5 seconds that a spark lives.
        Run(1);
    }
}
