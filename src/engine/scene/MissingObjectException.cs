namespace Engine;

/// <summary>Thrown when a destroyed object is used for anything but asking whether it is there.</summary>
public sealed class MissingObjectException(string message) : InvalidOperationException(message);
