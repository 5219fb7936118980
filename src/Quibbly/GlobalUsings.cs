global using System.Numerics;
global using Quibbly.Platform;
