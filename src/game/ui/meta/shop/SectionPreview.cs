using game;

/// <summary>Something that a shop section could show beside its cells.</summary>
public abstract class BaseShopSectionPreview : Behaviour
{
    public abstract bool IsActive { get; }

    public abstract void Show(bool skipAnimation);

    public abstract void Hide(bool skipAnimation);
}

/// <summary>The section preview that shows nothing; the shop uses item previewers instead.</summary>
public sealed class SectionPreview : BaseShopSectionPreview
{
    [Authored] public SceneObject? _view;

    public ConfBaseShopItem? _lastItem;
    public ConfBaseShopItem? _item;

    public override bool IsActive => false;

    public void ChangeItem(ConfBaseShopItem item) { }

    public override void Show(bool skipAnimation) { }

    public override void Hide(bool skipAnimation) { }
}
