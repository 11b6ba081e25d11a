namespace zem;

/// <summary>A mistake in a definition or in the use of a type.</summary>
public class UserError(string message) : Exception(message)
{
    public string file = "";
}
