/// <summary>The bar of the loading screen.</summary>
public sealed class LoaderView : Behaviour
{
    [Authored(Required = true)] Image _filler = null!;

    public float Amount => _filler.FillAmount;

    /// <summary>
    /// The value goes through as given; Loader keeps it from falling below 0.
    /// </summary>
    public void Fill(float value) => _filler.FillAmount = value;

    protected override void OnCreated()
    {
        _filler.Fill = FillMode.Right;
        Fill(0);
    }
}
