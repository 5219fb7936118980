using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

/// <summary>A component shaped like a scene script: references set in the scene, saved private state and run-time state.</summary>
public sealed class HolderPart : Component
{
    public GameObject? cap;
    public Transform? marker;
    public HolderPart? self;
    public Recorder? outside;
    public Camera? camera;
    public List<GameObject> pieces = new();
    public Transform[] places = [];
    public List<List<Transform>> rows = new();
    public int maxBalls = 4;
    [SceneField] private float radius = 0.5f;
    private int taps;
    public int hits;

    public float Radius => radius;
    public int Taps => taps;
    public void SetRadius(float r) => radius = r;
    public void Tap() => taps++;
    public void Hit() => hits++;
}
