/*
 * Opens the window and drives a runtime inside it. Run repeats a cycle: feed the input from the
 * last poll, tick, paint, swap, sleep off spare time and poll again. Draw and SaveScreenshot serve
 * callers that tick the runtime themselves. Painting goes through one FramePainter, which lives as
 * long as the window and its OpenGL context.
 */
namespace Trundle.Engine.Raylib;

using System.Diagnostics;
using Raylib_cs;
using Trundle.Engine.Audio;
using Trundle.Engine.Raylib.Drawing;
using Trundle.Engine.Raylib.Sound;
using Trundle.Engine.Rendering;

/// <summary>The desktop window. It outlives any one runtime, so a game can be restarted inside it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int LeastWidth = 480;
    private const int LeastHeight = 320;

    /// <summary>Only matters where the driver doesn't wait for the display.</summary>
    private static readonly TimeSpan ShortestFrame = TimeSpan.FromSeconds(1.0 / 250);
    private static readonly TimeSpan MinimisedFrame = TimeSpan.FromSeconds(1.0 / 30);

    private readonly WindowInput _input = new();
    private readonly FramePainter _painter;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(string title, Vector2 size)
    {
        Display.EnsurePresent();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // Raylib reads these flags while it opens the window, so they must come first.
        // AlwaysRunWindow keeps the loop going while the window is minimised.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow((int)size.X, (int)size.Y, title);
        // InitWindow reports no failure itself.
        if (!Raylib.IsWindowReady())
            throw new StartupException("Cannot open a window with OpenGL 3.3.");

        // By default Escape would close the window; this leaves the key to the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The minimum never exceeds the size asked for: 800 by 600 gets 480 by 320, but 400 by 300
        // keeps 400 by 300.
        Raylib.SetWindowMinSize(Math.Min(LeastWidth, (int)size.X), Math.Min(LeastHeight, (int)size.Y));
        // Needs the OpenGL context that InitWindow made, as does the painter.
        Device = OpenGl.Device;
        _painter = new FramePainter(Quality.For(Device));
    }

    public GraphicsDevice Device { get; }

    private static Vector2 Size => Vector2.Max(new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);

    /// <summary>
    /// Counted in real pixels, which on a scaled display can outnumber the units of Size. At least
    /// 1, so no zero size reaches the painter.
    /// </summary>
    private static PixelSize Pixels =>
        new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    /// <summary>Plays in real time, with the real devices, until the window is closed.</summary>
    public void Run(Runtime runtime)
    {
        runtime.Platform.GraphicsDevice = Device;
        using var sound = new SoundDevice(runtime.Audio);
        var clock = Stopwatch.StartNew();
        // Lies before the clock's start, so the first tick gets at least 4 ms and not zero.
        var frameStart = -ShortestFrame;
        while (!Raylib.WindowShouldClose())
        {
            var now = clock.Elapsed;
            runtime.Platform.ScreenSize = Size;
            runtime.Platform.SetFocus(Raylib.IsWindowFocused());
            runtime.Platform.SetPaused(Raylib.IsWindowMinimized());
            _input.Feed(runtime.Input, runtime.Platform);
            // Measures from start to start, so the previous frame's painting and sleep are
            // included.
            runtime.Tick((float)(now - frameStart).TotalSeconds);
            frameStart = now;

            if (!runtime.Platform.IsPaused)
            {
                Paint(runtime);
                Raylib.SwapScreenBuffer();
            }

            // A frame that took 1 ms sleeps for 3 of its 4 ms; a slow one gives a negative value
            // and no sleep.
            var spare = (runtime.Platform.IsPaused ? MinimisedFrame : ShortestFrame) - (clock.Elapsed - frameStart);
            if (spare > TimeSpan.Zero)
                System.Threading.Thread.Sleep(spare);
            // Raylib's EndDrawing, which would swap and poll by itself, isn't used here, so both
            // are done by hand.
            Raylib.PollInputEvents();
        }
    }

    /// <summary>Shows the game as it stands, for a caller that ticks it and feeds its input by itself.</summary>
    public void Draw(Runtime runtime)
    {
        Paint(runtime);
        Present();
    }

    /// <summary>Draws a frame, with all its pictures developed, and writes it to a PNG file.</summary>
    public void SaveScreenshot(Runtime runtime, string path)
    {
        // Paints at least once and presents only between attempts, so the finished frame is still
        // in the back buffer.
        for (Paint(runtime); _painter.HasBlankPictures; Paint(runtime))
            Present();

        var size = Pixels;
        var pixels = new Color32[size.Width * size.Height];
        // Must precede Present: after a swap the back buffer's content is undefined.
        RenderTarget.ReadPixels(0, size, pixels);
        Present();

        // The window ignores alpha, but a PNG would show it as transparency.
        foreach (ref var pixel in pixels.AsSpan())
            pixel = pixel with { A = byte.MaxValue };
        fixed (Color32* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = size.Width,
                Height = size.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"Cannot write the screenshot {path}.");
        }
    }

    public void Dispose()
    {
        // The painter's resources need the OpenGL context, which goes with the window.
        _painter.Dispose();
        Raylib.CloseWindow();
    }

    private static void Present()
    {
        Raylib.SwapScreenBuffer();
        Raylib.PollInputEvents();
    }

    private void Paint(Runtime runtime)
    {
        runtime.MakeCurrent();
        _painter.Draw(runtime, Pixels);
    }
}
