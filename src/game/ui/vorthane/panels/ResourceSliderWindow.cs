/*
 * Keeps three group sliders and a hub slider at one fixed sum, the total of the budget. Moving a
 * group slider runs OnValueChanged, which takes missing points from the other groups; moving the
 * hub runs OnHubSliderChanged, which takes points from the groups or deals them out. Both use
 * MovePoints, correct the sliders silently and end in SetCooldownMultiplyValue, which writes the
 * target shares. OnShowed loads the sliders from the budget, and OnFrame redraws the meters and
 * texts.
 */
using ecs;
using game;
using Budget = TAV.Vorthane.ResourcesUISelectorWindow;

namespace TAV.Vorthane;

/// <summary>The scheme with a slider of points for each group and one for the free points, which move together.</summary>
public sealed class ResourceSliderWindow : ParameterlessWindow
{
    /// <summary>
    /// The order ties each group to its slider, and to the ultimate at the same index in _abils.
    /// </summary>
    static readonly string[] Groups =
    [
        "@units/vorthane/abilities/group_hook",
        "@units/vorthane/abilities/group_rocket",
        "@units/vorthane/abilities/group_mortar",
    ];

    /// <summary>
    /// The watched unit's abilities that are not automatic, in the unit's order; it is refilled at
    /// each showing and may be shorter than cards.
    /// </summary>
    readonly List<IAbility> _abils = [];

    [Authored(Required = true)] Slider _slider0 = null!, _slider1 = null!, _slider2 = null!, _sliderHub = null!;
    [Authored(Required = true)] Label _slider0Text = null!, _slider1Text = null!, _slider2Text = null!;
    [Authored(Required = true)] Label _sliderHubText = null!;
    [Authored(Required = true)] Button _ultButton0 = null!, _ultButton1 = null!, _ultButton2 = null!;
    [Authored(Required = true)] Button _hubButton = null!;
    [Authored(Required = true)] Image _ultButton0Background = null!, _ultButton1Background = null!;
    [Authored(Required = true)] Image _ultButton2Background = null!;

    Image _ultMeter0 = null!, _ultMeter1 = null!, _ultMeter2 = null!;
    Card[] cards = [];

    static int Total => (int)Budget.total_resources;

    public void ApplyAbility(int i) => Budget.ApplyAbility(UltimateAt(i)?.conf);

    /// <summary>
    /// Assigning Value rather than setting it silently lets OnHubSliderChanged run, and that is
    /// what takes the points back from the groups.
    /// </summary>
    public void ResetResources() => _sliderHub.Value = _sliderHub.Max;

    public int GetUsedResources() => cards.Sum(card => (int)card.Slider.Value);

    public void SetCooldownMultiplyValue()
    {
        foreach (var card in cards)
            Budget.SetCooldownMultiplyForGroup(card.Group, card.Slider.NormalizedValue);
        Budget.used_resources = Budget.Unspent((uint)_sliderHub.Value);
    }

    /// <summary>The other groups give up what the budget lacks; a point taken too many goes to the moved slider.</summary>
    public void OnValueChanged(Slider slider, float value)
    {
        // With a total of 10 and sliders at 5, 3 and 2, moving the first to 8 gives an excess of
        // 3. Two whole passes take 4 points and leave the others at 1 and 0. The sum is then 9, so
        // the moved slider is set to 8 - (9 - 10) = 9, and the sum is 10 again.
        var excess = GetUsedResources() - Total;
        if (excess > 0)
        {
            MovePoints(-1, excess, (other, _) => other != slider && other.Value > 0);
            slider.SetSilently(value - (GetUsedResources() - Total));
        }

        _sliderHub.SetSilently(Total - GetUsedResources());
        SetCooldownMultiplyValue();
    }

    public void OnHubSliderChanged()
    {
        // The sliders still hold the old split here, so free is the hub's value before the move.
        // With groups at 4, 3 and 1 of 10, free is 2; dragging the hub to 4 asks for 2 points, but
        // a whole pass takes 3, and the hub ends at 5.
        var free = Total - GetUsedResources();
        var change = _sliderHub.Value - free;
        // The conditions also hold inside a pass: the hub is not filled beyond its maximum, and no
        // more points are given than were free. With 2 free points and the hub dragged to 0, the
        // third slider of the pass gets nothing.
        var freed = change > 0
            ? MovePoints(-1, change, (slider, taken) => slider.Value > 0 && _sliderHub.Max >= free + taken + 1)
            : -MovePoints(1, -change, (slider, given) => slider.Value < slider.Max && free >= given + 1);
        _sliderHub.SetSilently(free + freed);
        SetCooldownMultiplyValue();
    }

