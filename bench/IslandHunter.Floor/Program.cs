using System.Diagnostics;
using System.Globalization;
using IslandHunter.Floor;
using Raylib_cs;

// The floor a mission's frame is measured against: the same triangles the mission's screen camera drew (written by
// the game's script command dump-triangles), drawn by a bare Raylib program with one lit shader in one window of the
// same size, and nothing else: no smoothing, no sky, no HUD, no second camera, no game.
if (args.Length == 0 || args[0] is "--help" or "-h")
{
    Console.WriteLine("Usage: IslandHunter.Floor TRIANGLES [--frames N] [--report FILE] [--width W --height H]");
    return args.Length == 0 ? 2 : 0;
}
int frames = 1200, width = 1280, height = 720;
string? report = null;
for (int i = 1; i < args.Length; i++)
{
    string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--frames": frames = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--report": report = Value(); break;
        case "--width": width = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--height": height = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        default: Console.Error.WriteLine($"error: unknown option {args[i]}"); return 2;
    }
}
TriangleFile scene;
try { scene = TriangleFile.Read(args[0]); }
catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"error: {args[0]}: {e.Message}");
    return 2;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(width, height, "IslandHunter floor");
var drawer = new FloorDrawer(scene);
var times = new List<double>(frames);
var watch = new Stopwatch();
for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
{
    watch.Restart();
    drawer.Draw();
    times.Add(watch.Elapsed.TotalMilliseconds);
}
// The meshes go while the window's GL context is still there.
drawer.Dispose();
Raylib.CloseWindow();
var line = FrameFigures.Json(times, scene.Triangles, drawer.DrawCalls);
if (report is not null) File.WriteAllText(report, line + "\n");
Console.WriteLine(line);
return 0;
