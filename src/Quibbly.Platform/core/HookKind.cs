/*
 * Tells the engine's InvokeHook which lifecycle hook of a component to run.
 */
namespace Quibbly.Platform;

internal enum HookKind { Awake, OnEnable, Start, Update, OnDisable, OnDestroy }
