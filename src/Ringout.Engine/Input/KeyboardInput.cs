namespace Ringout.Engine.Input;

/// <summary>Text typing as the host saw it at the start of the frame, for the focused text field.</summary>
public sealed class KeyboardInput
{
    /// <summary>Characters typed since the last frame, in order.</summary>
    public string Typed { get; private set; } = "";

    /// <summary>How many times the erase key was pressed or repeated since the last frame.</summary>
    public int Backspaces { get; private set; }

    /// <summary>The enter key went down since the last frame.</summary>
    public bool Submitted { get; private set; }

    /// <summary>Called by the host (or a test) once per frame before the frame runs.</summary>
    public void Feed(string typed, int backspaces, bool submitted)
    {
        Typed = typed;
        Backspaces = backspaces;
        Submitted = submitted;
    }
}
