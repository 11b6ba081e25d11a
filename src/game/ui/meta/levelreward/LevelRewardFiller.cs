/*
 * Animates the level reward from the progress given to SetItem to the one given to FillTo. The
 * tween calls ShowProgress, which keeps the picture's fill and the percentage in step, and its end
 * raises OnCompletedFilling, on which LevelRewardSection settles the reward. SetItem must come
 * before FillTo, as it finds the parts and sets the start.
 */
using game;

namespace TAV;

/// <summary>The progress of the level reward: the item's picture sweeps over its silhouette, beside a percentage.</summary>
public sealed class LevelRewardFiller : Behaviour
{
    [Authored] float _fillingTime = 2;

    float _startProgress;
    Image _backgroundImage = null!;
    Image _fillingImage = null!;
    Label _progressText = null!;
    Tweener? _filling;

    public event Action? OnCompletedFilling;

    public void SetItem(ConfLevelRewardItem item, float startProgress)
    {
        // Looked up here too, since OnCreated may not have run yet while the section is hidden.
        FindParts();
        _startProgress = startProgress;
        _backgroundImage.Sprite = Assets.Load<Sprite>(item.hidedPreviewIcon);
        _fillingImage.Sprite = Assets.Load<Sprite>(item.openPreviewIcon);
        ShowProgress(startProgress);
    }

    public void FillTo(float progress)
    {
        // Stops a fill still running, so that two tweens do not write to the same parts.
        _filling?.Kill();
        _filling = Tweens.Value(_startProgress, progress, _fillingTime, ShowProgress)
            .SetEase(Ease.OutQuad)
            .OnComplete(() => OnCompletedFilling?.Invoke())
            .Link(this);
    }

    public void SetProgressText(float progress)
    {
        // Eight characters are enough for 0% to 100%; a progress of 37.6 reads 38%.
        Span<char> text = stackalloc char[8];
        text.TryWrite($"{progress:F0}%", out var length);
        _progressText.SetText(text[..length]);
    }

    protected override void OnCreated() => FindParts();

    protected override void OnDisabled() => _filling?.Kill();

    void FindParts()
    {
        _backgroundImage = SceneObject.GetChildRecursive("BackgroundImg").Require<Image>();
        _fillingImage = SceneObject.GetChildRecursive("FilledImg").Require<Image>();
        _progressText = SceneObject.GetChildRecursive("ProgressText").Require<Label>();
    }

    void ShowProgress(float progress)
    {
        // The image takes a fraction: 25 of 100 fills 0.25.
        _fillingImage.FillAmount = progress / LevelRewardProgression.MaxProgress;
        SetProgressText(progress);
    }
}
