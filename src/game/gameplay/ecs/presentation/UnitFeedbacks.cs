namespace ecs;

/// <summary>Says that a hit reaction is due.</summary>
public struct VisualBlink;

/// <summary>What plays the reactions of a unit's model.</summary>
public struct UnitFeedbacks
{
    public TAV.UnitFeedbacksManager? Manager;
}
