/*
 * Creates health bars under the "Bars" child and lists them, so that one bar or the whole lot can
 * be destroyed later. OnCreated finds that parent and has to run before CreateHealthBar.
 */
using game;

namespace TAV;

/// <summary>The layer that holds every unit's health bar.</summary>
public sealed class HealthBarWindow : ParameterlessWindow
{
    readonly List<BaseHealthBarView> _healthBars = [];

    [Authored] PartyColors[] _partyColors = [];

    Transform _barsContainer = null!;

    public BaseHealthBarView CreateHealthBar(string path)
    {
        var view = Assets.Create<BaseHealthBarView>(path, _barsContainer);
        _healthBars.Add(view);
        return view;
    }

    public void DeleteHealthBar(BaseHealthBarView obj)
    {
        _healthBars.Remove(obj);
        obj.OrNull()?.SceneObject.Destroy();
    }

    public void DeleteAll()
    {
        // The list is cleared after the loop, because it may not change while it is enumerated.
        foreach (var view in _healthBars)
            view.OrNull()?.SceneObject.Destroy();
        _healthBars.Clear();
    }

    /// <summary>
    /// Null when no entry has the party; of several, the first counts.
    /// </summary>
    public PartyColors? GetColorsForParty(EnumParty party) => Array.Find(_partyColors, colors => colors.Party == party);

    protected override bool IsScreen => false;

    protected override void OnCreated() => _barsContainer = Transform.GetChild("Bars");

    /// <summary>The gradient of a party's bars, which runs from the second colour to the first.</summary>
    public sealed class PartyColors
    {
        public EnumParty Party;
        public Color Color1;
        public Color Color2;
    }
}
