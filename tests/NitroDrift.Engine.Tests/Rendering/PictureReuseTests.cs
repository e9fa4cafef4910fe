using NitroDrift.Engine.Raylib.Rendering;

namespace NitroDrift.Engine.Tests.Rendering;

/// <summary>When the renderer may show what it drew before instead of drawing again.</summary>
public class PictureReuseTests
{
    private static readonly (int, int, int) Window = (1280, 720, 0);

    [Fact]
    public void TheHeldImageServesWhileNothingChangedOrTheNextPictureIsNotDue()
    {
        var r = new PictureReuse();
        Assert.Equal(PictureReuse.World.Redraw, r.ForWorld(1, Window, null, 60));   // nothing held yet
        r.WorldDrawn(1, Window);
        Assert.Equal(PictureReuse.World.Unchanged, r.ForWorld(1, Window, null, 60));
        Assert.Equal(PictureReuse.World.Redraw, r.ForWorld(2, Window, null, 60));   // moved, camera draws every frame
        Assert.Equal(PictureReuse.World.NotDue, r.ForWorld(2, Window, 30, 60));     // moved, next of 30 a second not due
        Assert.Equal(PictureReuse.World.Redraw, r.ForWorld(1, (800, 600, 0), null, 60));   // another window size
        Assert.Equal(PictureReuse.World.Redraw, r.ForWorld(1, (1280, 720, 2), null, 60));  // another detail level
        r.Forget();
        Assert.Equal(PictureReuse.World.Redraw, r.ForWorld(1, Window, null, 60));
    }

    [Fact]
    public void AWholeFrameIsSkippedOnlyWhenItsImageAndEveryScreenPassAreUnchanged()
    {
        var r = new PictureReuse();
        r.WorldDrawn(1, Window);
        Assert.False(r.FrameStillShows(PictureReuse.World.Unchanged, 7));   // no frame drawn yet
        r.FrameDrawn(7);
        Assert.True(r.FrameStillShows(PictureReuse.World.Unchanged, 7));
        Assert.True(r.FrameStillShows(PictureReuse.World.NotDue, 7));
        Assert.False(r.FrameStillShows(PictureReuse.World.Redraw, 7));
        Assert.False(r.FrameStillShows(PictureReuse.World.Unchanged, 8));   // the UI changed
        r.FrameDrawn(null);                                                   // a pass that cannot tell
        Assert.False(r.FrameStillShows(PictureReuse.World.Unchanged, 0));
    }
}
