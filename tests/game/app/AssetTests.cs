/*
 * Checks how Assets hands out, takes back and loads scene objects, and the messages it fails with.
 * The constructor reads one template, the pool tests reuse and release instances of it, and the
 * PoolWitness they carry records the callbacks it gets. A delayed release and a level change take
 * effect only as the game runs, so the tests run or step it between such a call and its check.
 */
using TAV;

namespace Game.Tests;

public sealed class AssetTests : GameTest
{
    readonly SceneObject template;

    public AssetTests() => template = Template.Read(ContentNode.Parse("PoolWitness: {}", "spark.yaml"), "Spark");

    [Fact]
    public void The_instance_released_last_comes_back_first_and_is_told()
    {
        var (first, second) = (Assets.Reuse(template), Assets.Reuse(template));
        Assets.Release(first);
        Assets.Release(second, delay: 0.1f);
        Assert.True(second.IsActive);
        Run(0.2f);
        Assert.False(second.IsActive);

        Assert.Same(second, Assets.Reuse(template));
        Assert.True(second.IsActive);
        Assert.Equal(["reused", "released", "reused"], second.Require<PoolWitness>().Heard);

        // first already lies in the pool when it is destroyed. Releasing it again must not throw,
        // and the next reuse must hand out a live instance.
        first.DestroyNow();
        Assets.Release(first);
        Assert.True(Assets.Reuse(template).IsAlive());
    }

    [Fact]
    public void A_wrong_release_names_the_instance()
    {
        var instance = Assets.Reuse(template);
        instance.Name = "Spark";
        var stranger = Spawn("active: true");
        stranger.Name = "Rock";
        Assets.Release(instance);

        Assert.Equal("Spark already released", Failure(() => Assets.Release(instance)));
        Assert.Equal("Rock doesn't belong to any pool", Failure(() => Assets.Release(stranger)));
        var otherPool = ObjectPoolManager.Instance.EnsurePoolByTemplate(stranger);
        Assert.Equal("Spark doesn't belong to this pool", Failure(() => otherPool.Release(instance)));
    }

    [Fact]
    public void A_pool_made_in_the_frame_of_a_level_change_outlives_the_old_one()
    {
        var old = Assets.Reuse(template);
        Session.Restart();
        // The release and the reuse both fall between the restart and the step, so fresh is handed
        // out before old is gone.
        Assets.Release(old);
        var fresh = Assets.Reuse(template);
        Step();

        Assert.False(old.IsAlive());
        Assets.Release(fresh);
        Assert.Same(fresh, Assets.Reuse(template));
    }

    [Fact]
    public void A_path_that_holds_nothing_of_the_type_is_named()
    {
        Assert.Equal("File Main/Windows not found.", Failure(() => Assets.Load<Level>("Main/Windows")));
        Assert.Equal("File Nowhere not found.", Failure(() => Assets.LoadAll<Window>("Nowhere")));
        Assert.Equal("Asset at path \"Nowhere\" not found", Failure(() => Assets.Create<SceneObject>("Nowhere")));
    }

    static string Failure(Action action) => Assert.ThrowsAny<Exception>(action).Message;

    public sealed class PoolWitness : Component
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// The pool reaches this and OnReleased by name, so renaming either would leave Heard
        /// without its entries.
        /// </summary>
        void OnReused() => Heard.Add("reused");

        void OnReleased() => Heard.Add("released");
    }
}
