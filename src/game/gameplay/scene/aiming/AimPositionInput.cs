/*
 * Turns pointer input into an aim for the watched unit, as long as that unit lives and manual aim
 * is on. A press stores down_time and down_pos, and the release compares itself with them to tell
 * a tap from a drag. A tap on an enemy passes through Mark to TrySetTarget, which stores the point
 * and then the entity; a tap on anything else clears the aimed entity.
 */
using ecs;
using TAV;

namespace game;

/// <summary>Marks the enemy that the player taps as the giant's target, and lets a drag orbit the camera.</summary>
public sealed class AimPositionInput : Singleton<AimPositionInput>
{
    public const float CLICK_TRESHOLD = 0.2f;
    public const float CLICK_MOVE_DEADZONE = 10;

    const float OrbitSpeed = 300;

    readonly LayerMask _unitsMask = LayerMask.Of("Units");
    readonly Dictionary<Transform, Entity> _entity_cache = [];
    float down_time;
    Vector2 down_pos;

    public Entity watched_unit => TAV.Vorthane.ResourcesUISelectorWindow.watchedUnit;

    public static void SpawnFailFX(Vector3 point)
    {
        var template = TAV.Assets.Load<ParticleSystem>("FX/PointDenied");
        Template.Instantiate(template, point, template.Transform.Rotation).Play();
    }

    public bool TrySetTarget(Entity target, Vector3 point, Transform agent_trs)
    {
        // The target is tested first, so a dead one leaves the stored point as it was. When
        // TrySetPoint succeeds, the watched unit is known to be alive for the write below.
        if (!target.IsAlive || !TrySetPoint(point, agent_trs))
        {
            SpawnFailFX(point);
            return false;
        }

        watched_unit.Get<VorthaneAimEntity>().target = target;
        return true;
    }

    /// <summary>Any point is accepted, however far from the giant.</summary>
    public bool TrySetPoint(Vector3 point, Transform agent_trs)
    {
        if (watched_unit.IsAlive)
            watched_unit.Get<VorthaneAimPosition>().position = point;
        return watched_unit.IsAlive;
    }

    protected override void OnFrame()
    {
        if (!watched_unit.IsAlive || !Globals.Instance.manual_aim)
            return;
        // The press is stored before the release is tested, so a press and release within one
        // frame are measured against each other.
        if (Input.PointerPressed)
            (down_time, down_pos) = (Clock.Time, Input.PointerPosition);
        if (Input.PointerReleased && IsTap())
            Mark(watched_unit);
        if (CameraManager.GetActiveCamera()?.camera.Body is OrbitBody orbit)
            orbit.MaxSpeed = Input.PointerHeld ? OrbitSpeed : 0;
    }

    /// <summary>
    /// A release 0.15 after the press and 6 pixels away is a tap; one after 0.25, or 12 pixels
    /// away, is not.
    /// </summary>
    bool IsTap() =>
        Clock.Time < down_time + CLICK_TRESHOLD
        && Vector2.Distance(down_pos, Input.PointerPosition) < CLICK_MOVE_DEADZONE
        && !CanvasRaycast.IsOverControl(Input.PointerPosition);

    void Mark(Entity giant)
    {
        if (!giant.TryGet(out TRS trs) || !trs.tfm.IsAlive())
            return;
        var ray = CameraManager.Main.ScreenPointToRay(Input.PointerPosition);
        if (Physics.Raycast(ray, out var hit, _unitsMask) && TryFindEnemy(giant.World!, hit.Collider, out var enemy))
            TrySetTarget(enemy, hit.Collider.Transform.Position, trs.tfm);
        else
            VorthaneAimEntity.Clear(giant);
    }

    bool TryFindEnemy(World world, Collider collider, out Entity enemy)
    {
        // The map is rebuilt for each tap, so entities from an earlier one cannot linger in it.
        // The collider must sit on the very object that the entity's TRS names, since its parents
        // are not searched.
        _entity_cache.Clear();
        foreach (var entity in world.GetFilter<Filter<EntityConf, TRS, Party>>())
        {
            if (entity.Get<Party>().type == EnumParty.EVIL)
                _entity_cache[entity.Get<TRS>().tfm] = entity;
        }

        return _entity_cache.TryGetValue(collider.Transform, out enemy);
    }
}
