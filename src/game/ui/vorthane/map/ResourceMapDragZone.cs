/*
 * Draws one zone of the map and passes its pointer events on, while ResourceMapWindow decides what
 * they do and writes CurrentAmount, ultimate and autocast. Each frame the zone redraws itself from
 * those values and from the static budget, so a change needs no separate call to become visible. A
 * hub zone shows the free points and leaves out the titles and ability faces of a group.
 */
using ecs;
using game;
using Budget = TAV.Vorthane.ResourcesUISelectorWindow;

namespace TAV.Vorthane;

/// <summary>A place on the map panel that holds the points of one group, or the free ones.</summary>
public sealed class ResourceMapDragZone : Behaviour
{
    const string NoTitle = "null";

    public VorthaneAbility? ultimate, autocast;

    readonly ObservableValue<uint> current_amount = new();

    [Authored(Names = "config"), VantrixConfig(typeof(ConfAbilityGroup))] string _groupConfStrId = "";
    [Authored(Required = true)] Label _counter = null!;
    [Authored] Label? _abilTitle = null, _ultTitle = null;
    [Authored] Image? _ultMeter = null, _autocastMeter = null;
    [Authored] AbilityFace? _ultFace = null, _autocastFace = null;
    [Authored(Required = true)] Button _ultButton = null!;
    [Authored(Required = true)] SceneObject _activeIndicator = null!;
    [Authored] bool _isHub = false;

    PointerEvents pressable = null!;

    public uint CurrentAmount { get => current_amount.Value; set => current_amount.Value = value; }

    /// <summary>
    /// Looked up from the authored id at each call; in a hub, OnFrame returns before it would need
    /// a group.
    /// </summary>
    public ConfAbilityGroup GroupConf => G.Instance.Configs.Get<ConfAbilityGroup>(_groupConfStrId);

    public IObservable<PointerEvent> OnPointerDownAsObservable() => pressable.Down;

    public IObservable<PointerEvent> OnPointerUpAsObservable() => pressable.Up;

    public IObservable<PointerEvent> OnPointerEnterAsObservable() => pressable.Enter;

    public IObservable<PointerEvent> OnPointerExitAsObservable() => pressable.Exit;

    public IObservable<System.Reactive.Unit> OnUltClickAsObservable() => _ultButton.Clicks;

    protected override void OnCreated() => pressable = PointerEvents.Of(SceneObject);

    protected override void OnFrame()
    {
        // Without an ultimate the meter is given a charge of 1, so the null check on the next line
        // is what keeps the face from being set ready. Without a meter, ready stays false even for
        // a charged ultimate.
        var ready = _ultMeter?.ShowCharge(ultimate?.Charge() ?? 1) ?? false;
        _ultFace?.SetReady(ready && ultimate is not null);
        _autocastMeter?.FillAmount = autocast?.GetCooldownFraction() ?? 0;
        _activeIndicator.SetActive(CurrentAmount > 0 && Budget.watchedUnit.IsAlive);
        if (_isHub)
        {
            _counter.ShowPoints(Budget.actual_free_resources, Budget.free_resources);
            return;
        }

        _counter.ShowPoints(Budget.GetActualResourcesForGroup(GroupConf), CurrentAmount);
        _abilTitle?.ShowTitle(autocast?.conf.title ?? NoTitle);
        _ultTitle?.ShowTitle(ultimate?.conf.title ?? NoTitle);
        _autocastFace?.Show(autocast?.conf);
        _ultFace?.Show(ultimate?.conf);
    }
}
