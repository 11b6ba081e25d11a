/// <summary>Hands out increasing ids, from 1.</summary>
public sealed class AutoIncrementIdFactory
{
    uint _currentID;

    public uint NextId() => ++_currentID;

    public uint PeekId() => _currentID;

    /// <summary>Makes every later id greater than one that is already in use.</summary>
    public void Recognize(uint existing_id) => _currentID = Math.Max(_currentID, existing_id);

    public void Reset() => _currentID = 0;
}
