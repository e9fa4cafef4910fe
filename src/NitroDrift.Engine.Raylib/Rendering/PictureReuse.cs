using System.Diagnostics;

namespace NitroDrift.Engine.Raylib.Rendering;

/// <summary>
/// Decides when a frame may show what an earlier one drew. The held 3D image shows again while
/// nothing it depends on changed (a paused race, a still menu) or while its camera's next picture
/// is not due (a 30-a-second showroom). A whole frame is not drawn at all while it would show the
/// same held 3D image and the screen passes report the same digest; the window keeps showing the
/// last frame. Every <see cref="StillRefreshMs"/> a frame is drawn all the same, so whatever a digest
/// cannot see (a window uncovered again) is put right within a quarter of a second.
/// </summary>
public sealed class PictureReuse
{
    public const double StillRefreshMs = 250;

    public enum World
    {
        /// <summary>Draw the 3D image anew.</summary>
        Redraw,
        /// <summary>Show the held image: nothing in it changed.</summary>
        Unchanged,
        /// <summary>Show the held image: things moved, but the camera's next picture is not due.</summary>
        NotDue,
    }

    private bool worldHeld;
    private long worldSignature;
    private (int Width, int Height, int Level) worldKey;
    private long worldAt;
    private bool frameHeld;
    private int frameDigest;
    private long frameAt;

    /// <param name="redrawsPerSecond">The camera's wish (null: every frame).</param>
    /// <param name="framesPerSecond">The window's rate (0: uncapped).</param>
    public World ForWorld(long signature, (int, int, int) key, float? redrawsPerSecond, int framesPerSecond)
    {
        if (!worldHeld || worldKey != key) return World.Redraw;
        if (signature == worldSignature) return World.Unchanged;
        if (redrawsPerSecond is not float rate || rate <= 0) return World.Redraw;
        // half a tick early, so a 30-a-second view keeps to every second frame of 60
        double due = 1000.0 / rate - (framesPerSecond > 0 ? 500.0 / framesPerSecond : 0);
        return Stopwatch.GetElapsedTime(worldAt).TotalMilliseconds < due ? World.NotDue : World.Redraw;
    }

    public void WorldDrawn(long signature, (int, int, int) key)
    {
        worldHeld = true;
        worldSignature = signature;
        worldKey = key;
        worldAt = Stopwatch.GetTimestamp();
    }

    /// <summary>The whole last frame still shows: it showed the image held now, and every screen pass is unchanged.</summary>
    public bool FrameStillShows(World world, int? screenDigest) =>
        frameHeld && world != World.Redraw && screenDigest == frameDigest
        && Stopwatch.GetElapsedTime(frameAt).TotalMilliseconds < StillRefreshMs;

    /// <param name="screenDigest">Null when a pass cannot tell what it draws: the next frame is drawn too.</param>
    public void FrameDrawn(int? screenDigest)
    {
        frameHeld = screenDigest != null;
        frameDigest = screenDigest ?? 0;
        frameAt = Stopwatch.GetTimestamp();
    }

    /// <summary>Another scene, no camera: nothing held shows again.</summary>
    public void Forget()
    {
        worldHeld = false;
        frameHeld = false;
    }
}
