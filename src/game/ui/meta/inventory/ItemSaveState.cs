/// <summary>Whether a shop item is owned and whether it is equipped.</summary>
public readonly record struct ItemSaveState(bool IsHas, bool IsEquipped);
