/*
 * Hands the power to one group at a time and serves both the third-person and the first-person
 * scheme, which Globals.fps_mode tells apart. A tap on a slot's power button goes through ShiftTo,
 * which clears all slots and then switches that one on. In first person, switching on also moves
 * the camera to the weapon's mount, and OnFrame keeps turning that mount with the unit's look.
 * Taps on abilities only pass the ability on to the budget class.
 */
using ecs;
using game;
using Budget = TAV.Vorthane.ResourcesUISelectorWindow;

namespace TAV.Vorthane;

/// <summary>The scheme that gives one group at a time the power; in first person the camera sits on its weapon.</summary>
public sealed class ResourceShiftRaceWindow : ParameterlessWindow
{
    [Authored(Names = "config"), VantrixConfig(typeof(ConfAbilityGroup))] public string initial_group = "";
    [Authored] public ResourceSlot? slot_hub;
    [Authored] public List<ResourceSlot> resources = [];
    public Transform? camera_pivot;

    [Authored(Required = true)] Button hubButton = null!;

    /// <summary>
    /// Null when the unit is dead, has no TRS or has lost its transform, so callers must check it
    /// before they touch the camera.
    /// </summary>
    static Transform? Body => Budget.watchedUnit.TryGet(out TRS trs) ? trs.tfm.OrNull() : null;

    public void OnClickResource(ResourceSlot slot, bool selected) => OnClickAbility(slot.autocast.ability?.conf);

    public void OnClickAbility(ConfAbility? ability) => Budget.ApplyAbility(ability);

    public void SetAbilityResource(ResourceSlot slot, bool on)
    {
        slot.Switch(on);
        // The group is switched on before this check; only the camera work depends on first
        // person, a living body and an automatic ability to look from.
        if (!on || !Globals.Instance.fps_mode || Body is not { } body || slot.autocast.ability is not { } weapon)
            return;
        var attachment = weapon.conf.camera_attachment;
        var mount = body.GetChildRecursive(attachment);
        Error.Verify(mount is not null, "The unit has no camera attachment '{0}'", attachment);
        camera_pivot = mount.GetChild("camera");
        CameraManager.SetTarget(camera_pivot, instant: false);
        CameraManager.Activate(CameraTypeEnum.FPS);
    }

    public void ClearResources()
    {
        foreach (var slot in resources)
            SetAbilityResource(slot, false);
        // The camera returns to the body before camera_pivot is dropped, so it does not stay on
        // the mount of a group that has lost its power.
        if (Body is { } body)
            CameraManager.SetTarget(body, instant: true);
        if (Globals.Instance.fps_mode)
            CameraManager.Activate(CameraTypeEnum.PLAY);
        camera_pivot = null;
        Budget.used_resources = 0;
    }

    public void OnHubAbilityClick()
    {
        ClearResources();
        VorthaneAimEntity.Clear(Budget.watchedUnit);
    }

    protected override bool IsScreen => false;

    protected override void OnInit()
    {
        foreach (var slot in resources)
        {
            slot.ultimate.OnAbilityClicked += tapped => OnClickAbility(tapped.ability?.conf);
            slot.OnResourceClicked += OnClickResource;
            slot.power?.Clicked += () => ShiftTo(slot);
        }

        hubButton.Clicked += OnHubAbilityClick;
    }

    protected override void OnShowed()
    {
        foreach (var slot in resources)
        {
            slot.TakeAbilities();
            slot.autocast.SceneObject.SetActive(slot.autocast.ability is not null);
            slot.ultimate.SceneObject.SetActive(slot.ultimate.ability is not null);
            slot.SceneObject.SetActive(slot.HasAbilities);
            slot.SetActive(slot.HasShare);
        }
    }

    protected override void OnHidden()
    {
        ResourceSlot.SettleShares(resources);
        Globals.Instance.using_ability_angle = false;
        camera_pivot = null;
    }

    protected override void OnFrame()
    {
        // The look rotation is applied on top of the body's, so the pivot follows both the turning
        // of the unit and its aim.
        if (camera_pivot.IsAlive() && Body is { } body)
            camera_pivot.Rotation = body.Rotation * Budget.watchedUnit.Get<UnitLookRotation>().rotation;
    }

    void ShiftTo(ResourceSlot slot)
    {
        if (!Budget.watchedUnit.IsAlive)
            return;
        // Clearing first is what keeps the power with a single group; it also takes the camera off
        // the former weapon.
        ClearResources();
        SetAbilityResource(slot, true);
    }
}