    public void UpdateText()
    {
        foreach (var card in cards)
        {
            var group = card.Group;
            card.Text.ShowPoints(Budget.GetActualResourcesForGroup(group), Budget.GetResourcesForGroup(group));
        }

        _sliderHubText.ShowPoints(Budget.actual_free_resources, Budget.free_resources);
    }

    protected override bool IsScreen => false;

    protected override void OnInit()
    {
        // The meters are images on the buttons themselves and have to be found before the cards
        // that take them are built.
        _ultMeter0 = _ultButton0.Require<Image>();
        _ultMeter1 = _ultButton1.Require<Image>();
        _ultMeter2 = _ultButton2.Require<Image>();
        cards =
        [
            new(Groups[0], _slider0, _slider0Text, _ultButton0, _ultButton0Background, _ultMeter0),
            new(Groups[1], _slider1, _slider1Text, _ultButton1, _ultButton1Background, _ultMeter1),
            new(Groups[2], _slider2, _slider2Text, _ultButton2, _ultButton2Background, _ultMeter2),
        ];

        // Binding runs each handler once, so a new panel deals out the points that its template shows.
        foreach (var (i, card) in cards.Index())
        {
            card.Slider.Values.Subscribe(value => OnValueChanged(card.Slider, value)).DisposeWith(this);
            card.Button.Clicked += () => ApplyAbility(i);
        }

        _sliderHub.Values.Subscribe(_ => OnHubSliderChanged()).DisposeWith(this);
        _hubButton.Clicked += ResetResources;
    }

    protected override void OnShowed()
    {
        _abils.Clear();
        _abils.AddRange(Budget.WatchedAbilities().Where(ability => !ability.conf.is_autocast));
        foreach (var (i, card) in cards.Index())
        {
            var conf = UltimateAt(i)?.conf;
            card.Button.SceneObject.GetInChildren<Label>()!.ShowTitle(conf?.title);
            card.Face.Show(conf);
            // Set silently, so that loading the budget's figures does not run the handlers and
            // shift points between the groups.
            card.Slider.SetSilently(Budget.GetResourcesForGroup(card.Group));
        }

        _sliderHub.SetSilently(Budget.free_resources);
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < cards.Length; i++)
        {
            // A card without an ultimate passes a charge of 0 and is still drawn, so nothing of a
            // former unit's state stays on it.
            var ready = cards[i].Meter.ShowCharge(UltimateAt(i)?.Charge() ?? 0);
            cards[i].Background.Color = ready ? Budget._buttonActive : Budget._buttonInactive;
            cards[i].Face.SetReady(ready);
        }

        UpdateText();
    }

    IAbility? UltimateAt(int i) => i < _abils.Count ? _abils[i] : null;

    /// <summary>
    /// Steps the group sliders in whole passes until enough points have moved or none can, and gives their count.
    /// The last pass is finished, so it may move more than was wanted.
    /// </summary>
    int MovePoints(int step, float wanted, Func<Slider, int, bool> canMove)
    {
        var moved = 0;
        // Starting beforePass at -1 lets the first pass run; after that, a pass that moves nothing
        // ends the loop, even if fewer points than wanted have moved.
        for (var beforePass = -1; moved < wanted && moved > beforePass;)
        {
            beforePass = moved;
            foreach (var card in cards)
            {
                // The running count is passed in, so the caller's limit is checked anew before
                // each single point.
                if (!canMove(card.Slider, moved))
                    continue;
                card.Slider.SetSilently(card.Slider.Value + step);
                moved++;
            }
        }

        return moved;
    }

    /// <summary>The controls of one group.</summary>
    sealed record Card(string GroupId, Slider Slider, Label Text, Button Button, Image Background, Image Meter)
    {
        public AbilityFace Face { get; } = Button.Require<AbilityFace>();

        public ConfAbilityGroup Group => G.Instance.Configs.Get<ConfAbilityGroup>(GroupId);
    }
}
