namespace ecs;

/// <summary>The bar over a unit.</summary>
public struct HealthBar
{
    public TAV.BaseHealthBarView view;
    public Vector3 offset;

    /// <summary>The bar takes the current hit points in the next frame.</summary>
    public bool dirty;

    public void SetActive(bool value)
    {
        if (value)
            view.Show();
        else
            view.Hide();
        dirty |= value;
    }
}

/// <summary>Only bars of entities that carry this are moved and refreshed.</summary>
public struct HealthBarUpdate;

/// <summary>The two sequences that fade a bar.</summary>
public struct HealthBarFade
{
    public Sequence? seq1;
    public Sequence? seq2;

    public readonly void Pause()
    {
        seq1?.Pause();
        seq2?.Pause();
    }
}
