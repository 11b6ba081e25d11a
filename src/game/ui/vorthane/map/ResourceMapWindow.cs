/*
 * Lets a finger carry points between the zones of a map and writes the result to the shared
 * budget. A press takes one point and starts a drag, OnFrame takes another from the zone under the
 * pointer each time the wait runs out, and the release drops them all. During the drag only the
 * zones' and the cursor's counts change; FinishTransfer turns the zones' counts into target shares
 * after the drop. OnShowed goes the other way and fills the zones from the budget.
 */
using Budget = TAV.Vorthane.ResourcesUISelectorWindow;

namespace TAV.Vorthane;

/// <summary>The scheme in which a resting finger gathers points from one zone and drops them on another.</summary>
public sealed class ResourceMapWindow : ParameterlessWindow
{
    /// <summary>The pixels that the pointer may stray and still be at rest.</summary>
    const float RestRadius = 0.1f;

    [Authored] ResourceMapDragZone[] _zones = [];
    [Authored(Required = true)] ResourceMapDragZone _hubZone = null!;
    [Authored(Required = true)] ResourceMapCursor _cursor = null!;
    [Authored] float _gatherPeriod = 0.3f;
    [Authored] float _gatherMoveDelay = 0.7f;

    ResourceMapDragZone? current_zone;
    /// <summary>
    /// Points that have left their zones but are not dropped yet, so the zones' counts and this one
    /// add up to the whole budget during a drag.
    /// </summary>
    uint accumulated_amount;
    bool is_dragging;
    float next_gather_time;
    Vector3 last_pointer_pos;

    public void OnZoneDown(ResourceMapDragZone zone, PointerEvent pointer)
    {
        // A second press during a drag is ignored, since it would zero the carried count and lose
        // those points.
        if (is_dragging || zone.CurrentAmount == 0)
            return;
        is_dragging = true;
        _cursor.SceneObject.SetActive(true);
        _cursor.CurrentAmount = accumulated_amount = 0;
        current_zone = zone;
        Gather(zone);
        // Replaces the time that Gather has just set, so with the default values the second point
        // comes after 0.7 seconds and not after 0.3.
        HoldOffGathering(new(pointer.Position, 0));
    }

    /// <summary>
    /// The drop goes to current_zone, whatever zone reports the release; if the pointer is over no
    /// zone, the hub takes the points, so none are lost.
    /// </summary>
    public void OnZoneUp(ResourceMapDragZone zone, PointerEvent pointer)
    {
        if (!is_dragging)
            return;
        (current_zone ?? _hubZone).CurrentAmount += accumulated_amount;
        EndDrag();
        FinishTransfer();
    }

    public void OnZoneEnter(ResourceMapDragZone zone, PointerEvent pointer)
    {
        if (is_dragging)
            current_zone = zone;
    }

    public void OnZoneExit(ResourceMapDragZone zone, PointerEvent pointer)
    {
        // If the next zone's enter event comes before this exit, current_zone is already the new
        // zone and must not be cleared.
        if (is_dragging && current_zone == zone)
            current_zone = null;
    }

    public void OnZoneUltClick(ResourceMapDragZone zone) => Budget.ApplyAbility(zone.ultimate?.conf);

    public void Gather(ResourceMapDragZone zone)
    {
        if (zone.CurrentAmount == 0)
            return;
        zone.CurrentAmount--;
        _cursor.CurrentAmount = ++accumulated_amount;
        next_gather_time = Clock.Time + _gatherPeriod;
    }

    public void FinishTransfer()
    {
        // A share is a fraction of the total: 3 points of 12 are stored as 0.25. The used points
        // are then whatever the hub lacks of the total.
        foreach (var zone in _zones)
            Budget.SetCooldownMultiplyForGroup(zone.GroupConf, Budget.ShareOf(zone.CurrentAmount));
        Budget.used_resources = Budget.Unspent(_hubZone.CurrentAmount);
    }

    public void ResetResources()
    {
        // The hub must not be among _zones as well, because the loop below would empty it again.
        _hubZone.CurrentAmount = Budget.total_resources;
        foreach (var zone in _zones)
            zone.CurrentAmount = 0;
        FinishTransfer();
    }

    protected override bool IsScreen => false;

    protected override void OnStarted()
    {
        foreach (var zone in _zones)
            Bind(zone, () => OnZoneUltClick(zone));
        Bind(_hubZone, ResetResources);
        EndDrag();
    }

    protected override void OnShowed()
    {
        // Points that a finger still carries are in the model's figures too, and would count twice.
        EndDrag();
        foreach (var zone in _zones)
        {
            var abilities = Budget.WatchedAbilitiesOf(zone.GroupConf).ToList();
            zone.ultimate = abilities.LastOrDefault();
            zone.autocast = abilities.FindLast(ability => ability.conf.is_autocast);
            zone.CurrentAmount = Budget.GetResourcesForGroup(zone.GroupConf);
        }

        _hubZone.CurrentAmount = Budget.free_resources;
    }

    protected override void OnFrame()
    {
        if (!is_dragging)
            return;
        if (current_zone is not null && next_gather_time <= Clock.Time)
            Gather(current_zone);

        var pointer = new Vector3(Input.PointerPosition, 0);
        var canvas = UI.Canvas;
        _cursor.Transform.Position = canvas.Transform.TransformPoint(canvas.ScreenToCanvasPosition(pointer));
        // The distance is measured from where the last wait began, not from the last frame, so a
        // slow drift adds up until it passes the radius and restarts the wait.
        if (Vector3.Distance(pointer, last_pointer_pos) > RestRadius)
            HoldOffGathering(pointer);
    }

    void Bind(ResourceMapDragZone zone, Action onButton)
    {
        zone.OnPointerDownAsObservable().Subscribe(pointer => OnZoneDown(zone, pointer)).DisposeWith(this);
        zone.OnPointerUpAsObservable().Subscribe(pointer => OnZoneUp(zone, pointer)).DisposeWith(this);
        zone.OnPointerEnterAsObservable().Subscribe(pointer => OnZoneEnter(zone, pointer)).DisposeWith(this);
        zone.OnPointerExitAsObservable().Subscribe(pointer => OnZoneExit(zone, pointer)).DisposeWith(this);
        zone.OnUltClickAsObservable().Subscribe(_ => onButton()).DisposeWith(this);
    }

    void HoldOffGathering(Vector3 pointer)
    {
        last_pointer_pos = pointer;
        next_gather_time = Clock.Time + _gatherMoveDelay;
    }

    void EndDrag()
    {
        is_dragging = false;
        _cursor.SceneObject.SetActive(false);
        accumulated_amount = 0;
        current_zone = null;
    }
}
