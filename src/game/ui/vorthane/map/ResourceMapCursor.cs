namespace TAV.Vorthane;

/// <summary>The marker at the finger that counts the points being carried.</summary>
public sealed class ResourceMapCursor : Behaviour
{
    readonly ObservableValue<uint> current_amount = new();

    [Authored(Required = true)] Label _counter = null!;

    public uint CurrentAmount { get => current_amount.Value; set => current_amount.Value = value; }

    protected override void OnStarted() => current_amount.Subscribe(_counter.ShowPoints).DisposeWith(this);
}
