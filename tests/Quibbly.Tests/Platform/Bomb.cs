/*
 * Provides a component that fails on demand, for tests of how the engine contains exceptions. The
 * field at names the place; each hook calls Explode and then Rest with its own name, and only a
 * match throws or sets restRan. Start also sets up the delayed places, such as coroutines and
 * tweens, whose throws come from engine callbacks.
 */
using System.Collections;
using Quibbly.Platform;

namespace Quibbly.Tests.Platform;

/// <summary>Throws in the one place it is told to; <see cref="restRan"/> shows whether the code after the throw ran.</summary>
public sealed class Bomb : Component
{
    public string at = "";
    public bool restRan;

    public void Explode(string where)
    {
        // ExceptionGuardTests looks for this message and for this method's name in the logged
        // stack, so renaming either breaks it.
        if (at == where) throw new InvalidOperationException($"boom in {where}");
    }

    private void Rest(string where)
    {
        if (at == where) restRan = true;
    }

    protected internal override void Awake()
    {
        Explode("Awake");
        Rest("Awake");
    }

    protected internal override void Start()
    {
        Explode("Start");
        Rest("Start");
        switch (at)
        {
            case "routine": StartCoroutine(Steps()); break;
            case "wait condition": StartCoroutine(Gate()); break;
            case "tween callback": Tweens.DelayedCall(0.05f, () => { Explode(at); Rest(at); }); break;
            case "tween setter": Tweens.To(() => 0f, _ => { Explode(at); Rest(at); }, 1f, 0.5f); break;
            case "panel clip":
                // The clip does not throw at t 0, only once it has advanced.
                gameObject.AddComponent<PanelAnimator>().AddState("Show", new PanelClip(0.3f, (_, t) => { if (t > 0f) { Explode(at); Rest(at); } })).Play("Show");
                break;
        }
    }

    protected internal override void Update()
    {
        Explode("Update");
        Rest("Update");
    }

    private IEnumerator Steps()
    {
        // Puts the throw after a resume instead of in the routine's first step.
        yield return null;
        Explode("routine");
        Rest("routine");
        yield return null;
    }

    private IEnumerator Gate()
    {
        yield return new WaitUntil(() => { Explode("wait condition"); return true; });
        Rest("wait condition");
    }
}
