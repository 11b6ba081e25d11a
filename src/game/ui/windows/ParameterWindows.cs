namespace TAV;

/// <summary>A window that is shown without arguments.</summary>
public abstract class ParameterlessWindow : Window;

/// <summary>A window that takes one argument with every show, also while it is visible already.</summary>
public abstract class ParameterWindow<A1> : Window
{
    public void Show(A1 a1)
    {
        Show();
        OnShow(a1);
    }

    protected new abstract void OnShow(A1 argument);
}

/// <summary>A window that takes two arguments with every show.</summary>
public abstract class ParameterWindow<A1, A2> : Window
{
    public void Show(A1 a1, A2 a2)
    {
        Show();
        OnShow(a1, a2);
    }

    protected new abstract void OnShow(A1 a1, A2 a2);
}

/// <summary>A window that takes three arguments with every show.</summary>
public abstract class ParameterWindow<A1, A2, A3> : Window
{
    public void Show(A1 a1, A2 a2, A3 a3)
    {
        Show();
        OnShow(a1, a2, a3);
    }

    protected new abstract void OnShow(A1 a1, A2 a2, A3 a3);
}
