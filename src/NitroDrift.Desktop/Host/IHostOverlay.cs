namespace NitroDrift.Desktop.Host;

/// <summary>A part of the desktop host shown over the game (the video player, the quit question).</summary>
public interface IHostOverlay
{
    /// <summary>Real seconds since the last frame; false once the overlay has finished.</summary>
    bool Update(float realDelta);

    /// <summary>The scene it was shown over has gone: it closes as its back would (a video unwatched,
    /// the quit question answered "keep playing"), so nothing of it lies over a scene that never asked.</summary>
    void Dismiss();
}
