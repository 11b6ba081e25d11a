/*
 * Shows a market as tabs with one section view each and switches between them. SetMarket drops the
 * old sections, builds the new ones, gives them the shared preview container and opens the first.
 * A tab's click goes through OpenSection to SetActiveSection, which hides the old section and
 * opens the new one. The lists of tabs and views are filled and cleared together, so one index
 * serves both.
 */
using game;

namespace TAV;

/// <summary>The shop window: a tab and a view for each section of a market, one of them open.</summary>
public sealed class MarketUI : Window
{
    const int NoSection = -1;

    readonly List<ShopTab> _tabs = [];
    readonly List<BaseMarketSectionUI> _sections = [];

    Transform _shopParent = null!;
    Transform _tabsParent = null!;
    Button _closeButton = null!;
    PreviewContainer _previewContainer = null!;
    ShopTab _tabUITemplate = null!;
    Market _market = null!;
    int _activeSection = NoSection;

    public int SectionsCount => _sections.Count;

    public void SetMarket(Market market)
    {
        RemoveSections();
        _market = market;
        // The market has to be stored by now, as AddSection reads its confirmation setting.
        // Previewers follow before any section opens, because Open shows them.
        foreach (var section in _market.Sections)
            AddSection(section);
        foreach (var view in _sections)
            view.SetPreviewContainer(_previewContainer);
        // The views are created visible, so all are hidden here. This also resets the active
        // index: had section 0 of the last market been open, SetActiveSection(0) would otherwise
        // return early and leave the new one hidden.
        HideAllSections();
        if (SectionsCount > 0)
            SetActiveSection(0);
    }

    public void SetActiveSection(int index)
    {
        if (index == _activeSection)
            return;
        if (_activeSection != NoSection)
            HideSection(_activeSection);
        OpenSection(index);
        _activeSection = index;
    }

    public void OpenSection(ShopTab tab) => SetActiveSection(_tabs.IndexOf(tab));

    /// <summary>
    /// Leaves the active index alone; SetActiveSection is the way to switch, as it also hides the
    /// previous section.
    /// </summary>
    public void OpenSection(int index)
    {
        _tabs[index].SetActiveState(true);
        _sections[index].Open();
    }

    public void HideSection(int index)
    {
        _tabs[index].SetActiveState(false);
        _sections[index].Hide();
    }

    public void HideAllSections()
    {
        for (var index = 0; index < SectionsCount; index++)
            HideSection(index);
        _activeSection = NoSection;
    }

    protected override void OnInit()
    {
        _shopParent = SceneObject.GetChildRecursive("SubWindowsContainer").Transform;
        _tabsParent = SceneObject.GetChildRecursive("TabsContainer").Transform;
        _closeButton = SceneObject.GetChildRecursive("CloseButton").Require<Button>();
        _closeButton.Clicked += Close;
        _tabUITemplate = _tabsParent.GetChild(0).Require<ShopTab>();
        // The template sits among the real tabs, so it is hidden, and each copy is shown when
        // added. It is not in the list of tabs, so RemoveSections leaves it for the next market.
        _tabUITemplate.SceneObject.Hide();
        _previewContainer = PreviewContainer.CreateFor(this);
        OnClose += _ => RemoveSections();
    }

    void AddSection(Market.MarketSection section)
    {
        var tab = Assets.Create(_tabUITemplate, _tabsParent);
        tab.Init();
        tab.SetClickAction(OpenSection);
        tab.SceneObject.Show();
        tab.SetSpriteFromPath(section.PreviewPath);
        _tabs.Add(tab);

        var view = MarketSectionFactory.CreateSection(section.Shop, _shopParent);
        view.NeedPurchaseConfirmation = _market.ConfirmationForPurchase;
        view.SceneObject.Show();
        _sections.Add(view);
    }

    void RemoveSections()
    {
        _tabs.ForEach(tab => tab.SceneObject.Destroy());
        _sections.ForEach(section => section.Close());
        _tabs.Clear();
        _sections.Clear();
    }
}
