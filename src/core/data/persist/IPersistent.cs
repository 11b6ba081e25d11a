using game;

/// <summary>A part of the game that keeps its data in the saved state.</summary>
public interface IPersistent
{
    void Load(DataGame data);
    void Save(DataGame data);
}
