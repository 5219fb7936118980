namespace Quibbly.Shell;

/// <summary>Hides a button whose scene does not exist, so that no button leads nowhere.</summary>
public sealed class SceneGate : Component
{
    public string Scene = "";

    protected override void Start()
    {
        if (!SceneManager.Exists(Scene)) gameObject.SetActive(false);
    }
}
