/*
 * A click builds a temporary object directly under the canvas, holding a button that catches
 * clicks outside and a copy of the authored list with one button per option. Picking an option
 * removes that object and then sets the index, which refreshes the caption and notifies listeners;
 * an outside click or disabling only removes it. The index is not checked against the options.
 */
namespace Engine;

/// <summary>One choice out of a list of texts, which a click opens over everything else.</summary>
public sealed class Dropdown : Control, IClickHandler
{
    const float EdgeGap = 8;

    readonly ObservableValue<int> choice = new();

    [Authored] List<string> options = [];
    [Authored] Label? caption;

    /// <summary>An inactive child that is copied on opening; its one button is copied for each option.</summary>
    [Authored(Required = true)] Rect list = null!;

    SceneObject? opened;

    public Dropdown() => pressedScale = 0.97f;

    /// <summary>Raised with the new index.</summary>
    public event Action<int>? Changed
    {
        add => choice.Changed += value;
        remove => choice.Changed -= value;
    }

    public IReadOnlyList<string> Options
    {
        get => options;
        set
        {
            options = [.. value];
            ShowCaption();
        }
    }

    /// <summary>The index of the chosen option.</summary>
    [Authored]
    public int Value
    {
        get => choice.Value;
        set
        {
            var changed = value != choice.Value;
            choice.SetSilently(value);
            if (!changed)
                return;
            ShowCaption();
            choice.Notify();
        }
    }

    /// <summary>The current index at once, and then each change.</summary>
    public IObservable<int> Values => choice;

    public bool IsOpen => opened is not null;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable && !IsOpen && SceneObject.GetInParents<Canvas>() is { } canvas)
            Open(canvas);
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        ShowCaption();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    /// <summary>
    /// An index outside the options, or an empty list, gives a blank caption.
    /// </summary>
    void ShowCaption() => caption?.Text = options.ElementAtOrDefault(Value) ?? "";

    void Open(Canvas canvas)
    {
        opened = new("Dropdown", canvas.Transform);
        var outside = new SceneObject("Outside", opened.Transform);
        outside.Add<Button>().Clicked += Close;

        var holder = Rect.Of(new("Holder", opened.Transform));
        holder.Size = Rect.Size;
        // Converts pixels from the window's middle to canvas units: at scale 2, a control 200
        // pixels above the middle gives 100.
        holder.At = (Rect.ScreenCenter - Screen.Size / 2) / Canvas.Scale;
        var copy = Template.Instantiate(list, holder.Transform);
        Fill(copy.SceneObject);
        copy.SceneObject.SetActive(true);

        // Height of the list's lower edge above the window's bottom, in units. At 3 the holder
        // rises by 5 to keep the gap of 8; at 20 it stays.
        var bottom = copy.ToScreen(copy.Area.Min).Y / Canvas.Scale;
        holder.At += new Vector2(0, MathF.Max(EdgeGap - bottom, 0));
    }

    void Fill(SceneObject copy)
    {
        // The copy is still inactive here, so inactive objects must be searched too.
        var model = copy.GetInChildren<Button>(includeInactive: true)
            ?? throw new InvalidOperationException($"The list of {this} has no button to copy for its options.");
        foreach (var (index, option) in options.Index())
        {
            var item = Template.Instantiate(model, model.Transform.Parent);
            item.SceneObject.Name = option;
            item.SceneObject.GetInChildren<Label>()?.Text = option;
            item.Transform.Find("Chosen")?.SceneObject.SetActive(index == Value);
            item.Clicked += () => Choose(index);
        }

        // Goes only after the last copy is made; left in, it would show as an extra entry.
        model.SceneObject.DestroyNow();
    }

    void Choose(int index)
    {
        // Closes first, so that listeners to the change already find the list closed.
        Close();
        Value = index;
    }

    void Close()
    {
        opened.OrNull()?.Destroy();
        opened = null;
    }
}
