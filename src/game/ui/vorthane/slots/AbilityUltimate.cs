/*
 * Each frame refreshes the base slot, copies its interactability into is_ready and shows or hides
 * the glow to match. A subscription made on creation listens to that value and replays the
 * particle burst when it turns true. A tap runs the base handling first, and then the picture
 * plays its action once and goes back to idling.
 */
using System.Reactive.Linq;
using ecs;

namespace TAV.Vorthane;

/// <summary>The slot of an ability that the player fires: it glows while ready, and its picture acts the shot.</summary>
public sealed class AbilityUltimate : AbilitySlot
{
    public readonly ObservableValue<bool> is_ready = new();

    [Authored(Required = true)] public Label title = null!;
    [Authored] public Image? bgr;
    [Authored] public SceneObject? fx;
    [Authored] public ParticleSystem? fx_ready;
    [Authored] public SkeletonPlayer? avatar;

    public override void SetAbility(VorthaneAbility? ability)
    {
        base.SetAbility(ability);
        title.ShowTitle(ability?.conf.title);
    }

    public override void OnClickAbility()
    {
        base.OnClickAbility();
        avatar?.SetAnimation(0, "action", loop: false);
        avatar?.QueueAnimation(0, "idle", loop: true);
    }

    public void OnBecameAvailable()
    {
        fx_ready?.Stop();
        fx_ready?.Play();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The filter drops false, so losing readiness starts no burst.
        is_ready.Where(ready => ready).Subscribe(_ => OnBecameAvailable()).DisposeWith(this);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        is_ready.Value = IsInteractable;
        fx?.SetActive(is_ready.Value);
    }
}
