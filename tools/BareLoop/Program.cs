using System.Diagnostics;
using System.Globalization;
using Quibbly.Tools.BareLoop;
using Raylib_cs;

// The floor a window of this machine can reach: a plain Raylib loop that opens a window as the
// game does, draws a number of small textured sprites that move every frame, keeps 60 frames a
// second by sleeping, and prints what its frames cost in the form the game's --stats uses.
//   dotnet run -c Release --project tools/BareLoop -- [--size 540x960] [--seconds 60] [--sprites 120] [--sprite-size 44]
var options = BareLoopOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"bareloop: {error}");
    Console.Error.WriteLine("usage: BareLoop [--size WxH] [--seconds S] [--sprites N] [--sprite-size PX]");
    return 2;
}
var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(options.Width, options.Height, "bare loop");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("bareloop: the window could not be opened");
    return 1;
}
Raylib.SetTargetFPS(0);
var texture = SpriteTexture.Ball(options.SpriteSize);
var sprites = new MovingSprites(options.Sprites, options.Width, options.Height, options.SpriteSize);
var frames = new FrameTimes();
var self = Process.GetCurrentProcess();
var period = Stopwatch.Frequency / 60;
var due = Stopwatch.GetTimestamp();
var end = Stopwatch.GetTimestamp() + (long)(options.Seconds * Stopwatch.Frequency);
double? firstFrame = null;
TimeSpan cpuAtFirst = default;
while (!Raylib.WindowShouldClose() && Stopwatch.GetTimestamp() < end)
{
    var begin = Stopwatch.GetTimestamp();
    sprites.Step(1f / 60f);
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(40, 44, 60, 255));
    sprites.Draw(texture);
    Raylib.EndDrawing();
    var done = Stopwatch.GetTimestamp();
    if (firstFrame == null)
    {
        firstFrame = (DateTime.UtcNow - started).TotalSeconds;
        self.Refresh();
        cpuAtFirst = self.TotalProcessorTime;
    }
    else frames.Add(Stopwatch.GetElapsedTime(begin, done).TotalMilliseconds);
    due += period;
    var now = Stopwatch.GetTimestamp();
    if (due < now - period) due = now;
    else if (due > now) Thread.Sleep(TimeSpan.FromSeconds((due - now) / (double)Stopwatch.Frequency));
}
self.Refresh();
var cpuPerFrame = frames.Count == 0 ? 0 : (self.TotalProcessorTime - cpuAtFirst).TotalMilliseconds / frames.Count;
Raylib.UnloadTexture(texture);
Raylib.CloseWindow();
var inv = CultureInfo.InvariantCulture;
Console.WriteLine(string.Format(inv, "bare loop: {0}x{1}, {2} sprites of {3} px, {4} frames", options.Width, options.Height, options.Sprites, options.SpriteSize, frames.Count + 1));
Console.WriteLine(frames.Describe());
Console.WriteLine(string.Format(inv, "processor time a frame: {0:0.00} ms (every thread)", cpuPerFrame));
Console.WriteLine(string.Format(inv, "first frame drawn: {0:0.00} s after the process started", firstFrame ?? 0));
Console.WriteLine(string.Format(inv, "peak memory: {0:0} MB", self.PeakWorkingSet64 / (1024.0 * 1024.0)));
return 0;
