using System.Diagnostics.CodeAnalysis;
using game;

/// <summary>A reward that time makes available.</summary>
public interface ITimeReward : IPersistent
{
    bool IsAvailable { get; }

    bool TryGetReward([NotNullWhen(true)] out ConfRewardItem? reward);
}

/// <summary>Stands in for a reward that is switched off.</summary>
public sealed class NullTimeReward : ITimeReward
{
    public bool IsAvailable => false;

    public bool TryGetReward([NotNullWhen(true)] out ConfRewardItem? reward)
    {
        reward = null;
        return false;
    }

    public void Load(DataGame data) { }

    public void Save(DataGame data) { }
}
