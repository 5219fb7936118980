// The engine layer: objects and components, scenes, frame time, input, routines, tweens, UI,
// rendering lists, audio sources, preferences, resources, the outside services, the headless
// host and the script driver. It knows nothing of the game and nothing of the window library.
//
// Every folder shares the one namespace Quibbly.Platform, on purpose: the game sees the engine as
// one library (a single `using Quibbly.Platform;`), and the folders only sort its files by kind.
// One public type per file, named after it. The stand-ins that record, keep in memory, or do
// nothing (for tests and for runs without a device or a service) sit together in doubles/.
global using System.Numerics;
