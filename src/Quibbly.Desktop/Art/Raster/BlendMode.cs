namespace Quibbly.Desktop.Art;

/// <summary>How a painted layer meets what is already on the canvas.</summary>
public enum BlendMode
{
    /// <summary>Paint over (source over).</summary>
    Normal,
    /// <summary>Paint only where the canvas already has paint, keeping its outline (source atop): shading and markings.</summary>
    Atop,
    /// <summary>Paint under what is there (destination over): outlines and shadows added last.</summary>
    Behind,
    /// <summary>Cut away (destination out).</summary>
    Erase,
}
