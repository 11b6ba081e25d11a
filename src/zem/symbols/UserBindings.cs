namespace zem;

/// <summary>The base of whatever defines native names for scripts.</summary>
public class UserBindings
{
    public virtual void Register(GlobalScope globs)
    {
    }
}
