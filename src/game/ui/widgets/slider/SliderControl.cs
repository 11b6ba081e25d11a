/*
 * Lets the player choose one of a few states by tapping an item or dragging a handle.
 * SetControlStates builds the items and circles from templates, and a routine fits the track to
 * them a frame later. OnFrame then joins the two inputs: a held handle decides which item is
 * active, while a free handle glides to the active item. Both a tap and a drag end in OnItemClick,
 * which reports the state and then marks its item; SetActiveItemForState marks an item without
 * reporting.
 */
using System.Collections;

namespace TAV;

/// <summary>Up to three items along a slider: a tap on one, or a drag of the handle across them, chooses a state.</summary>
public sealed class SliderControl : Behaviour
{
    /// <summary>Items a second at which the released handle glides to the chosen one.</summary>
    public const float SLIDER_SPEED = 20;

    const int MostItems = 3;

    /// <summary>How much wider the slider is than its row of circles; its slide area leaves as much free.</summary>
    const float SliderPadding = 217;

    /// <summary>
    /// The insertion order is the order on the slider: the item at index i sits at slider value i.
    /// A state repeated among the first three makes Add throw.
    /// </summary>
    readonly OrderedDictionary<uint, SliderItem> _itemsDictionary = [];

    SceneObject _circleBackgroundTemplate = null!;
    SceneObject _circleForegroundTemplate = null!;
    SceneObject[] _circlesBackground = [];
    SceneObject[] _circlesForeground = [];
    Rect _backgroundLine = null!;
    SceneObject _itemTemplate = null!;
    Slider _slider = null!;
    SliderHandle _handle = null!;

    public event Action<uint>? OnSelectedState;

    public int ItemsCount => _itemsDictionary.Count;

    /// <summary>Rebuilds the control. Every state gets a circle, and the first three an item.</summary>
    public void SetControlStates(IReadOnlyList<uint> states)
    {
        Clear();
        foreach (var state in states.Take(MostItems))
        {
            var item = Copy(_itemTemplate).Add<SliderItem>();
            _itemsDictionary.Add(state, item);
            item.OnClick += OnItemClick;
        }

        // Circles follow the full list, not the items: five states give five circles but three
        // items.
        _circlesBackground = [.. states.Select(_ => Copy(_circleBackgroundTemplate))];
        _circlesForeground = [.. states.Select(_ => Copy(_circleForegroundTemplate))];
        _itemTemplate.Hide();
        // Starts last, because it measures the circles made just above.
        StartRoutine(FitTrackToCircles());
    }

    public SliderItem GetItem(int index) => _itemsDictionary.GetAt(index).Value;

    public SliderItem? GetActiveItem() => GetActiveItemIndex() is var index and >= 0 ? GetItem(index) : null;

    /// <summary>-1 when no item is active.</summary>
    public int GetActiveItemIndex()
    {
        for (var i = 0; i < ItemsCount; i++)
        {
            if (GetItem(i).IsActive)
                return i;
        }

        return -1;
    }

    public bool HaveActiveItem() => GetActiveItemIndex() >= 0;

    /// <summary>0 for an item that is not one of this control's.</summary>
    public uint GetStateFromButton(SliderItem item) => _itemsDictionary.FirstOrDefault(pair => pair.Value == item).Key;

    public SliderItem? GetButtonFromState(uint state) => _itemsDictionary.GetValueOrDefault(state);

    /// <summary>
    /// Neighbouring ranges share their boundary, and the first match wins, so with three items a
    /// value of exactly 0.5 belongs to item 0. A value outside every range gives null.
    /// </summary>
    public SliderItem? GetDesiredActiveItemFromSliderValue(float value)
    {
        for (var i = 0; i < ItemsCount; i++)
        {
            GetSliderValueRangeForItemIndex(i, out var min, out var max);
            if (value >= min && value <= max)
                return GetItem(i);
        }

        return null;
    }

    /// <summary>
    /// Without an active item the slider's own value is the goal, so the handle stays where it is.
    /// </summary>
    public float GetDesiredSliderValue() => GetActiveItemIndex() is var index and >= 0 ? index : _slider.Value;

