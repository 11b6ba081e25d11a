/*
 * Keeps the model of one shop item inside a preview container and replaces it when the item
 * changes. ChangeItem drives the subclass: OnChangeItem receives the config, then CreatePreview
 * supplies the model, for which CreateModelOf is a helper. Show and Hide switch the model and then
 * call the subclass's hook.
 */
using game;

namespace TAV;

/// <summary>Shows the model of one shop item, dark while it is not owned.</summary>
public abstract class BaseItemPreviewer : Behaviour
{
    Material _shadeMaterial = null!;

    public PreviewContainer PreviewContainer { get; private set; } = null!;

    public SceneObject? PreviewObject { get; private set; }

    public void SetContainer(PreviewContainer container)
    {
        PreviewContainer = container;
        Transform.SetParent(container.Transform, keepWorld: false);
    }

    public void ChangeItem(ConfBaseShopItem conf, bool needShade)
    {
        // Has to come before CreatePreview, which is given no config and depends on what the
        // subclass took from this call.
        OnChangeItem(conf);
        TryDestroyLastPreview();
        PreviewObject = CreatePreview();
        if (needShade)
            ShadeObject(PreviewObject);
    }

    /// <summary>
    /// Overwrites the material and keeps no record of the old one, so an unshaded model comes only
    /// from another ChangeItem.
    /// </summary>
    public void ShadeObject(SceneObject obj)
    {
        foreach (var renderer in obj.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.SharedMaterial = _shadeMaterial;
    }

    public void Show(bool skipAnimation)
    {
        // Covers a model that was never made or is already destroyed; the hook is skipped as well.
        if (!PreviewObject.IsAlive())
            return;
        PreviewObject.Show();
        OnShow();
    }

    public void Hide(bool skipAnimation)
    {
        if (!PreviewObject.IsAlive())
            return;
        PreviewObject.Hide();
        OnHide();
    }

    /// <summary>At once, so that the old and the new model are never drawn together.</summary>
    public void TryDestroyLastPreview()
    {
        PreviewObject.OrNull()?.DestroyNow();
        PreviewObject = null;
    }

    protected override void OnCreated() => _shadeMaterial = Assets.Load<Material>("Market/shop_shade");

    protected abstract SceneObject CreatePreview();

    protected abstract void OnChangeItem(ConfBaseShopItem conf);

    protected abstract void OnShow();

    protected abstract void OnHide();

    protected SceneObject CreateModelOf(ConfBaseShopItem item)
    {
        var model = Assets.Create<SceneObject>(item.previewPath, Transform);
        // Zero relative to the previewer, so the model sits at its origin whatever position it was
        // authored with.
        model.Transform.LocalPosition = Vector3.Zero;
        return model;
    }
}
