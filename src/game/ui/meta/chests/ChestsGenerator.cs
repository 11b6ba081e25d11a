/// <summary>The prizes of nine chests: three of each value, shuffled.</summary>
public sealed class ChestsGenerator
{
    const int ChestCount = 9;

    readonly int[] _avaibles = [50, 150, 300];

    public ChestsGenerator()
    {
        for (var k = ChestCount; k > 0; k--)
            Rewards.Add(_avaibles[k % _avaibles.Length]);
        Rewards.Shuffle();
    }

    public List<int> Rewards { get; } = [];
}