    /// <summary>
    /// Each item owns half a step to either side, cut off at the ends of the row. Three items get 0
    /// to 0.5, 0.5 to 1.5 and 1.5 to 2; a single item gets 0 to 0.5.
    /// </summary>
    public void GetSliderValueRangeForItemIndex(int index, out float min, out float max)
    {
        min = index == 0 ? 0 : index - 0.5f;
        max = index > 0 && index == ItemsCount - 1 ? index : index + 0.5f;
    }

    public void SetActiveItemForState(uint state) => SetOnlyActiveItem(GetButtonFromState(state));

    /// <summary>
    /// Listeners hear of the choice before the item is marked, so during the event GetActiveItem
    /// still gives the previous one. A tap on the active item is reported again, though its marking
    /// does not change.
    /// </summary>
    public void OnItemClick(SliderItem item)
    {
        var state = GetStateFromButton(item);
        OnSelectedState?.Invoke(state);
        SetActiveItemForState(state);
    }

    protected override void OnCreated()
    {
        _itemTemplate = SceneObject.GetChild("ItemsPanel/Items/ItemTemplate");
        _slider = SceneObject.GetChild<Slider>("Slider");
        _handle = SceneObject.GetChild<SliderHandle>("Slider/Handle Slide Area/Handle");
        _backgroundLine = SceneObject.GetChild<Rect>("ItemsPanel/Background/Line");
        _circleBackgroundTemplate = SceneObject.GetChild("ItemsPanel/Background/CircleBackgrounds/CircleTemplate");
        _circleForegroundTemplate = SceneObject.GetChild("ItemsPanel/Background/CircleForegrounds/CircleTemplate");
        _circleBackgroundTemplate.Hide();
        _circleForegroundTemplate.Hide();
    }

    protected override void OnFrame()
    {
        // The handle stays hidden until a first item is active, and the slider is left alone until
        // then.
        _handle.SetShowState(HaveActiveItem());
        if (!_handle.IsShowing)
            return;
        // At 20 items a second, a glide across two items takes a tenth of a second. The check for
        // an inactive item below keeps a held handle from reporting the same choice in every
        // frame.
        if (!_handle.HandleIsPressed)
            _slider.Value = Maths.MoveTowards(_slider.Value, GetDesiredSliderValue(), SLIDER_SPEED * Clock.Delta);
        else if (GetDesiredActiveItemFromSliderValue(_slider.Value) is { IsActive: false } item)
            OnItemClick(item);
    }

    /// <summary>
    /// The templates are hidden after set-up, so a copy is shown explicitly.
    /// </summary>
    static SceneObject Copy(SceneObject template)
    {
        var copy = template.CloneTpl();
        copy.Show();
        return copy;
    }

    void Clear()
    {
        foreach (var item in _itemsDictionary.Values)
            item.SceneObject.Destroy();
        _itemsDictionary.Clear();
        foreach (var circle in _circlesBackground.Concat(_circlesForeground))
            circle.Destroy();
        _circlesBackground = [];
        _circlesForeground = [];
    }

    IEnumerator FitTrackToCircles()
    {
        // By the next frame the old circles are gone and the new ones stand where they stay.
        yield return null;
        // The pattern needs at least two circles; with one or none the line has no length.
        var length = _circlesBackground is [var first, .., var last]
            ? MathF.Abs(Rect.Of(last).Position.X - Rect.Of(first).Position.X)
            : 0;
        _backgroundLine.Width = length;
        _slider.Rect.Width = length + SliderPadding;
        // The last circle's index is the slider's end, so three circles give 2, and an empty list
        // gives 0 instead of -1.
        _slider.Max = Math.Max(0, _circlesBackground.Length - 1);
    }

    void SetOnlyActiveItem(SliderItem? item)
    {
        // Leaves everything as it is for an unknown state, which arrives as null, and for an item
        // that is active already.
        if (item is not { IsActive: false })
            return;
        // Must be read before the loop, which activates an item.
        var isFirstChoice = !HaveActiveItem();
        foreach (var other in _itemsDictionary.Values)
            other.SetActiveState(other == item);
        _handle.SetHandleSprite(item.ActiveSprite);
        // On the first choice the handle appears at its item instead of gliding there from an old
        // position.
        if (isFirstChoice)
            _slider.Value = GetActiveItemIndex();
    }
}
