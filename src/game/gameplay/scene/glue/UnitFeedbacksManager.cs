namespace TAV;

/// <summary>Holds the reaction of a unit's model to a hit.</summary>
public sealed class UnitFeedbacksManager : Behaviour
{
    [Authored(Required = true)] FeedbackSequence _getHitFeedbacks = null!;

    public void PlayGetHit() => _getHitFeedbacks.Play();
}
