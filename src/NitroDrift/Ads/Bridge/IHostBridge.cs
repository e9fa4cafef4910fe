namespace NitroDrift.Ads;

/// <summary>
/// The application around the game: it takes named calls with one text argument and answers
/// later through <see cref="ClientIdeMessage"/> and <see cref="AndroidRecMsg"/>, always on the
/// main thread.
/// </summary>
public interface IHostBridge
{
    void Call(string name, string parameter);
}
