/*
 * Checks rotations, vectors and the random generator against known results, with small tolerances
 * where rounding matters. Tests that draw at random seed the shared generator first, so their
 * draws repeat from run to run.
 */
namespace Engine.Tests;

public class MathTests
{
    /// <summary>
    /// Forward is +Z. In the last row the z turn leaves it alone, 45 about x gives (0, -0.7071,
    /// 0.7071), and 90 about y carries that to (0.7071, -0.7071, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(45, 90, 70, 0.7071f, -0.7071f, 0)]
    public void Euler_angles_turn_about_z_then_x_then_y(float x, float y, float z, float fx, float fy, float fz) =>
        AssertNear(new(fx, fy, fz), Quaternion.Euler(x, y, z) * Vector3.Forward);

    [Fact]
    public void Euler_angles_and_look_rotations_give_the_rotation_back()
    {
        Rng.Seed(3);
        // At 90 or -90 about x, the y and z turns share an axis and many angle triples mean one
        // rotation, so rotations are compared, not angles.
        var rotations = Enumerable.Range(0, 500).Select(_ => Rng.Rotation)
            .Concat([Quaternion.Euler(90, 30, 10), Quaternion.Euler(-90, 200, 40)]);
        foreach (var rotation in rotations)
        {
            Assert.InRange(Quaternion.Angle(rotation, Quaternion.Euler(rotation.EulerAngles)), 0, 0.05f);
            var looking = Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up);
            Assert.InRange(Quaternion.Angle(rotation, looking), 0, 0.05f);
        }
    }

    [Fact]
    public void Directions_without_an_answer_give_no_NaN()
    {
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Assert.Equal(0, Vector3.Angle(Vector3.Zero, -Vector3.One));
        AssertNear(Vector3.Up, Quaternion.LookRotation(Vector3.Up) * Vector3.Forward);
        AssertNear(Vector3.Right, Vector3.RotateTowards(Vector3.Forward, -Vector3.Forward, MathF.PI / 2, 0));
    }

    [Fact]
    public void A_restored_generator_repeats_its_draws_and_integers_stay_below_the_maximum()
    {
        Rng.Seed(7);
        var saved = Rng.State;
        int[] Draw() => [.. Enumerable.Range(0, 200).Select(_ => Rng.Range(-2, 3))];
        var first = Draw();
        Rng.State = saved;
        Assert.Equal(first, Draw());
        Assert.Equal([-2, -1, 0, 1, 2], first.Distinct().Order());
    }

    static void AssertNear(Vector3 expected, Vector3 actual) => Assert.InRange(Vector3.Distance(expected, actual), 0, 1e-3f);
}
